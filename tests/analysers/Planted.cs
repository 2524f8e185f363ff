/*
 * Compiles planted sources in memory and returns what the given analysers report on them. The
 * overload for one source wraps its pair in an array and hands it to the other, which parses,
 * compiles, insists on error-free code and only then runs the analysers. Their options come from
 * the repository's `.editorconfig`, read at the first call and shared by later ones. The same
 * values answer for each tree, whatever its path.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Veltrana.Analysers.Tests;

/// <summary>Compiles a small planted source with the house's checks and the options of the real `.editorconfig`.</summary>
static class Planted
{
    /// <summary>
    /// A failed read is kept as well: Lazy rethrows the same exception at each later use, so one
    /// missing root fails each test that gets this far.
    /// </summary>
    static readonly Lazy<ImmutableDictionary<string, string>> HouseValues = new(ReadHouseOptions);
    static readonly CSharpParseOptions Language = new(LanguageVersion.Preview);

    public static ImmutableArray<Diagnostic> Diagnostics(
        string source,
        string path,
        params DiagnosticAnalyzer[] analyzers
    ) => Diagnostics([(path, source)], analyzers);

    public static ImmutableArray<Diagnostic> Diagnostics(
        (string Path, string Source)[] files,
        params DiagnosticAnalyzer[] analyzers
    )
    {
        var trees = files.Select(file => CSharpSyntaxTree.ParseText(file.Source, Language, path: file.Path)).ToArray();
        var compilation = CSharpCompilation.Create(
            "Planted",
            trees,
            [MetadataReference.CreateFromFile(typeof(object).Assembly.Location), .. Runtime()],
            new CSharpCompilationOptions(
                OutputKind.DynamicallyLinkedLibrary,
                nullableContextOptions: NullableContextOptions.Enable
            )
        );
        // Analysers see incomplete symbols in code that does not compile, so a mistake in the
        // planted source fails here with the compiler's messages. Warnings pass.
        var errors = compilation.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error).ToArray();
        Assert.True(errors.Length == 0, string.Join("\n", errors.Select(e => e.ToString())));
        var options = new AnalyzerOptions([], new HouseOptions(HouseValues.Value));
        // The result holds the analysers' diagnostics without the compiler's own. Suppressed ones
        // are included, marked as such, so a caller that counts must tell them apart. With no
        // exception handler given, an analyser that throws shows up as a diagnostic.
        return compilation
            .WithAnalyzers(
                [.. analyzers],
                new CompilationWithAnalyzersOptions(
                    options,
                    onAnalyzerException: null,
                    concurrentAnalysis: true,
                    logAnalyzerExecutionTime: false,
                    reportSuppressedDiagnostics: true
                )
            )
            .GetAnalyzerDiagnosticsAsync()
            .GetAwaiter()
            .GetResult();
    }

    /// <summary>
    /// A planted source that uses types from a further assembly does not compile until that
    /// assembly's file name is added here.
    /// </summary>
    static IEnumerable<MetadataReference> Runtime()
    {
        var folder = Path.GetDirectoryName(typeof(object).Assembly.Location)!;
        return new[] { "System.Runtime.dll", "System.Collections.dll", "System.Linq.dll" }.Select(name =>
            MetadataReference.CreateFromFile(Path.Combine(folder, name))
        );
    }

    /// <summary>The `key = value` lines of the repository's `.editorconfig`, as the build would read them for C#.</summary>
    static ImmutableDictionary<string, string> ReadHouseOptions()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Veltrana.slnx")))
            folder = folder.Parent
                ?? throw new InvalidOperationException("The repository's root is not above the tests.");
        // Splitting at the first `=` alone keeps later ones in the value: `a = b = c` gives key
        // `a` and value `b = c`. Grouping is needed because a repeated key would make the
        // dictionary throw; the last value in the file wins.
        return File.ReadLines(Path.Combine(folder.FullName, ".editorconfig"))
            .Select(line => line.Split('=', 2))
            .Where(pair => pair.Length == 2 && !pair[0].TrimStart().StartsWith('#') && !pair[0].Contains('['))
            .GroupBy(pair => pair[0].Trim())
            .ToImmutableDictionary(group => group.Key, group => group.Last()[1].Trim());
    }

    sealed class HouseOptions(ImmutableDictionary<string, string> values) : AnalyzerConfigOptionsProvider
    {
        readonly Options options = new(values);

        public override AnalyzerConfigOptions GlobalOptions => options;

        public override AnalyzerConfigOptions GetOptions(SyntaxTree tree) => options;

        public override AnalyzerConfigOptions GetOptions(AdditionalText textFile) => options;
    }

    sealed class Options(ImmutableDictionary<string, string> values) : AnalyzerConfigOptions
    {
        /// <summary>
        /// For an unknown key the value is null in spite of its type, so the returned bool has to
        /// be looked at first.
        /// </summary>
        public override bool TryGetValue(string key, out string value) => values.TryGetValue(key, out value!);
    }
}

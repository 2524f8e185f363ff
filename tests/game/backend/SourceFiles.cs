namespace Veltrana.Game.Tests;

/// <summary>The code lines of the repository's C# files, for the rules that a compiler cannot hold.</summary>
static class SourceFiles
{
    static readonly string Root = FindRoot();

    /// <summary>Every line that is not a comment, with its file's path from the repository's root.</summary>
    public static IEnumerable<(string File, string Line)> CodeLines(params string[] folders) =>
        folders
            .SelectMany(folder =>
                Directory.EnumerateFiles(Path.Combine(Root, folder), "*.cs", SearchOption.AllDirectories)
            )
            .Where(file => !file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .SelectMany(file =>
                File.ReadLines(file)
                    .Where(line => !line.TrimStart().StartsWith("//", StringComparison.Ordinal))
                    .Select(line => (Path.GetRelativePath(Root, file).Replace('\\', '/'), line))
            );

    static string FindRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Veltrana.slnx")))
            folder = folder.Parent ?? throw new DirectoryNotFoundException("The repository was not found.");
        return folder.FullName;
    }
}

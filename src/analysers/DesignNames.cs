/*
 * Suppresses naming warnings for names whose shape the configuration allows. For each reported
 * diagnostic, `ReportSuppressions` finds the declared symbol under the warning, asks `KindsOf`
 * which configuration groups it belongs to, and reads the families listed for those groups from
 * the options of the file that holds it. One matching family in one group is enough to lift the
 * warning. Where a lookup finds nothing (no source tree, no symbol, no option, no known family),
 * the warning stays.
 */
using System.Collections.Generic;
using System.Collections.Immutable;
using System.Linq;
using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Veltrana.Analysers;

/// <summary>
/// Lifts a naming warning from a name of one of the families that the game's design uses on purpose (its
/// lower-case fields, its flags in capitals), as `.editorconfig` lists them for each kind of symbol. Any other
/// name keeps the warning: the naming rules there are the rules for new code.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class DesignNames : DiagnosticSuppressor
{
    /// <summary>
    /// Has to equal the id of the warning being lifted, since a suppression applies to diagnostics
    /// with the descriptor's suppressed id.
    /// </summary>
    public const string NamingRule = "IDE1006";
    /// <summary>
    /// The group from `KindsOf` is appended to make the option's key, so fields are configured
    /// under `veltrana_design_names.fields`.
    /// </summary>
    public const string OptionPrefix = "veltrana_design_names.";

    static readonly SuppressionDescriptor Lifted = new(
        "VEL1006",
        NamingRule,
        "The name is of one of the design's own naming families that .editorconfig allows for this kind of symbol"
    );

    /// <summary>The families, by the name `.editorconfig` gives each.</summary>
    internal static readonly ImmutableDictionary<string, Regex> Families = new Dictionary<string, string>
    {
        ["pascal"] = "^[A-Z][A-Za-z0-9]*$",
        ["camel"] = "^[a-z][A-Za-z0-9]*$",
        ["underscore_camel"] = "^_[a-z][A-Za-z0-9]*$",
        ["m_pascal"] = "^m_[A-Z][A-Za-z0-9]*$",
        ["upper_snake"] = "^_?[A-Z][A-Z0-9]*(_[A-Z0-9]+)*$",
        ["tagged"] = "^[A-Z]{2,}_[A-Za-z][A-Za-z0-9]*$",
    }.ToImmutableDictionary(pair => pair.Key, pair => new Regex(pair.Value, RegexOptions.CultureInvariant));

    public override ImmutableArray<SuppressionDescriptor> SupportedSuppressions => [Lifted];

    public override void ReportSuppressions(SuppressionAnalysisContext context)
    {
        foreach (var diagnostic in context.ReportedDiagnostics)
        {
            // A diagnostic without a source tree has no declaration to look up and no per-file
            // options.
            var tree = diagnostic.Location.SourceTree;
            if (tree is null)
                continue;
            var symbol = DeclaredAt(context.GetSemanticModel(tree), diagnostic.Location);
            if (symbol is null)
                continue;
            var options = context.Options.AnalyzerConfigOptionsProvider.GetOptions(tree);
            // The groups are alternatives: a record's parameter `Width` is lifted if `pascal` is
            // listed for either `locals` or `members`.
            if (KindsOf(symbol).Any(kind => IsOfFamily(symbol.Name, FamiliesFor(options, kind))))
                context.ReportSuppression(Suppression.Create(Lifted, diagnostic));
        }
    }

    static ISymbol? DeclaredAt(SemanticModel model, Location location)
    {
        // Climbs from the token where the warning starts to the nearest node that declares
        // something. In `int hp, mp;` a warning on `mp` starts at that variable's declarator, so
        // its own field is found before the enclosing type could be.
        var token = model.SyntaxTree.GetRoot().FindToken(location.SourceSpan.Start);
        for (var node = token.Parent; node is not null; node = node.Parent)
            if (model.GetDeclaredSymbol(node) is { } symbol)
                return symbol;
        return null;
    }

    /// <summary>
    /// Turns `pascal, camel,` into `pascal` and `camel`: spaces are trimmed and empty entries
    /// dropped.
    /// </summary>
    static IEnumerable<string> FamiliesFor(AnalyzerConfigOptions options, string kind) =>
        options.TryGetValue(OptionPrefix + kind, out var list)
            ? list.Split(',').Select(family => family.Trim()).Where(family => family.Length > 0)
            : [];

    /// <summary>
    /// A family missing from `Families` is passed over without an error, and its lookup is
    /// case-sensitive. `MAX_HP` fits `upper_snake`, while `UI_mainMenu` fits `tagged`.
    /// </summary>
    internal static bool IsOfFamily(string name, IEnumerable<string> families) =>
        families.Any(family => Families.TryGetValue(family, out var shape) && shape.IsMatch(name));

    /// <summary>The symbol groups of `.editorconfig` that a symbol falls in.</summary>
    internal static IEnumerable<string> KindsOf(ISymbol symbol)
    {
        // The general field and local cases have to follow the narrower ones. Symbols with no case
        // here, such as types, yield no group, so their warnings are kept.
        switch (symbol)
        {
            case IFieldSymbol { IsConst: true }:
                yield return "constants";
                break;
            case IFieldSymbol { IsStatic: true, IsReadOnly: true }:
                yield return "shared_fields";
                break;
            // Takes the remaining fields, including a static one that is not readonly and a
            // readonly one that is not static.
            case IFieldSymbol:
                yield return "fields";
                break;
            case ILocalSymbol { IsConst: true }:
                yield return "local_constants";
                break;
            case ILocalSymbol:
                yield return "locals";
                break;
            case IParameterSymbol parameter:
                yield return "locals";
                // A record's positional parameter is also its property.
                if (
                    parameter.ContainingSymbol is IMethodSymbol { MethodKind: MethodKind.Constructor } constructor
                    && constructor.ContainingType.IsRecord
                )
                    yield return "members";
                break;
            case IMethodSymbol or IPropertySymbol or IEventSymbol:
                yield return "members";
                break;
        }
    }
}

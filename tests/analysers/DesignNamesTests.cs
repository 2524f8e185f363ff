using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Veltrana.Analysers.Tests;

public class DesignNamesTests
{
    /// <summary>
    /// A name that the theory asks for must be declared exactly once here, because the lookup uses
    /// Single. Similar styles appear with different expectations: the public float m_Range is
    /// lifted, while the private int m_camel is not.
    /// </summary>
    const string Source = """
        public class zz_naming_probe
        {
            int _Bad_Field;
            void bad_method() { }

            int _canUpdate;
            public float m_Range;
            public bool CHECK_SPIN_CHANGE;
            static bool _PHASE_TWO_STATUS;
            object FB_connectToBtn = new();
            public int GameCoinWinCount;
            public float activeAnimator { get; set; }
            const float animationInLength = 0.5f;
            static readonly int[] _dots = [];

            int m_camel;
            int snake_field;
            public int Snake_Member { get; set; }
            const int Snake_Const = 1;

            void Aim(bool IS_PUTT, int _lastIronNumber, string snake_case, System.Action OnLoginResult)
            {
                const int count = 16;
                var _launchingPosition = count + _Bad_Field + _canUpdate + FB_connectToBtn.GetHashCode() + m_camel + snake_field;
            }
        }

        public record Shade(string colorTop, string color_bottom);
        """;

    /// <summary>
    /// Static and lazy, so the source is analysed once and the theory's rows share the result,
    /// although xUnit makes a new test object for each row.
    /// </summary>
    static readonly Lazy<ImmutableArray<Diagnostic>> Reported = new(() =>
        Planted.Diagnostics(Source, "Probe.cs", new EveryNameIsWrong(), new DesignNames())
    );

    /// <summary>
    /// A name that was not reported at all makes Single throw, so a missing warning cannot pass for
    /// one that was not lifted.
    /// </summary>
    [Theory]
    [InlineData("zz_naming_probe", false)]
    [InlineData("_Bad_Field", false)]
    [InlineData("bad_method", false)]
    [InlineData("_canUpdate", true)]
    [InlineData("m_Range", true)]
    [InlineData("m_camel", false)]
    [InlineData("CHECK_SPIN_CHANGE", true)]
    [InlineData("_PHASE_TWO_STATUS", true)]
    [InlineData("FB_connectToBtn", true)]
    [InlineData("GameCoinWinCount", true)]
    [InlineData("snake_field", false)]
    [InlineData("activeAnimator", true)]
    [InlineData("Snake_Member", false)]
    [InlineData("animationInLength", true)]
    [InlineData("Snake_Const", false)]
    [InlineData("_dots", true)]
    [InlineData("IS_PUTT", true)]
    [InlineData("_lastIronNumber", true)]
    [InlineData("OnLoginResult", true)]
    [InlineData("snake_case", false)]
    [InlineData("count", false)]
    [InlineData("_launchingPosition", true)]
    [InlineData("colorTop", true)]
    [InlineData("color_bottom", false)]
    public void A_naming_warning_is_lifted_only_for_a_family_that_editorconfig_lists_for_its_kind(
        string name,
        bool lifted
    ) => Assert.Equal(lifted, Reported.Value.Single(d => d.GetMessage() == name).IsSuppressed);

    /// <summary>Stands in for the naming rule: it finds fault with the name of every declaration.</summary>
    [DiagnosticAnalyzer(LanguageNames.CSharp)]
    sealed class EveryNameIsWrong : DiagnosticAnalyzer
    {
        /// <summary>
        /// A suppressor picks diagnostics by id, so this one borrows the real rule's. The message
        /// format is the bare name, which is what the theory compares. The severity stays below
        /// error, as a suppressor cannot lift a diagnostic that is an error by default.
        /// </summary>
        static readonly DiagnosticDescriptor Rule = new(
            DesignNames.NamingRule,
            "Naming rule violation",
            "{0}",
            "Naming",
            DiagnosticSeverity.Warning,
            isEnabledByDefault: true
        );

        public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => [Rule];

        public override void Initialize(AnalysisContext context)
        {
            context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
            context.EnableConcurrentExecution();
            // A variable declarator covers fields, constants and locals alike, and a parameter
            // covers those of methods and of records.
            context.RegisterSyntaxNodeAction(
                Report,
                SyntaxKind.ClassDeclaration,
                SyntaxKind.RecordDeclaration,
                SyntaxKind.MethodDeclaration,
                SyntaxKind.PropertyDeclaration,
                SyntaxKind.VariableDeclarator,
                SyntaxKind.Parameter
            );
        }

        static void Report(SyntaxNodeAnalysisContext context)
        {
            // The arms have to cover the kinds registered in Initialize, with the first one taking
            // both classes and records. A kind without an arm would be reported with no name, and
            // the theory could not find it.
            var name = context.Node switch
            {
                BaseTypeDeclarationSyntax type => type.Identifier,
                MethodDeclarationSyntax method => method.Identifier,
                PropertyDeclarationSyntax property => property.Identifier,
                VariableDeclaratorSyntax variable => variable.Identifier,
                ParameterSyntax parameter => parameter.Identifier,
                _ => default,
            };
            context.ReportDiagnostic(Diagnostic.Create(Rule, name.GetLocation(), name.ValueText));
        }
    }
}

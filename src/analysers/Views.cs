using System.Collections.Immutable;
using System.IO;
using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace Veltrana.Analysers;

/// <summary>A screen's hierarchy is in its `Name.View.cs`: its `BuildView`, and every window that it builds.</summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class Views : HouseCheck
{
    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics =>
        [HouseRules.ViewInItsFile, HouseRules.WindowInView];

    protected override void Start(CompilationStartAnalysisContext start)
    {
        start.RegisterSyntaxNodeAction(CheckBuildView, SyntaxKind.MethodDeclaration);
        if (start.Compilation.GetTypeByMetadataName("Veltrana.Game.Menu.Kit") is { } kit)
            start.RegisterOperationAction(c => CheckWindow(c, kit), OperationKind.Invocation);
    }

    internal static bool IsViewFile(SyntaxTree tree) => tree.FilePath.EndsWith(".View.cs");

    static void CheckBuildView(SyntaxNodeAnalysisContext context)
    {
        var method = (MethodDeclarationSyntax)context.Node;
        if (method.Identifier.ValueText != "BuildView" || method.Body is null && method.ExpressionBody is null)
            return;
        var types = method.Ancestors().OfType<TypeDeclarationSyntax>().Select(type => type.Identifier.ValueText);
        var file = Path.GetFileName(method.SyntaxTree.FilePath);
        if (!types.Any(type => file == type + ".View.cs"))
        {
            var type = types.First();
            context.ReportDiagnostic(
                Diagnostic.Create(HouseRules.ViewInItsFile, method.Identifier.GetLocation(), type, type)
            );
        }
    }

    static void CheckWindow(OperationAnalysisContext context, INamedTypeSymbol kit)
    {
        var invocation = (IInvocationOperation)context.Operation;
        var method = invocation.TargetMethod;
        if (
            method.Name == "Window"
            && SymbolEqualityComparer.Default.Equals(method.ContainingType, kit)
            && !IsViewFile(invocation.Syntax.SyntaxTree)
            && !SymbolEqualityComparer.Default.Equals(context.ContainingSymbol.ContainingType, kit)
        )
            context.ReportDiagnostic(Diagnostic.Create(HouseRules.WindowInView, invocation.Syntax.GetLocation()));
    }
}

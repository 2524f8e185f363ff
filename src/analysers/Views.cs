/*
 * Registers three checks when a compilation starts: one reads the syntax of `BuildView` methods,
 * and two read invocation operations, for windows and for children. The type symbols that the last
 * two need are looked up once there and handed to the callbacks, which are static and share no
 * state. `CheckChildren` finds the widget that a chain starts from with `Root`, unpacks the
 * arguments with `Children`, and reports when a child is made on the spot in the wrong file.
 */
using System.Collections.Generic;
using System.Collections.Immutable;
using System.IO;
using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace Veltrana.Analysers;

/// <summary>
/// A screen's hierarchy is in its `Name.View.cs`: its `BuildView`, every window that it builds, and the constructor of
/// a widget that builds its own children.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class Views : HouseCheck
{
    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics =>
        [HouseRules.ViewInItsFile, HouseRules.WindowInView, HouseRules.ChildrenInView];

    protected override void Start(CompilationStartAnalysisContext start)
    {
        start.RegisterSyntaxNodeAction(CheckBuildView, SyntaxKind.MethodDeclaration);
        // Without the kit type the method ends here, so neither operation check runs, the one for
        // children included. The syntax check above needs no symbols.
        if (start.Compilation.GetTypeByMetadataName("Veltrana.Game.Menu.Kit") is not { } kit)
            return;
        start.RegisterOperationAction(c => CheckWindow(c, kit), OperationKind.Invocation);
        if (
            start.Compilation.GetTypeByMetadataName("Veltrana.Engine.Widgets.WidgetModifiers") is { } modifiers
            && start.Compilation.GetTypeByMetadataName("Veltrana.Engine.Widgets.Widget") is { } widget
        )
            start.RegisterOperationAction(c => CheckChildren(c, modifiers, widget), OperationKind.Invocation);
    }

    /// <summary>A constructor that hangs children on the widget that it makes, outside the widget's view file.</summary>
    static void CheckChildren(OperationAnalysisContext context, INamedTypeSymbol modifiers, INamedTypeSymbol widget)
    {
        var invocation = (IInvocationOperation)context.Operation;
        var method = invocation.TargetMethod;
        // As extension methods, `With` and `Add` have the receiver as the argument of ordinal 0,
        // so its chain must start from `this`, and `Skip(1)` leaves what is being hung. One child
        // built here is enough to report. A child whose root is a parameter, a literal or a
        // default does not count, but one held in a local does.
        if (
            method.Name is not ("With" or "Add")
            || !SymbolEqualityComparer.Default.Equals(method.ContainingType, modifiers)
            || context.ContainingSymbol is not IMethodSymbol { MethodKind: MethodKind.Constructor } constructor
            || Root(invocation.Arguments.FirstOrDefault(a => a.Parameter?.Ordinal == 0)?.Value)
                is not IInstanceReferenceOperation
            || !invocation.Arguments.Skip(1).SelectMany(a => Children(a.Value, widget)).Any(IsBuiltHere)
        )
            return;
        // The innermost type's bare name decides: a nested `Row` needs `Row.View.cs`, whatever
        // type encloses it.
        var type = constructor.ContainingType.Name;
        if (Path.GetFileName(invocation.Syntax.SyntaxTree.FilePath) != type + ".View.cs")
            context.ReportDiagnostic(
                Diagnostic.Create(HouseRules.ChildrenInView, invocation.Syntax.GetLocation(), type, type)
            );
    }

    /// <summary>The widget that a fluent chain of modifiers, each handing back what it was given, starts from.</summary>
    static IOperation? Root(IOperation? widget)
    {
        while (true)
            switch (widget)
            {
                // A child or receiver may be wrapped in a conversion to a base type, which would
                // hide the operation below it.
                case IConversionOperation conversion:
                    widget = conversion.Operand;
                    break;
                // A return type that is a type parameter in the original definition marks a step
                // that hands back its receiver. In `this.A().With(x)`, a generic `A` leads on to
                // `this`, while an `A` that returns a named type ends the walk there.
                case IInvocationOperation step
                    when step.TargetMethod.OriginalDefinition.ReturnType is ITypeParameterSymbol
                        && (step.Instance ?? step.Arguments.FirstOrDefault()?.Value) is { } receiver:
                    widget = receiver;
                    break;
                default:
                    return widget;
            }
    }

    /// <summary>The children that an argument hands over, one by one, out of whatever collection holds them.</summary>
    static IEnumerable<IOperation> Children(IOperation value, INamedTypeSymbol widget) =>
        IsWidget(value.Type, widget) || value is IParameterReferenceOperation
            ? [value]
            : value.ChildOperations.SelectMany(part => Children(part, widget));

    static bool IsWidget(ITypeSymbol? type, INamedTypeSymbol widget)
    {
        // Climbs the base classes, so a subclass of the widget counts too. A null type gives
        // false.
        for (; type is not null; type = type.BaseType)
            if (SymbolEqualityComparer.Default.Equals(type, widget))
                return true;
        return false;
    }

    /// <summary>A child that the constructor makes, rather than one that its caller made and handed to it.</summary>
    static bool IsBuiltHere(IOperation child) =>
        Root(child) is not (IParameterReferenceOperation or ILiteralOperation or IDefaultValueOperation);

    /// <summary>
    /// Accepts a view file of whatever name, so a window may be built in another type's view.
    /// </summary>
    internal static bool IsViewFile(SyntaxTree tree) => tree.FilePath.EndsWith(".View.cs");

    static void CheckBuildView(SyntaxNodeAnalysisContext context)
    {
        var method = (MethodDeclarationSyntax)context.Node;
        // A declaration without a body, such as an abstract one, builds nothing and may stand
        // anywhere.
        if (method.Identifier.ValueText != "BuildView" || method.Body is null && method.ExpressionBody is null)
            return;
        // Runs from the innermost type outwards. A `BuildView` of `Row` nested in `Shop` may be in
        // `Row.View.cs` or `Shop.View.cs`, and a report names `Row`.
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
        // The kit's own members may call `Window` in an ordinary file, since its overloads can
        // build on one another.
        if (
            method.Name == "Window"
            && SymbolEqualityComparer.Default.Equals(method.ContainingType, kit)
            && !IsViewFile(invocation.Syntax.SyntaxTree)
            && !SymbolEqualityComparer.Default.Equals(context.ContainingSymbol.ContainingType, kit)
        )
            context.ReportDiagnostic(Diagnostic.Create(HouseRules.WindowInView, invocation.Syntax.GetLocation()));
    }
}

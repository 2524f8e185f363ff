using System.Collections.Generic;
using System.Collections.Immutable;
using System.Globalization;
using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace Veltrana.Analysers;

/// <summary>
/// Every size given to a text is a size of the kit's type scale (`TextSize`): an argument for a text's size, an
/// assignment to a label's font size, and a size tag written into a text.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class TextScale : HouseCheck
{
    /// <summary>The parameters that take a text's size, in the kit, the widgets and their modifiers.</summary>
    static readonly ImmutableHashSet<string> SizeParameters = ["size", "fontSize", "largest", "least"];
    static readonly ImmutableHashSet<string> SizeProperties = ["FontSize", "MinFontSize"];

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => [HouseRules.TextOnTheScale];

    protected override void Start(CompilationStartAnalysisContext start)
    {
        if (
            start.Compilation.GetTypeByMetadataName("Veltrana.Game.Menu.TextSize") is not { } scale
            || start.Compilation.GetTypeByMetadataName("Veltrana.Engine.Widgets.Label") is not { } label
        )
            return;
        start.RegisterOperationAction(c => CheckArgument(c, scale, label), OperationKind.Argument);
        start.RegisterOperationAction(c => CheckAssignment(c, scale, label), OperationKind.SimpleAssignment);
        var kit = start.Compilation.GetTypeByMetadataName("Veltrana.Game.Menu.Kit");
        start.RegisterOperationAction(c => CheckTag(c, kit), OperationKind.Literal);
    }

    static void CheckArgument(OperationAnalysisContext context, INamedTypeSymbol scale, ITypeSymbol label)
    {
        var argument = (IArgumentOperation)context.Operation;
        if (
            argument.Parameter is { Type.SpecialType: SpecialType.System_Single } parameter
            && SizeParameters.Contains(parameter.Name)
            && parameter.ContainingSymbol is IMethodSymbol method
            && (parameter.Name == "fontSize" || SizesText(method, label))
            && argument.ArgumentKind == ArgumentKind.Explicit
        )
            Check(context, argument.Value, scale);
    }

    /// <summary>A method that makes a label, changes one, or sizes texts by its name.</summary>
    static bool SizesText(IMethodSymbol method, ITypeSymbol label) =>
        IsOrDerivesFrom(method.ReturnType, label)
        || method.Parameters.FirstOrDefault() is { Type: var first } && IsOrDerivesFrom(first, label)
        || method.Name.Contains("FontSize")
        || method.Name == "OneSize";

    static void CheckAssignment(OperationAnalysisContext context, INamedTypeSymbol scale, ITypeSymbol label)
    {
        var assignment = (ISimpleAssignmentOperation)context.Operation;
        if (
            assignment.Target is IPropertyReferenceOperation { Property: var property }
            && SizeProperties.Contains(property.Name)
            && IsOrDerivesFrom(property.ContainingType, label)
        )
            Check(context, assignment.Value, scale);
    }

    static void Check(OperationAnalysisContext context, IOperation value, INamedTypeSymbol scale)
    {
        foreach (var (part, shown) in OffTheScale(value, scale))
            context.ReportDiagnostic(Diagnostic.Create(HouseRules.TextOnTheScale, part.Syntax.GetLocation(), shown));
    }

    /// <summary>
    /// The parts of a size that are not taken from the scale: a number or a constant of a screen's own, or a size worked
    /// out from another. A size that is handed on (a parameter, a property) is checked where it was given.
    /// </summary>
    static IEnumerable<(IOperation Part, string Shown)> OffTheScale(IOperation value, INamedTypeSymbol scale)
    {
        while (value is IConversionOperation conversion)
            value = conversion.Operand;
        if (value is IConditionalOperation conditional)
        {
            foreach (var part in OffTheScale(conditional.WhenTrue, scale))
                yield return part;
            foreach (var part in OffTheScale(conditional.WhenFalse!, scale))
                yield return part;
        }
        else if (value.ConstantValue is { HasValue: true, Value: { } constant } && !IsOnTheScale(value, scale))
            yield return (value, "A size of " + System.Convert.ToString(constant, CultureInfo.InvariantCulture));
        else if (value is IBinaryOperation)
            yield return (value, "A size worked out from another");
    }

    /// <summary>A size of the scale, or a constant that names one.</summary>
    static bool IsOnTheScale(IOperation value, INamedTypeSymbol scale)
    {
        ISymbol? constant = value switch
        {
            IFieldReferenceOperation field => field.Field,
            ILocalReferenceOperation local => local.Local,
            _ => null,
        };
        if (constant is null)
            return false;
        if (SymbolEqualityComparer.Default.Equals(constant.ContainingType, scale))
            return true;
        return constant.DeclaringSyntaxReferences.Any(reference =>
            reference.GetSyntax() is VariableDeclaratorSyntax { Initializer.Value: var initial }
            && NamesTheScale(initial, scale.Name)
        );
    }

    static bool NamesTheScale(ExpressionSyntax initial, string scale) =>
        initial switch
        {
            MemberAccessExpressionSyntax { Expression: IdentifierNameSyntax { Identifier.ValueText: var type } } => type
                == scale,
            ConditionalExpressionSyntax choice => NamesTheScale(choice.WhenTrue, scale)
                && NamesTheScale(choice.WhenFalse, scale),
            _ => false,
        };

    static void CheckTag(OperationAnalysisContext context, INamedTypeSymbol? kit)
    {
        // The kit writes the one size tag, from two sizes of the scale.
        if (SymbolEqualityComparer.Default.Equals(context.ContainingSymbol.ContainingType, kit))
            return;
        // The text of an interpolated string is a literal too.
        if (context.Operation.ConstantValue.Value is string text && text.Contains("<size="))
            context.ReportDiagnostic(
                Diagnostic.Create(HouseRules.TextOnTheScale, context.Operation.Syntax.GetLocation(), "A size tag")
            );
    }

    static bool IsOrDerivesFrom(ITypeSymbol? type, ITypeSymbol baseType)
    {
        if (type is ITypeParameterSymbol parameter)
            return parameter.ConstraintTypes.Any(constraint => IsOrDerivesFrom(constraint, baseType));
        for (; type is not null; type = type.BaseType)
            if (SymbolEqualityComparer.Default.Equals(type, baseType))
                return true;
        return false;
    }
}

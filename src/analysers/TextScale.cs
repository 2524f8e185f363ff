using System.Collections.Concurrent;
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
/// assignment to a label's font size, and a size tag written into a text. A size is followed as a value: through
/// constants, locals, fields and what the project's own methods hand back, to where it was taken from.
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
        var bodies = new Bodies();
        var (sizes, tags) = (new ConcurrentBag<IOperation>(), new ConcurrentBag<IOperation>());
        start.RegisterOperationBlockAction(bodies.Add);
        start.RegisterOperationAction(c => TakeArgument(c, sizes, label), OperationKind.Argument);
        start.RegisterOperationAction(c => TakeAssignment(c, sizes, label), OperationKind.SimpleAssignment);
        var kit = start.Compilation.GetTypeByMetadataName("Veltrana.Game.Menu.Kit");
        start.RegisterOperationAction(c => TakeTag(c, tags, kit), OperationKind.Literal);
        start.RegisterCompilationEndAction(end =>
        {
            var values = new Values(bodies, scale);
            foreach (var size in sizes)
            foreach (var (part, shown) in values.OffTheScale(size))
                end.ReportDiagnostic(Diagnostic.Create(HouseRules.TextOnTheScale, part.Syntax.GetLocation(), shown));
            foreach (var tag in tags)
                end.ReportDiagnostic(
                    Diagnostic.Create(HouseRules.TextOnTheScale, tag.Syntax.GetLocation(), "A size tag")
                );
        });
    }

    static void TakeArgument(OperationAnalysisContext context, ConcurrentBag<IOperation> sizes, ITypeSymbol label)
    {
        var argument = (IArgumentOperation)context.Operation;
        if (
            argument.Parameter is { Type.SpecialType: SpecialType.System_Single } parameter
            && SizeParameters.Contains(parameter.Name)
            && parameter.ContainingSymbol is IMethodSymbol method
            && (parameter.Name == "fontSize" || SizesText(method, label))
            && argument.ArgumentKind == ArgumentKind.Explicit
        )
            sizes.Add(argument.Value);
    }

    /// <summary>A method that makes a label, changes one, or sizes texts by its name.</summary>
    static bool SizesText(IMethodSymbol method, ITypeSymbol label) =>
        IsOrDerivesFrom(method.ReturnType, label)
        || method.Parameters.FirstOrDefault() is { Type: var first } && IsOrDerivesFrom(first, label)
        || method.Name.Contains("FontSize")
        || method.Name == "OneSize";

    static void TakeAssignment(OperationAnalysisContext context, ConcurrentBag<IOperation> sizes, ITypeSymbol label)
    {
        var assignment = (ISimpleAssignmentOperation)context.Operation;
        if (
            assignment.Target is IPropertyReferenceOperation { Property: var property }
            && SizeProperties.Contains(property.Name)
            && IsOrDerivesFrom(property.ContainingType, label)
        )
            sizes.Add(assignment.Value);
    }

    /// <summary>Where the sizes of a compilation come from.</summary>
    sealed class Values(Bodies bodies, INamedTypeSymbol scale)
    {
        readonly Dictionary<ISymbol, List<IOperation>> written = Written(bodies);

        /// <summary>
        /// The parts of a size given here that are not taken from the scale: a number or a constant of a screen's own, or
        /// a size worked out from another, wherever the value that it reads was written. It stops at a parameter, which
        /// is checked where a size-taking method is called, at a property, and at a value from another project.
        /// </summary>
        public IEnumerable<(IOperation Part, string Shown)> OffTheScale(IOperation size)
        {
            foreach (var part in Choices(size))
                if (Fault(part, new HashSet<ISymbol>(SymbolEqualityComparer.Default)) is { } fault)
                    yield return (part, Describe(part, fault));
        }

        static string Describe(IOperation part, string fault) =>
            part is ILiteralOperation or IBinaryOperation
                ? char.ToUpperInvariant(fault[0]) + fault.Substring(1)
                : $"{part.Syntax}, {fault},";

        /// <summary>The sizes that a choice may give, each on its own.</summary>
        static IEnumerable<IOperation> Choices(IOperation value)
        {
            value = Unwrapped(value);
            if (value is IConditionalOperation conditional)
                return Choices(conditional.WhenTrue).Concat(Choices(conditional.WhenFalse!));
            if (value is ICoalesceOperation coalesce)
                return Choices(coalesce.Value).Concat(Choices(coalesce.WhenNull));
            return [value];
        }

        static IOperation Unwrapped(IOperation value)
        {
            while (value is IConversionOperation conversion)
                value = conversion.Operand;
            return value;
        }

        /// <summary>Why a size is off the scale, or null when it is on it or cannot be followed further.</summary>
        string? Fault(IOperation value, HashSet<ISymbol> seen)
        {
            foreach (var choice in Choices(value))
                if (FaultOfOne(choice, seen) is { } fault)
                    return fault;
            return null;
        }

        string? FaultOfOne(IOperation value, HashSet<ISymbol> seen)
        {
            switch (value)
            {
                case IFieldReferenceOperation { Field: var field } when IsOfTheScale(field):
                    return null;
                case IInvocationOperation { TargetMethod: var method } when IsOfTheScale(method):
                    return null;
                case IBinaryOperation or ICompoundAssignmentOperation or IIncrementOrDecrementOperation:
                    return "a size worked out from another";
                case IFieldReferenceOperation { Field: var field }:
                    return Followed(field, "the field " + field.Name, seen, value);
                case ILocalReferenceOperation { Local: var local }:
                    return Followed(local, "the local " + local.Name, seen, value);
                case IInvocationOperation { TargetMethod: var method }
                    when !method.IsVirtual && !method.IsAbstract && !method.IsOverride:
                    return Followed(method, "what " + method.Name + " hands back", seen, value);
                case ILiteralOperation:
                    return Constant(value);
                default:
                    return null;
            }
        }

        /// <summary>A constant from where the value cannot be read, such as another project.</summary>
        static string? Constant(IOperation value) =>
            value.ConstantValue is { HasValue: true, Value: { } constant }
                ? "a size of " + System.Convert.ToString(constant, CultureInfo.InvariantCulture)
                : null;

        /// <summary>Why a value that a symbol holds is off the scale, wherever it was written.</summary>
        /// <param name="read">The reading, whose constant value stands when the symbol's writes are out of sight.</param>
        string? Followed(ISymbol symbol, string what, HashSet<ISymbol> seen, IOperation read)
        {
            if (!seen.Add(symbol))
                return null;
            var writes = (symbol is IMethodSymbol method ? HandedBack(method) : WritesOf(symbol)).ToList();
            if (writes.Count == 0)
                return Constant(read);
            foreach (var write in writes)
                if (Fault(write, seen) is { } fault)
                    return fault.Contains(" from ") ? fault : $"{fault} from {what}";
            return null;
        }

        IEnumerable<IOperation> WritesOf(ISymbol symbol) =>
            written.TryGetValue(symbol.OriginalDefinition, out var values) ? values : [];

        IEnumerable<IOperation> HandedBack(IMethodSymbol method) =>
            bodies
                .Of(method)
                .SelectMany(block => block.DescendantsAndSelf())
                .OfType<IReturnOperation>()
                .Where(returned => returned.ReturnedValue is not null)
                .Select(returned => returned.ReturnedValue!);

        bool IsOfTheScale(ISymbol symbol) => SymbolEqualityComparer.Default.Equals(symbol.ContainingType, scale);

        /// <summary>What each field and local of the compilation is given: its initial value and every assignment.</summary>
        static Dictionary<ISymbol, List<IOperation>> Written(Bodies bodies)
        {
            var written = new Dictionary<ISymbol, List<IOperation>>(SymbolEqualityComparer.Default);
            void Add(ISymbol symbol, IOperation value)
            {
                if (!written.TryGetValue(symbol.OriginalDefinition, out var values))
                    written[symbol.OriginalDefinition] = values = [];
                values.Add(value);
            }
            foreach (var (_, blocks) in bodies.All)
            foreach (var operation in blocks.SelectMany(block => block.DescendantsAndSelf()))
                switch (operation)
                {
                    case IFieldInitializerOperation initializer:
                        foreach (var field in initializer.InitializedFields)
                            Add(field, initializer.Value);
                        break;
                    case IVariableDeclaratorOperation { Initializer.Value: var initial } declarator:
                        Add(declarator.Symbol, initial);
                        break;
                    case ISimpleAssignmentOperation { Target: var target } assignment
                        when WrittenSymbol(target) is { } symbol:
                        Add(symbol, assignment.Value);
                        break;
                    case ICompoundAssignmentOperation { Target: var target } change
                        when WrittenSymbol(target) is { } symbol:
                        Add(symbol, change);
                        break;
                    case IIncrementOrDecrementOperation { Target: var target } step
                        when WrittenSymbol(target) is { } symbol:
                        Add(symbol, step);
                        break;
                }
            return written;
        }

        static ISymbol? WrittenSymbol(IOperation target) =>
            target switch
            {
                IFieldReferenceOperation field => field.Field,
                ILocalReferenceOperation local => local.Local,
                _ => null,
            };
    }

    static void TakeTag(OperationAnalysisContext context, ConcurrentBag<IOperation> tags, INamedTypeSymbol? kit)
    {
        // The kit writes the one size tag, from two sizes of the scale.
        if (SymbolEqualityComparer.Default.Equals(context.ContainingSymbol.ContainingType, kit))
            return;
        // The text of an interpolated string is a literal too.
        if (context.Operation.ConstantValue.Value is string text && text.Contains("<size="))
            tags.Add(context.Operation);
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

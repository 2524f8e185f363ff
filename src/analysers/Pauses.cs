using System.Collections.Generic;
using System.Collections.Immutable;
using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace Veltrana.Analysers;

/// <summary>
/// A wait followed by a call, with nothing moving after it, is a delayed call by another name, the way that the
/// clock's rules ban: a pause is awaited (`After`, `Delay`), and is called off by a token or by its component's end.
/// A call timed between a timeline's motions is part of its animation, and stays.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class Pauses : HouseCheck
{
    static readonly ImmutableHashSet<string> Calls = ["AppendCallback", "OnComplete"];
    static readonly ImmutableHashSet<string> Motions = ["Append", "Join", "Insert", "Prepend"];

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => [HouseRules.PauseIsAwaited];

    protected override void Start(CompilationStartAnalysisContext start)
    {
        if (
            start.Compilation.GetTypeByMetadataName("Veltrana.Engine.Sequence") is { } sequence
            && start.Compilation.GetTypeByMetadataName("Veltrana.Engine.Tween") is { } tween
        )
            start.RegisterOperationAction(c => Check(c, sequence, tween), OperationKind.Invocation);
    }

    static void Check(OperationAnalysisContext context, INamedTypeSymbol sequence, INamedTypeSymbol tween)
    {
        var wait = (IInvocationOperation)context.Operation;
        if (
            wait.TargetMethod.Name != "AppendInterval"
            || !SymbolEqualityComparer.Default.Equals(wait.TargetMethod.ContainingType, sequence)
            // The engine's own delayed call, which the game may not use.
            || SymbolEqualityComparer.Default.Equals(context.ContainingSymbol.ContainingType, tween)
        )
            return;
        var after = StepsAfter(wait);
        if (after.FirstOrDefault() is { } next && Calls.Contains(next) && !after.Any(Motions.Contains))
            context.ReportDiagnostic(Diagnostic.Create(HouseRules.PauseIsAwaited, NameOf(wait).GetLocation()));
    }

    /// <summary>
    /// The steps chained on a timeline after one, read on through the method when the timeline is kept in a local.
    /// </summary>
    static List<string> StepsAfter(IOperation step)
    {
        var steps = new List<string>();
        var end = Follow(step, steps);
        var local = end.Parent switch
        {
            IVariableInitializerOperation { Parent: IVariableDeclaratorOperation declarator } => declarator.Symbol,
            ISimpleAssignmentOperation { Target: ILocalReferenceOperation target } => target.Local,
            _ => null,
        };
        if (local is null)
            return steps;
        var body = step;
        while (body.Parent is not null)
            body = body.Parent;
        foreach (
            var use in body.Descendants()
                .OfType<ILocalReferenceOperation>()
                .Where(use =>
                    SymbolEqualityComparer.Default.Equals(use.Local, local)
                    && use.Syntax.SpanStart > end.Syntax.Span.End
                )
                .OrderBy(use => use.Syntax.SpanStart)
        )
            Follow(use, steps);
        return steps;
    }

    static IOperation Follow(IOperation timeline, List<string> steps)
    {
        while (timeline.Parent is IInvocationOperation call && call.Instance == timeline)
        {
            steps.Add(call.TargetMethod.Name);
            timeline = call;
        }
        return timeline;
    }

    static SyntaxNode NameOf(IInvocationOperation call) =>
        call.Syntax is InvocationExpressionSyntax { Expression: MemberAccessExpressionSyntax member }
            ? member.Name
            : call.Syntax;
}

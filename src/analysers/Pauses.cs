/*
 * Reports a timeline on which a call follows a wait with no motion after that wait. Operation
 * blocks are gathered while the compilation is analysed, and a single `Reader` goes through them
 * at its end, when any method's body can be looked up. For each body a `Method` walks the
 * operations and records on `Timeline` objects the changes asked of them; a call into another
 * project method is replaced by that method's `Summary`. `Timeline.DelayedCall` then puts the
 * changes into running order and looks for the pattern.
 */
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
/// A call timed between a timeline's motions is part of its animation, and stays. The timeline is followed as a value:
/// through chained steps, locals and fields, and into the methods of the project that make it, take it or hand it back.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class Pauses : HouseCheck
{
    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => [HouseRules.PauseIsAwaited];

    protected override void Start(CompilationStartAnalysisContext start)
    {
        var compilation = start.Compilation;
        // Without both engine types there is nothing to follow, so no action is registered. The
        // options type may be absent, and `Engine` accepts null for it.
        if (
            compilation.GetTypeByMetadataName("Veltrana.Engine.Sequence") is not { } sequence
            || compilation.GetTypeByMetadataName("Veltrana.Engine.Tween") is not { } tween
        )
            return;
        var engine = new Engine(sequence, tween, compilation.GetTypeByMetadataName("Veltrana.Engine.TweenOptions"));
        // Belongs to this compilation alone. Blocks may be added concurrently, but the reader runs
        // in the end action, after the gathering is done, so its plain dictionaries need no locks.
        var bodies = new Bodies();
        start.RegisterOperationBlockAction(bodies.Add);
        start.RegisterCompilationEndAction(end => new Reader(engine, bodies, end.ReportDiagnostic).ReadAll());
    }

    /// <summary>The engine's timeline, whose own code may wait and then call: that is its delayed call.</summary>
    sealed class Engine(INamedTypeSymbol sequence, INamedTypeSymbol tween, INamedTypeSymbol? options)
    {
        /// <summary>
        /// Compares for the exact type: a type derived from the timeline does not count.
        /// </summary>
        public bool IsTimeline(ITypeSymbol? type) => SymbolEqualityComparer.Default.Equals(type, sequence);

        public bool IsOwn(ISymbol symbol)
        {
            // Climbs through the containing types so that members of nested types count too. When
            // `options` is null its comparison is false, because `type` is not null inside the
            // loop.
            for (var type = symbol.ContainingType; type is not null; type = type.ContainingType)
                if (
                    SymbolEqualityComparer.Default.Equals(type, sequence)
                    || SymbolEqualityComparer.Default.Equals(type, tween)
                    || SymbolEqualityComparer.Default.Equals(type, options)
                )
                    return true;
            return false;
        }

        /// <summary>
        /// Recognises a factory by its shape, a static method of the tween type that returns a
        /// timeline, whatever its name.
        /// </summary>
        public bool Makes(IMethodSymbol method) =>
            method.IsStatic
            && SymbolEqualityComparer.Default.Equals(method.ContainingType, tween)
            && IsTimeline(method.ReturnType);
    }

    enum Kind
    {
        Wait,
        Motion,
        Call,
    }

    /// <summary>A step of a timeline, and where it was asked for.</summary>
    sealed class Step(Kind kind, Location where, string name)
    {
        public Kind Kind => kind;
        public Location Where => where;
        public string Name => name;
    }

    /// <summary>What a step does to a timeline, as a method of the engine's timeline asks for it.</summary>
    enum Change
    {
        /// <summary>
        /// The `First` and `AtStart` forms go to the front of the steps when `Steps` orders them,
        /// and `CallAt` may become two steps. `Completion` and `Loops` have no place in the
        /// sequence: one is held back for the end, the other adds no step.
        /// </summary>
        Wait,
        WaitFirst,
        Motion,
        MotionFirst,
        Call,
        CallFirst,
        CallAt,
        CallAtStart,
        Completion,
        Loops,
    }

    /// <summary>
    /// Kept as a request instead of a finished step, because its place depends on the timeline it
    /// ends up on: a helper's changes are replayed on its caller's timeline.
    /// </summary>
    sealed class Asked(Change change, Location where, string name)
    {
        public Change Change => change;
        public Location Where => where;
        public string Name => name;
    }

    /// <summary>
    /// Goes by name alone, so the caller first makes sure that the method is the engine's own.
    /// `InsertCallback` with a constant time of 0 is a call at the start; another time, or one not
    /// known at compile time, is `CallAt`. `SetLoops` with a constant count of 1 changes nothing
    /// and gives null, as does any method not named here.
    /// </summary>
    static Change? ChangeOf(IInvocationOperation call) =>
        call.TargetMethod.Name switch
        {
            "AppendInterval" => Change.Wait,
            "PrependInterval" or "SetDelay" => Change.WaitFirst,
            "Append" or "Join" or "Insert" => Change.Motion,
            "Prepend" => Change.MotionFirst,
            "AppendCallback" => Change.Call,
            "PrependCallback" => Change.CallFirst,
            "InsertCallback" => call.Arguments.FirstOrDefault(a => a.Parameter?.Ordinal == 0)?.Value.ConstantValue
                is { HasValue: true, Value: 0f or 0d or 0 }
                ? Change.CallAtStart
                : Change.CallAt,
            "OnComplete" => Change.Completion,
            "SetLoops" => call.Arguments.FirstOrDefault(a => a.Parameter?.Name == "count")?.Value.ConstantValue
                is { HasValue: true, Value: 1 }
                ? null
                : Change.Loops,
            _ => null,
        };

    /// <summary>Where a timeline that a method holds came from.</summary>
    enum Origin
    {
        /// <summary>Made here, or handed back by a method that made it.</summary>
        Made,

        /// <summary>Made elsewhere, with steps that may move before the ones asked for here.</summary>
        Unseen,

        /// <summary>A parameter's: its steps belong to the caller's timeline.</summary>
        Parameter,
    }

    /// <summary>
    /// `parameter` has meaning only when the origin is `Origin.Parameter`. Its default of -1 is
    /// also the value of `Receiver`, so look at the origin first.
    /// </summary>
    sealed class Timeline(Origin origin, int parameter = -1)
    {
        public Origin Origin => origin;
        public int Parameter => parameter;
        /// <summary>
        /// In the order asked, which can differ from the running order. A summary holds this same
        /// list, and `Through` makes new entries from it for each caller.
        /// </summary>
        public List<Asked> Changes { get; } = [];
        /// <summary>
        /// Set when the timeline is returned. It is then not judged here, since the caller may
        /// still add motion after a wait.
        /// </summary>
        public bool IsHandedBack { get; set; }
        /// <summary>
        /// Set once the timeline goes where its later steps cannot be followed; `Report` then stays
        /// silent about it.
        /// </summary>
        public bool IsLost { get; set; }

        /// <summary>The steps in the order that they run, the completion last.</summary>
        public List<Step> Steps()
        {
            var steps = new List<Step>();
            // Stands for motion that may already be there. Steps appended later are still judged:
            // a wait and a call added to a field's timeline give Motion, Wait, Call, which is
            // reported.
            if (origin == Origin.Unseen)
                steps.Add(new Step(Kind.Motion, Location.None, "what it held"));
            // Held aside so that it ends up last even when steps are asked for after it. A second
            // completion replaces the first.
            Step? completion = null;
            foreach (var asked in Changes)
            {
                var (where, name) = (asked.Where, asked.Name);
                switch (asked.Change)
                {
                    case Change.Wait:
                        steps.Add(new Step(Kind.Wait, where, name));
                        break;
                    case Change.WaitFirst:
                        // Each prepended step goes before those already present, so
                        // `AppendCallback` followed by `PrependInterval` gives Wait, Call,
                        // although the call was asked for first.
                        steps.Insert(0, new Step(Kind.Wait, where, name));
                        break;
                    case Change.Motion:
                        steps.Add(new Step(Kind.Motion, where, name));
                        break;
                    case Change.MotionFirst:
                        steps.Insert(0, new Step(Kind.Motion, where, name));
                        break;
                    case Change.Call:
                        steps.Add(new Step(Kind.Call, where, name));
                        break;
                    case Change.CallFirst or Change.CallAtStart:
                        steps.Insert(0, new Step(Kind.Call, where, name));
                        break;
                    case Change.CallAt:
                        // A call at a time of its own, on a timeline that moves nothing before it, waits for that time.
                        if (!steps.Any(step => step.Kind == Kind.Motion))
                            steps.Add(new Step(Kind.Wait, where, "the time given to " + name));
                        // On an empty timeline, `InsertCallback(2f, F)` becomes Wait, Call and is
                        // reported. After an `Append` it becomes Motion, Call, which has no wait
                        // and is not.
                        steps.Add(new Step(Kind.Call, where, name));
                        break;
                    case Change.Completion:
                        completion = new Step(Kind.Call, where, name);
                        break;
                }
            }
            if (completion is not null)
                steps.Add(completion);
            return steps;
        }

        /// <summary>The first call that comes after a wait with nothing moving after the wait, and that wait.</summary>
        public (Step Call, Step Wait)? DelayedCall()
        {
            var steps = Steps();
            // Gives -1 when nothing moves, so the `Skip` below starts at step 0. For Wait, Motion,
            // Wait, Call it gives 1, and the search sees the final Wait and Call. For Wait, Call,
            // Motion it gives 2 and leaves nothing to search.
            var lastMotion = steps.FindLastIndex(step => step.Kind == Kind.Motion);
            // A timeline that runs again moves after each of its waits, for as long as it moves at all.
            if (lastMotion >= 0 && Changes.Any(asked => asked.Change == Change.Loops))
                return null;
            // Keeps the first wait after the last motion, so that is the one named when several
            // waits precede the call.
            Step? wait = null;
            foreach (var step in steps.Skip(lastMotion + 1))
                if (step.Kind == Kind.Wait)
                    wait ??= step;
                else if (step.Kind == Kind.Call && wait is not null)
                    return (step, wait);
            return null;
        }
    }

    /// <summary>What a method does to the timelines that it is given, and which one it hands back.</summary>
    sealed class Summary
    {
        /// <summary>
        /// Keyed by `KeyOf`: the parameter's ordinal, or `Receiver`. A parameter without an entry
        /// has no timeline steps to pass on to the caller.
        /// </summary>
        public Dictionary<int, List<Asked>> OnParameters { get; } = [];
        /// <summary>
        /// At most one of this and `HandsBackMade` is set. With neither, the caller treats a
        /// returned timeline as `Origin.Unseen`.
        /// </summary>
        public int? HandsBackParameter { get; set; }
        public List<Asked>? HandsBackMade { get; set; }
    }

    /// <summary>Reads each method of the compilation once, and what it does to timelines.</summary>
    sealed class Reader(Engine engine, Bodies bodies, System.Action<Diagnostic> report)
    {
        /// <summary>
        /// A null entry marks a method that is still being read; a call that meets it is treated
        /// like one into code that cannot be read.
        /// </summary>
        readonly Dictionary<IMethodSymbol, Summary?> summaries = new(SymbolEqualityComparer.Default);
        /// <summary>
        /// A body can be walked more than once, on its own and again for a summary, and the lambdas
        /// in it are reported on at each walk. This keeps one diagnostic to a location.
        /// </summary>
        readonly HashSet<Location> reported = [];
        readonly Dictionary<IMethodSymbol, IOperation> localFunctions = new(SymbolEqualityComparer.Default);

        public void ReadAll()
        {
            foreach (var (owner, blocks) in bodies.All)
                if (!engine.IsOwn(owner))
                    foreach (var block in blocks)
                        Report(Read(block));
        }

        void Report(Method method)
        {
            // A parameter's timeline is left to the callers, which receive its steps through the
            // summary. The tuple pattern does not match a null result, so a timeline without a
            // delayed call falls through.
            foreach (var timeline in method.Timelines.Where(t => t.Origin != Origin.Parameter))
                if (!timeline.IsHandedBack && !timeline.IsLost && timeline.DelayedCall() is var (call, wait))
                    if (reported.Add(call.Where))
                        report(Diagnostic.Create(HouseRules.PauseIsAwaited, call.Where, call.Name, wait.Name));
        }

        public void ReadInner(IOperation body) => Report(Read(body));

        Method Read(IOperation block)
        {
            // Registers the local functions before the walk, because one may be called above its
            // declaration.
            foreach (var local in block.Descendants().OfType<ILocalFunctionOperation>())
                if (local.Body is { } body)
                    localFunctions[local.Symbol] = body;
            var method = new Method(this, engine);
            method.Walk(block);
            return method;
        }

        /// <summary>
        /// Gives null when the method cannot be followed. Generic methods are looked up by their
        /// definition, so their constructed forms share one summary.
        /// </summary>
        public Summary? SummaryOf(IMethodSymbol called)
        {
            var method = called.OriginalDefinition;
            if (summaries.TryGetValue(method, out var known))
                return known;
            // An overridable method may run another body than the one found here, so it is not
            // followed.
            if (method.IsVirtual || method.IsAbstract || method.IsOverride || engine.IsOwn(method))
                return null;
            var blocks = localFunctions.TryGetValue(method, out var local) ? [local] : bodies.Of(method);
            // No gathered operations, as for a method of another assembly.
            if (blocks.Count == 0)
                return null;
            // A method that reaches itself again is not followed round.
            summaries[method] = null;
            var read = blocks.Select(Read).ToList();
            var summary = new Summary();
            foreach (var timeline in read.SelectMany(each => each.Timelines))
                if (timeline.Origin == Origin.Parameter)
                    summary.OnParameters[timeline.Parameter] = timeline.Changes;
            // A summary names a returned timeline only when there is exactly one return with a
            // value and that value was followed. Two returns, even of the same timeline, leave
            // both properties null. Returns inside lambdas do not count here, as those are walked
            // by a `Method` of their own.
            var handedBack = read.SelectMany(each => each.HandedBack).ToList();
            if (handedBack.Count == 1 && handedBack[0] is { } only)
            {
                if (only.Origin == Origin.Parameter)
                    summary.HandsBackParameter = only.Parameter;
                else if (only.Origin == Origin.Made)
                    summary.HandsBackMade = only.Changes;
            }
            return summaries[method] = summary;
        }
    }

    /// <summary>One method's walk, in the order that its operations run.</summary>
    sealed class Method(Reader reader, Engine engine)
    {
        /// <summary>
        /// Which timeline an expression stands for, filled from the innermost expression outwards.
        /// </summary>
        readonly Dictionary<IOperation, Timeline> values = [];
        /// <summary>
        /// Which timeline a local, parameter or field holds at this point of the walk; a later
        /// assignment replaces or removes the entry.
        /// </summary>
        readonly Dictionary<ISymbol, Timeline> held = new(SymbolEqualityComparer.Default);

        public List<Timeline> Timelines { get; } = [];
        /// <summary>
        /// Has an entry for each return with a value, null when that value is not a followed
        /// timeline, so that the summary can count the returns.
        /// </summary>
        public List<Timeline?> HandedBack { get; } = [];

        public void Walk(IOperation operation)
        {
            // A lambda or a local function runs at another time: it is read as a method of its own.
            if (operation is IAnonymousFunctionOperation or ILocalFunctionOperation)
            {
                var body = operation is IAnonymousFunctionOperation lambda
                    ? lambda.Body
                    : ((ILocalFunctionOperation)operation).Body;
                if (body is not null)
                    reader.ReadInner(body);
                return;
            }
            // Children go first, so a receiver's timeline is known when the call on it is taken.
            // In a chain such as `made.AppendInterval(1f).AppendCallback(F)`, the wait is
            // therefore recorded before the call. The branches of an `if` are walked one after the
            // other, and a loop's body once.
            foreach (var child in operation.ChildOperations)
                Walk(child);
            Take(operation);
        }

        Timeline New(Origin origin, int parameter = -1)
        {
            var timeline = new Timeline(origin, parameter);
            // Listing it here is what lets `Report` judge it and `SummaryOf` find it.
            Timelines.Add(timeline);
            return timeline;
        }

        Timeline? ValueOf(IOperation? operation) =>
            operation is not null && values.TryGetValue(operation, out var timeline) ? timeline : null;

        void Take(IOperation operation)
        {
            switch (operation)
            {
                case IInvocationOperation call:
                    TakeCall(call);
                    break;
                case IConversionOperation conversion when ValueOf(conversion.Operand) is { } converted:
                    values[operation] = converted;
                    break;
                // A local that holds no followed timeline gets no value, so calls on it are
                // ignored.
                case ILocalReferenceOperation local when held.TryGetValue(local.Local, out var timeline):
                    values[operation] = timeline;
                    break;
                // The first reading of a timeline parameter creates its timeline and later ones
                // reuse it, so the steps asked for anywhere in the body gather in one list.
                case IParameterReferenceOperation parameter:
                    if (held.TryGetValue(parameter.Parameter, out var given))
                        values[operation] = given;
                    else if (engine.IsTimeline(parameter.Parameter.Type))
                        values[operation] = held[parameter.Parameter] = New(
                            Origin.Parameter,
                            KeyOf(parameter.Parameter)
                        );
                    break;
                // A field not yet assigned in this walk may have been filled by another method,
                // hence `Origin.Unseen`. Once assigned here, it holds the assigned timeline.
                case IFieldReferenceOperation field:
                    if (held.TryGetValue(field.Field, out var kept))
                        values[operation] = kept;
                    else if (engine.IsTimeline(field.Field.Type))
                        values[operation] = held[field.Field] = New(Origin.Unseen);
                    break;
                case IVariableDeclaratorOperation declarator when ValueOf(declarator.Initializer?.Value) is { } initial:
                    held[declarator.Symbol] = initial;
                    break;
                case ISimpleAssignmentOperation assignment:
                    TakeAssignment(assignment);
                    break;
                // In `timeline?.Append(x)` the call's receiver is a placeholder, which takes the
                // timeline of the expression before the `?`.
                case IConditionalAccessInstanceOperation instance:
                    if (ValueOf(AccessOf(instance)?.Operation) is { } accessed)
                        values[operation] = accessed;
                    break;
                case IConditionalAccessOperation access when ValueOf(access.WhenNotNull) is { } result:
                    values[operation] = result;
                    break;
                case IReturnOperation returned when returned.ReturnedValue is { } value:
                    var back = ValueOf(value);
                    if (back is not null)
                        back.IsHandedBack = true;
                    HandedBack.Add(back);
                    break;
                // A timeline given to a constructor or put in an array or collection can be
                // changed from there, so it is no longer judged.
                case IObjectCreationOperation or IArrayInitializerOperation or ICollectionExpressionOperation:
                    foreach (var part in operation.ChildOperations)
                        Lose(part);
                    break;
            }
        }

        /// <summary>The conditional access whose value an instance stands for: the one whose call it is in.</summary>
        static IConditionalAccessOperation? AccessOf(IOperation instance)
        {
            // Matches an access only when climbing out of its `WhenNotNull` side. An instance
            // inside another access's `Operation` side does not stand for that access's value, so
            // the climb goes on.
            var child = instance;
            for (var up = instance.Parent; up is not null; child = up, up = up.Parent)
                if (up is IConditionalAccessOperation access && access.WhenNotNull == child)
                    return access;
            return null;
        }

        void Lose(IOperation part)
        {
            var value = part is IArgumentOperation argument ? argument.Value : part;
            if (ValueOf(value) is { } lost)
                lost.IsLost = true;
        }

        void TakeAssignment(ISimpleAssignmentOperation assignment)
        {
            var value = ValueOf(assignment.Value);
            ISymbol? target = assignment.Target switch
            {
                ILocalReferenceOperation local => local.Local,
                IFieldReferenceOperation field => field.Field,
                IParameterReferenceOperation parameter => parameter.Parameter,
                _ => null,
            };
            // A target such as a property or an array element is not tracked, so a timeline stored
            // there is lost.
            if (target is null)
            {
                if (value is not null)
                    value.IsLost = true;
                return;
            }
            // An unfollowed value clears the old entry, so that later steps are not added to the
            // timeline held before. Otherwise the assignment itself also takes the value, which
            // lets `a = b = timeline` reach both.
            if (value is null)
                held.Remove(target);
            else
                values[assignment] = held[target] = value;
        }

        void TakeCall(IInvocationOperation call)
        {
            var method = call.TargetMethod;
            // Three kinds of call are told apart: one that makes a timeline, one of the engine's
            // own that changes it, and any other, which is judged by its summary.
            if (engine.Makes(method))
            {
                values[call] = New(Origin.Made);
                return;
            }
            if (engine.IsOwn(method))
            {
                // An extension method written in the static form has no instance, so its first
                // argument is the receiver.
                var receiver = call.Instance ?? call.Arguments.FirstOrDefault(a => a.Parameter?.Ordinal == 0)?.Value;
                if (ValueOf(receiver) is not { } timeline)
                    return;
                if (ChangeOf(call) is { } change)
                    timeline.Changes.Add(new Asked(change, NameOf(call), method.Name));
                // Passes the same timeline on, so that the next call in a chain adds to it. A
                // timeline given as an argument to `Append` stays separate and is judged on its
                // own, while counting as a motion of the outer one.
                if (engine.IsTimeline(method.ReturnType) || method.ReturnType is ITypeParameterSymbol)
                    values[call] = timeline;
                return;
            }
            // Needed even when no timeline is passed in, because the method may hand one back.
            var summary = reader.SummaryOf(method);
            var given = call
                .Arguments.Where(a => a.Parameter is not null && ValueOf(a.Value) is not null)
                .ToDictionary(a => KeyOf(a.Parameter!), a => ValueOf(a.Value)!);
            if (ValueOf(call.Instance) is { } instance)
                given[Receiver] = instance;
            // Without a summary the called method may do anything to the timeline, so it is lost.
            // With one, the method's steps are added as if asked for at this call, and reported at
            // its place in this method.
            foreach (var pair in given)
                if (summary is null)
                    pair.Value.IsLost = true;
                else if (summary.OnParameters.TryGetValue(pair.Key, out var changes))
                    pair.Value.Changes.AddRange(Through(changes, call));
            if (!engine.IsTimeline(method.ReturnType))
                return;
            // Handing back its own argument continues the same timeline, so further chained steps
            // join those already recorded.
            if (summary?.HandsBackParameter is { } back && given.TryGetValue(back, out var same))
                values[call] = same;
            else if (summary?.HandsBackMade is { } made)
            {
                // Each call gets a new timeline with copies of the steps. If `Pause()` returns a
                // timeline with one wait, `Pause().AppendCallback(F)` is Wait, Call and is
                // reported here, with the wait named "Pause (its AppendInterval)".
                var timeline = New(Origin.Made);
                timeline.Changes.AddRange(Through(made, call));
                values[call] = timeline;
            }
            else
                values[call] = New(Origin.Unseen);
        }

        /// <summary>Another method's steps, as its call asks for them.</summary>
        static IEnumerable<Asked> Through(List<Asked> changes, IInvocationOperation call) =>
            changes.Select(change => new Asked(
                change.Change,
                NameOf(call),
                $"{call.TargetMethod.Name} (its {change.Name})"
            ));
    }

    /// <summary>Where an extension block's receiver stands among the parameters that a summary keeps.</summary>
    const int Receiver = -1;

    /// <summary>
    /// An extension block's receiver belongs to the block and not to a method. Ordinals start at 0,
    /// so -1 cannot clash with one.
    /// </summary>
    static int KeyOf(IParameterSymbol parameter) =>
        parameter.ContainingSymbol is IMethodSymbol ? parameter.Ordinal : Receiver;

    /// <summary>
    /// Points at the method's name instead of the whole chain, so `timeline.AppendCallback(F)` is
    /// marked at `AppendCallback`. Other forms, such as a call after `?.`, fall back to the whole
    /// call's syntax.
    /// </summary>
    static Location NameOf(IInvocationOperation call) =>
        (
            call.Syntax switch
            {
                InvocationExpressionSyntax { Expression: MemberAccessExpressionSyntax member } => member.Name,
                InvocationExpressionSyntax { Expression: SimpleNameSyntax name } => name,
                _ => call.Syntax,
            }
        ).GetLocation();
}

/*
 * Counts live engine objects in two ways: Take gives totals as one value, and Sources breaks
 * routines, subscriptions and nodes down by origin. Both walk the node trees with CountNodes and
 * find signals by reflection over static fields, always including the engine's own assembly.
 * Nothing is stored between calls, so a caller compares two results to see growth.
 */
using System.Reflection;

namespace Veltrana.Engine;

/// <summary>
/// What the engine keeps running from one frame to the next, counted: taken at two moments of a long sitting on the
/// same screen, it shows what piles up.
/// </summary>
public readonly record struct FrameCensus(
    int Callbacks,
    int Tweens,
    int Routines,
    int Waits,
    int Nodes,
    int ActiveNodes,
    int Renderers,
    int Cameras,
    int CamerasOnTargets,
    int Scenes,
    int Signals
)
{
    /// <summary>Counts now. <paramref name="signalsIn"/> are the assemblies whose static signals are counted.</summary>
    public static FrameCensus Take(params Assembly[] signalsIn)
    {
        var (nodes, active) = (0, 0);
        foreach (var root in Engine.Scenes.AllRoots)
            CountNodes(root, ref nodes, ref active);
        // The arguments are positional and all int, so a swapped pair would still compile; keep
        // them in the record's order.
        return new(
            FrameLoop.Callbacks,
            Tween.LiveCount,
            Routine.RunningCount,
            Wait.PendingCount,
            nodes,
            active,
            Renderer.All.Count,
            Camera.All.Count,
            Camera.All.Count(camera => camera.Target is not null),
            Engine.Scenes.Loaded.Count,
            WithEngine(signalsIn).SelectMany(StaticSignals).Sum(signal => signal.Count)
        );
    }

    /// <summary>
    /// Where the routines, the static signals' subscriptions and the nodes come from, with how many of each: the
    /// routines by the method that began them, the subscriptions by their signal, the nodes by their scene.
    /// </summary>
    public static IEnumerable<(string Source, int Count)> Sources(params Assembly[] signalsIn)
    {
        // Each running routine enters as one; the grouping below adds up those with the same
        // origin.
        var routines = Routine.RunningOrigins.Select(origin => (Source: $"routine {origin}", Count: 1));
        var signals = WithEngine(signalsIn)
            .SelectMany(StaticSignals)
            .SelectMany(signal =>
            {
                // The type's name comes without its namespace, so signals with equal type and
                // field names are merged below.
                var name = $"{signal.Field.DeclaringType!.Name}.{signal.Field.Name}";
                return new (string Source, int Count)[]
                {
                    ($"signal {name}", signal.Count),
                    ($"ownerless {name}", signal.Ownerless),
                };
            });
        var scenes = Engine
            .Scenes.Loaded.Append(Engine.Scenes.Kept)
            .Select(scene =>
            {
                // Only the total is reported here; CountNodes needs the second counter all the
                // same.
                var (nodes, active) = (0, 0);
                foreach (var root in scene.Roots)
                    CountNodes(root, ref nodes, ref active);
                return (Source: $"nodes in {scene.Name}", Count: nodes);
            });
        // The query is lazy: counting happens when the result is enumerated, and again each time,
        // so copy it to a list to keep a moment. Three routines from one origin become one entry
        // of 3, and zero counts are dropped.
        return routines
            .Concat(signals)
            .Concat(scenes)
            .Where(source => source.Count > 0)
            .GroupBy(source => source.Source, (source, all) => (Source: source, Count: all.Sum(one => one.Count)))
            .OrderByDescending(source => source.Count);
    }

    /// <summary>Each count as a name and a value.</summary>
    public IEnumerable<(string Name, int Value)> Counts =>
        [
            ("callbacks", Callbacks),
            ("tweens", Tweens),
            ("routines", Routines),
            ("waits", Waits),
            ("nodes", Nodes),
            ("active_nodes", ActiveNodes),
            ("renderers", Renderers),
            ("cameras", Cameras),
            ("cameras_on_targets", CamerasOnTargets),
            ("scenes", Scenes),
            ("signal_subscriptions", Signals),
        ];

    /// <summary>
    /// Adds to the caller's counters, so several roots can share them. Children of inactive nodes
    /// are visited too.
    /// </summary>
    static void CountNodes(Node node, ref int nodes, ref int active)
    {
        nodes++;
        if (node.ActiveInHierarchy)
            active++;
        foreach (var child in node.Children)
            CountNodes(child, ref nodes, ref active);
    }

    /// <summary>
    /// Distinct keeps the engine's signals from counting twice when a caller passes its assembly as
    /// well.
    /// </summary>
    static IEnumerable<Assembly> WithEngine(Assembly[] assemblies) =>
        assemblies.Prepend(typeof(FrameCensus).Assembly).Distinct();

    /// <summary>
    /// Open generic types are skipped, as their static fields have no value to read. Reading a
    /// field may run its type's static initializer. A null field counts as zero.
    /// </summary>
    static IEnumerable<(FieldInfo Field, int Count, int Ownerless)> StaticSignals(Assembly assembly) =>
        assembly
            .GetTypes()
            .Where(type => !type.ContainsGenericParameters)
            .SelectMany(type =>
                type.GetFields(
                    BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly
                )
            )
            .Where(field => IsSignal(field.FieldType))
            .Select(field =>
                field.GetValue(null) is { } signal
                    ? (field, Read(signal, nameof(Signal.Subscriptions)), Read(signal, nameof(Signal.Ownerless)))
                    : (field, 0, 0)
            );

    /// <summary>
    /// Signals differ in type argument, so the property is found by name on the runtime type; it
    /// must stay public and an int.
    /// </summary>
    static int Read(object signal, string count) => (int)signal.GetType().GetProperty(count)!.GetValue(signal)!;

    /// <summary>
    /// Tests the field's declared type and its bases, so a signal held in a field declared as
    /// object is not found.
    /// </summary>
    static bool IsSignal(Type type)
    {
        for (var at = type; at is not null; at = at.BaseType)
            if (at.IsGenericType && at.GetGenericTypeDefinition() == typeof(SignalBase<>))
                return true;
        return false;
    }
}

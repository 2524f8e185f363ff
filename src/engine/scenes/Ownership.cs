using System.Collections.Concurrent;
using System.Reflection;

namespace Veltrana.Engine;

/// <summary>Something whose routines, awaits, tweens and subscriptions end when it is destroyed.</summary>
public interface IOwner
{
    bool IsDestroyed { get; }
}

/// <summary>Finds whom a callback belongs to, and calls it only while that owner lives.</summary>
public static class Callbacks
{
    static readonly ConcurrentDictionary<Type, FieldInfo?> OuterScopes = new();

    /// <summary>The handler's target; for a lambda, the object in whose method it was written.</summary>
    public static IOwner? OwnerOf(Delegate handler)
    {
        var target = handler.Target;
        while (target is not (null or IOwner))
            target = OuterScopes.GetOrAdd(target.GetType(), OuterScopeField)?.GetValue(target);
        return target as IOwner;
    }

    /// <summary>Calls the handler unless its owner is gone. An exception is reported and ends only this call.</summary>
    public static void Run(Action? handler) => RunOwned(handler, handler, static call => call!());

    /// <inheritdoc cref="Run(Action)"/>
    public static void Run<T>(Action<T>? handler, T value) =>
        RunOwned(handler, (handler, value), static c => c.handler!(c.value));

    /// <inheritdoc cref="Run(Action)"/>
    public static void Run<T1, T2>(Action<T1, T2>? handler, T1 first, T2 second) =>
        RunOwned(handler, (handler, first, second), static c => c.handler!(c.first, c.second));

    /// <summary>Calls the handler whoever owns it. An exception is reported and ends only this call.</summary>
    public static void Guard(Action? handler) => Guard(handler, static call => call?.Invoke());

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(T state, Action<T> call)
    {
        try
        {
            call(state);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }
    }

    internal static void RunOwned<T>(Delegate? handler, T state, Action<T> call)
    {
        if (handler is not null && OwnerOf(handler) is not { IsDestroyed: true })
            Guard(state, call);
    }

    // A lambda that captures locals targets a compiler-made class, which links to "this" or to the scope around it.
    static FieldInfo? OuterScopeField(Type type) =>
        type.Name.StartsWith("<>c__", StringComparison.Ordinal)
            ? type.GetField("<>4__this")
                ?? Array.Find(type.GetFields(), f => f.Name.StartsWith("CS$<>8__locals", StringComparison.Ordinal))
            : null;
}

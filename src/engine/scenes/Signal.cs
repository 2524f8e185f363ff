namespace Veltrana.Engine;

/// <summary>An event whose handlers run in subscription order, on a snapshot, and end with their owner.</summary>
public abstract class SignalBase<THandler>
    where THandler : Delegate
{
    (THandler Handler, IOwner? Owner)[] subscriptions = [];

    /// <summary>The subscriptions held, those of owners that have ended and are not yet dropped included.</summary>
    public int Subscriptions => subscriptions.Length;

    /// <summary>The subscriptions that no owner ends: they last as long as the signal.</summary>
    public int Ownerless => Array.FindAll(subscriptions, s => s.Owner is null).Length;

    public bool HasHandlers => Array.Exists(subscriptions, s => s.Owner is not { IsDestroyed: true });

    /// <summary>Subscribes. The owner is the handler's component unless another is named.</summary>
    public void Add(THandler? handler, IOwner? owner = null)
    {
        if (handler is not null)
            subscriptions =
            [
                .. subscriptions.Where(s => s.Owner is not { IsDestroyed: true }),
                (handler, owner ?? Callbacks.OwnerOf(handler)),
            ];
    }

    /// <summary>Subscribes, dropping an earlier subscription of the same handler.</summary>
    public void AddUnique(THandler handler)
    {
        Remove(handler);
        Add(handler);
    }

    /// <summary>Makes this the only handler.</summary>
    public void Set(THandler? handler)
    {
        Clear();
        Add(handler);
    }

    /// <summary>Removes the latest subscription of the handler, if it has one.</summary>
    public void Remove(THandler? handler)
    {
        var index = Array.FindLastIndex(subscriptions, s => s.Handler.Equals(handler));
        if (index >= 0)
            subscriptions = [.. subscriptions.AsSpan(0, index), .. subscriptions.AsSpan(index + 1)];
    }

    public bool Contains(THandler handler) => Array.Exists(subscriptions, s => s.Handler.Equals(handler));

    public void Clear() => subscriptions = [];

    private protected void Dispatch<TArgs>(TArgs args, Action<(THandler Handler, TArgs Args)> call, bool clear = false)
    {
        var snapshot = subscriptions;
        if (clear)
            Clear();
        foreach (var (handler, owner) in snapshot)
            if (owner is not { IsDestroyed: true })
                Callbacks.Guard((handler, args), call);
    }
}

/// <inheritdoc/>
public sealed class Signal : SignalBase<Action>
{
    public void Raise() => Dispatch(0, static c => c.Handler());

    /// <summary>Raises and forgets the handlers. One that is added meanwhile stays for the next time.</summary>
    public void RaiseAndClear() => Dispatch(0, static c => c.Handler(), clear: true);
}

/// <inheritdoc/>
public sealed class Signal<T> : SignalBase<Action<T>>
{
    public void Raise(T value) => Dispatch(value, static c => c.Handler(c.Args));

    /// <inheritdoc cref="Signal.RaiseAndClear"/>
    public void RaiseAndClear(T value) => Dispatch(value, static c => c.Handler(c.Args), clear: true);
}

/// <inheritdoc/>
public sealed class Signal<T1, T2> : SignalBase<Action<T1, T2>>
{
    public void Raise(T1 first, T2 second) =>
        Dispatch((first, second), static c => c.Handler(c.Args.first, c.Args.second));
}

/// <inheritdoc/>
public sealed class Signal<T1, T2, T3> : SignalBase<Action<T1, T2, T3>>
{
    public void Raise(T1 first, T2 second, T3 third) =>
        Dispatch((first, second, third), static c => c.Handler(c.Args.first, c.Args.second, c.Args.third));
}

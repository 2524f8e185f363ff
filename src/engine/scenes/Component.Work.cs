using System.Collections;

namespace Veltrana.Engine;

public abstract partial class Component
{
    List<Routine>? routines;
    CancellationTokenSource? lifetime;

    /// <summary>Cancelled when the component is destroyed.</summary>
    public CancellationToken Lifetime => IsDestroyed ? new(canceled: true) : (lifetime ??= new()).Token;

    /// <summary>
    /// Runs the steps at once up to their first wait. They stop when the node is hidden or destroyed, and do not
    /// start on a hidden one. <see cref="Routine"/> lists what they may yield.
    /// </summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        var routine = new Routine(steps, this);
        if (!Node.ActiveInHierarchy || IsDestroyed)
        {
            routine.Stop();
            return routine;
        }
        (routines ??= []).RemoveAll(static r => r.IsDone);
        routines.Add(routine);
        return routine.Begin();
    }

    public void StopAllRoutines()
    {
        routines?.ForEach(static r => r.Stop());
        routines?.Clear();
    }

    /// <summary>Waits in scaled time. Like every wait here, it is cancelled if the component is destroyed.</summary>
    protected Task Delay(float seconds, CancellationToken cancel = default) => Wait.Seconds(seconds, cancel, this);

    /// <summary>Calls the action after a wait in scaled time, unless the token or the component's end calls it off.</summary>
    protected async Task After(float seconds, Action action, CancellationToken cancel = default)
    {
        await Delay(seconds, cancel);
        action();
    }

    protected Task DelayReal(float seconds, CancellationToken cancel = default) =>
        Wait.RealSeconds(seconds, cancel, this);

    protected Task NextFrame(CancellationToken cancel = default) => Wait.NextFrame(cancel, this);

    protected Task EndOfFrame(CancellationToken cancel = default) => Wait.EndOfFrame(cancel, this);

    protected Task Until(Func<bool> condition, CancellationToken cancel = default) =>
        Wait.Until(condition, cancel, this);

    /// <summary>Awaits somebody else's task, and goes on only if this component still lives.</summary>
    protected async Task Owned(Task task)
    {
        await task;
        Lifetime.ThrowIfCancellationRequested();
    }

    /// <inheritdoc cref="Owned(Task)"/>
    protected async Task<T> Owned<T>(Task<T> task)
    {
        await Owned((Task)task);
        return task.Result;
    }

    void EndOwnedWork()
    {
        StopAllRoutines();
        if (lifetime is not null)
            Callbacks.Guard(lifetime.Cancel);
    }
}

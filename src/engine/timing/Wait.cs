/*
 * Turns the engine's frame moments into tasks. The waiting methods wrap a Yield in a Pending,
 * which is both the wait and the source of its task, and add it to one shared list. ResumeAll
 * polls that list for a given Moment and then removes the waits that have ended. The list has no
 * lock, so waits belong on the thread that calls ResumeAll.
 */
namespace Veltrana.Engine;

/// <summary>
/// Waits on the engine's clock, resumed on the main thread. A wait is cancelled by its token or by its owner's end;
/// components have shorthands that pass themselves.
/// </summary>
public static class Wait
{
    static readonly List<Pending> Waits = [];

    internal static int PendingCount => Waits.Count;

    public static Task Seconds(float seconds, CancellationToken cancel = default, IOwner? owner = null) =>
        For(Yield.Seconds(seconds), cancel, owner);

    public static Task RealSeconds(float seconds, CancellationToken cancel = default, IOwner? owner = null) =>
        For(Yield.RealSeconds(seconds), cancel, owner);

    /// <summary>
    /// The condition holds at once; the delay comes from Poll, which tests conditions only in a
    /// frame later than the wait's own.
    /// </summary>
    public static Task NextFrame(CancellationToken cancel = default, IOwner? owner = null) =>
        For(Yield.Until(static () => true), cancel, owner);

    public static Task FixedStep(CancellationToken cancel = default, IOwner? owner = null) =>
        For(Yield.FixedStep, cancel, owner);

    public static Task EndOfFrame(CancellationToken cancel = default, IOwner? owner = null) =>
        For(Yield.EndOfFrame, cancel, owner);

    /// <summary>Looks at once, and then in every frame.</summary>
    public static Task Until(Func<bool> condition, CancellationToken cancel = default, IOwner? owner = null) =>
        !cancel.IsCancellationRequested && owner is not { IsDestroyed: true } && condition()
            ? Task.CompletedTask
            : For(Yield.Until(condition), cancel, owner);

    /// <summary>Lets a task run on unawaited. A fault is logged; cancellation is not.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }
    }

    internal static void ResumeAll(Moment moment)
    {
        // Completing a task can run its continuation right here, which may add waits or call
        // DropAll. The count taken beforehand leaves new waits for the next pass, and the second
        // test copes with a list that has shrunk.
        for (int i = 0, count = Waits.Count; i < count && i < Waits.Count; i++)
            Waits[i].Poll(moment);
        Waits.RemoveAll(static wait => wait.Task.IsCompleted);
    }

    /// <summary>
    /// The dropped tasks are neither completed nor cancelled, so code awaiting them does not
    /// resume.
    /// </summary>
    internal static void DropAll() => Waits.Clear();

    static Task For(Yield wait, CancellationToken cancel, IOwner? owner)
    {
        Waits.Add(new Pending(wait, cancel, owner));
        return Waits[^1].Task;
    }

    sealed class Pending(Yield wait, CancellationToken cancel, IOwner? owner) : TaskCompletionSource
    {
        readonly long madeInFrame = Time.Frame;

        public void Poll(Moment moment)
        {
            try
            {
                // Cancellation is tested before the moment, so it takes effect at whichever moment
                // is polled next.
                if (cancel.IsCancellationRequested || owner is { IsDestroyed: true })
                    TrySetCanceled();
                else if (moment == wait.Moment && (wait.IsOver is null || (Time.Frame > madeInFrame && wait.IsOver())))
                    TrySetResult();
            }
            catch (Exception exception)
            {
                TrySetException(exception);
            }
        }
    }
}

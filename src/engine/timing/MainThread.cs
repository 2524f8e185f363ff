using System.Collections.Concurrent;

namespace Veltrana.Engine;

/// <summary>Brings work from other threads into the frame, and knows how much is still on its way.</summary>
public static class MainThread
{
    static readonly ConcurrentQueue<Action> Posted = new();
    static readonly Context MainContext = new();
    static readonly ManualResetEventSlim Idle = new(initialState: true);
    static readonly Lock Counting = new();
    static int inFlight;

    public static bool IsCurrent => SynchronizationContext.Current == MainContext;

    /// <summary>Runs the action at the start of the next frame. Any thread may call this.</summary>
    public static void Post(Action action) => Posted.Enqueue(action);

    /// <summary>Marks outside work as in flight until disposed. The headless clock stands still for it.</summary>
    public static IDisposable BeginWork() => new Work();

    /// <summary>
    /// Takes one piece of the work in flight off the count until disposed, while it waits for the game's own time to
    /// pass: the headless clock stands still only for what waits on the outside world.
    /// </summary>
    public static IDisposable WaitOnGameTime() => new Aside();

    /// <summary>
    /// Marks a task as in flight until it ends. The task must not need the main thread to get there: start it with
    /// <see cref="Run{T}(Func{T})"/> or <c>Task.Run</c>.
    /// </summary>
    public static Task<T> Track<T>(Task<T> task)
    {
        var work = BeginWork();
        var handedOver = new TaskCompletionSource<T>();
        task.ContinueWith(
            done =>
            {
                Post(() => handedOver.SetFromTask(done));
                work.Dispose();
            },
            TaskScheduler.Default
        );
        return handedOver.Task;
    }

    /// <inheritdoc cref="Track{T}(Task{T})"/>
    public static Task Track(Task task) => Track(WithResult(task));

    /// <summary>Computes on a worker thread and hands the result back in a later frame.</summary>
    public static Task<T> Run<T>(Func<T> work) => Track(Task.Run(work));

    /// <summary>Blocks until nothing is in flight; false if the time ran out first.</summary>
    public static bool WaitForIdle(TimeSpan limit) => Idle.Wait(limit);

    /// <summary>Makes awaits on the calling thread resume in a frame, until disposed.</summary>
    public static Scope Enter() => new(MainContext);

    internal static void RunPosted()
    {
        for (var count = Posted.Count; count > 0 && Posted.TryDequeue(out var action); count--)
            Callbacks.Guard(action);
    }

    internal static void DropPosted() => Posted.Clear();

    static async Task<bool> WithResult(Task task)
    {
        await task.ConfigureAwait(false);
        return true;
    }

    /// <summary>Puts the thread's earlier context back when disposed.</summary>
    public readonly struct Scope : IDisposable
    {
        readonly SynchronizationContext? outer = SynchronizationContext.Current;

        internal Scope(SynchronizationContext inner) => SynchronizationContext.SetSynchronizationContext(inner);

        public void Dispose() => SynchronizationContext.SetSynchronizationContext(outer);
    }

    sealed class Work : IDisposable
    {
        bool ended;

        public Work()
        {
            lock (Counting)
                if (inFlight++ == 0)
                    Idle.Reset();
        }

        public void Dispose()
        {
            lock (Counting)
            {
                if (!ended && --inFlight == 0)
                    Idle.Set();
                ended = true;
            }
        }
    }

    sealed class Aside : IDisposable
    {
        bool ended;

        public Aside()
        {
            lock (Counting)
                if (--inFlight == 0)
                    Idle.Set();
        }

        public void Dispose()
        {
            lock (Counting)
            {
                if (!ended && inFlight++ == 0)
                    Idle.Reset();
                ended = true;
            }
        }
    }

    sealed class Context : SynchronizationContext
    {
        public override void Post(SendOrPostCallback callback, object? state) => MainThread.Post(() => callback(state));

        public override SynchronizationContext CreateCopy() => this;
    }
}

using System.Collections;

namespace Veltrana.Engine;

/// <summary>
/// Steps spread over frames. They yield null for the next frame, a <see cref="Yield"/>, further steps, another
/// routine, a tween or a task.
/// </summary>
public sealed class Routine
{
    static readonly List<Routine> Running = [];

    internal static int RunningCount => Running.Count;

    /// <summary>The running routines by the method that each began in.</summary>
    internal static IEnumerable<string> RunningOrigins => Running.Select(static routine => Describe(routine.origin));

    readonly Stack<IEnumerator> stack = new();
    readonly IOwner? owner;
    readonly Type origin;
    object? awaited;
    long yieldedInFrame;

    internal Routine(IEnumerator steps, IOwner? owner)
    {
        stack.Push(steps);
        this.owner = owner;
        origin = steps.GetType();
    }

    public bool IsDone { get; private set; }

    /// <summary>Starts steps that go on while their owner is hidden, or with no owner, whatever is unloaded.</summary>
    public static Routine Start(IEnumerator steps, IOwner? owner = null) => new Routine(steps, owner).Begin();

    public void Stop() => IsDone = true;

    internal Routine Begin()
    {
        Advance();
        if (!IsDone)
            Running.Add(this);
        return this;
    }

    internal static void ResumeAll(Moment moment)
    {
        for (int i = 0, count = Running.Count; i < count && i < Running.Count; i++)
        {
            var routine = Running[i];
            if (routine.owner is { IsDestroyed: true })
                routine.Stop();
            if (!routine.IsDone && routine.IsDue(moment))
                routine.Advance();
        }
        Running.RemoveAll(static routine => routine.IsDone);
    }

    internal static void StopAll() => Running.ForEach(routine => routine.Stop());

    bool IsDue(Moment moment)
    {
        if (moment != ((awaited as Yield)?.Moment ?? Moment.Update))
            return false;
        return awaited switch
        {
            _ when moment != Moment.Update => true,
            Routine other => other.IsDone,
            _ when yieldedInFrame == Time.Frame => false,
            Yield wait => Holds(wait.IsOver!),
            Tween tween => !tween.IsPlaying,
            Task task => task.IsCompleted,
            _ => true,
        };
    }

    bool Holds(Func<bool> condition)
    {
        try
        {
            return condition();
        }
        catch (Exception exception)
        {
            Fail(exception);
            return false;
        }
    }

    void Advance()
    {
        try
        {
            while (!IsDone && !ReachesWait())
                IsDone |= stack.Count == 0;
        }
        catch (Exception exception)
        {
            Fail(exception);
        }
    }

    bool ReachesWait()
    {
        var steps = stack.Peek();
        if (!steps.MoveNext())
            stack.Pop();
        else if (steps.Current is IEnumerator inner)
            stack.Push(inner);
        else
        {
            (awaited, yieldedInFrame) = (steps.Current, Time.Frame);
            return true;
        }
        return false;
    }

    /// <summary>An iterator's class is named after its method, inside the class that declares it.</summary>
    static string Describe(Type steps) =>
        steps.DeclaringType is { } declaring && steps.Name.IndexOf('>') is > 1 and var end
            ? $"{declaring.Name}.{steps.Name[1..end]}"
            : steps.Name;

    void Fail(Exception exception)
    {
        Stop();
        EngineLog.Exception(exception);
    }
}

/// <summary>The points of a frame at which waiting work goes on.</summary>
enum Moment
{
    FixedStep,
    Update,
    EndOfFrame,
}

/// <summary>What a routine waits for. Timed waits count from when they are made.</summary>
public sealed class Yield
{
    public static readonly Yield FixedStep = new(Moment.FixedStep, null),
        EndOfFrame = new(Moment.EndOfFrame, null);

    Yield(Moment moment, Func<bool>? isOver) => (Moment, IsOver) = (moment, isOver);

    internal Moment Moment { get; }
    internal Func<bool>? IsOver { get; }

    public static Yield Until(Func<bool> condition) => new(Moment.Update, condition);

    public static Yield Seconds(float seconds)
    {
        var end = Time.Now + seconds;
        return Until(() => Time.Now >= end);
    }

    public static Yield RealSeconds(float seconds)
    {
        var end = Time.Real + seconds;
        return Until(() => Time.Real >= end);
    }
}

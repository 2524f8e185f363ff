using System.Runtime.CompilerServices;

namespace Veltrana.Engine;

public enum LoopType
{
    Restart,
    Yoyo,
    Incremental,
}

/// <summary>
/// A change over time. It plays from the next tween phase on, unless paused or put into a sequence, and ends with
/// its owner. <see cref="TweenOptions"/> has its fluent settings.
/// </summary>
public abstract partial class Tween
{
    static readonly List<Tween> Live = [];

    internal static int LiveCount => Live.Count;

    float delayElapsed;
    bool started;
    int cycle;

    private protected Tween(IOwner? owner)
    {
        Owner = owner;
        Target = owner;
        Live.Add(this);
    }

    /// <summary>Not yet killed. A tween is killed when it completes, unless it is kept.</summary>
    public bool IsActive => !IsKilled && Owner is not { IsDestroyed: true };
    public bool IsPlaying => IsActive && !IsPaused && !IsComplete;
    public bool IsComplete { get; private set; }

    /// <summary>Seconds played, over all loops and without the delay.</summary>
    public float Elapsed { get; private set; }

    /// <summary>The length of one loop.</summary>
    public float Duration { get; private protected set; }

    public float TimeScale { get; set; } = 1f;
    public float TotalDuration => Loops < 0 ? float.PositiveInfinity : Duration * Loops;

    internal IOwner? Owner { get; set; }
    internal object? Target { get; set; }
    internal object? Id { get; set; }
    internal float StartDelay { get; set; }
    internal int Loops { get; set; } = 1;
    internal LoopType LoopType { get; set; }
    internal Ease Ease { get; set; } = Ease.OutQuad;
    internal float Overshoot { get; set; } = Easing.DefaultOvershoot;
    internal Curve? EaseCurve { get; set; }
    internal bool IsRelative { get; set; }
    internal bool UsesRealTime { get; set; }
    internal bool IsKept { get; set; }
    internal bool IsPaused { get; set; }
    internal bool IsNested { get; set; }
    internal Action? Started { get; set; }
    internal Action? Updated { get; set; }
    internal Action? LoopCompleted { get; set; }
    internal Action? Completed { get; set; }
    internal Action? Killed { get; set; }

    /// <summary>Changes with every jump or kill, so that a pass that a callback interrupted stops there.</summary>
    private protected int Generation { get; private set; }

    bool IsKilled { get; set; }

    public void Play() => IsPaused = false;

    /// <summary>Stops it for good; with <paramref name="complete"/>, after jumping to its end.</summary>
    public void Kill(bool complete = false)
    {
        if (complete)
            Complete();
        if (IsKilled)
            return;
        IsKilled = true;
        Generation++;
        Callbacks.Run(Killed);
    }

    /// <summary>Jumps to the end and runs the completion action; the steps' own callbacks only if asked.</summary>
    public void Complete(bool withCallbacks = false)
    {
        if (!IsActive || IsComplete || Loops < 0)
            return;
        Generation++;
        MoveTo(TotalDuration, withCallbacks, announceEnd: true);
    }

    /// <summary>Jumps to a time without running callbacks, and plays on or pauses there.</summary>
    public void Seek(float time, bool andPlay = false)
    {
        if (!IsActive)
            return;
        Generation++;
        (delayElapsed, IsPaused) = (StartDelay, !andPlay);
        MoveTo(time, callbacks: false, announceEnd: false);
    }

    /// <summary>Puts the start values back and pauses.</summary>
    public void Rewind()
    {
        if (!IsActive)
            return;
        Generation++;
        IsPaused = true;
        ReturnToStart();
    }

    public void Restart()
    {
        Rewind();
        Play();
    }

    /// <summary>Lets a tween be awaited until it completes or is killed. Its owner's end cancels the wait.</summary>
    public TaskAwaiter GetAwaiter() => Wait.Until(() => IsComplete || IsKilled, owner: Owner).GetAwaiter();

    /// <summary>Kills every tween with this id or target, and gives their number. A component stands for its node too.</summary>
    public static int KillAll(object idOrTarget, bool complete = false)
    {
        var node = (idOrTarget as Component)?.Node;
        var matches = Live.FindAll(tween => tween.Matches(idOrTarget) || (node is not null && tween.Matches(node)));
        matches.ForEach(tween => tween.Kill(complete));
        return matches.Count;
    }

    public static bool IsTweening(object idOrTarget) =>
        Live.Exists(tween => tween.Matches(idOrTarget) && tween.IsPlaying);

    internal static void KillAll() => Live.ForEach(tween => tween.IsKilled = true);

    internal static void AdvanceAll()
    {
        for (int i = 0, count = Live.Count; i < count; i++)
            if (Live[i] is { IsNested: false, IsPlaying: true } tween)
                tween.AdvanceOrDie();
        Live.RemoveAll(static tween => tween.IsNested || !tween.IsActive);
    }

    internal void ReturnToStart()
    {
        if (started)
            Undo();
        (Elapsed, delayElapsed, cycle, IsComplete, started) = (0f, 0f, 0, false, false);
    }

    internal void MoveTo(float time, bool callbacks, bool announceEnd)
    {
        var generation = Generation;
        if (!started)
        {
            started = true;
            if (callbacks)
                Callbacks.Run(Started);
        }
        var wasComplete = IsComplete;
        var atEnd = time >= TotalDuration;
        Elapsed = Math.Clamp(time, 0f, TotalDuration);
        var reached =
            Duration <= 0f ? 0
            : atEnd ? Math.Max(0, Loops - 1)
            : (int)(Elapsed / Duration);
        for (cycle = Math.Min(cycle, reached); cycle < reached && generation == Generation; cycle++)
            FinishCycle(callbacks);
        if (generation != Generation)
            return;
        ShowCycle(atEnd ? Duration : Elapsed - cycle * Duration, callbacks);
        if (callbacks && generation == Generation)
            Callbacks.Run(Updated);
        if (generation != Generation)
            return;
        IsComplete = atEnd;
        if (atEnd && !wasComplete && announceEnd)
            Finish();
    }

    /// <summary>Shows the state at a time within one loop; <paramref name="increments"/> counts the loops added on.</summary>
    private protected abstract void Show(float time, int increments, bool callbacks);

    private protected abstract void Undo();

    private protected virtual void BeginNextCycle() { }

    private protected float Eased(float time)
    {
        var t = Duration <= 0f ? 1f : time / Duration;
        return EaseCurve is { Length: > 0 } curve ? curve.Evaluate(t * curve[^1].Time) : Ease.Evaluate(t, Overshoot);
    }

    bool Matches(object key) => !IsNested && IsActive && (key.Equals(Id) || key.Equals(Target));

    void AdvanceOrDie()
    {
        try
        {
            var step = (UsesRealTime ? Time.UnscaledDelta : Time.Delta) * TimeScale;
            var waited = Math.Clamp(StartDelay - delayElapsed, 0f, step);
            delayElapsed += waited;
            if (waited < step || delayElapsed >= StartDelay)
                MoveTo(Elapsed + step - waited, callbacks: true, announceEnd: true);
        }
        catch (Exception exception)
        {
            IsKilled = true;
            EngineLog.Exception(exception);
        }
    }

    void ShowCycle(float time, bool callbacks)
    {
        var backwards = LoopType == LoopType.Yoyo && cycle % 2 == 1;
        Show(backwards ? Duration - time : time, LoopType == LoopType.Incremental ? cycle : 0, callbacks);
    }

    void FinishCycle(bool callbacks)
    {
        ShowCycle(Duration, callbacks);
        if (callbacks)
            Callbacks.Run(LoopCompleted);
        if (LoopType != LoopType.Yoyo && IsActive)
            BeginNextCycle();
    }

    void Finish()
    {
        Callbacks.Run(LoopCompleted);
        Callbacks.Run(Completed);
        if (IsComplete && !IsKept && !IsNested)
            Kill();
    }
}

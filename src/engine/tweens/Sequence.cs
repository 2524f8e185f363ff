/*
 * Plays child tweens and callbacks along one timeline, held as steps. The building methods place
 * the steps and lengthen Duration. During play the base class calls Show, which compares the new
 * time with the last one shown and hands over to PlayForward or PlayBack. These move the children
 * themselves, because AdvanceAll passes over nested tweens.
 */
namespace Veltrana.Engine;

/// <summary>A timeline of tweens, pauses and callbacks. Set a tween's delay and loops before adding it.</summary>
public sealed class Sequence : Tween
{
    readonly List<Step> steps = [];
    float lastStart;
    /// <summary>
    /// Lies before time 0, so the first Show plays forward and reaches the steps that start at 0.
    /// </summary>
    float shownTime = -1f;

    internal Sequence(IOwner? owner)
        : base(owner) => Ease = Ease.Linear;

    /// <summary>Starts at the present end, plus its own delay.</summary>
    public Sequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Starts with the tween added before it (after that one's delay), plus its own delay.</summary>
    public Sequence Join(Tween tween) => Insert(lastStart, tween);

    public Sequence Insert(float time, Tween tween)
    {
        tween.IsNested = true;
        // An endless child would give its step an infinite end, and the sequence would never
        // complete.
        if (tween.Loops < 0)
            tween.Loops = 1;
        // MoveTo ignores a tween's delay, so the delay is made part of the step's start.
        lastStart = time + tween.StartDelay;
        return Add(new Step(lastStart, tween, null));
    }

    /// <summary>
    /// With a delay of 0.5 and two loops of 1 second, the other steps move 2.5 seconds later and
    /// the tween runs from 0.5 to 2.5.
    /// </summary>
    public Sequence Prepend(Tween tween) =>
        PrependInterval(tween.StartDelay + tween.Duration * Math.Max(1, tween.Loops)).Insert(0f, tween);

    public Sequence AppendInterval(float seconds)
    {
        lastStart = Duration;
        Duration += MathF.Max(0f, seconds);
        return this;
    }

    public Sequence PrependInterval(float seconds)
    {
        steps.ForEach(step => step.Start += seconds);
        lastStart += seconds;
        Duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public Sequence InsertCallback(float time, Action callback)
    {
        lastStart = time;
        return Add(new Step(time, null, callback));
    }

    public Sequence PrependCallback(Action callback)
    {
        steps.Insert(0, new Step(0f, null, callback));
        return this;
    }

    private protected override void Show(float time, int increments, bool callbacks)
    {
        // An overshooting ease can make the time fall again, and the steps then play back.
        if (Ease != Ease.Linear || EaseCurve is not null)
            time = Eased(time) * Duration;
        var previous = shownTime;
        // Stored before the steps run, because a callback may seek the sequence and so show a
        // newer time.
        shownTime = time;
        if (time >= previous)
            PlayForward(time, callbacks);
        else
            PlayBack(time);
    }

    private protected override void Undo()
    {
        shownTime = -1f;
        PlayBack(shownTime);
    }

    private protected override void BeginNextCycle() => Undo();

    Sequence Add(Step step)
    {
        // Keeps the steps sorted by start, which lets PlayForward stop at the first later one.
        // Steps with equal starts stay in the order of adding.
        steps.Insert(steps.FindLastIndex(other => other.Start <= step.Start) + 1, step);
        Duration = MathF.Max(Duration, step.End);
        return this;
    }

    void PlayForward(float time, bool callbacks)
    {
        var generation = Generation;
        // At the end every step is over, even one that rounding has put a hair beyond it.
        var now = time >= Duration ? float.MaxValue : time;
        for (var i = 0; i < steps.Count && steps[i].Start <= now && generation == Generation; i++)
        {
            var step = steps[i];
            if (step.IsDone)
                continue;
            // Set before the callback runs, so that one that completes the sequence is not run
            // twice. A pass without callbacks sets it too, and so skips them for good unless time
            // goes back.
            step.IsDone = now >= step.End;
            if (step.Tween is { IsActive: true } tween)
                tween.MoveTo(step.IsDone ? tween.TotalDuration : now - step.Start, callbacks, announceEnd: callbacks);
            else if (callbacks)
                Callbacks.Run(step.Callback);
        }
    }

    void PlayBack(float time)
    {
        // Runs from last to first, so that where tweens share a property, the earliest one's start
        // value is written last and stays.
        for (var i = steps.Count - 1; i >= 0; i--)
        {
            var step = steps[i];
            if (time >= step.End)
                continue;
            step.IsDone = false;
            if (step.Tween is not { IsActive: true } tween)
                continue;
            if (time < step.Start)
                tween.ReturnToStart();
            else
                tween.MoveTo(time - step.Start, callbacks: false, announceEnd: false);
        }
    }

    sealed class Step(float start, Tween? tween, Action? callback)
    {
        public float Start { get; set; } = start;
        public bool IsDone { get; set; }
        public Tween? Tween => tween;
        public Action? Callback => callback;
        /// <summary>
        /// A callback has no length, so its step is done as soon as it is reached.
        /// </summary>
        public float End => Start + (tween?.TotalDuration ?? 0f);
    }
}

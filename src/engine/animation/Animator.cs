namespace Veltrana.Engine;

/// <summary>A state machine of clips, steered by named parameters. The first state added is the entry.</summary>
public sealed class Animator(int channelCount = 0) : Component
{
    // Just before the clip, so that an event at its very start is passed too.
    const float Unplayed = -1e-6f;

    readonly List<AnimatorState> states = [];
    readonly List<AnimatorTransition> transitions = [];
    readonly Dictionary<string, float> parameters = [];
    readonly HashSet<string> triggers = [];
    readonly float[] channels = new float[channelCount];
    readonly float[] fadingFrom = new float[channelCount];
    float played = Unplayed;
    float fadeLength;
    float fadeLeft;
    int entries;
    bool hasSampled;

    /// <summary>A clip's event was passed.</summary>
    public event Action<string>? EventRaised;

    /// <summary>Each frame raises these three in turn: the channels are ready, goals may move, the pose is final.</summary>
    public event Action? Sampled,
        IkPass,
        Posed;

    /// <summary>
    /// While above 0, every clip is posed at whole steps of this many seconds of its time, though its time runs on as
    /// usual: a figure that barely moves, as a golfer breathing on an idle menu, then needs drawing again only as often.
    /// </summary>
    public static float PoseStep { get; set; }

    /// <summary>Counts the states that all animators entered: a figure that took another clip takes other poses.</summary>
    public static int StatesEntered { get; private set; }

    /// <summary>At 0 the clip stands still, but parameters, transitions and fades keep working.</summary>
    public float Speed { get; set; } = 1;
    public AnimatorState State { get; private set; } = null!;
    public float NormalizedTime => MathF.Max(0, played) / State.Clip.Length;

    /// <summary>
    /// Whether the pose shows the given moment of its clip (of one time round, for a loop): posed in steps, whether the
    /// moment falls within the pose's step.
    /// </summary>
    public bool Poses(float seconds) => PosedTime(seconds) == PosedTime(played);

    public ReadOnlySpan<float> Channels => channels;
    public IkGoal LeftFoot { get; } = new();
    public IkGoal RightFoot { get; } = new();

    public void Add(AnimatorState state)
    {
        states.Add(state);
        State ??= state;
    }

    public void Add(AnimatorTransition transition) => transitions.Add(transition);

    public float GetFloat(string name) => parameters.GetValueOrDefault(name);

    public void SetFloat(string name, float value) => parameters[name] = value;

    public int GetInteger(string name) => (int)GetFloat(name);

    public void SetInteger(string name, int value) => SetFloat(name, value);

    public bool GetBool(string name) => GetFloat(name) != 0;

    public void SetBool(string name, bool value) => SetFloat(name, value ? 1 : 0);

    /// <summary>Takes its transition at once if it can, and otherwise stays set until one uses it.</summary>
    public void SetTrigger(string name)
    {
        triggers.Add(name);
        TakeTransition();
    }

    public void ResetTrigger(string name) => triggers.Remove(name);

    public void Play(string stateName, float fadeSeconds = 0)
    {
        State = states.Find(state => state.Name == stateName)
            ?? throw new ArgumentException($"No state is named {stateName}.", nameof(stateName));
        played = Unplayed;
        entries++;
        StatesEntered++;
        channels.CopyTo(fadingFrom, 0);
        fadeLength = fadeLeft = hasSampled ? fadeSeconds : 0;
        State.Entered?.Invoke();
    }

    /// <summary>Moves on by hand, as every frame does. Zero seconds only refreshes the pose.</summary>
    public void Advance(float seconds)
    {
        if (states.Count == 0)
            return;
        TakeTransition();
        float before = played;
        played = State.TimeParameter is { } scrub
            ? GetFloat(scrub) * State.Clip.Length
            : MathF.Max(0, played) + seconds * Speed;
        fadeLeft = MathF.Max(0, fadeLeft - seconds);
        Sample();
        RaiseEvents(before, played);
    }

    protected internal override void OnAnimate() => Advance(Time.Delta);

    protected override void OnDisable()
    {
        triggers.Clear();
        hasSampled = false;
        if (states.Count > 0)
            Play(states[0].Name);
    }

    void TakeTransition()
    {
        foreach (var transition in transitions)
        {
            if (!IsOpen(transition))
                continue;
            if (transition.Trigger is { } used)
                triggers.Remove(used);
            Play(transition.To, transition.FadeSeconds);
            return;
        }
    }

    bool IsOpen(AnimatorTransition transition) =>
        (
            transition.From is null
                ? transition.Trigger is not null || transition.To != State.Name
                : transition.From == State.Name
        )
        && (transition.Trigger is null || triggers.Contains(transition.Trigger))
        && NormalizedTime >= transition.ExitTime
        && transition.When?.Invoke() != false;

    void Sample()
    {
        State.Clip.Sample(PosedTime(played), channels);
        hasSampled = true;
        if (fadeLeft > 0)
        {
            float left = fadeLeft / fadeLength;
            float weight = left * left * (3 - 2 * left);
            for (int i = 0; i < channels.Length; i++)
                channels[i] = float.Lerp(channels[i], fadingFrom[i], weight);
        }
        Sampled?.Invoke();
        IkPass?.Invoke();
        Posed?.Invoke();
    }

    /// <summary>
    /// The moment of the clip to pose. In steps, a loop is cut into a whole number of its own, so that every time round
    /// it takes the very same poses.
    /// </summary>
    float PosedTime(float time)
    {
        if (PoseStep <= 0 || time <= 0)
            return time;
        if (!State.Clip.Loops)
            return MathF.Floor(time / PoseStep) * PoseStep;
        var length = State.Clip.Length;
        var step = length / MathF.Max(1, MathF.Round(length / PoseStep));
        return MathF.Floor(time % length / step) * step;
    }

    void RaiseEvents(float from, float to)
    {
        var clip = State.Clip;
        int entry = entries;
        foreach (var (moment, name) in clip.Events)
            if (entry == entries && clip.Passes(moment, from, to))
                EventRaised?.Invoke(name);
    }
}

/*
 * Fills an Animator with the golfer's states and the transitions between them. An address trigger
 * leads to a stance, where the club is drawn back as far as the power asks; Shoot leads on to that
 * stance's stroke, and then to a reaction or straight to idle. The clips write a GolferPose into
 * the animator's channels. The field pull links a stance to its stroke, and the states' Entered
 * callbacks reset it.
 */
namespace Veltrana.Art.Golfers;

/// <summary>The golfer's state machine, with the names of its parameters, events and resting states.</summary>
public sealed class GolferMoves
{
    public const string Drive = "drive",
        ChipFull = "chip_full",
        ChipHalf = "chip_half",
        Putt = "putt",
        Shoot = "shoot";
    /// <summary>
    /// Good and Bad name both a flag that is read after a stroke and the state it leads to.
    /// </summary>
    public const string Good = "good",
        Bad = "bad",
        LowChip = "lowChip",
        Power = "power";
    public const string BallHit = "BallHit",
        Stop = "Stop";
    public const string Idle = "idle",
        Photo = "photo";

    const float SettleSeconds = 0.45f;
    const float StrokeSeconds = 3.4f;
    const float ReactsAfter = 0.45f;

    /// <summary>Per second. An opponent's pull arrives in steps, and a cancelled one drops to nothing at once.</summary>
    const float PullResponse = 16;

    readonly Animator animator;
    float pull;

    internal GolferMoves(Animator animator)
    {
        this.animator = animator;
        AddState(Idle, Gestures.IdleSeconds, Gestures.Idle, loops: true);
        AddState(Photo, 1, _ => Gestures.Photo);
        foreach (
            var (name, gesture) in new (string, Func<float, GolferPose>)[]
            {
                (Good, Gestures.Cheer),
                (Bad, Gestures.Groan),
            }
        )
        {
            AddState(name, Gestures.ReactionSeconds, gesture);
            animator.Add(new AnimatorTransition(name, Idle) { ExitTime = 1, FadeSeconds = 0.7f });
        }
        foreach (var stance in Stance.All)
            AddSwing(stance);
        AddAddress(Drive, Stance.Drive);
        // When LowChip is set, this and the plain ChipFull transition below both answer the same
        // trigger, so the one with the condition is added first.
        AddAddress(ChipFull, Stance.LowChip, () => animator.GetBool(LowChip));
        AddAddress(ChipHalf, Stance.LowChip, () => animator.GetBool(LowChip));
        AddAddress(ChipFull, Stance.FullChip);
        AddAddress(ChipHalf, Stance.HalfChip);
        AddAddress(Putt, Stance.Putt);
    }

    /// <summary>
    /// Changes only when an address is entered, so it still tells the last stance during the
    /// stroke, the reaction and idle.
    /// </summary>
    internal Stance Stance { get; private set; } = Stance.Drive;

    void AddState(string name, float length, Func<float, GolferPose> pose, bool loops = false) =>
        animator.Add(
            new AnimatorState(name, new(length, (seconds, channels) => pose(seconds).Write(channels)) { Loops = loops })
        );

    void AddAddress(string trigger, Stance stance, Func<bool>? when = null) =>
        animator.Add(
            new AnimatorTransition(null, stance.Name)
            {
                Trigger = trigger,
                When = when,
                FadeSeconds = 0.35f,
            }
        );

    void AddSwing(Stance stance)
    {
        var swing = new Swing(stance);
        string stroke = stance.Name + "_stroke";
        // The clip ignores its own time and follows the power instead. Each sampling moves pull on
        // by one Time.Delta.
        var holding = new AnimationClip(SettleSeconds, (_, channels) => swing.Drawn(FollowPower()).Write(channels))
        {
            Events = [(SettleSeconds, Stop)],
        };
        var striking = new AnimationClip(StrokeSeconds, (seconds, channels) =>
            swing.Stroke(pull, seconds).Write(channels)
        )
        {
            Events = [(Swing.ImpactSeconds, BallHit)],
        };
        // Starting from 0 makes the club draw back afresh, not from the pull of the last stroke.
        animator.Add(new AnimatorState(stance.Name, holding) { Entered = () => (Stance, pull) = (stance, 0) });
        // Takes the power as it is now, not the smoothed pull, which may lag behind. Power must
        // therefore be set before the stroke is entered.
        animator.Add(new AnimatorState(stroke, striking) { Tag = Shoot, Entered = () => pull = WantedPull });
        animator.Add(new AnimatorTransition(stance.Name, stroke) { Trigger = Shoot, FadeSeconds = 0.06f });
        foreach (string reaction in new[] { Good, Bad })
            animator.Add(
                new AnimatorTransition(stroke, reaction)
                {
                    When = () => animator.GetBool(reaction),
                    ExitTime = ReactsAfter,
                    FadeSeconds = 0.55f,
                }
            );
        animator.Add(new AnimatorTransition(stroke, Idle) { ExitTime = 1, FadeSeconds = 0.9f });
    }

    float WantedPull => Math.Clamp(animator.GetFloat(Power), 0, Swing.Overswing);

    /// <summary>
    /// The gap shrinks by the same share in the same time at any frame rate. At 1/60 second,
    /// exp(-16/60) is about 0.77, so 23% of it closes in that frame.
    /// </summary>
    float FollowPower() => pull = float.Lerp(WantedPull, pull, MathF.Exp(-PullResponse * Time.Delta));
}

/*
 * Turns a moment in time into the man's pose, with one method to an act, and lists the acts in
 * All. The methods keep no state: they build a new Pose from the Beat they are given, and what
 * they don't set stays at rest. Props are lambdas that hold on to that beat and to the method's
 * locals, and they run later, when Figure draws the pose. Held moves with Body as part of the
 * golfer, but Behind and InFront are placed on the stage, so a prop there that should meet a hand
 * has to allow for Body itself.
 */
namespace Veltrana.Art.Emotes;

/// <summary>What the man acts.</summary>
static class ManActs
{
    /// <summary>
    /// An entry ties a name to the method that builds the pose. The names are data and need not
    /// resemble the methods. "vietor" and "trofej" also stand in WomanActs, so a name alone does
    /// not tell which golfer is meant.
    /// </summary>
    public static readonly Act[] All =
    [
        new("nahnevany", 1.6f, Tone.Ember, Fume),
        new("plač", 1.9f, Tone.Dusk, Wail),
        new("good luck", 1.6f, Tone.Lime, CrossFingers),
        new("smiech_povodny", 1.6f, Tone.Sun, PointAndLaugh),
        new("thug life", 1.9f, Tone.Violet, ShowOff),
        new("what?", 1.6f, Tone.Mint, Gasp),
        new("neviem uz", 1.5f, Tone.Sky, Shrug),
        new("ah_to clouse", 1.6f, Tone.Sky, JustMiss),
        new("oci", 1.6f, Tone.Dusk, Facepalm),
        new("zlomena palica", 1.6f, Tone.Ember, SnapClub),
        new("god shot", 1.6f, Tone.Mint, ThumbsUp),
        new("hodinky", 1.8f, Tone.Violet, TapWatch),
        new("trofej", 1.9f, Tone.Sky, LiftTrophy),
        new("vietor", 1.8f, Tone.Mint, LoseCap),
        new("Yes", 1.5f, Tone.Lime, PumpFist),
    ];

    /// <summary>
    /// The two fists take the same swing with opposite signs, so they pound by turns: at a swing of
    /// 1 the left is at y 68 and the right at 56. As y runs down, the minus sign in Cap makes the
    /// cap hop upwards.
    /// </summary>
    static Pose Fume(Beat t) =>
        new()
        {
            Head = new(t.Swing(13) * 2, 4),
            Shrug = 0.6f,
            Cap = new(0, -t.Hop(7) * 9),
            CapTilt = t.Swing(3.5f) * 4,
            Rage = t.Between(0, 0.7f),
            Frown = 1,
            Lids = 0.3f,
            Stare = 0.3f,
            Smile = -1.1f,
            Jaw = 0.55f,
            MouthWidth = 0.8f,
            Clenched = true,
            Left = new(Grip.Fist, 78, 62 + t.Swing(8) * 6, 4),
            Right = new(Grip.Fist, 78, 62 - t.Swing(8) * 6, 4),
            InFront = pen => pen.Steam(t),
        };

    /// <summary>
    /// One Hop(5) drives the body, the shoulders and the jaw, which keeps the sobs in step. At a
    /// hop of 1 the body is 4 lower, the shoulders are half raised and the jaw stands at 1.1.
    /// </summary>
    static Pose Wail(Beat t) =>
        new()
        {
            Body = new(0, t.Hop(5) * 4),
            Tilt = t.Swing(1.1f) * 6,
            Facing = new(0, -0.8f),
            Shrug = t.Hop(5) * 0.5f,
            Eyes = Eyes.Squeezed,
            Frown = -1,
            Smile = -1.4f,
            Jaw = 0.85f + t.Hop(5) * 0.25f,
            MouthWidth = 0.4f,
            Blush = 0.6f,
            Worn = pen =>
            {
                pen.TearStreams(t);
                pen.FlyingTears(t);
            },
        };

    static Pose CrossFingers(Beat t)
    {
        // One arm serves both sides. An arm's x counts outwards from the middle on its own side,
        // so equal values give a mirrored pair.
        var hand = new Arm(Grip.Crossed, 85, 46 - t.Hop(3) * 9, 6, t.Swing(3) * 7);
        return new()
        {
            Tilt = t.Swing(0.8f) * 5,
            Eyes = t.Seconds > 0.35f ? Eyes.Wink : Eyes.Open,
            BrowLift = 0.5f,
            Smile = 0.5f,
            Jaw = 0.55f,
            MouthWidth = 0.5f,
            Left = hand,
            Right = hand,
            InFront = pen =>
            {
                // The scale starts from the pop, so the clover grows out of its own place instead
                // of appearing at full size.
                pen.Clover(84, -76, t.Pop(0.3f) * 0.85f, t.Swing(1.5f) * 14);
                pen.Sparkles(t, -86, -56, 20);
            },
        };
    }

    /// <summary>
    /// At a hop of 1 the body drops by 5 while the cap rises by 4, so the cap nearly keeps its
    /// height and seems to come loose from the bouncing head. The left arm points outwards and the
    /// right hand lies low, near the middle.
    /// </summary>
    static Pose PointAndLaugh(Beat t) =>
        new()
        {
            Body = new(12, t.Hop(6) * 5),
            Tilt = 10 + t.Hop(6) * 4,
            Facing = new(-0.3f, -1),
            Cap = new(0, -t.Hop(6) * 4),
            Eyes = Eyes.Happy,
            BrowLift = 0.4f,
            Smile = 0.5f,
            Jaw = 0.85f + t.Hop(6) * 0.3f,
            MouthWidth = 1,
            Blush = 0.6f,
            Left = new(Grip.Point, 84, 56 + t.Swing(3) * 4, 22, 36),
            Right = new(Grip.Flat, 22, 104, -80),
            Worn = pen => pen.FlyingTears(t),
        };

    static Pose ShowOff(Beat t)
    {
        // Starts at 0.6, just before the sunglasses finish their fall at 0.7, so the lean, the nod
        // and the raised brow come as an answer to them. The glasses fall from 150 above their
        // place: halfway through the eased move they are at -75, and at the end at 0.
        var cool = t.Between(0.6f, 0.9f);
        return new()
        {
            Head = new(0, cool * t.Hop(2.5f) * 4),
            Tilt = -7 * cool,
            CapTilt = -9 * cool,
            Gaze = new(0, -1),
            Doubt = cool,
            BrowLift = 0.4f,
            Smirk = 0.8f,
            Smile = 0.4f,
            Jaw = 0.35f * cool,
            MouthWidth = 0.3f,
            Behind = pen => pen.CoinRain(t),
            Worn = pen => pen.Sunglasses(-150 * (1 - t.Between(0.05f, 0.7f, Ease.OutQuad))),
            Held = pen => pen.GoldChain(),
        };
    }

    static Pose Gasp(Beat t)
    {
        // One value drives the whole shock, so the face, the cap and the marks jump together. From
        // 0 to 1 it lifts the cap by 24, takes Stare from 0.4 to 1 and grows the exclamation marks
        // from nothing to 1.2.
        var shock = t.Pop(0.25f);
        var hand = new Arm(Grip.Flat, 52, 44 + t.Swing(9), -8, 20);
        return new()
        {
            Body = new(0, 8),
            Head = new(t.Swing(10) * shock, 0),
            Cap = new(0, -24 * shock + t.Swing(2) * 2),
            CapTilt = 10 * shock,
            Stare = 0.4f + 0.6f * shock,
            BrowLift = 1,
            Frown = -0.4f,
            Smile = -0.55f,
            Jaw = 0.4f + 0.7f * shock,
            MouthWidth = -0.4f,
            Left = hand,
            Right = hand,
            InFront = pen =>
            {
                pen.ExclamationMark(-90, -52, shock * 1.2f, -16);
                pen.ExclamationMark(92, -44, shock * 1.2f, 16);
            },
        };
    }

    static Pose Shrug(Beat t)
    {
        // Up, partly down and up again: as the three terms reach 1 in turn, lift goes to 1, then
        // 0.3, then 1. The hands follow it from y 72 to 54, then to 66.6, then back to 54.
        var lift = t.Pop(0.1f) - t.Between(0.7f, 0.9f) * 0.7f + t.Pop(0.95f) * 0.7f;
        var hand = new Arm(Grip.Spread, 82, 72 - lift * 18, 14, 30 + lift * 22);
        return new()
        {
            Shrug = lift,
            Head = new(0, lift * 6),
            Tilt = lift * 9,
            BrowLift = lift,
            Frown = -0.4f,
            Lids = 0.25f,
            Smile = -1.15f,
            Smirk = 0.4f,
            Left = hand,
            Right = hand,
        };
    }

    /// <summary>
    /// The ball teeters at the left of the stage while the face and the gaze turn right, away from
    /// it. The pinching hand takes the same Swing(2.5f) as the ball, so change both rates together.
    /// </summary>
    static Pose JustMiss(Beat t) =>
        new()
        {
            Body = new(4, 0),
            Tilt = 7 + t.Swing(1.2f) * 3,
            Facing = new(0.5f, 0),
            Eyes = Eyes.Squint,
            Gaze = new(1, 0.2f),
            Frown = -0.6f,
            Doubt = 0.6f,
            Smile = -0.9f,
            Jaw = 0.45f,
            MouthWidth = 0.6f,
            Smirk = -0.4f,
            Clenched = true,
            Right = new(Grip.Pinch, 97, 26 + t.Swing(5) * 2, 8, t.Swing(2.5f) * 5 - 6),
            InFront = pen => pen.BallOnLip(-70, 94, t.Swing(2.5f)),
        };

    static Pose Facepalm(Beat t)
    {
        // The hand lands at 0.5 and the head shakes from 0.6, so the two moves don't mix. From a
        // slap of 0 to 1 the left hand goes from (84, 36) to (34, 6), which brings it in from the
        // side to the face.
        var slap = t.Between(0.3f, 0.5f, Ease.InQuad);
        // Added to the head's x but taken from the left hand's, because that x counts to the left.
        // At a shake of 1 the head moves 3 and the hand 4, both to the right, so the hand stays on
        // the face.
        var shake = t.Between(0.6f, 0.8f) * t.Swing(2);
        return new()
        {
            Head = new(shake * 3, slap * 7),
            Tilt = -8 * slap,
            Facing = new(shake * 0.5f, slap),
            CapTilt = 8 * slap,
            Cap = new(3 * slap, -4 * slap),
            Lids = 0.42f,
            Gaze = new(0.7f * t.Swing(1), -0.7f),
            Smile = -1.1f,
            Smirk = -0.3f,
            MouthWidth = -0.2f,
            Left = new(Grip.Spread, 84 - 50 * slap - shake * 4, 36 - 30 * slap, -22 * slap, -8),
            InFront = pen => pen.Sweat(76, -42 + t.Between(0.5f, 1.6f) * 24, 1.5f * t.Pop(0.45f)),
        };
    }

    static Pose SnapClub(Beat t)
    {
        // Drives the whole break. The fists move from (52, 88) to (70, 74) as it goes from 0 to 1,
        // and the same x and y place the pieces of the club, so the pieces stay in the hands.
        var broken = t.Between(0.18f, 0.4f, Ease.OutBack);
        var (x, y) = (52 + 18 * broken, 88 - 14 * broken + t.Swing(9) * 2);
        var hand = new Arm(Grip.Fist, x, y, -10);
        return new()
        {
            Head = new(t.Swing(11) * 1.5f, -4),
            Shrug = 0.4f,
            Rage = 0.45f,
            Frown = 1,
            Lids = 0.22f,
            Gaze = new(0, 0.6f),
            Smile = -1.2f,
            Jaw = 0.5f + 0.3f * broken,
            MouthWidth = 0.5f,
            Clenched = broken < 0.5f,
            Left = hand,
            Right = hand,
            Held = pen =>
            {
                // Each half reaches 52 inwards from its fist. At broken 0 the fists are 52 from
                // the middle, so the halves meet there and look like a whole club. At 1 each half
                // is turned by 30 degrees, which drops its inner end to about 25 from the middle
                // and 26 below the fist's end of the turn.
                foreach (var side in (float[])[-1, 1])
                    using (pen.At(side * x, y - 6, -30 * broken, side: side))
                    {
                        pen.Shaft(new(-52, 0), Vector2.Zero, new(28, 0));
                        // The grip is drawn pointing left, so it is turned by 180 to point
                        // outwards along its half, before the mirroring puts that half on the
                        // left.
                        if (side > 0)
                            pen.ClubHead(30, 0, 0);
                        else
                            pen.ClubGrip(12, 0, 180);
                    }
                // Sits in the gap between the broken ends. Its size is a multiple of broken, so
                // nothing is drawn while the club is whole.
                pen.Icon("lightning", 0, 96, 42 * broken + t.Swing(6) * 4 * broken);
            },
            InFront = pen => pen.Vein(66, -68, broken * (1 + t.Hop(4) * 0.25f)),
        };
    }

    /// <summary>
    /// The hands, head, face and bursts share the rate 3.3, so they beat as one. At a hop of 1 the
    /// thumbs are 12 higher, at y 50, and the bursts have grown from 22 to 30.
    /// </summary>
    static Pose ThumbsUp(Beat t)
    {
        var hand = new Arm(Grip.Thumb, 80, 62 - t.Hop(3.3f) * 12, -8, 14);
        return new()
        {
            Head = new(0, t.Hop(3.3f) * 4),
            Facing = new(0, t.Hop(3.3f) * 0.6f),
            Eyes = Eyes.Stars,
            Stare = t.Swing(3.3f) * 0.5f,
            BrowLift = 1,
            Smile = 0.5f,
            Jaw = 0.6f,
            MouthWidth = 0.8f,
            Left = hand,
            Right = hand,
            InFront = pen =>
            {
                pen.Burst(-86, 30, 22 + t.Hop(3.3f) * 8, -14);
                pen.Burst(86, 30, 22 + t.Hop(3.3f) * 8, 14);
            },
        };
    }

    static Pose TapWatch(Beat t)
    {
        // Splits the act in two. At 0 the face and the eyes are turned down to the watch; at 1 the
        // gaze is at (0, 0), straight ahead, and the face is slightly raised.
        var glare = t.Between(0.9f, 1.1f);
        return new()
        {
            Head = new(0, -6),
            Tilt = 5,
            Facing = new(0.3f, 0.8f - glare),
            Gaze = new(0.4f * (1 - glare), 1 - glare),
            Lids = 0.35f,
            Doubt = 1,
            Frown = 0.3f,
            Smile = -0.9f,
            Smirk = -0.5f,
            MouthWidth = -0.2f,
            Right = new(Grip.Fist, 84, 20, 4),
            Left = new(Grip.Point, -20 + t.Hop(5) * 12, 86 + t.Hop(5) * 5, -62, 4),
            InFront = pen =>
            {
                // The strap goes first so that the dial covers its middle at (81, 60). Both are
                // placed on the stage and meet the raised right arm because this pose leaves Body
                // at 0; a Body here would have to be added to them.
                pen.Tube("M73 60H89", 0x633418, 16);
                // 400 degrees a second is a full turn of the hand in 0.9 seconds.
                pen.Dial(81, 60, 21, t.Seconds * 400);
                pen.Icon("hourglass", -84, -66, 62 * t.Pop(0.3f), t.Between(1, 1.4f) * 180 - 10);
            },
        };
    }

    static Pose LiftTrophy(Beat t)
    {
        // The first part raises the trophy by 44 and the hop adds up to 8. The right hand is at 60
        // - lift and the trophy at 12 - lift, so they stay 48 apart. The trophy is 108 high, so
        // its foot is 6 below the hand's place, which the hand then covers.
        var lift = t.Between(0.1f, 0.5f, Ease.OutBack) * 44 + t.Hop(2.6f) * 8;
        return new()
        {
            Body = new(-24, 6 - t.Hop(2.6f) * 4),
            Tilt = -8,
            Facing = new(0.5f, -0.7f),
            Eyes = Eyes.Happy,
            BrowLift = 0.6f,
            Smile = 0.5f,
            Jaw = 0.95f,
            MouthWidth = 0.7f,
            Right = new(Grip.Fist, 92, 60 - lift, 4),
            Left = new(Grip.Fist, 62, 76 - t.Hop(2.6f) * 8, 6),
            Behind = pen => pen.Confetti(t),
            Held = pen => pen.Icon("trophy", 94, 12 - lift, 108, t.Swing(1.3f) * 6),
        };
    }

    static Pose LoseCap(Beat t)
    {
        // The cap leaves in two moves: loose shifts it by (-22, -20), and gone then adds (-190,
        // -60). With both at 1 it is 212 to the left, beyond the stage's edge at -128, where the
        // clip hides it. The eyes open only once gone is past 0.3, and they look to the left after
        // it.
        var (loose, gone) = (t.Between(0.2f, 0.5f), t.Between(0.9f, 1.4f, Ease.InQuad));
        return new()
        {
            Body = new(-4 + t.Swing(7) * 2, 6),
            Tilt = -14,
            Facing = new(0.6f, 0),
            Cap = new(-22 * loose - 190 * gone, -20 * loose - 60 * gone + t.Swing(8) * 2),
            CapTilt = -20 * loose - 160 * gone,
            Eyes = gone > 0.3f ? Eyes.Open : Eyes.Squeezed,
            Gaze = new(-1, -0.6f),
            Stare = gone * 0.6f,
            Frown = -0.6f,
            Smile = -0.7f,
            Jaw = 0.6f + t.Swing(9) * 0.15f,
            MouthWidth = 0.6f + t.Swing(7) * 0.2f,
            Smirk = -0.6f,
            Right = new(Grip.Spread, 84, 26 + t.Swing(6) * 3, 8, -22),
            InFront = pen => pen.Gusts(t),
        };
    }

    static Pose PumpFist(Beat t)
    {
        // The pull goes to 1, eases back to 0.3 and returns to 1, which makes two pumps. The
        // fist's y follows from -24 to 42, then about -4, then 42, and the teeth clench above 0.6.
        var pull =
            t.Between(0.2f, 0.36f, Ease.OutBack)
            - t.Between(0.7f, 0.9f) * 0.7f
            + t.Between(0.95f, 1.1f, Ease.OutBack) * 0.7f;
        // The burst is on the stage and does not follow Body, so its 84 is the fist's 92 less the
        // 8 by which Body moves the golfer. Change the fist or Body and the burst must change too.
        return new()
        {
            Body = new(-8, pull * 5),
            Tilt = pull * 9,
            Facing = new(0.4f, pull * 0.5f),
            Eyes = Eyes.Squeezed,
            Frown = 0.5f,
            Smile = 0.45f,
            Jaw = 0.75f,
            MouthWidth = 0.9f,
            Clenched = pull > 0.6f,
            Right = new(Grip.Fist, 92 - pull * 12, -24 + pull * 66, 6 - pull * 14),
            Behind = pen => pen.Sparkles(t, 0, -6, 92),
            InFront = pen => pen.Burst(84 - pull * 8, -24 + pull * 66, 32, 10, Tone.Gold.Light),
        };
    }
}

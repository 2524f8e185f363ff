/*
 * Builds the woman's pose for a moment in time, with one method to an act, and lists the acts in
 * All. As with the man's acts, the methods keep no state and the prop lambdas run later, with the
 * beat and locals they captured. A local that feeds both an arm and a prop is what keeps the prop
 * in the hand, so the two should be changed together. HairTilt mostly repeats the swing or hop
 * that moves the head or body, so the ponytail goes along with it.
 */
namespace Veltrana.Art.Emotes;

/// <summary>What the woman acts.</summary>
static class WomanActs
{
    /// <summary>
    /// Some names differ from the man's only by case or a sign, such as "YES" and "Yes" or "what"
    /// and "what?", so a lookup by name has to compare them exactly.
    /// </summary>
    public static readonly Act[] All =
    [
        new("nahnevana", 1.7f, Tone.Violet, ShakeFist),
        new("hore oči", 1.6f, Tone.Dusk, RollEyes),
        new("plače žena", 1.9f, Tone.Sky, Sob),
        new("good luck 2", 1.6f, Tone.Sun, OfferClover),
        new("smeje sa", 1.6f, Tone.Lime, Giggle),
        new("Nič už", 1.5f, Tone.Ember, Shrug),
        new("special hodinky", 1.8f, Tone.Dusk, Yawn),
        new("vietor", 1.8f, Tone.Sky, HoldCap),
        new("YES", 1.5f, Tone.Violet, Cheer),
        new("ohnuta palica", 1.6f, Tone.Ember, BendClub),
        new("money", 1.9f, Tone.Sun, FanMoney),
        new("dobry odpal", 1.6f, Tone.Lime, Applaud),
        new("what_2", 1.5f, Tone.Sun, Wince),
        new("trofej", 1.9f, Tone.Violet, HugTrophy),
        new("what", 1.5f, Tone.Sky, Puzzle),
    ];

    /// <summary>
    /// The head, the hair and the fist all take Swing(6), so the whole figure shakes with the fist:
    /// at a swing of 1 the fist is at x 88 and the hair at 24 degrees. The vein is in Worn and so
    /// is placed from the middle of the head and shakes with it.
    /// </summary>
    static Pose ShakeFist(Beat t) =>
        new()
        {
            Head = new(t.Swing(6) * 2, 2),
            Tilt = -5,
            HairTilt = 14 + t.Swing(6) * 10,
            Rage = 0.75f,
            Frown = 1,
            Lids = 0.28f,
            Stare = 0.2f,
            Smile = -1.3f,
            Jaw = 0.7f + t.Hop(5) * 0.25f,
            MouthWidth = 0.3f,
            Right = new(Grip.Fist, 80 + t.Swing(6) * 8, 36, t.Swing(6) * 12),
            Behind = pen => pen.Flames(t),
            Worn = pen => pen.Vein(40, -56, 0.9f + t.Hop(4) * 0.25f),
        };

    static Pose RollEyes(Beat t)
    {
        // Takes the gaze round an arc. The angle runs from -2.21 to 1.19 radians, so the eyes
        // start down to the left at about (-0.9, 0.7), pass straight up at (0, -1.2) when the
        // angle is 0, and end up to the right at about (1.0, -0.4). SinCos gives the sine first,
        // so across is the sine and up the cosine, which is negated because y runs down.
        var (across, up) = MathF.SinCos((t.Between(0.1f, 1.3f) * 2 - 1.3f) * 1.7f);
        // Both arms have a negative x, which takes each hand over the middle to the other side, so
        // the arms lie crossed.
        return new()
        {
            Head = new(0, -3),
            Tilt = across * 10,
            Facing = new(across * 0.6f, -up * 0.7f),
            Gaze = new(across * 1.1f, -up * 1.2f),
            Lids = 0.18f,
            BrowLift = 0.5f,
            Smile = -0.95f,
            Smirk = -0.6f,
            MouthWidth = -0.3f,
            HairTilt = across * 8,
            Right = new(Grip.Fist, -14, 92, -82),
            Left = new(Grip.Flat, -12, 100, -84),
            InFront = pen =>
            {
                // The dots come one after another, at 0.2, 0.38 and 0.56. The edge is multiplied
                // by the same pop as the radius, or a ring of ink would show before its dot.
                for (var dot = 0; dot < 3; dot++)
                    pen.Disc(
                        70 + dot * 16,
                        -80,
                        5 * t.Pop(0.2f + dot * 0.18f),
                        Tone.Cotton,
                        2.6f * t.Pop(0.2f + dot * 0.18f)
                    );
            },
        };
    }

    /// <summary>
    /// The two fists take Swing(4) with opposite signs in their last number, so they turn by turns:
    /// at a swing of 1 the left has 4 and the right -32.
    /// </summary>
    static Pose Sob(Beat t) =>
        new()
        {
            Body = new(0, t.Hop(4) * 5),
            Head = new(0, 4),
            Tilt = t.Swing(1) * 4,
            Shrug = t.Hop(4) * 0.6f,
            HairTilt = t.Swing(4) * 5,
            Eyes = Eyes.Shut,
            Frown = -1,
            Smile = -1.5f,
            Jaw = 0.5f + t.Hop(4) * 0.25f,
            Blush = 1,
            Left = new(Grip.Fist, 44, 22, -18, t.Swing(4) * 18 - 14),
            Right = new(Grip.Fist, 44, 22, -18, -t.Swing(4) * 18 - 14),
            Worn = pen => pen.FlyingTears(t),
            Behind = pen =>
            {
                // The water rises from y 116 to 72. Its eight waves of 35 span -140 to 140, so
                // even when shifted by 12 they still reach 128 on either side, past the tile's
                // edges at 118. Being in Behind, it is cut to the tile and stays behind the
                // golfer.
                using (pen.At(t.Swing(1) * 12, 116 - t.Between(0, 1.2f) * 44))
                    pen.Shape("M-140 0q17-12 35 0t35 0t35 0t35 0t35 0t35 0t35 0t35 0V90H-140Z", Tone.Water, 2.6f);
            },
        };

    static Pose OfferClover(Beat t)
    {
        // Moves the hand and the clover together. The clover turns about its leaves, so its x
        // moves by 10 where the fist's moves by 4: at a wave of 1 the end of the stem is at about
        // (89.5, 61) and the fist at (90, 62).
        var wave = t.Swing(1.6f);
        return new()
        {
            Body = new(-14, 0),
            Tilt = -7 + wave * 2,
            Eyes = t.Seconds > 0.35f ? Eyes.Wink : Eyes.Open,
            BrowLift = 0.4f,
            Smile = 0.5f,
            Jaw = 0.45f,
            MouthWidth = 0.2f,
            HairTilt = wave * 6,
            Right = new(Grip.Fist, 86 + wave * 4, 62, 4 + wave * 6),
            Held = pen => pen.Clover(90 + wave * 10, 4, 1.25f, wave * 8),
            InFront = pen => pen.Sparkles(t, 80, -62, 24),
        };
    }

    /// <summary>
    /// Hop(6) shakes the body, shoulders, jaw and burst together, while the slower Swing(3) rocks
    /// the head and hair. At a hop of 1 the jaw is at 1.05 and the burst has grown from 26 to 34.
    /// </summary>
    static Pose Giggle(Beat t) =>
        new()
        {
            Body = new(0, t.Hop(6) * 5),
            Tilt = -10 + t.Swing(3) * 3,
            Shrug = t.Hop(6) * 0.6f,
            Facing = new(0, -0.6f),
            HairTilt = t.Swing(3) * 12,
            Eyes = Eyes.Happy,
            BrowLift = 0.5f,
            Smile = 0.5f,
            Jaw = 0.75f + t.Hop(6) * 0.3f,
            MouthWidth = 0.6f,
            Blush = 1,
            Right = new(Grip.Flat, 42, 52, -20, -8),
            InFront = pen =>
            {
                pen.Burst(60, -16, 26 + t.Hop(6) * 8, 66);
            },
        };

    static Pose Shrug(Beat t)
    {
        // The shoulders rise first, and from 0.5 the hands start to weigh one side against the
        // other. With both values at 1 the left hand is at y 42 and the right at 66, and the head
        // leans towards the lower hand.
        var (lift, weigh) = (t.Pop(0.1f), t.Between(0.5f, 0.7f) * t.Swing(1.6f));
        return new()
        {
            Shrug = lift,
            Head = new(0, lift * 5),
            Tilt = -9 * lift + weigh * 7,
            Eyes = Eyes.Shut,
            BrowLift = lift,
            Frown = -0.5f,
            Smile = -0.25f,
            Smirk = 0.7f,
            MouthWidth = -0.2f,
            Left = new(Grip.Spread, 84, 72 - lift * 18 - weigh * 12, 18, 48),
            Right = new(Grip.Spread, 84, 72 - lift * 18 + weigh * 12, 18, 48),
        };
    }

    static Pose Yawn(Beat t)
    {
        // One rise less one fall: yawn is 0 up to 0.4, 1 from 0.9 to 1.4 and 0 again from 1.75. It
        // opens the mouth and brings the left hand up from y 110 to 66 to cover it, then takes
        // both back.
        var (yawn, swing) = (t.Between(0.4f, 0.9f) - t.Between(1.4f, 1.75f), t.Swing(1.25f));
        return new()
        {
            Body = new(-14, 0),
            Tilt = -8 * yawn,
            Facing = new(0.5f, -yawn * 0.6f),
            Lids = 0.5f,
            Gaze = new(0.8f + swing * 0.3f, 0.5f),
            BrowLift = yawn * 0.6f,
            Smile = -0.6f,
            Jaw = 0.85f * yawn,
            MouthWidth = -0.5f,
            Right = new(Grip.Fist, 98, -36, 2, -30),
            Left = new(Grip.Flat, 30, 110 - 44 * yawn, -30),
            Held = pen =>
            {
                // The turn lasts to the end of the lambda, so the chain, the knob and the watch
                // swing as one from the raised fist. The chain ends at 44, which is where the dial
                // begins, with its middle at 74 and a radius of 30.
                using var chain = pen.At(96, -30, swing * 16);
                pen.Tube("M0 0V44", Tone.Gold.Dark, 3.5f, 2.2f);
                pen.Disc(0, 42, 6, Tone.Gold, 2.6f);
                pen.Dial(0, 74, 30, t.Seconds * 400);
            },
        };
    }

    /// <summary>
    /// The cap only rocks, between -8 and -2 degrees, and Cap is left at 0, because the right hand
    /// holds it in place. The wind shows in the hair instead, which is blown out to 70 degrees,
    /// give or take 12.
    /// </summary>
    static Pose HoldCap(Beat t) =>
        new()
        {
            Body = new(12 + t.Swing(6) * 2, 6),
            Tilt = -8 + t.Swing(1.2f) * 4,
            Facing = new(0.5f, 0.3f),
            HairTilt = 70 + t.Swing(7) * 12,
            CapTilt = t.Swing(9) * 3 - 5,
            Eyes = Eyes.Squint,
            Lids = 0.25f,
            Gaze = new(1, 0),
            Frown = -0.7f,
            Smile = -0.8f,
            Jaw = 0.45f,
            MouthWidth = 0.4f,
            Clenched = true,
            Right = new(Grip.Flat, 46, -58, -32, -24),
            InFront = pen => pen.Gusts(t),
        };

    static Pose Cheer(Beat t)
    {
        // The body starts 12 below rest and at a jump of 1 is 2 above it. The fists rise by 18 of
        // their own on top of those 14, so on the stage they go up by 32.
        var jump = t.Hop(2.4f);
        var hand = new Arm(Grip.Fist, 90, -22 - jump * 18, 10);
        return new()
        {
            Body = new(0, 12 - jump * 14),
            Facing = new(0, -0.8f),
            Shrug = 0.6f,
            HairTilt = jump * 22,
            Cap = new(0, -jump * 4),
            Eyes = Eyes.Happy,
            BrowLift = 0.8f,
            Smile = 0.5f,
            Jaw = 1,
            MouthWidth = 0.6f,
            Blush = 0.5f,
            Left = hand,
            Right = hand,
            Behind = pen => pen.Confetti(t),
        };
    }

    static Pose BendClub(Beat t)
    {
        // Bends the shaft and draws the fists in from x 76 to 64. The same x and y place the ends
        // of the club, so the fists stay on it.
        var bent = t.Between(0.1f, 0.6f, Ease.OutBack);
        var (x, y) = (76 - 12 * bent, 70 + t.Swing(10) * 1.5f);
        var hand = new Arm(Grip.Fist, x, y, -4, -20 * bent);
        return new()
        {
            Head = new(t.Swing(12) * 1.5f, -6),
            Shrug = 0.5f,
            Rage = 0.5f * bent,
            Eyes = t.Seconds > 1.1f ? Eyes.Open : Eyes.Squeezed,
            Lids = 0.3f,
            Frown = 1,
            HairTilt = 18,
            Smile = -1,
            Jaw = 0.5f,
            MouthWidth = 0.6f,
            Clenched = true,
            Left = hand,
            Right = hand,
            Held = pen =>
            {
                // The middle point is pulled down by 84, and the curve goes half of the way. With
                // bent at 1 and y at 70 the ends are at 66 and the middle point at 154, so the
                // lowest part of the shaft is at 110.
                pen.Shaft(new(-x, y - 4), new(0, y + 84 * bent), new(x, y - 4));
                // 54 degrees is the slope of the curve at the fists when bent is 1: it leaves them
                // along (64, -88). The grip and the end with the head take that slope, with
                // opposite signs, so the club runs on without a kink. Change the 84 or the 12 and
                // this angle must follow.
                pen.ClubGrip(-x - 4, y - 8, 54 * bent);
                using var end = pen.At(x, y - 4, -54 * bent);
                pen.Shaft(Vector2.Zero, new(20, 0), new(42, 0));
                pen.ClubHead(44, 0, 20);
            },
            InFront = pen => pen.Vein(70, -68, bent * (1 + t.Hop(4) * 0.25f)),
        };
    }

    /// <summary>
    /// The notes turn with the same Swing(3) as the fist, about a point 4 above its place. Held is
    /// drawn under the hands, so the fist covers their lower ends. The spread opens the fan from a
    /// single stack to 34 degrees on either side.
    /// </summary>
    static Pose FanMoney(Beat t) =>
        new()
        {
            Body = new(-10, 0),
            Tilt = -6 + t.Swing(1) * 3,
            Eyes = Eyes.Coins,
            Stare = t.Swing(3) * 0.5f,
            BrowLift = 1,
            Smile = 0.5f,
            Jaw = 0.6f,
            MouthWidth = 0.5f,
            HairTilt = 8 + t.Swing(3) * 8,
            Right = new(Grip.Fist, 74, 92, -8, t.Swing(3) * 12),
            Behind = pen => pen.CoinRain(t),
            Held = pen => pen.Banknotes(74, 88, t.Swing(3) * 12 + 4, 17 * t.Between(0.15f, 0.55f, Ease.OutBack)),
        };

    static Pose Applaud(Beat t)
    {
        // Reads the hop 0.05 seconds late, so the clap is shifted against the other moves. At 0
        // the hands are 12 from the middle and the bursts are at their largest, 44; at 1 the hands
        // are at 34 and the bursts down to 34, so the flash falls on the clap.
        var apart = new Beat(t.Seconds - 0.05f).Hop(5);
        var hand = new Arm(Grip.Flat, 12 + apart * 22, 86, -32, 18 + apart * 26);
        return new()
        {
            Head = new(0, -8),
            Tilt = t.Swing(1.2f) * 6,
            BrowLift = 0.8f,
            Eyes = t.Seconds > 0.6f ? Eyes.Happy : Eyes.Open,
            Smile = 0.5f,
            Jaw = 0.55f,
            MouthWidth = 0.4f,
            Blush = 0.4f,
            HairTilt = t.Swing(2.5f) * 6,
            Left = hand,
            Right = hand,
            Behind = pen => pen.Sparkles(t, 0, -10, 94),
            InFront = pen =>
            {
                pen.Burst(-14, 72, 44 - apart * 10, -72, Tone.Gold.Light);
                pen.Burst(14, 72, 44 - apart * 10, 72, Tone.Gold.Light);
            },
        };
    }

    /// <summary>
    /// The eyes dart to one side and then the other: Gaze.X goes from 0 to -1 at the first step,
    /// and the second step adds 2 to bring it to 1. The doubled factor has to make up for the first
    /// step, which stays at its end value.
    /// </summary>
    static Pose Wince(Beat t) =>
        new()
        {
            Head = new(0, 5),
            Shrug = 0.8f,
            Tilt = 6,
            Stare = 0.55f,
            Gaze = new(t.Between(0.9f, 1.05f) * 2 - t.Between(0.4f, 0.55f), 0),
            Frown = -0.9f,
            BrowLift = 0.7f,
            Smile = -0.6f,
            Jaw = 0.4f,
            MouthWidth = -0.5f,
            Blush = 1.2f,
            Left = new(Grip.Flat, 10, 52, -38, -22),
            InFront = pen => pen.Sweat(80, -50 + t.Between(0.3f, 1.5f) * 26, 1.7f * t.Pop(0.2f)),
        };

    static Pose HugTrophy(Beat t)
    {
        // One slow swing rocks the body, head, hair and trophy, as if she cradled it. The left
        // hand's x of -34 reaches over to the right side, so the hands are on either side of the
        // trophy's middle at 72.
        var rock = t.Swing(1.1f);
        return new()
        {
            Body = new(-18 + rock * 4, 0),
            Tilt = 12 + rock * 4,
            Eyes = Eyes.Happy,
            Frown = -0.3f,
            Smile = 0.6f,
            Jaw = 0.4f,
            MouthWidth = 0.3f,
            Blush = 1,
            HairTilt = rock * 10,
            Left = new(Grip.Flat, -34, 92, -76),
            Right = new(Grip.Flat, 96, 84, -10, -40),
            Held = pen => pen.Icon("trophy", 72, 56, 124, rock * 4 - 4),
            InFront = pen =>
            {
                // Odd and even hearts rise in two columns, at x 76 and 98. Over an age of 0 to 1 a
                // heart climbs by 90, and its last number goes from 0 to 40 and back to 0, so it
                // fades in and out by size. The hearts are on the stage and do not rock with the
                // body.
                foreach (var (index, age) in t.Stream(3, 1.2f))
                    pen.Heart(76 + index % 2 * 22, -14 - age * 90, MathF.Sin(age * MathF.PI) * 40);
            },
        };
    }

    static Pose Puzzle(Beat t) =>
        new()
        {
            Body = new(-8, 0),
            Tilt = -13 * t.Pop(0.05f) + t.Swing(1) * 2,
            Doubt = 1.2f,
            BrowLift = 0.3f,
            Stare = 0.3f,
            Gaze = new(0.5f, -0.2f),
            Smile = -1,
            Jaw = 0.3f,
            MouthWidth = -0.3f,
            Smirk = -0.7f,
            Right = new(Grip.Spread, 84, 72 + t.Swing(2) * 4, 20, 42),
            InFront = pen =>
            {
                // The larger mark comes first, at 0.15, and the smaller at 0.35. Their swings have
                // opposite signs, so they lean towards and away from each other.
                pen.QuestionMark(78, -58, 1.5f * t.Pop(0.15f), 12 + t.Swing(2) * 8);
                pen.QuestionMark(94, 4, 0.9f * t.Pop(0.35f), 24 - t.Swing(2) * 8);
            },
        };
}

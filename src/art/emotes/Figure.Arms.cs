/*
 * Draws the raised arms and hands of a figure. Poses give only the palm and the lean, and ElbowOf
 * works out the joint at which upper arm and forearm meet. ForRaisedArms mirrors the pen for the
 * left arm, so the other methods reckon with x outwards and need no left-hand case. Forearms, held
 * thing and hands are painted in that order, which lets the fingers close over what is held.
 */
namespace Veltrana.Art.Emotes;

sealed partial class Figure
{
    const float ForearmLength = 62,
        ShoulderLine = 81;
    const string Palm = "M-13-10H13Q16 4 11 13Q0 20-11 13Q-16 4-13-10Z";

    /// <summary>
    /// Upright, the elbow is 62 straight below the palm. At a lean of 30 degrees it is 31 further
    /// in and about 54 below, so a positive lean tips the hand outwards.
    /// </summary>
    static Vector2 ElbowOf(Arm arm)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(arm.Lean));
        return new Vector2(arm.X, arm.Y) + new Vector2(-sin, cos) * ForearmLength;
    }

    /// <summary>
    /// An arm that is null in the pose is skipped.
    /// </summary>
    void ForRaisedArms(Action<Arm, float> draw)
    {
        foreach (var (raised, side) in new[] { (pose.Right, 1f), (pose.Left, -1f) })
            if (raised is { } arm)
                using (pen.At(0, 0, side: side))
                    draw(arm, side);
    }

    void DrawForearmsAndHands()
    {
        ForRaisedArms((arm, _) => DrawForearm(arm));
        // The held thing rises with the pose: 170 too low at Strength 0, 85 at a half and in place
        // at 1.
        using (pen.At(0, (1 - pose.Strength) * 170))
            pose.Held?.Invoke(pen);
        ForRaisedArms(
            (arm, side) =>
            {
                using (pen.At(arm.X, arm.Y, arm.Lean + arm.Wrist, who.IsWoman ? 0.98f : 1.12f))
                    DrawHand(arm.Grip, gloved: side > 0);
            }
        );
    }

    void DrawUpperArm(Arm arm)
    {
        var (shoulder, elbow) = (new Vector2(who.Shoulder - 4, ShoulderLine - pose.Shrug * 10), ElbowOf(arm));
        // The sleeve covers the first 16 of the arm. Shirt colour is laid over 0.7 of that, and
        // the white left showing forms the cuff.
        var cuff = shoulder + Vector2.Normalize(elbow - shoulder) * 16;
        var sleeve = who.ArmWidth + 6;
        pen.Line(shoulder, elbow, Pen.Ink, who.ArmWidth + 2 * Pen.Edge);
        pen.Line(shoulder, elbow, who.Skin.Dark, who.ArmWidth);
        pen.Line(shoulder, cuff, Pen.Ink, sleeve + 2 * Pen.Edge);
        pen.Line(shoulder, cuff, Pen.White, sleeve);
        pen.Line(shoulder, Vector2.Lerp(shoulder, cuff, 0.7f), who.Shirt.Light, sleeve);
    }

    void DrawForearm(Arm arm)
    {
        // The light strip is shifted inwards and up, which leaves the darker skin showing along
        // the outer, lower edge.
        var (elbow, palm, lit) = (ElbowOf(arm), new Vector2(arm.X, arm.Y), new Vector2(-2));
        pen.Line(elbow, palm, Pen.Ink, who.ArmWidth + 2 * Pen.Edge);
        pen.Line(elbow, palm, who.Skin.Dark, who.ArmWidth);
        pen.Line(elbow + lit, palm + lit, who.Skin.Light, who.ArmWidth - 8);
    }

    void DrawHand(Grip grip, bool gloved)
    {
        const float Finger = 8.4f;
        var tone = gloved ? Tone.Cotton : who.Skin;
        var (stretched, curled) = FingersOf(grip);
        // Ink for the fingers and palm goes down first, so the hand gets one outline round it all.
        // The palm then covers the roots of the stretched fingers, and the curled ones are painted
        // last because they lie on it.
        foreach (var finger in stretched.Concat(curled))
            pen.Line(finger, width: Finger + 6);
        pen.Line(Palm, width: 6);
        foreach (var finger in stretched)
            pen.Tube(finger, tone.Light, Finger, 1.4f);
        pen.Shape(Palm, tone, 0);
        foreach (var finger in curled)
            pen.Tube(finger, tone.Light, Finger, 1.4f);
    }

    /// <summary>The fingers that grow out of the palm, and those that lie on it. The thumb is on the left.</summary>
    static (string[] Stretched, string[] Curled) FingersOf(Grip grip) =>
        grip switch
        {
            Grip.Spread => (["M10-6L19-23", "M4-8L8-30", "M-3-8L-3-32", "M-9-8L-14-28", "M-9 7L-23-3"], []),
            Grip.Flat => (["M10-6L11-23", "M4-8V-29", "M-3-8V-31", "M-9-8V-28", "M-9 7L-19-6"], []),
            Grip.Thumb => (["M-5-4Q-10-18-6-31"], ["M0 14H11", "M-1 7H14", "M-1-1H15", "M-1-9H14"]),
            Grip.Point => (["M-9-8V-35"], ["M11-11V-3", "M4-13V-3", "M-3-13V-3", "M-12 8L-4 2"]),
            Grip.Crossed => (["M-10-8L1-36", "M0-8L-12-36"], ["M12-10V-2", "M5-12V-2", "M-12 8L-1 2"]),
            Grip.Pinch => (["M-3-8Q-10-30-32-19", "M-8 8Q-22 8-32 0"], ["M12-11V-3", "M5-14V-3"]),
            _ => ([], ["M11-12V-3", "M4-14V-3", "M-3-15V-3", "M-10-14V-3", "M-13 7L-2 4"]),
        };
}

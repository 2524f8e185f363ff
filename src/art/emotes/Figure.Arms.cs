namespace Veltrana.Art.Emotes;

sealed partial class Figure
{
    const float ForearmLength = 62,
        ShoulderLine = 81;
    const string Palm = "M-13-10H13Q16 4 11 13Q0 20-11 13Q-16 4-13-10Z";

    void DrawArms()
    {
        (Arm? Arm, float Side)[] arms = [(pose.Right, 1), (pose.Left, -1)];
        foreach (var (raised, side) in arms)
            if (raised is { } arm)
                using (pen.At(0, 0, side: side))
                    DrawArm(arm);
        using (pen.At(0, (1 - pose.Strength) * 170))
            pose.Held?.Invoke(pen);
        foreach (var (raised, side) in arms)
            if (raised is { } arm)
                using (pen.At(side * arm.X, arm.Y, arm.Lean + arm.Wrist, who.IsWoman ? 0.98f : 1.12f, side))
                    DrawHand(arm.Grip, gloved: side > 0);
    }

    void DrawArm(Arm arm)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(arm.Lean));
        var shoulder = new Vector2(who.Shoulder, ShoulderLine - pose.Shrug * 10);
        var palm = new Vector2(arm.X, arm.Y);
        var elbow = palm + new Vector2(-sin, cos) * ForearmLength;
        var cuff = shoulder + Vector2.Normalize(elbow - shoulder) * 12;
        var (width, ink) = (who.ArmWidth, 2 * Pen.Edge);
        pen.Line(shoulder, elbow, Pen.Ink, width + ink);
        pen.Line(shoulder, elbow, who.Skin.Dark, width);
        pen.Line(shoulder, cuff, Pen.Ink, width + 7 + ink);
        pen.Line(shoulder, cuff, Pen.White, width + 7);
        pen.Line(shoulder, Vector2.Lerp(shoulder, cuff, 0.55f), who.Shirt.Light, width + 7);
        pen.Spot(shoulder.X - 9, shoulder.Y + 1, width * 0.66f, width * 0.72f, who.Shirt.Light);
        pen.Line(elbow, palm, Pen.Ink, width + ink);
        pen.Line(elbow, palm, who.Skin.Dark, width);
        pen.Line(elbow - new Vector2(2, 2), palm - new Vector2(2, 2), who.Skin.Light, width - 8);
    }

    void DrawHand(Grip grip, bool gloved)
    {
        const float Finger = 8.4f;
        var tone = gloved ? Tone.Cotton : who.Skin;
        var (stretched, curled) = FingersOf(grip);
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

namespace Veltrana.Game.Hud;

/// <summary>What a pull down the screen is worth. Lengths are units of a screen 1080 wide.</summary>
public static class Pull
{
    /// <summary>Less power than this is no stroke.</summary>
    public const float LeastStroke = 0.1f;
    public const float FullSwing = 400;

    /// <summary>From a full swing to the most overpower.</summary>
    public const float SwingOverdraw = 200;
    const float TutorialOverdraw = 100;
    const float FullPutt = 250,
        PuttOverdraw = 325;

    // Both are flat where they meet: only a power of exactly 1 is perfect, and a hand must be able to hold it.
    static readonly Curve powerCurveLow = Curve.Linear((0, 0), (0.9f, 0.9f), (0.97f, 1), (1, 1)),
        powerCurveHigh = Curve.Linear((0, 1), (0.18f, 1), (1, 1.5f));

    /// <summary>From 0 through 1, a full swing, to 1.5.</summary>
    public static float SwingPower(float length, bool isTutorial) =>
        length < FullSwing
            ? powerCurveLow.Evaluate(length / FullSwing)
            : powerCurveHigh.Evaluate((length - FullSwing) / (isTutorial ? TutorialOverdraw : SwingOverdraw));

    /// <param name="overpower">The per cent by which the putter can be overdrawn.</param>
    public static float PuttPower(float length, float overpower) =>
        Maths.Clamp(
            length < FullPutt ? length / FullPutt : 1 + (length - FullPutt) / PuttOverdraw,
            0,
            1 + overpower / 100
        );

    /// <summary>Degrees. A pull to the right sends the ball to the left.</summary>
    public static float PuttAngle(Vector2 drag) =>
        drag == Vector2.Zero ? 0 : -PlayerController.MostPuttAngle * MathF.Atan2(drag.X, MathF.Abs(drag.Y));
}

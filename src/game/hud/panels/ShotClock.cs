/*
 * Counts down a shot as a number inside a ring. Show is fed the time left and sets the number, the
 * ring's fill and a warning colour; Clear blanks both between uses. Face and ring are painted once
 * and shared by all clocks.
 */
using SkiaSharp;

namespace Veltrana.Game.Hud;

/// <summary>The seconds left for a shot, in a ring that empties.</summary>
public sealed partial class ShotClock : View
{
    const float Side = 152;

    public static readonly Color _colTimeYellow = new(1, 0.67f, 0.55f),
        _colTimeOrange = new(0.98f, 0.38f, 0.33f),
        _colTimeRed = new(0.9f, 0.14f, 0.14f);

    /// <summary>
    /// The ring is painted white so that Show can tint it.
    /// </summary>
    static readonly Sprite Face = Sprite.Painted(Side, Side, PaintFace, bleed: 24),
        Ring = Sprite.Painted(Side, Side, (canvas, _) => StrokeRing(canvas, Color.White));

    // The whole seconds on the face, which are written again only when they change.
    int? shown;

    public void Show(float secondsLeft, float limit)
    {
        // Rounds up, so 0 appears only when the time is out. With 3.2 seconds left it shows 4 in
        // orange, and at 3.0 it shows 3 in red.
        var left = (int)MathF.Ceiling(Maths.Clamp(secondsLeft, 0, limit));
        Color? warning = left switch
        {
            < 4 => _colTimeRed,
            < 6 => _colTimeOrange,
            <= 10 => _colTimeYellow,
            _ => null,
        };
        if (left != shown)
            (txtTimer.Text, shown) = ($"{left}", left);
        // The ring uses the unrounded time and so shrinks smoothly: 7.5 of 30 seconds fill 0.25.
        // The limit must be above zero.
        txtTimer.Color = warning ?? Color.White;
        (imgTimerMask.FillAmount, imgTimerMask.Color) = (secondsLeft / limit, warning ?? Palette.Gain.Top);
    }

    /// <summary>
    /// Forgetting the shown number makes the next Show write its text even if the number is the
    /// same.
    /// </summary>
    public void Clear() => (txtTimer.Text, imgTimerMask.FillAmount, shown) = ("", 0, null);

    static void PaintFace(SKCanvas canvas, SKSize size)
    {
        using var disc = Brush.Rounded(SKRect.Create(Side, Side).Inset(4), Side);
        canvas.Raise(disc);
        canvas.Fill(disc, Palette.Pine, Palette.Deep);
        StrokeRing(canvas, Palette.Well);
    }

    /// <summary>
    /// Draws both the dark track and the ring above it, so the two cover each other exactly.
    /// </summary>
    static void StrokeRing(SKCanvas canvas, Color color)
    {
        using var ring = Brush.Rounded(SKRect.Create(Side, Side).Inset(18), Side);
        canvas.Stroke(ring, color, 14);
    }
}

/*
 * Lets a finger drag a marker over a ball and turns its place into spin, sideways on X and top or
 * back on Y. SetRanges works out how far each direction opens for a club and ball. While the
 * pointer is down, OnUpdate clamps the finger to those ranges and reports the spin each frame;
 * lifting it reports the final one. The marker's position is the only store of the spin.
 */
using SkiaSharp;

namespace Veltrana.Game.Hud;

/// <summary>A large ball on which the player marks where the club is to strike it.</summary>
public sealed partial class SpinPad : DragArea
{
    /// <summary>From the middle to a spin of 1.</summary>
    public const float Reach = 191;

    const float BarWidth = 30;

    /// <summary>The club's and the ball's spin together that open a direction fully.</summary>
    const float FullSpin = 5;

    readonly Image ball = Ui.Image().Size(560).At(Anchor.Center);
    readonly Image horizontalRange = Range(),
        verticalRange = Range();
    readonly Image trHorizontalMarker = Dot(18),
        trVerticalMarker = Dot(18);
    readonly Image trRotationMarker = Ui.Painted(PaintMarker).Size(76).At(Anchor.Center);

    /// <summary>
    /// Shares from 0 to 1 of Reach, set by SetRanges. At 0 the marker cannot leave the middle in
    /// that direction.
    /// </summary>
    float sideSpin,
        topSpin,
        backSpin;
    bool CHECK_ROT;

    public Sprite? Ball
    {
        set => ball.Sprite = value;
    }

    /// <summary>
    /// Read back from the marker. The setter turns NaN into 0 but does not clamp, so only dragging
    /// is held to the ranges.
    /// </summary>
    public Vector2 Spin
    {
        get => trRotationMarker.AnchoredPosition / Reach;
        set
        {
            var place = new Vector2(float.IsNaN(value.X) ? 0 : value.X, float.IsNaN(value.Y) ? 0 : value.Y) * Reach;
            (trRotationMarker.AnchoredPosition, trHorizontalMarker.AnchoredX, trVerticalMarker.AnchoredY) = (
                place,
                place.X,
                place.Y
            );
        }
    }

    public void SetRanges(Club club, Ball ball)
    {
        // Club 2 and ball 1 make 3 / 5 = 0.6. A sum below 0 closes the direction, and one above 5
        // counts as 1.
        sideSpin = Maths.Clamp01((club.sideSpin + ball.sideSpin) / FullSpin);
        topSpin = Maths.Clamp01((club.topSpin + ball.topSpin) / FullSpin);
        backSpin = Maths.Clamp01((club.backSpin + ball.backSpin) / FullSpin);
        horizontalRange.Size(2 * sideSpin * Reach + BarWidth, BarWidth);
        // Top and back may differ, so the bar is shifted to keep its ends right. Top 0.8 and back
        // 0.4 give a height of 1.2 * 191 + 30 = 259.2 and a shift of 0.4 * 191 / 2 = 38.2 upwards.
        verticalRange.Size(BarWidth, (topSpin + backSpin) * Reach + BarWidth).AnchoredY =
            (topSpin - backSpin) * Reach / 2;
    }

    /// <summary>Forgets a finger that is still down, so that it cannot spin the next golfer's ball.</summary>
    public void LetGo() => CHECK_ROT = false;

    protected override void OnUpdate()
    {
        if (!CHECK_ROT)
            return;
        // Measured from the pad's centre in units of Reach, so a finger 95.5 to the right is a
        // spin of 0.5.
        var finger = (ScreenToLocal(InputManager.i.pos1) - LocalRect.Center) / Reach;
        Spin = Vector2.Clamp(finger, new(-sideSpin, -backSpin), new(sideSpin, topSpin));
        GameManager.I.ChangeBallSpin(Spin);
    }

    static Image Axis() => Ui.Rounded(Palette.Ink.WithAlpha(0.3f), BarWidth / 2).At(Anchor.Center);

    static Image Range() => Ui.Rounded(Palette.Gain.Base, BarWidth / 2).At(Anchor.Center);

    static Image Dot(float size) => Ui.Image(Sprites.Circle).Tint(Palette.Ink).Size(size).At(Anchor.Center);

    static Image Hint(string icon, Vector2 side) => Kit.Icon(icon, 76).At(side).Pivot(Anchor.Center);

    static void PaintMarker(SKCanvas canvas, SKSize size)
    {
        using var paint = new SKPaint { IsAntialias = true };
        // Discs are painted from largest to smallest, each leaving a ring of the one before.
        foreach (
            var (share, color) in new[]
            {
                (1f, Palette.Ink),
                (0.88f, Color.White),
                (0.7f, Palette.Danger.Base),
                (0.2f, Color.White),
            }
        )
        {
            paint.Color = color.ToSkia();
            canvas.DrawCircle(size.Width / 2, size.Height / 2, size.Width / 2 * share, paint);
        }
    }

    void OnRotationUp()
    {
        // After LetGo the lifted finger must not finish a spin.
        if (!CHECK_ROT)
            return;
        Log.State("Stop rotating");
        CHECK_ROT = false;
        X.i.usedSpin |= sideSpin + topSpin + backSpin > 0;
        GameManager.I.FinishBallSpin(Spin);
    }
}

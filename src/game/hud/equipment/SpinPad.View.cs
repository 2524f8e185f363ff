/*
 * Assembles the pad from the images that the other half of the class creates, and turns pointer
 * presses into the flag that OnUpdate polls.
 */
using SkiaSharp;

namespace Veltrana.Game.Hud;

partial class SpinPad
{
    public SpinPad()
    {
        // Adds one bar width so that the rounded ends are centred on a spin of 1: 2 * 191 + 30 =
        // 412.
        const float AxisLength = 2 * Reach + BarWidth;
        this.With(
                Kit.Glow(760, Palette.Mint.WithAlpha(0.3f)),
                ball,
                Axis().Size(AxisLength, BarWidth),
                Axis().Size(BarWidth, AxisLength),
                horizontalRange,
                verticalRange,
                trHorizontalMarker,
                trVerticalMarker,
                trRotationMarker,
                Hint("top-spin", Anchor.Top),
                Hint("back-spin", Anchor.Bottom),
                Hint("side-spin", Anchor.Right),
                Hint("side-spin", Anchor.Left).Mirrored()
            )
            .Size(540)
            .Named("SpinBall");
        PointerDown.Add(_ => CHECK_ROT = true);
        PointerUp.Add(_ => OnRotationUp());
    }
}

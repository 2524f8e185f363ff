/*
 * Layers the face, the coloured ring that empties and the number, which Show and Clear then drive.
 */
using SkiaSharp;

namespace Veltrana.Game.Hud;

public sealed partial class ShotClock
{
    Image imgTimerMask = null!;
    Label txtTimer = null!;

    protected override Widget BuildView() =>
        Ui.Image(
            Face,
            imgTimerMask = Ui.Image(Ring).Fill().Filled(FillMethod.Clockwise),
            txtTimer = Kit.Label(size: TextSize.Title).OneLine().Named("ShotClock")
        );
}

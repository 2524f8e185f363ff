/*
 * Lays out the splash's artwork, caption and progress bar, and keeps the last two for
 * SetProgressbarText and ShowShare to update.
 */
using System.Collections;

namespace Veltrana.Game.Menu;

public sealed partial class SplashController
{
    Label progressbarText = null!;
    ProgressBar progressbarImg = null!;

    protected override Widget BuildView() =>
        Ui.Layer(
            LoadingSplashController.Artwork(),
            LoadingSplashController.Status(
                progressbarText = Kit.Label(null, TextSize.Body),
                progressbarImg = Kit.Bar(Palette.Gain).Stretch()
            )
        );
}

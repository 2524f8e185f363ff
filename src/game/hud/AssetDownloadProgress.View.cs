/*
 * Builds a strip of icon, text and bar, hidden and anchored one StripHeight (100) below the bottom
 * of the screen. The class slides it up to 0 to show it and back to -100 to put it away, so layout
 * and slides must share that height.
 */
namespace Veltrana.Game.Hud;

public sealed partial class AssetDownloadProgress
{
    Widget objThis = null!;
    Label txtProgressInfo = null!;
    ProgressBar imgProgressBar = null!;

    protected override Widget BuildView() =>
        Ui.Layer(
            objThis = Ui.Solid(
                    Palette.Ink.WithAlpha(0.9f),
                    Ui.Row(
                        Space.Small,
                        Kit.Icon("download", 56),
                        txtProgressInfo = Kit.Caption(size: TextSize.Small).Align(Anchor.Left).Height(76).Flex(),
                        imgProgressBar = Kit.Bar(Palette.Gain).Width(330)
                    )
                )
                .Pad(Space.Margin, 0)
                .At(Anchor.Bottom, 0, -StripHeight)
                .FillX()
                .Height(StripHeight)
                .Hidden()
        );
}

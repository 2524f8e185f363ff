using static Veltrana.Game.Passes.PinRoadScreenManager;

namespace Veltrana.Game.Passes;

public sealed partial class PinRoadRowUIObject
{
    protected override Widget BuildView() =>
        Ui.Layer(
                Ui.Solid(Palette.Ink.WithAlpha(0.3f)).At(Anchor.Bottom).FillX().Height(3),
                Ui.Solid(Palette.Well)
                    .With(progressFill.Fill(6, 0), Ui.Column(4, progressbarImgs).At(Anchor.Center))
                    .At(Anchor.Center)
                    .Size(76, RowHeight),
                tierNumber == 0 ? Kit.Icon("pin", 120).At(Anchor.Top, 6, 72) : null,
                tierNumber == 0 ? Ui.Stack(Kit.Glow(460), VIPPassArt.Pass(250)).At(Anchor.Center, ColumnX) : null
            )
            .With(
                rewards.Select(
                    (reward, column) => reward.At(Anchor.Center, column == 0 ? -ColumnX : ColumnX, Space.Tiny)
                )
            )
            .With(verticalShinePS);
}

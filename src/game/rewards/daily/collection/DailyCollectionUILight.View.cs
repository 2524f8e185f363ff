/*
 * Sets the bulb's three images in a 36-unit rounded housing, both glows centred but the bottom one
 * offset by -30.
 */
namespace Veltrana.Game.Rewards;

public sealed partial class DailyCollectionUILight
{
    protected override Widget BuildView() =>
        Ui.Rounded(
                Palette.Ink,
                18,
                imgBottomMultiplyLight.At(Anchor.Center, 0, -30),
                imgTopMultiplyLight.At(Anchor.Center),
                imgBasicLight.Fill(5)
            )
            .Size(36);
}

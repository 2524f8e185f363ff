/*
 * Builds the pressable wind readout with four bonus rows below it, and the separate details card.
 * The rows start hidden until ShowBonuses has something to show.
 */
using SkiaSharp;

namespace Veltrana.Game.Hud;

public sealed partial class WindPanel
{
    Labelled objWindBonus = null!,
        objPowerBonus = null!,
        objDistBonus = null!,
        objAccBonus = null!;

    protected override Widget BuildView()
    {
        // The card is not added to the returned column. It is handed out through Details, which is
        // null until this method has run, and its labels are updated along with the readout.
        Details = Kit.Panel(
                Ui.Column(
                    Space.Small,
                    Detail("wind", LocalizationKeys.Wind, plainWindText = Kit.Label(size: TextSize.Large)),
                    Detail(
                        "ball",
                        LocalizationKeys.BonusWindResistance,
                        txtResistance = Kit.Label(size: TextSize.Large)
                    )
                )
            )
            .Width(620);
        // Readout also creates the arrow and speed label, so SetWind and TurnArrow need this tree
        // to be built.
        return Ui.Column(
                12,
                Kit.Pressable(
                        onClick,
                        Ui.Rounded(Palette.Ink, 30).Fill(-3).Faded(0.55f),
                        Ui.Rounded(Palette.Deep, 28).Fill().Faded(0.8f),
                        Readout()
                    )
                    .Size(PanelWidth, 244)
                    .Named("Wind"),
                objWindBonus = BonusRow("wind"),
                objPowerBonus = BonusRow("lightning"),
                objDistBonus = BonusRow("distance"),
                objAccBonus = BonusRow("accuracy")
            )
            .Width(PanelWidth);
    }
}

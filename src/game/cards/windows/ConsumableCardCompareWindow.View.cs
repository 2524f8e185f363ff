/*
 * Sets the two sides next to each other. Both get SetSelectButtons as their callback, so equipping
 * a card on either side redraws the pair.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Cards;

public sealed partial class ConsumableCardCompareWindow
{
    ConsumableCompareWindowCardUIObject leftCard = null!,
        rightCard = null!;

    protected override Widget BuildView() =>
        window = Kit.Window(
            LocalizationKeys.Cards,
            CloseWindow,
            Ui.Row(
                Space.Medium,
                (leftCard = new(SetSelectButtons)).Stretch(),
                (rightCard = new(SetSelectButtons)).Stretch()
            )
        );
}

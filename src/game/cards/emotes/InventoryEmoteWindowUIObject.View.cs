/*
 * Stacks the owned cards above those still to be collected. The Use button is pivoted on its
 * centre, the point that ShowUseButton places at a card's bottom edge.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Cards;

public sealed partial class InventoryEmoteWindowUIObject
{
    Widget toBeCollected = null!;

    protected override Widget BuildView() =>
        Ui.Column(
                Space.Medium,
                Kit.Section(headerKey, unlockedCardsHolder),
                toBeCollected = Kit.Section(Kit.Pennant(toBeCollectedKey, Palette.Common), lockedCardsHolder),
                useButton.Width(250).At(Anchor.Top).Pivot(Anchor.Center)
            )
            .Pad(bottom: kind == ItemClass.TEXT ? Space.Huge : 0);
}

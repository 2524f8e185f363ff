/*
 * Lays out one side of the ball or tee comparison. The spacer takes up the room under the bonus
 * rows, keeping the select panel at the bottom however many rows there are.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Cards;

public sealed partial class ConsumableCompareWindowCardUIObject
{
    UIButton buyMoreButton = null!;

    protected override Widget BuildView() =>
        CompareColumn.Of(
            Space.Small,
            nameText,
            face,
            buyMoreButton = Kit.SmallButton(ButtonTone.Confirm, LocalizationKeys.BuyMore, () =>
                    ConsumableCardPropertyWindow.I.ShowWindow(cardRef)
                )
                .Width(340)
                .Named("BuyMore"),
            bonusRowsHolder,
            Ui.Spacer(),
            select
        );
}

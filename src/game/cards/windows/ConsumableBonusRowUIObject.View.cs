/*
 * Builds one bonus row, with the name and amount above the description and the icon beside them.
 * The icon has no size here because Set chooses 90 or 96, and the row sets no fixed height of its
 * own.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Cards;

public sealed partial class ConsumableBonusRowUIObject
{
    Image bonusIconImg = null!;
    Label bonusText = null!,
        bonusDescrText = null!;

    protected override Widget BuildView() =>
        Kit.PaperWell(
                Ui.Row(
                    Space.Small,
                    bonusIconImg = Ui.Image(),
                    Ui.Column(
                            0,
                            bonusText = LeftAligned(Kit.Strong(null, TextSize.Label).OneLine()),
                            bonusDescrText = LeftAligned(Kit.Body(null, TextSize.Least))
                        )
                        .Flex()
                )
            )
            .Pad(Space.Small, Space.Tiny)
            .Stretch();
}

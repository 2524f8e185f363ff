/*
 * Stacks the select button and the ticked word in one place of fixed size. Set shows exactly one
 * of them, depending on whether the card is equipped, so the layout does not shift.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Cards;

public sealed partial class SelectPanel
{
    Widget selectedText = null!;

    protected override Widget BuildView() =>
        Ui.Stack(
                EquipBtn = Kit.SmallButton(ButtonTone.Secondary, LocalizationKeys.Select).Width(340).Named("Select"),
                selectedText = Ui.Row(
                        Space.Tiny,
                        Kit.Icon("tick", 52),
                        Kit.Heading(LocalizationKeys.Selected, TextSize.Large)
                    )
                    .At(Anchor.Center)
            )
            .Size(380, 88);
}

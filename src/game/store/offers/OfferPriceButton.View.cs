/*
 * Stacks a buy button and a hidden "purchased" chip in one place, so that Purchased can swap them
 * without moving the layout. The button gets its price text and click handler in OnWake.
 */
namespace Veltrana.Game.Store;

public sealed partial class OfferPriceButton
{
    UIButton purchaseBtn = null!;
    Widget purchasedTextGO = null!;

    protected override Widget BuildView() =>
        Ui.Stack(
                purchaseBtn = Kit.Button(ButtonTone.Confirm).Width(400).Named($"Buy {bundle.Id}"),
                purchasedTextGO = Kit.Chip(
                        Ui.Row(
                            Space.Small,
                            Kit.Icon("tick", 72),
                            Kit.Headline(LocalizationKeys.Purchased, TextSize.Heading).OneLine()
                        )
                    )
                    .Pad(Space.Large, Space.Small)
                    .Hidden()
            )
            .Height(124);
}

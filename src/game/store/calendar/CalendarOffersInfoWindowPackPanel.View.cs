/*
 * Builds one pack's panel in the info window: a headline above two columns of totals, with balls,
 * tees and cards in the first and bags, coins and gems in the second. The helpers that make the
 * lines also add them to Lines and lineRows, so those lists are empty until the view is built. The
 * columns start without a gap, and SetItemsPosition spreads them once the widest line is known.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Store;

public sealed partial class CalendarOffersInfoWindowPackPanel
{
    Widget itemsBg = null!;
    Row columns = null!;

    protected override Widget BuildView() =>
        Ui.Column(
            Space.Small,
            Kit.Headline(look.Pack(pack.id).containsText, TextSize.Large).Tint(look.Pack(pack.id).TextColor).OneLine(),
            itemsBg = look.Panel(
                columns = Ui.Row(
                        0,
                        Ui.Column(
                            Space.Tiny,
                            Consumables(ItemClass.ITEM_BALL, UIAssetsManager.I.GetBallIconSprite("ball_00")),
                            Consumables(ItemClass.ITEM_TEE, UIAssetsManager.I.GetTeeIconSprite("tee_00")),
                            Cards()
                        ),
                        Ui.Column(
                            Space.Tiny,
                            Bags(),
                            Money(VirtualCurrency.PC, LocalizationKeys.Coins),
                            Money(VirtualCurrency.GM, LocalizationKeys.Gems)
                        )
                    )
                    .Align(Anchor.Left)
                    .Stretch()
            )
        );
}

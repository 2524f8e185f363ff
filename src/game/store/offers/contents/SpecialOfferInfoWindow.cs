/*
 * Show turns a bundle's items into OfferGoods, refills the window's column with panels and opens
 * it. Coins and gems share one currency panel, while PanelOf picks a panel for each other item by
 * the type of its inventory card. Those panels build their layout with Panel and Counted, so a
 * change there reaches them together.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Store;

/// <summary>Lists what a bundle contains, a panel for each item.</summary>
public sealed partial class SpecialOfferInfoWindow : View
{
    const float TallestList = 1380;

    /// <summary>A dark panel with a card on the left, and a heading over the details on the right.</summary>
    public static Widget Panel(Widget card, string heading, Widget details) =>
        Kit.Stage(
                Ui.Row(
                    Space.Medium,
                    card,
                    Ui.Column(
                            Space.Tiny,
                            Kit.Headline(null, TextSize.Large, TextStyles.Mint)
                                .Says(heading)
                                .OneLine()
                                .Align(Anchor.Left),
                            details
                        )
                        .Flex()
                )
            )
            .Pad(Space.Medium);

    public static Widget Counted(Widget card, OfferGoods goods) =>
        Ui.Column(Space.Tiny, card, goods.Amount(TextSize.Heading)).Width(Space.CardWidth);

    public void Show(List<BundleItem> items, int tier, bool setItemOrders)
    {
        var contents = items.ConvertAll(OfferGoods.Of);
        // The tier goes only to this panel, which needs it to pick the currency pictures.
        var currencies = contents.FindAll(goods => goods.Currency is VirtualCurrency.PC or VirtualCurrency.GM);
        // OrderBy is stable, so without setItemOrders each key is 0 and the bundle's order stays.
        // With it, bags come first, then clubs, then the rest.
        var others = contents.OrderBy(goods =>
            !setItemOrders || goods.IsBag ? 0
            : goods.IsClub ? 1
            : 2
        );
        panelsHolder
            .ClearChildren()
            .With(currencies.Count > 0 ? new SpecialOfferInfoWindowCurrencyPanel(currencies, tier).Stretch() : null)
            .With(others.Select(goods => PanelOf(goods)?.Stretch()));
        window.Open();
        // Measured after the panels are in: 900 of content gives a list 900 high, 2000 gives 1380
        // and scrolls. The offset returns a reused list to its top.
        list.Height(Math.Min(TallestList, panelsHolder.Height)).Offset = 0;
    }

    /// <summary>
    /// Goods with neither a club or consumable card nor the LOOTBOX kind give null, and so get no
    /// panel.
    /// </summary>
    static Widget? PanelOf(OfferGoods goods) =>
        InventoryScreenManager.I.GetCard(goods.Item.ItemId) switch
        {
            ClubCardUIObject club => new SpecialOfferInfoWindowClubCardPanel(goods, club),
            ConsumableCardUIObject consumable => new SpecialOfferInfoWindowConsumablePanel(goods, consumable),
            _ => goods.Item.Kind == ItemClass.LOOTBOX ? new SpecialOfferInfoWindowGolfBagPanel(goods) : null,
        };
}

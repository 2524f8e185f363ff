using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Store;

/// <summary>The totals of a pack's days. Each line is named after the last item of its kind.</summary>
public sealed class CalendarOffersInfoWindowPackPanel(CalendarOfferPack pack, LoadedCalendarOfferAssets look) : View
{
    readonly OfferGoods[] days = [.. pack.items.Select(OfferGoods.Of)];

    public List<Label> Lines { get; } = [];

    protected override Widget BuildView() =>
        Ui.Column(
            Space.Small,
            Kit.Headline(look.Pack(pack.id).containsText, 42).Tint(look.Pack(pack.id).TextColor).OneLine(),
            look.Panel(
                Ui.Row(
                    Space.Small,
                    Ui.Column(
                            Space.Tiny,
                            Consumables(ItemClass.ITEM_BALL, UIAssetsManager.I.GetBallIconSprite("ball_00")),
                            Consumables(ItemClass.ITEM_TEE, UIAssetsManager.I.GetTeeIconSprite("tee_00")),
                            Cards()
                        )
                        .Flex(),
                    Ui.Column(
                            Space.Tiny,
                            Bags(),
                            Money(VirtualCurrency.PC, LocalizationKeys.Coins),
                            Money(VirtualCurrency.GM, LocalizationKeys.Gems)
                        )
                        .Flex()
                )
            )
        );

    (int Total, OfferGoods? Last) Sum(Func<OfferGoods, bool> isCounted) =>
        (days.Where(isCounted).Sum(goods => goods.Quantity), days.LastOrDefault(isCounted));

    Widget Consumables(ItemClass itemClass, Sprite? icon)
    {
        var (total, last) = Sum(goods => goods.Item.Kind == itemClass);
        return Line(icon, () =>
            $"{total}x {GameGlobals.GetItemClassWithRarityString(itemClass, last?.Rarity ?? CardRarity.common)}"
        );
    }

    Widget Cards()
    {
        var (total, last) = Sum(goods => goods.IsClub);
        var cards = new LootBoxContents.Cards(last?.Rarity ?? CardRarity.common, total);
        return Line(cards.Icon, () => $"{total}x {GameGlobals.GetCardRariryString(cards.Rarity)}");
    }

    Widget Bags()
    {
        var (total, last) = Sum(goods => goods.IsBag);
        var kind = last?.Item.BagKind ?? LootBox.standard;
        return Line(UIAssetsManager.I.GetLootBoxIcon(kind), () =>
            (total == 1 ? "" : $"{total}x ") + GameGlobals.GetGolfBagString(kind)
        );
    }

    Widget Money(VirtualCurrency currency, string key) =>
        Line(UIAssetsManager.I.GetCurrencyIcon(currency), () =>
            $"{Sum(goods => goods.Currency == currency).Total.FormatNumber()} {LocalizationManager.GetString(key)}"
        );

    Widget Line(Sprite? icon, Func<string> text)
    {
        Lines.Add(Kit.Label().Composed(text).Align(Anchor.Left).Height(76).Flex());
        return Ui.Row(Space.Small, Ui.Image(icon).Size(72), Lines[^1]);
    }
}

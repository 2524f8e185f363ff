using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Store;

/// <summary>The totals of a pack's days. Each line is named after the last item of its kind.</summary>
public sealed partial class CalendarOffersInfoWindowPackPanel(CalendarOfferPack pack, LoadedCalendarOfferAssets look)
    : View
{
    const float IconSize = 72;

    readonly OfferGoods[] days = [.. pack.items.Select(OfferGoods.Of)];
    readonly List<Widget> lineRows = [];

    public List<Label> Lines { get; } = [];

    /// <summary>The gap at each side of two columns of the given width, and between them, in a panel of the given width.</summary>
    public static float EqualGap(float panelWidth, float columnWidth) => (panelWidth - 2 * columnWidth) / 3;

    /// <summary>The widest of its lines, icon and text at their current size.</summary>
    public float WidestLine() =>
        Lines.Select(line => IconSize + Space.Small + line.PreferredSize.X).DefaultIfEmpty().Max();

    /// <summary>Two columns of the given width with equal gaps left, between and right.</summary>
    public void SetItemsPosition(float columnWidth)
    {
        var room = itemsBg.Width - itemsBg.Padding.Total.X;
        columnWidth = Math.Min(columnWidth, room / 2);
        var gap = EqualGap(room, columnWidth);
        foreach (var row in lineRows)
            row.Width(columnWidth);
        (columns.Spacing, columns.Padding) = (gap, new Insets(Left: gap));
    }

    (int Total, OfferGoods? Last) Sum(Func<OfferGoods, bool> isCounted) =>
        (days.Where(isCounted).Sum(goods => goods.Quantity), days.LastOrDefault(isCounted));

    Widget Consumables(ItemClass itemClass, Sprite? icon)
    {
        var (total, last) = Sum(goods => goods.Item.Kind == itemClass);
        return Line(icon, () =>
            $"{total}x {GameGlobals.GetItemClassWithRarityString(itemClass, last?.Rarity ?? CardRarity.common).Lowered()}"
        );
    }

    Widget Cards()
    {
        var (total, last) = Sum(goods => goods.IsClub);
        var cards = new LootBoxContents.Cards(last?.Rarity ?? CardRarity.common, total);
        return Line(cards.Icon, () => $"{total}x {GameGlobals.GetCardRariryString(cards.Rarity).Lowered()}");
    }

    Widget Bags()
    {
        var (total, last) = Sum(goods => goods.IsBag);
        var kind = last?.Item.BagKind ?? LootBox.standard;
        // A bag is counted from two on; one, or none, is only named.
        return Line(UIAssetsManager.I.GetLootBoxIcon(kind), () =>
            (total < 2 ? "" : $"{total}x ") + GameGlobals.GetGolfBagString(kind).Lowered()
        );
    }

    Widget Money(VirtualCurrency currency, string key) =>
        Line(UIAssetsManager.I.GetCurrencyIcon(currency), () =>
            $"{Sum(goods => goods.Currency == currency).Total.FormatNumber()} {LocalizationManager.GetString(key).Lowered()}"
        );

    Widget Line(Sprite? icon, Func<string> text)
    {
        Lines.Add(Kit.Label().Composed(text).Align(Anchor.Left).Height(76).Flex());
        lineRows.Add(Ui.Row(Space.Small, Ui.Image(icon).Size(IconSize), Lines[^1]));
        return lineRows[^1];
    }
}

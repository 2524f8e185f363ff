/*
 * Makes the lines of a bag's panel: Line draws one row of icon, name and figure, and Guarantee
 * words the promised cards as such a row.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Store;

/// <summary>A bundle's golf bags, and what each of them holds.</summary>
public sealed partial class SpecialOfferInfoWindowGolfBagPanel(OfferGoods goods) : View
{
    static Widget Line(Sprite icon, string name, string figure) =>
        Kit.PaperWell(
                Ui.Row(
                    Space.Small,
                    Ui.Image(icon).Size(52),
                    Kit.Strong(null, TextSize.Caption).Says(name).OneLine().Align(Anchor.Left).Flex(),
                    Kit.Strong().Says(figure).OneLine()
                )
            )
            .Pad(Space.Small, Space.Tiny)
            .Stretch();

    /// <summary>
    /// Only the first count and rarity are read; a null or empty list gives no line. Of 5 cards, a
    /// count of 1 gives none, 3 gives "at least" and 5 gives plain "contains". A bag of one card
    /// still gets its line, as 1 equals maxCards.
    /// </summary>
    Widget? Guarantee()
    {
        var bag = Json.Read<LootboxCustomData>(goods.Item.CustomData);
        if (bag is not { garanted: [var count, ..], rarity: [var rarity, ..] } || (count < 2 && count != bag.maxCards))
            return null;
        var cards = new LootBoxContents.Cards((CardRarity)rarity, count);
        var key = count == bag.maxCards ? LocalizationKeys.Contains : LocalizationKeys.ContainsAtLeast;
        return Line(
            cards.Icon,
            LocalizationManager.GetString(key).Capitalize() + ":",
            $"x{count} {cards.RarityName.Lowered()}"
        );
    }
}

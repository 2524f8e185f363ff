/*
 * Shows a reward as a shrunken club card. A known club gets its own picture, rarity and brand,
 * while a random one gets a question mark and a rarity read from its id.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Tournaments;

partial class TrophyRoadRewardCardUIObject
{
    public TrophyRoadRewardCardUIObject(TrophyRoadItem item)
    {
        var card = Kit.Card(bar: false);
        // An id for which GetCard returns null is drawn like a random one. An id containing "epic"
        // gives an epic card, and one that names no rarity gives a legendary.
        if (!item.isRandom && InventoryScreenManager.I.GetCard(item.id) is { } club)
        {
            card.Rarity = club.cardRarity;
            card.SetPicture(UIAssetsManager.I.GetCardItemIcon(item.id, club.itemClass));
            card.BrandMark.Sprite = UIAssetsManager.I.GetBrandLogo(club.brand, isBlack: true);
        }
        else
        {
            card.Rarity = RarityNamedIn(item.id);
            card.Add(Kit.Headline(size: TextSize.Giant).Says("?").At(Anchor.Center, 0, Space.Medium));
        }
        card.Add(Kit.Headline(size: TextSize.Headline).Says($"x{item.quantity}").At(Anchor.Bottom, 0, Space.Medium));
        // The widget takes the scaled size, so neighbours are laid out around the card as it is
        // seen.
        this.With(card.At(Anchor.Center).Scaled(Scale)).Size(Space.CardWidth * Scale, Space.CardHeight * Scale);
    }
}

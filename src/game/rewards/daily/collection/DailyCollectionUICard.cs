/*
 * Fills one card from an offered reward, using DailyReward for the picture and the amount. Rarity
 * comes from the bag's kind or from the item's tags, and only plain items, neither currency nor
 * bag, get a brand logo.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Rewards;

/// <summary>One reward of the daily collection.</summary>
public sealed partial class DailyCollectionUICard : View
{
    readonly Image imgItemIcon = Ui.Image().Size(170),
        imgBrandLogo = Ui.Image();
    readonly Label tmpAmountText = Kit.Label(size: TextSize.Large);

    public void Set(DailyCollectionReward offered)
    {
        var reward = DailyReward.Of(offered.itemId, offered.quantity);
        var rarity = reward.IsBag ? GetLootBoxRarity(reward.Item.BagKind) : Tag<CardRarity>(ITEMCARD_RARITY_TAG_IDX);
        imgBg.Sprite = UIAssetsManager.I.GetRoundedCardBgSprite(rarity, reward.IsCurrency) ?? Skin.Tile(rarity);
        imgItemIcon.Sprite = reward.Picture;
        reward.ShowAmount(tmpAmountText, grouped: true);
        // Hidden first, so a card that is set again does not keep the logo of its previous reward.
        imgBrandLogo.Visible = false;
        if (!reward.IsCurrency && !reward.IsBag)
            SetBrandLogo(Tag<Brand>(ITEMCARD_BRAND_TAG_IDX));

        // A missing tag becomes an empty string, so an item with too few tags gets the parser's
        // default instead of an exception.
        T Tag<T>(int index)
            where T : struct, Enum => EnumNames.ParseOrDefault<T>(reward.Item.Tags.ElementAtOrDefault(index) ?? "");
    }

    public void SetBrandLogo(Brand brand)
    {
        // Logos differ in shape, so each listed brand has its own box; other brands keep the
        // current size.
        imgBrandLogo.Size = brand switch
        {
            Brand.classic => new(80, 50),
            Brand.shuttle => new(125, 40),
            Brand.phoenix or Brand.triumph => new(135, 40),
            Brand.majestic or Brand.flamingo => new(90, 50),
            Brand.chocolate => new(130, 50),
            Brand.zorro => new(135, 50),
            _ => imgBrandLogo.Size,
        };
        (imgBrandLogo.Sprite, imgBrandLogo.Visible) = (UIAssetsManager.I.GetBrandLogo(brand, isBlack: false), true);
    }
}

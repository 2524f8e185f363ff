/*
 * Turns game values such as rarities, brands and amounts into sprites held by
 * UIAssetsScriptableObject. Ids go through its dictionaries, while enum values and amounts become
 * positions in its arrays, so the order of those arrays and of the enums must agree. Lookups with
 * ElementAtOrDefault answer null for a position out of range, including the -1 that Array.IndexOf
 * gives for a missing value. Those with a plain indexer rely on the arrays having their full
 * length.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Menu;

/// <summary>Finds the sprite of an item, a rarity, a brand, an amount, a bag or a medal; null when there is none.</summary>
public sealed class UIAssetsManager
{
    /// <summary>
    /// The number of each value is its position in the button sprites, so the order has to match
    /// Tones in UIAssetsScriptableObject: Gray is Disabled, Green is Confirm, and so on.
    /// </summary>
    public enum ButtonSprite
    {
        Gray,
        Green,
        Blue,
        Red,
        Yellow,
    }

    const int MediumPack = 45;
    const int LargePack = 150;
    const int MedalsPerTier = 4;
    /// <summary>
    /// Where the maxed sprites begin in the progress bar and arrow arrays, after the plain sprite
    /// and the upgradable one.
    /// </summary>
    const int FirstMaxed = 2;

    /// <summary>
    /// Least amounts for each larger pile, in rising order. Five limits separate six sprites, so
    /// adding a limit calls for another sprite.
    /// </summary>
    static readonly int[] CoinPiles = [8_000, 22_500, 65_000, 150_000, 300_000];
    static readonly int[] GemPiles = [500, 1_200, 2_500, 7_000, 14_000];
    /// <summary>
    /// Has to keep the order of consumableBonusSprites, where power comes first as the lightning
    /// icon.
    /// </summary>
    static readonly ConsumableBonusTag[] Bonuses =
    [
        ConsumableBonusTag.power,
        ConsumableBonusTag.backSpin,
        ConsumableBonusTag.topSpin,
        ConsumableBonusTag.sideSpin,
        ConsumableBonusTag.distance,
        ConsumableBonusTag.accuracy,
        ConsumableBonusTag.wind,
    ];

    public readonly UIAssetsScriptableObject data = new();

    /// <summary>
    /// The id dictionaries are empty until Init has run, so it is called before anyone can reach
    /// the instance.
    /// </summary>
    UIAssetsManager() => data.Init();

    public static UIAssetsManager I => field ??= new();

    public Sprite? GetItemIcon(CatalogItem item)
    {
        var itemClass = EnumNames.ParseOrDefault<ItemClass>(item.ItemClass);
        if (itemClass != ItemClass.LOOTBOX)
            return GetCardItemIcon(item.ItemId, itemClass);
        // A tag list that is too short yields an empty string for the parser instead of an
        // exception.
        return GetLootBoxIcon(
            EnumNames.ParseOrDefault<LootBox>(item.Tags.ElementAtOrDefault(LOOT_BOX_TYPE_TAG_IDX) ?? ""),
            shadow: true
        );
    }

    /// <summary>
    /// Clubs are recognised by their range in the enum, so any class placed between driver and
    /// putter would be treated as a club.
    /// </summary>
    public Sprite? GetCardItemIcon(string itemId, ItemClass itemClass) =>
        itemClass switch
        {
            >= ItemClass.ITEM_DRIVER and <= ItemClass.ITEM_PUTTER => GetClubIconSprite(itemId),
            ItemClass.ITEM_BALL => GetBallIconSprite(itemId),
            ItemClass.ITEM_TEE => GetTeeIconSprite(itemId),
            _ => null,
        };

    public Sprite? GetClubIconSprite(string itemId) => data.GetClubIconSprite(itemId);

    public Sprite? GetBallIconSprite(string itemId) => data.GetBallIconSprite(itemId);

    public Sprite? GetTeeIconSprite(string itemId) => data.GetTeeIconSprite(itemId);

    public Sprite GetGoldenBallSprite() => data.goldenBall;

    public Sprite? GetConsumablePackIcon(string itemID, ItemClass itemClass) =>
        itemClass switch
        {
            ItemClass.ITEM_BALL => data.GetBallPackIconSprite(itemID),
            ItemClass.ITEM_TEE => data.GetTeePackIconSprite(itemID),
            _ => null,
        };

    /// <summary>
    /// Builds the id that pack sprites are filed under: ball_x in size medium becomes
    /// ball_x_medium_pack.
    /// </summary>
    public Sprite? GetConsumablePackIcon(string itemID, ItemClass itemClass, ConsumableSize size) =>
        GetConsumablePackIcon($"{itemID}_{size}_pack", itemClass);

    /// <summary>
    /// The limits are inclusive: 44 is small, 45 to 149 medium, and 150 or more large. Zero and
    /// negative amounts also count as small.
    /// </summary>
    public Sprite? GetConsumablePackIcon(string itemID, int quantity, ItemClass itemClass) =>
        GetConsumablePackIcon(
            itemID,
            itemClass,
            quantity switch
            {
                >= LargePack => ConsumableSize.large,
                >= MediumPack => ConsumableSize.medium,
                _ => ConsumableSize.small,
            }
        );

    /// <summary>
    /// The bag arrays begin at standard, so values are counted from there and anything lower gives
    /// null.
    /// </summary>
    public Sprite? GetLootBoxIcon(LootBox lootBox, bool shadow = true) =>
        (shadow ? data.bagIcons : data.shadowlessBagIcons).ElementAtOrDefault(lootBox - LootBox.standard);

    /// <summary>
    /// The array starts at rare, so a lower rarity gives a negative position and therefore null.
    /// </summary>
    public Sprite? GetSmallCardIcon(CardRarity rarity) =>
        data.smallCardIcons.ElementAtOrDefault(rarity - CardRarity.rare);

    public Sprite GetRewardClaimedIcon() => data.rewardStatesIcons[0];

    public Sprite GetRewardLockedIcon() => data.rewardStatesIcons[1];

    public Sprite? GetConsumableBonusIcon(ConsumableBonusTag bonus) =>
        data.consumableBonusSprites.ElementAtOrDefault(Array.IndexOf(Bonuses, bonus));

    public Sprite? GetBrandLogo(Brand brand, bool isBlack) =>
        OfBrand(isBlack ? data.brandBlackLogoSprites : data.brandWhiteLogoSprites, brand);

    public Sprite? GetSimpleBrandLogo(Brand brand) => OfBrand(data.brandWhiteSimpleLogoSprites, brand);

    /// <summary>
    /// The array holds coin and then gem, so GM has to follow directly after PC in the enum.
    /// </summary>
    public Sprite? GetCurrencyIcon(VirtualCurrency currency) =>
        data.currencyIcons.ElementAtOrDefault(currency - VirtualCurrency.PC);

    public Sprite? GetSmallCurrencyPack(VirtualCurrency currency) =>
        data.smallCurrencyPacks.ElementAtOrDefault(currency - VirtualCurrency.PC);

    /// <summary>
    /// The number of limits reached is the position of the pile. For 22,500 coins two limits are
    /// met, which gives sprite 2; below 8,000 it is 0, and from 300,000 it is 5, the last.
    /// </summary>
    public Sprite? GetCurrencySprite(VirtualCurrency currency, int quantity) =>
        currency switch
        {
            VirtualCurrency.PC => data.coinSprites[CoinPiles.Count(least => quantity >= least)],
            VirtualCurrency.GM => data.gemSprites[GemPiles.Count(least => quantity >= least)],
            _ => null,
        };

    public Sprite? GetButtonSprite(ButtonSprite colour, bool small = false) =>
        (small ? data.smallButtonSprites : data.bigButtonSprites).ElementAtOrDefault((int)colour);

    public Sprite GetProgressBarSprite(bool isUpgradable) => data.progressbarSprites[isUpgradable ? 1 : 0];

    public Sprite? GetMaxedProgressBarSprite(CardRarity rarity) => Maxed(data.progressbarSprites, rarity);

    public Sprite GetCardArrowSprite(bool isSmall, bool isUpdatable) => Arrows(isSmall)[isUpdatable ? 1 : 0];

    public Sprite? GetMaxedCardArrowSprite(CardRarity rarity, bool isSmall) => Maxed(Arrows(isSmall), rarity);

    /// <summary>
    /// A rarity outside rare to special falls back to the first card, which is the common one.
    /// </summary>
    public Sprite? GetCardBgSprite(CardRarity rarity, bool isSmall) =>
        (isSmall ? data.smallCardBgSprites : data.bigCardBgSprites).ElementAtOrDefault(
            rarity is >= CardRarity.rare and <= CardRarity.special ? (int)rarity : 0
        );

    public Sprite? GetStoreCardBgSprite(CardRarity rarity) => data.storeCardBgSprites.ElementAtOrDefault((int)rarity);

    public Sprite? GetBagStoreCardBgSprite(LootBox lootBox) =>
        GetStoreCardBgSprite(GameGlobals.GetLootBoxRarity(lootBox));

    public Sprite? GetStoreConfirmWindowCardBgSprite(CardRarity rarity, bool isVirtualCurrency) =>
        CurrencyOr(data.storeConfirmWindowCardBgSprites, isVirtualCurrency, (int)rarity);

    /// <summary>
    /// Unlike the confirm window's array, this one has no common entry, so positions are counted
    /// from rare.
    /// </summary>
    public Sprite? GetRoundedCardBgSprite(CardRarity rarity, bool isVirtualCurrency) =>
        CurrencyOr(data.roundedCardBgSprites, isVirtualCurrency, rarity - CardRarity.rare);

    public Sprite GetCurrencyStoreCardBgSprite() => data.storeCurrencyCardBgSprite;

    public Sprite GetCurrencyCardSmallBgSprite() => data.storeSmallCurrencyCardBgSprite;

    public Sprite? GetMedalSprite(int medalId) => data.GetMedalSprite(medalId);

    /// <summary>
    /// The thousands give the tier and the remainder the medal within it. 2003 has remainder 3 and
    /// takes the second sprite, while 2004 gives null because only remainders 0 to 3 are accepted.
    /// Ids below 1000 give position -1 and so null.
    /// </summary>
    public Sprite? GetEmptyMedalSprite(int medalId) =>
        medalId % 1000 < MedalsPerTier ? data.emptyMedals.ElementAtOrDefault(medalId / 1000 - 1) : null;

    Sprite[] Arrows(bool isSmall) => isSmall ? data.smallArrowSprites : data.bigArrowSprites;

    static Sprite? OfBrand(Sprite[] logos, Brand brand) =>
        logos.ElementAtOrDefault(Array.IndexOf(UIAssetsScriptableObject.Brands, brand));

    /// <summary>
    /// Cuts off the two ordinary sprites first, so a rarity's number counts from the first maxed
    /// one.
    /// </summary>
    static Sprite? Maxed(Sprite[] sprites, CardRarity rarity) => sprites[FirstMaxed..].ElementAtOrDefault((int)rarity);

    /// <summary>
    /// The last sprite is the one for currency. Leaving it out of the rarity lookup makes a rarity
    /// that is too high give null rather than the currency tile.
    /// </summary>
    static Sprite? CurrencyOr(Sprite[] sprites, bool isCurrency, int index) =>
        isCurrency ? sprites[^1] : sprites[..^1].ElementAtOrDefault(index);
}

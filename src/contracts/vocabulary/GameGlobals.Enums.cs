namespace Veltrana.Contracts;

// Member names are the backend's texts and the numbers travel between devices: neither may change.
public static partial class GameGlobals
{
    /// <summary>The class of a catalog item; those starting with C_ are clothing.</summary>
    public enum ItemClass
    {
        NULL = -1,
        ITEM_DRIVER,
        ITEM_WOOD,
        ITEM_IRONSET,
        ITEM_WEDGE,
        ITEM_SANDWEDGE,
        ITEM_PUTTER,
        ITEM_BALL,
        ITEM_TEE,
        C_CAP,
        C_SHIRT,
        C_GLOVES,
        C_PANTS,
        C_SHOES,
        C_SKINTONE,
        C_HAIRSTYLE,
        C_MASK,
        C_SUNGLASSES,
        C_EARMUFF,
        C_MISC,
        C_OUTFIT,
        EMOTE,
        TEXT,
        LOOTBOX,
        BUNDLE,
        VIRTUAL_CURRENCY,
        IAP,
        LOOT_BOX_ITEM,
        DROP_TABLE_ITEM,
        BOX_KEY,
        SPECIAL_OFFER,
    }

    /// <summary>How rare a card is.</summary>
    public enum CardRarity
    {
        NULL = -1,
        common,
        rare,
        epic,
        legendary,
        special,
    }

    /// <summary>The makers of clubs, balls and clothes.</summary>
    public enum Brand
    {
        NULL,
        classic,
        shuttle,
        phoenix,
        triumph,
        majestic,
        flamingo,
        chocolate,
        zorro,
    }

    /// <summary>The kinds of golf bag.</summary>
    public enum LootBox
    {
        NULL,
        standard,
        advanced,
        professional,
        dailyPins,
        dailyRare,
        dailyEpic,
        epic,
        legendary,
    }

    /// <summary>Coins (PC), gems (GM), real money (RM) and task points (TP).</summary>
    public enum VirtualCurrency
    {
        NULL,
        PC,
        GM,
        RM,
        TP,
    }

    /// <summary>A player statistic; indexes <see cref="STATISTICS"/>.</summary>
    public enum Statistic
    {
        Albatrosses,
        Birdies,
        Eagles,
        GamesPlayed,
        GamesWon,
        WinPercentage,
        GoldPrizeGlobal,
        GoldPrizeWeekly,
        HighestTrophies,
        HolesInOne,
        LongestDrive,
        MaxTour,
        TournamentsPlayed,
        TournamentsWon,
        Trophies,
        WeeklyWins,
        WinStreak,
    }

    /// <summary>A figure on a club card.</summary>
    public enum ClubCardProperty
    {
        NULL,
        distance,
        accuracy,
        topSpin,
        backSpin,
        sideSpin,
        aimingSpeed,
        overpower,
    }

    /// <summary>A bonus of a ball or a tee.</summary>
    public enum ConsumableBonusTag
    {
        sideSpin,
        backSpin,
        topSpin,
        power,
        wind,
        distance,
        accuracy,
    }

    /// <summary>The keys of an owned card's custom data.</summary>
    public enum ClubCardInstanceCustomDataTags
    {
        LEVEL,
        COUNT,
    }

    /// <summary>The size of a ball or tee pack.</summary>
    public enum ConsumableSize
    {
        small,
        medium,
        large,
    }

    /// <summary>Which of the two golfer models.</summary>
    public enum Sex
    {
        male,
        female,
        NULL,
    }

    /// <summary>The groups of clothing.</summary>
    public enum CustomItemCategory
    {
        Skintone,
        Cap,
        Shirt,
        Gloves,
        Pants,
        Shoes,
    }
}

/*
 * Holds the fixed texts and positions by which catalog items and statistics are looked up, and
 * completes the partial class whose enums stand beside it. Two lookups build on those enums: one
 * indexes STATISTICS, the other maps a bag to a card rarity.
 */
namespace Veltrana.Contracts;

/// <summary>The ids, tag positions and statistic names that the game and its backend share.</summary>
public static partial class GameGlobals
{
    public const string BASIC_BALL_ID = "ball_00";
    public const string BASIC_TEE_ID = "tee_00";
    public const string VIP_PASS_PRODUCT_ID = "vip_pass";
    /// <summary>
    /// Unlike the constants around it, this can be assigned while the program runs.
    /// </summary>
    public static string PF_CATALOG_VERSION = "ver_1";
    public const string NOT_EQUIPPED = "NOT_EQUIPPED";

    // Where each fact stands in a catalog item's list of tags.
    public const int ITEMCARD_RARITY_TAG_IDX = 0;
    public const int ITEMCARD_BRAND_TAG_IDX = 1;
    public const int LOOT_BOX_TYPE_TAG_IDX = 0;
    public const int LOOT_BOX_TOUR_TAG_IDX = 1;
    public const int RANDOM_ITEM_RARITY_TAG_IDX = 0;
    public const int EMOTE_SEX_TAG_IDX = 0;
    /// <summary>
    /// Positions depend on the kind of item: rarity is tag 3 here, but tag 2 on an outfit bundle
    /// and tag 0 on a card.
    /// </summary>
    public const int CUSTOM_ITEM_SEX_IDX = 0;
    public const int CUSTOM_ITEM_TYPE_IDX = 1;
    public const int CUSTOM_ITEM_BRAND_IDX = 2;
    public const int CUSTOM_ITEM_RARITY_IDX = 3;
    public const int OUTFIT_BUNDLE_SEX_IDX = 0;
    public const int OUTFIT_BUNDLE_BRAND_IDX = 1;
    public const int OUTFIT_BUNDLE_RARITY_IDX = 2;

    /// <summary>
    /// Must keep the order of Statistic, since the member's number is the index: WinPercentage is 5
    /// and gives win_lose_ratio.
    /// </summary>
    public static readonly string[] STATISTICS =
    [
        "albatrosses",
        "birdies",
        "eagles",
        "games_played",
        "games_won",
        "win_lose_ratio",
        "gold_prize_global",
        "gold_prize_weekly",
        "highest_trophies",
        "holes_in_one",
        "longest_drive",
        "max_tour",
        "tournaments_played",
        "tournaments_won",
        "trophies",
        "weekly_wins",
        "win_streak",
    ];

    /// <summary>
    /// A number outside the enum throws, as nothing checks the index.
    /// </summary>
    public static string GetStatisticName(Statistic statistic) => STATISTICS[(int)statistic];

    /// <summary>
    /// NULL and undefined bags give CardRarity.NULL, so a new bag needs its own case.
    /// </summary>
    public static CardRarity GetLootBoxRarity(LootBox bag) =>
        bag switch
        {
            LootBox.standard or LootBox.advanced or LootBox.dailyPins => CardRarity.common,
            LootBox.professional or LootBox.dailyRare => CardRarity.rare,
            LootBox.dailyEpic or LootBox.epic => CardRarity.epic,
            LootBox.legendary => CardRarity.legendary,
            _ => CardRarity.NULL,
        };
}

/*
 * Keeps the game's configuration in static fields and answers lookups over it: catalogue items,
 * levels, winds, tours, bag prices, memberships and calendar offers. The lookups read what is in
 * memory and send nothing, so their answers are only as complete as what has been loaded. The
 * rules for tours and bags sit in TrophyRoadRules and BagRules, which are handed the loaded
 * tables. GetStatsAndMedals and BuyConsumableBundle differ: they run a server script and answer
 * through callbacks. Clear empties the fields, after which the configuration must be loaded again
 * before code uses the ones declared as not nullable.
 */
using static Veltrana.Contracts.GameGlobals;
using static Veltrana.Game.Backend.ScriptCall;

namespace Veltrana.Game.Backend;

/// <summary>The game's configuration as the backend serves it. What is not nullable is there once the menu has loaded.</summary>
public static partial class PlayFabGameData
{
    public static List<CatalogItem> catalogItems = [];
    public static List<CatalogItem> lootBoxesInCatalog = [];
    public static List<TrophyRoadData> trophyRoadData = null!;
    public static List<WeeklyLeaderboardReward>? weeklyLeaderboardRewards;
    public static LootboxGameData lootboxGameData = null!;
    public static CustomItemStore? customItemStore;
    public static GameData gameData = null!;
    public static LevelPlayFabData levelData = null!;
    public static LevelRotationPlayFabData levelRotationData = null!;
    public static MembershipGameData[]? memberships;
    public static Tournament? tournamentData;
    public static PinRoadClientData pinRoad = null!;
    public static Season season = null!;
    public static CalendarOffer[]? calendarOffers;

    /// <summary>Forgets what is in memory. The files stay.</summary>
    public static void Clear()
    {
        (catalogItems, lootBoxesInCatalog) = ([], []);
        (trophyRoadData, lootboxGameData, gameData, levelData, levelRotationData) = (null!, null!, null!, null!, null!);
        (pinRoad, season) = (null!, null!);
        (weeklyLeaderboardRewards, customItemStore, memberships, tournamentData, calendarOffers) = (
            null,
            null,
            null,
            null,
            null
        );
    }

    /// <summary>
    /// Scans the list for the exact id, with case counting, and gives null when no item has it.
    /// </summary>
    public static CatalogItem? GetCatalogItem(string? itemId) => catalogItems.Find(item => item.ItemId == itemId);

    /// <summary>
    /// Matches any item whose id contains the short id, over the whole catalogue and not just the
    /// bags; the first in list order wins, so a short id must not occur in an earlier item's id.
    /// </summary>
    public static CatalogItem? GetLootBoxItem(string shortId) =>
        catalogItems.Find(item => item.ItemId.Contains(shortId));

    public static string GetCatalogItemCustomData(string id) => GetCatalogItem(id)?.CustomData ?? "";

    /// <summary>
    /// Tells two kinds of nothing apart: -1 when the item is not in the catalogue, 0 when it is
    /// there without a bundle or without this currency.
    /// </summary>
    public static int GetBundleCurrencyQuantity(VirtualCurrency currency, string id) =>
        GetCatalogItem(id) is { } item
            ? item.Bundle?.BundledVirtualCurrencies.GetValueOrDefault(currency.ToString()) ?? 0
            : -1;

    public static Contracts.ClubCardProperty? GetClubCardProperty(string itemID) =>
        Json.ReadOrDefault<Contracts.ClubCardProperty>(GetCatalogItemCustomData(itemID));

    /// <summary>
    /// Tolerates level data that is not loaded yet and gives null then, the same answer as for an
    /// unknown id.
    /// </summary>
    public static LevelInfo? GetLevelInfo(int levelID) => levelData?.levels.Find(level => level.id == levelID);

    public static WindProperty? GetWindInfo(int windID) => levelData?.winds.Find(wind => wind.id == windID);

    public static string GetLootboxIDByTour(string lootBoxID)
    {
        var id = BagRules.IdForTour(lootboxGameData, lootBoxID, PlayFabPlayerData.GetPlayerMaxTour());
        if (id is null)
            Log.Message("not good, loot box ID: " + lootBoxID);
        return id ?? "";
    }

    /// <summary>
    /// Looks for the rarity's name as a part of each result table's id. A rarity without a name, or
    /// an item that is no container, counts as not guaranteed.
    /// </summary>
    public static bool IsRarityGaranted(CatalogItem item, CardRarity rarity) =>
        GameGlobals.GetDroptableRarityString(rarity) is { Length: > 0 } name
        && item.Container?.ResultTableContents.Exists(table => table.Contains(name)) == true;

    public static int GetTrophyRoadIDByTrophies(int trophies) =>
        TrophyRoadRules.TourAt(trophyRoadData, trophies).tourId;

    /// <summary>
    /// Falls back to the last tour's id when no tour holds this trophy count or the one found has
    /// no id string, so the list must be loaded and hold at least one tour.
    /// </summary>
    public static string GetTrophyRoadIdStringByTrophies(int trophies) =>
        TrophyRoadRules.TourHolding(trophyRoadData, trophies)?.tourIdString is { Length: > 0 } id
            ? id
            : trophyRoadData[^1].tourIdString;

    public static TrophyRoadData GetTrophyRoadDataByTour(int tourId) =>
        TrophyRoadRules.TourOrLast(trophyRoadData, tourId);

    public static int GetLootboxOpeningGemPriceSec(double seconds) =>
        BagRules.OpenNowPrice(seconds, gameData.lootboxOpeningPrice);

    /// <summary>
    /// The price is worked out in seconds, so 2.5 minutes are priced as 150 seconds.
    /// </summary>
    public static int GetLootboxOpeningGemPriceMin(double minutes) => GetLootboxOpeningGemPriceSec(minutes * 60);

    public static CalendarOffer? GetCalendarOffer(int offerId) =>
        calendarOffers?.FirstOrDefault(offer => offer.id == offerId);

    /// <summary>
    /// Null covers three cases: definitions not loaded, an unknown offer, or an offer without this
    /// pack.
    /// </summary>
    public static CalendarOfferPack? GetCalendarOfferPack(int offerId, int packId) =>
        GetCalendarOffer(offerId)?.packs.FirstOrDefault(pack => pack.id == packId);

    public static MembershipGameData? GetMembership(Brand brand) =>
        memberships?.FirstOrDefault(membership => membership.brand == brand);

    public static void GetStatsAndMedals(string id, Action<PlayerStatsAndMedals> callback, Action? onError = null)
    {
        Log.PlayFab("Fetching profile...");
        Send<PlayerStatsAndMedals>(ScriptNames.GetPlayerProfileById, new PlayerProfileRequest(id), onError, profile =>
        {
            Log.PlayFab("Profile fetched");
            Callbacks.Run(callback, profile);
        });
    }

    public static void BuyConsumableBundle(string itemId, Action? callback, Action? onError = null)
    {
        Log.PlayFab($"Purchasing consumable bundle: {itemId}");
        Send(ScriptNames.BuyConsumableBundle, new ItemRequest(itemId), onError, _ =>
            Done($"Consumable bundle {itemId} purchased", callback)
        );
    }
}

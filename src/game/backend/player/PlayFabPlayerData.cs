/*
 * Holds the signed-in player's data in static properties that the backend fills and the game
 * reads, and forgets it when another player signs in. Small changes such as balances, statistics
 * and tutorial steps are made to these copies directly, so readers see them without a new fetch.
 * Balances and statistics are changed here without a request, whereas a tutorial step is also sent
 * to the server. Getters for values that may not be loaded yet answer 0 or null.
 */
using static Veltrana.Contracts.GameGlobals;
using static Veltrana.Game.Backend.ScriptCall;

namespace Veltrana.Game.Backend;

/// <summary>All that the game knows of the signed-in player. What is nullable opens at a later tour, or may be absent.</summary>
public static partial class PlayFabPlayerData
{
    public static readonly Signal OnStoresLoaded = new();
    public static readonly Signal<string> OnDisplayNameChange = new();

    /// <summary>The change, negative for a decrease, and its currency.</summary>
    public static readonly Signal<int, VirtualCurrency> OnVirtualCurrencyUpdate = new();

    /// <summary>
    /// Keyed by the enum name, such as "PC". Null means that the balances are not loaded, which
    /// reads as 0.
    /// </summary>
    static Dictionary<string, int>? virtualCurrencies;

    /// <summary>
    /// Subscribes once, before the class is first used. Until then there is no player data to
    /// forget.
    /// </summary>
    static PlayFabPlayerData() => PlayFabAuthentication.PlayerChanged.Add(Clear);

    /// <summary>
    /// Declared as not nullable but null until loaded, and again after Clear. The same holds for
    /// the other properties that start as null!, so code that can run early has to test them, as
    /// GetPlayerTour does.
    /// </summary>
    public static AccountRecord AccountInfo { get; set; } = null!;
    public static PlayerProfile Profile { get; set; } = null!;
    public static List<PlayerStatistic> Statistics { get; set; } = [];
    public static EquippedCustomItemsSets CustomItemsSets { get; set; } = null!;
    public static EquippedCard[] EquippedCards { get; set; } = [];
    public static EquippedEmotes EquippedEmotes { get; set; } = new();
    public static List<ItemInstance> Inventory { get; set; } = [];
    public static DailyGiftUserData? DailyGift { get; set; }
    public static DailyDealUserData? DailyDeal { get; set; }
    public static DailyTaskUserData? DailyTask { get; set; }
    public static LootBoxSlotsData LootBox { get; set; } = null!;
    public static int NewLootBoxIdx { get; set; } = BagRules.NoSlot;
    public static PinRoadUserData PinRoad { get; set; } = null!;
    public static CollectedTrophyRoadRewards? CollectedTrophyRoadRewards { get; set; }
    public static List<FriendGift> FriendGiftList { get; set; } = [];
    public static WeeklyLeaderboardClientData? WeeklyLeaderboard { get; set; }
    public static ClientStoreData? ClientStore { get; set; }
    public static List<CombinedStore> StoreList { get; set; } = [];
    public static SpecialOfferClient? SpecialOffer { get; set; }
    public static CustomItemSpecialOfferClientData? CustomItemSpecialOffers { get; set; }
    public static List<SpecialOfferCombinedInfo> SpecialOfferInfoList { get; set; } = [];
    public static List<SpecialOfferCombinedInfo> TourSpecialOfferInfoList { get; set; } = [];
    public static VIPPass VIPPass { get; set; } = null!;
    public static TournamentClientData? Tournament { get; set; }
    public static PlayerGiftData? PlayerGift { get; set; }
    public static MembershipsClientData? Membership { get; set; }
    public static CalendarOfferClientData? CalendarOffer { get; set; }
    public static bool TourChanged { get; set; }
    public static int LastGamePinRoadPins { get; set; }
    public static GameResultServer? LastGameResult { get; set; }
    public static GameStateServer? GameState { get; set; }
    public static GameStateServer? GameStateOnRestart { get; set; }

    /// <summary>Forgets the player, so that the next start-up loads everything. For a sign-in to another account.</summary>
    public static void Clear()
    {
        (AccountInfo, Profile, CustomItemsSets, LootBox, PinRoad, VIPPass) = (null!, null!, null!, null!, null!, null!);
        (Statistics, EquippedCards, EquippedEmotes, Inventory, FriendGiftList) = ([], [], new(), [], []);
        (StoreList, SpecialOfferInfoList, TourSpecialOfferInfoList) = ([], [], []);
        (DailyGift, DailyDeal, DailyTask, PlayerGift, WeeklyLeaderboard) = (null, null, null, null, null);
        (ClientStore, SpecialOffer, CustomItemSpecialOffers, CalendarOffer) = (null, null, null, null);
        (CollectedTrophyRoadRewards, Tournament, Membership, GameState, GameStateOnRestart) = (
            null,
            null,
            null,
            null,
            null
        );
        (virtualCurrencies, equippedCardsCopy, equippedEmotesCopy) = (null, null, null);
        // These flags must fall together with the data. If storeListLoaded stayed true, for
        // example, the next player would be answered with the emptied StoreList.
        statisticsLoaded =
            inventoryLoaded =
            storeListLoaded =
            membershipsLoaded =
            tournamentDataFetched =
            TourChanged =
                false;
        changedCustomItems.Clear();
        ForgetLastResult();
    }

    public static int GetVirtualCurrency(VirtualCurrency vc) =>
        virtualCurrencies?.GetValueOrDefault(vc.ToString()) ?? 0;

    public static void AddVirtualCurrency(VirtualCurrency vc, int amount, bool updateTask = true)
    {
        // Does nothing while the balances are not loaded, though the signal below is raised all
        // the same. A balance of 100 with amount -30 becomes 70; there is no lower limit.
        virtualCurrencies?[vc.ToString()] = GetVirtualCurrency(vc) + amount;
        // Raised after the balance is stored, so a handler that calls GetVirtualCurrency reads the
        // new sum.
        OnVirtualCurrencyUpdate.Raise(amount, vc);
        // Just PC counts towards the coin task. Spending passes updateTask as false, since a
        // negative amount would otherwise take progress away.
        if (vc == VirtualCurrency.PC && updateTask)
            DailyTasksManager.I?.UpdateTask(DailyTaskKind.CollectCoins, amount);
    }

    /// <summary>Mirrors a price that the server has already charged.</summary>
    public static void SubstractVirtualCurrency(VirtualCurrency vc, int amount) =>
        AddVirtualCurrency(vc, -amount, updateTask: false);

    /// <summary>
    /// A statistic that has no entry yet reads as 0, so counting can start without creating it
    /// first.
    /// </summary>
    public static int GetStatistic(Statistic statistic) => FindStatistic(statistic)?.Value ?? 0;

    /// <summary>Sets a record or a current level; adds to a statistic that counts.</summary>
    public static void UpdateStatisticValue(Statistic statistic, int value)
    {
        // These values replace the old one without a comparison, so a caller must pass a record
        // such as LongestDrive only when it really is higher.
        var isLevel =
            statistic
            is Statistic.HighestTrophies
                or Statistic.LongestDrive
                or Statistic.MaxTour
                or Statistic.Trophies
                or Statistic.WinStreak;
        // Trophies at 300 with value 320 become 320, while a counting statistic at 4 with value 1
        // becomes 5.
        SetStatistic(statistic, isLevel ? value : GetStatistic(statistic) + value);
    }

    public static int GetPlayerMaxTour() => GetStatistic(Statistic.MaxTour);

    public static int GetPlayerTour() => Profile?.tour ?? 0;

    /// <summary>
    /// Gives the first instance with this ID, or null if the player has none.
    /// </summary>
    public static ItemInstance? GetItemFromInventory(string? itemId) => Inventory.Find(item => item.ItemId == itemId);

    public static void AddToUserInventory(ItemInstance item) => Inventory.Add(item);

    public static int GetTutorialProgress(TutorialMenuManager.TutorialProgress progress) =>
        Profile?.tutorialProgress.ElementAtOrDefault((int)progress) ?? 0;

    public static void SetTutorialProgress(
        TutorialMenuManager.TutorialProgress progress,
        int value,
        Action? onSuccess = null
    )
    {
        var index = (int)progress;
        // Profile must be loaded by now. A step outside the array is ignored, and onSuccess does
        // not run for it.
        if (index < 0 || index >= Profile.tutorialProgress.Length)
            return;
        Log.PlayFab($"Updating tutorial progress {progress} ...");
        // Written before the request is sent, so GetTutorialProgress answers with the new value
        // while the reply is still on its way.
        Profile.tutorialProgress[index] = value;
        Fetch(ScriptNames.SetTutorialProgress, new TutorialProgressRequest(index, value), _ =>
            Done($"Tutorial progress {progress} updated to {value}!", onSuccess)
        );
    }

    public static bool IsSpender() => PlayFabAuthentication.LoginResult is { TotalSpentCents: not 0 };

    static PlayerStatistic? FindStatistic(Statistic statistic) =>
        Statistics.Find(entry => entry.StatisticName == GetStatisticName(statistic));

    static void SetStatistic(Statistic statistic, int value)
    {
        // An existing entry is changed in place. A new one takes the version of the first entry in
        // the list, or 0 if the list is empty.
        if (FindStatistic(statistic) is { } entry)
            entry.Value = value;
        else
            Statistics.Add(
                new()
                {
                    StatisticName = GetStatisticName(statistic),
                    Value = value,
                    Version = Statistics.FirstOrDefault()?.Version ?? 0,
                }
            );
    }

    /// <summary>
    /// Lets code that works on IStatistics use the cached values. Its setter stores the value as
    /// given, unlike UpdateStatisticValue, so a caller that counts has to read, add and write back
    /// itself.
    /// </summary>
    sealed class CachedStatistics : IStatistics
    {
        public int this[Statistic statistic]
        {
            get => GetStatistic(statistic);
            set => SetStatistic(statistic, value);
        }
    }
}

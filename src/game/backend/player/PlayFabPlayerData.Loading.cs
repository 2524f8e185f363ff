/*
 * Loads the player's records at start-up and lets later calls be answered from memory. Most
 * methods first ask AnswerFromMemory, with a flag or a cached record as the sign that the data is
 * there, and otherwise read from the server, store the result and then call back.
 * GetUserInternalData is sent each time, because the game state is wanted fresh, but it asks only
 * for the keys it needs. GetInitialUserData also finds which bag is new, by comparing the fetched
 * slots with the cached ones before replacing them.
 */
using static Veltrana.Game.Backend.ScriptCall;

namespace Veltrana.Game.Backend;

/// <summary>What every start-up loads. Most of it is read from the server once for each account.</summary>
public static partial class PlayFabPlayerData
{
    /// <summary>
    /// Set together with the data in the reply, so a failed read leaves it false and the next call
    /// asks again.
    /// </summary>
    static bool statisticsLoaded;
    static bool inventoryLoaded;

    /// <summary>What a returning player's start reads, from the server's replies and from the title's kept files.</summary>
    static readonly Type[] StartReads =
    [
        typeof(Dictionary<string, StoredValue?>),
        typeof(PlayerProfile),
        typeof(GameStateServer),
        typeof(PlayerGiftData),
        typeof(CollectedTrophyRoadRewards),
        typeof(WeeklyLeaderboardClientData),
        typeof(InitialUserData),
        typeof(EquippedCard[]),
        typeof(EquippedEmotes),
        typeof(EquippedCustomItemsSets),
        typeof(ClientStoreData),
        typeof(StoreListing),
        typeof(StoreCustomData),
        typeof(SpecialOfferClient),
        typeof(CustomItemSpecialOfferClientData),
        typeof(MembershipsClientData),
        typeof(DailyDealUserData),
        typeof(DailyGiftUserData),
        typeof(DailyTaskUserData),
        typeof(TournamentClientData),
        typeof(CalendarOfferClientData),
        typeof(List<CatalogItem>),
        typeof(ClubCardProperty),
        typeof(InitialSeasonData),
        typeof(Tournament),
        typeof(CalendarOffer[]),
        typeof(LootboxGameData),
        typeof(LevelPlayFabData),
        typeof(LevelRotationPlayFabData),
        typeof(GameData),
        typeof(List<TrophyRoadData>),
        typeof(List<WeeklyLeaderboardReward>),
        typeof(CustomItemStore),
        typeof(MembershipGameData[]),
    ];

    /// <summary>
    /// Has the serialiser ready to read what the start reads, on a worker while the sign-in is on its way: otherwise
    /// the frames in which the menu's data comes in wait for it.
    /// </summary>
    public static Task ReadyStartReadsAhead() => Task.Run(ReadyStartReads);

    /// <returns>What could not be readied.</returns>
    internal static List<Type> ReadyStartReads() => Json.Ready(StartReads);

    public static void GetPlayerStatistics(Action? callBack)
    {
        if (AnswerFromMemory(statisticsLoaded, callBack, "Fetching user statistics..."))
            return;
        Online.Backend.GetStatistics(
            statistics =>
            {
                (Statistics, statisticsLoaded) = (statistics, true);
                Done("User statistics loaded", callBack);
            },
            PlayFabBridge.PlayFabExecuteErrorCallback
        );
    }

    /// <summary>
    /// The tour decides what is read: at 0 only the game state and a missing profile, above 0 the
    /// rewards, leaderboard and gift as well.
    /// </summary>
    public static void GetUserInternalData(int tour, Action? callBack)
    {
        Log.PlayFab("Fetching user internal data...");
        Fetch<Dictionary<string, StoredValue?>>(
            ScriptNames.GetUserInternalData,
            new KeysRequest([.. InternalKeysNeeded(tour)]),
            values =>
            {
                // A key that is absent and a key without a value both read as the default, so each
                // line below chooses its own fallback.
                T? Stored<T>(string key) => Json.ReadOrDefault<T>(values.GetValueOrDefault(key)?.Value);

                // The profile is not asked for once it is held, so its absence from the reply must
                // not wipe the cached one.
                Profile = Stored<PlayerProfile>(PlayerDataKeys.Profile) ?? Profile;
                // Asked for each time, so here absence means that the server holds none, and an
                // empty state replaces the old one.
                GameState = Stored<GameStateServer>(PlayerDataKeys.GameState) ?? new();
                PlayerGift = Stored<PlayerGiftData>(PlayerDataKeys.PlayerGift) ?? PlayerGift;
                if (tour > 0)
                {
                    // A record already held is kept. The empty one stands in when the server has
                    // none, which also stops the key from being asked for again.
                    CollectedTrophyRoadRewards ??= Stored<CollectedTrophyRoadRewards>(PlayerDataKeys.TrophyRoadRewards)
                        ?? new();
                    // Has no empty fallback, so it stays null and is asked for again until the
                    // server has one.
                    WeeklyLeaderboard ??= Stored<WeeklyLeaderboardClientData>(PlayerDataKeys.WeeklyLeaderboard);
                }
                Done("User internal data fetched", callBack);
            }
        );
    }

    public static void GetInitialUserData(Action? onSuccess)
    {
        // While a match result is held, the slot index that its settlement chose is kept;
        // otherwise the index starts afresh.
        if (LastGameResult is null)
            NewLootBoxIdx = BagRules.NoSlot;
        // Memory is enough only while the VIP pass has time left. With a pass that has run out,
        // this reads from the server on each call.
        if (
            AnswerFromMemory(
                LootBox is not null && VIPPass is { timeLeft: >= 1 },
                onSuccess,
                "Fething initial user data"
            )
        )
            return;
        Fetch<InitialUserData>(ScriptNames.GetInitialUserData, null, data =>
        {
            // Must come before the next assignment: FirstNewBag compares the reply with the old
            // LootBox, and afterwards the two would be the same. An index already set by a match
            // is not overwritten.
            if (NewLootBoxIdx == BagRules.NoSlot)
                NewLootBoxIdx = FirstNewBag(data.lootboxes);
            (PinRoad, LootBox, VIPPass) = (data.pinroad, data.lootboxes, data.vipPass);
            Done("Initial data user fetched", onSuccess);
        });
    }

    public static void GetUserReadOnlyData(Action? callBack)
    {
        // Asks only for the lists whose server copy is missing, so with one of the two held the
        // other is read alone.
        List<string> keys = [];
        if (equippedCardsCopy is null)
            keys.Add(PlayerDataKeys.EquippedCards);
        if (equippedEmotesCopy is null)
            keys.Add(PlayerDataKeys.EquippedEmotes);
        if (AnswerFromMemory(keys.Count == 0, callBack, "Fetching user read only data..."))
            return;
        Online.Backend.GetReadOnlyData(
            keys,
            values =>
            {
                // Parsed twice on purpose, to give two separate objects: one that equipping
                // changes and one to compare it with. A key missing from the reply leaves both as
                // they were, and the next call asks again.
                if (values.TryGetValue(PlayerDataKeys.EquippedCards, out var cards))
                    (EquippedCards, equippedCardsCopy) = (
                        Json.Read<EquippedCard[]>(cards),
                        Json.Read<EquippedCard[]>(cards)
                    );
                if (values.TryGetValue(PlayerDataKeys.EquippedEmotes, out var emotes))
                    (EquippedEmotes, equippedEmotesCopy) = (
                        Json.Read<EquippedEmotes>(emotes),
                        Json.Read<EquippedEmotes>(emotes)
                    );
                Done("User read only data fetched", callBack);
            },
            PlayFabBridge.PlayFabExecuteErrorCallback
        );
    }

    public static void GetUserInventory(Action? callBack)
    {
        if (AnswerFromMemory(inventoryLoaded, callBack, "Fetching inventory..."))
            return;
        Online.Backend.GetInventory(
            items =>
            {
                (Inventory, inventoryLoaded) = (items, true);
                Done("Inventory fetched", callBack);
            },
            PlayFabBridge.PlayFabExecuteErrorCallback
        );
    }

    public static void GetVirtualCurrencies(Action? onSuccess)
    {
        // The balances have no flag of their own; being not null is the sign that they are loaded.
        if (AnswerFromMemory(virtualCurrencies is not null, onSuccess, "Fetching users virtual currencies..."))
            return;
        Online.Backend.GetCurrencies(
            balances =>
            {
                virtualCurrencies = balances;
                Done("Virtual currencies fetched", onSuccess);
            },
            PlayFabBridge.PlayFabExecuteErrorCallback
        );
    }

    /// <summary>
    /// For example, tour 0 with a cached profile gives the game state alone, while tour 3 with
    /// nothing cached gives all five keys. The gift is asked for each time above tour 0.
    /// </summary>
    static IEnumerable<string> InternalKeysNeeded(int tour)
    {
        yield return PlayerDataKeys.GameState;
        if (Profile is null)
            yield return PlayerDataKeys.Profile;
        if (tour <= 0)
            yield break;
        if (CollectedTrophyRoadRewards is null)
            yield return PlayerDataKeys.TrophyRoadRewards;
        if (WeeklyLeaderboard is null)
            yield return PlayerDataKeys.WeeklyLeaderboard;
        yield return PlayerDataKeys.PlayerGift;
    }

    /// <summary>
    /// Finds the first slot that holds a bag now and was empty in the cache: cached bag, empty,
    /// empty against fetched bag, bag, empty gives 1. Further new bags are not reported.
    /// </summary>
    static int FirstNewBag(LootBoxSlotsData fetched)
    {
        // Without cached slots the loop does not run, so on the first load no bag passes for new.
        for (var slot = 0; LootBox is not null && slot < fetched.lootBoxes.Length; slot++)
            if (
                !BagRules.IsEmpty(fetched.lootBoxes[slot])
                && BagRules.IsEmpty(LootBox.lootBoxes.ElementAtOrDefault(slot))
            )
                return slot;
        return BagRules.NoSlot;
    }
}

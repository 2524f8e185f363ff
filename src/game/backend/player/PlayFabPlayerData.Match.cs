using static Veltrana.Contracts.GameGlobals;
using static Veltrana.Game.Backend.ScriptCall;

namespace Veltrana.Game.Backend;

/// <summary>Opens and closes a match on the server, and repeats the server's settlement on the cached records.</summary>
public static partial class PlayFabPlayerData
{
    public static void StartGame(GameStateServer state, Action<GameStateServer>? onSuccess, Action? onError = null)
    {
        Log.PlayFab("Starting game ...");
        NewLootBoxIdx = BagRules.NoSlot;
        Send<GameStateServer>(ScriptNames.StartGame, state, onError, started =>
        {
            GameState = started;
            Callbacks.Run(onSuccess, started);
        });
    }

    public static void ForfeitGame(Action? onSuccess, Action? onError = null)
    {
        Log.PlayFab("Forfeiting game ...");
        ForgetLastResult();
        Send(ScriptNames.ForfeitGame, null, onError, _ =>
        {
            SettleAsLost(GameState, MatchSettlement.ForfeitPenalty);
            Callbacks.Run(onSuccess);
        });
    }

    public static void GetGameResult(GameResultClient data, Action<GameResultServer>? onSuccess, Action? onError = null)
    {
        Log.PlayFab("Fetching results data ...");
        TourChanged = false;
        ForgetLastResult();
        Send<GameResultServer>(ScriptNames.GetGameResult, data, onError, result =>
        {
            LastGameResult = result;

            // The server repeats its reply for a repeated report, but pays once.
            if (GameState is { playing: true } game)
                SettleResult(game, data, result);
            Callbacks.Run(onSuccess, result);
        });
    }

    /// <summary>Settles a match that a restart cut short. The server does the same by itself, so nothing is sent.</summary>
    public static void OnDisconnect(GameStateServer? gss)
    {
        if (gss is not null)
            SettleAsLost(gss, MatchSettlement.RestartPenalty);
    }

    public static void ResetGameState()
    {
        if (GameState is { } game)
            (game.playing, game.tournamentGame, game.levelID, game.roomLeftDate, game.roomId) = (
                false,
                false,
                0,
                0,
                ""
            );
    }

    public static bool AreLootBoxSlotsFull() => LootBox is null || BagRules.FirstEmptySlot(LootBox) == BagRules.NoSlot;

    public static void UpdateTask(DailyTaskKind task, int value) =>
        TaskRules.Advance(DailyTask?.dailyTasks, task, value);

    static void SettleResult(GameStateServer game, GameResultClient played, GameResultServer result)
    {
        var settlement = SettlementOf(game);
        settlement.SettleResult(played, result.player1);
        (TourChanged, LastGamePinRoadPins) = (settlement.TourChanged, settlement.PinsWon);

        // Placed now and not back in the menu, which a series of rematches reaches only once.
        if (!game.tournamentGame)
            SetGolfBagsOnGameResult(result);
        IngameDailyTaskManager.UpdateTasks();
        ResetGameState();
    }

    static void SettleAsLost(GameStateServer? game, int penaltyScore)
    {
        if (game is { playing: true })
        {
            SettlementOf(game).SettleForfeit(penaltyScore);
            IngameDailyTaskManager.UpdateTasks();
        }
        ResetGameState();
    }

    static void SetGolfBagsOnGameResult(GameResultServer result) =>
        NewLootBoxIdx = PlayFabGameData.GetCatalogItem(result.player1.lootboxID) is { } bag
            ? BagRules.Place(LootBox, bag, PlayFabGameData.gameData.lootboxOpeningPrice)
            : BagRules.NoSlot;

    static MatchSettlement SettlementOf(GameStateServer game) =>
        new()
        {
            Game = game,
            Level = PlayFabGameData.GetLevelInfo(game.levelID),
            TrophyRoad = PlayFabGameData.trophyRoadData,
            Statistics = new CachedStatistics(),
            Profile = Profile,
            AddCoins = coins => AddVirtualCurrency(VirtualCurrency.PC, coins, updateTask: false),
            PinRoad = PinRoad,
            PinRoadSeason = PlayFabGameData.pinRoad.pinRoadSeason,
            IsVip = VIPPass.active,
            Tasks = DailyTask?.dailyTasks,
            Membership = Membership,
            Tournament = Tournament?.playerData,
            TournamentDefinition = PlayFabGameData.tournamentData,
        };

    static void ForgetLastResult() => (LastGameResult, LastGamePinRoadPins, NewLootBoxIdx) = (null, 0, BagRules.NoSlot);
}

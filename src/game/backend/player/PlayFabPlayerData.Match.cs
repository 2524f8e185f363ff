using static Veltrana.Contracts.GameGlobals;
using static Veltrana.Game.Backend.ScriptCall;

namespace Veltrana.Game.Backend;

/// <summary>Opens and closes a match on the server, and repeats the server's settlement on the cached records.</summary>
public static partial class PlayFabPlayerData
{
    /// <summary>The report of a finished match until the server has answered it, kept on the device across a restart.</summary>
    const string PendingResultKey = "PendingGameResult";

    public static bool HasPendingResult => Prefs.Has(PendingResultKey);

    public static void StartGame(GameStateServer state, Action<GameStateServer>? onSuccess, Action? onError = null)
    {
        Log.PlayFab("Starting game ...");
        NewLootBoxIdx = BagRules.NoSlot;
        // A new game would settle the open one as abandoned: its result goes first.
        SendPendingResult();
        Send<GameStateServer>(ScriptNames.StartGame, state, onError, started =>
        {
            GameState = started;
            Callbacks.Run(onSuccess, started);
        });
    }

    public static void ForfeitGame(Action? onSuccess, Action? onError = null)
    {
        BeginForfeit();
        Send(ScriptNames.ForfeitGame, null, onError, _ => Forfeited(onSuccess));
    }

    /// <summary>As <see cref="ForfeitGame"/>, for a match that tells the player itself when no reply came.</summary>
    public static void ForfeitGame(Action onSuccess, Action onUndelivered, Action onRefused)
    {
        BeginForfeit();
        Deliver(ScriptNames.ForfeitGame, null, onUndelivered, onRefused, _ => Forfeited(onSuccess));
    }

    static void BeginForfeit()
    {
        Log.PlayFab("Forfeiting game ...");
        SendPendingResult();
        ForgetLastResult();
    }

    static void Forfeited(Action? onSuccess)
    {
        SettleAsLost(GameState, MatchSettlement.ForfeitPenalty);
        Callbacks.Run(onSuccess);
    }

    /// <summary>
    /// Reports a finished match. Until the server answers, the report is kept on the device, and sent again before
    /// anything else at the next start or the next game.
    /// </summary>
    public static void GetGameResult(
        GameResultClient data,
        Action<GameResultServer>? onSuccess,
        Action? onUndelivered = null,
        Action? onRefused = null
    )
    {
        Log.PlayFab("Fetching results data ...");
        TourChanged = false;
        ForgetLastResult();
        Prefs.SetString(PendingResultKey, Json.Write(data));
        Prefs.SaveIfChanged();
        Deliver<GameResultServer>(
            ScriptNames.GetGameResult,
            data,
            () => Callbacks.Run(onUndelivered),
            () =>
            {
                Prefs.Delete(PendingResultKey);
                Callbacks.Run(onRefused);
            },
            result =>
            {
                Prefs.Delete(PendingResultKey);
                LastGameResult = result;

                // The server repeats its reply for a repeated report, but pays once.
                if (GameState is { playing: true } game)
                    TakeSettlement(game, data, result);
                Callbacks.Run(onSuccess, result);
            }
        );
    }

    /// <summary>
    /// Sends the report of a match that the server never answered. It goes before the sign-in's first script, which
    /// would count the match as abandoned; what it paid comes with the data that the start loads next.
    /// </summary>
    public static void SendPendingResult()
    {
        if (!HasPendingResult)
            return;
        Log.PlayFab("Sending the result that was not answered ...");
        if (Json.ReadOrDefault<GameResultClient>(Prefs.GetString(PendingResultKey)) is not { } data)
        {
            Prefs.Delete(PendingResultKey);
            return;
        }
        Run(
            ScriptNames.GetGameResult,
            data,
            reply =>
            {
                Prefs.Delete(PendingResultKey);
                if (ErrorHandler.ErrorOf(reply) is not null || !reply.HasResult())
                    return;
                LastGameResult = reply.Read<GameResultServer>();
                // Still in the process that played it, whose records have not been read again since.
                if (GameState is { playing: true } game)
                    TakeSettlement(game, data, LastGameResult);
            },
            quiet: true
        );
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

    /// <summary>As the server took the report: a report that the opponent's overruled settles as the server says.</summary>
    static void TakeSettlement(GameStateServer game, GameResultClient played, GameResultServer result)
    {
        switch (result.verdict)
        {
            case ReportVerdict.Lost:
                SettleAsLost(game, MatchSettlement.ForfeitPenalty);
                break;
            case ReportVerdict.NotPlayed:
                ResetGameState();
                break;
            default:
                SettleResult(game, played, result);
                break;
        }
    }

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
            // The reply's balances hold the coins already.
            AddCoins = _ => { },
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

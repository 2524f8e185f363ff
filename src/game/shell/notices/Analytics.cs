/*
 * Turns game moments into named backend events with a flat set of parameters. Most methods go
 * through Send, which drops the event when the player is not logged in; Write then adds the app
 * version, removes null values and hands the rest to the backend. A null therefore means that the
 * key is left out, and Flag relies on this. The state kept between calls is the origin of the next
 * VIP pass purchase and whether the start event has gone out.
 */
namespace Veltrana.Game.Shell;

/// <summary>The player events that the backend keeps for us. Nothing waits for them or retries them.</summary>
public static class Analytics
{
    /// <summary>
    /// Sent as its number in origin_id, so the order is part of the data: None is 0, Menu is 3 and
    /// TournamentRetry is 8. Inserting a value in the middle changes the meaning of those after it.
    /// </summary>
    public enum VIPPassPurchaseOrigin
    {
        None,
        TrophyRoad,
        PinRoad,
        Menu,
        PopupBasic,
        PopupTournament,
        TournamentEntry,
        TournamentPanel,
        TournamentRetry,
    }

    /// <summary>
    /// Sent as its number in store_section, from DailyDeals as 1 to SpecialOffers as 8, so new
    /// values belong at the end. None is not sent at all.
    /// </summary>
    public enum StoreSection
    {
        None,
        DailyDeals,
        GolfBags,
        Emotes,
        TeePacks,
        BallPacks,
        CoinPacks,
        GemPacks,
        SpecialOffers,
    }

    /// <summary>Coins and gems at one moment.</summary>
    public readonly record struct Balances(int Coins, int Gems)
    {
        public static Balances Now => new(Analytics.Coins, Analytics.Gems);
    }

    /// <summary>
    /// Set before the outcome of the write is known, so a failed send is not tried again in this
    /// process. A call made before login leaves it false, and a later call can still send.
    /// </summary>
    static bool _gameStartFired;
    /// <summary>
    /// Must be set before VIPPassPurchase runs. It is not cleared by the purchase, so a later one
    /// without a new origin reports the same value.
    /// </summary>
    static VIPPassPurchaseOrigin vipPassPurchaseOrigin;

    static int Coins => PlayFabPlayerData.GetVirtualCurrency(GameGlobals.VirtualCurrency.PC);
    static int Gems => PlayFabPlayerData.GetVirtualCurrency(GameGlobals.VirtualCurrency.GM);
    static int Tour => PlayFabPlayerData.GetPlayerTour();

    public static void SetVIPPassPurchaseOrigin(VIPPassPurchaseOrigin origin) => vipPassPurchaseOrigin = origin;

    /// <summary>
    /// The login test here only logs; Send makes its own test and drops the event.
    /// </summary>
    public static void VIPPassPurchase()
    {
        Log.Game($"Sending VIP Pass purchase event. Origin: {vipPassPurchaseOrigin}");
        if (!PlayFabAuthentication.isLoggedIn)
            Log.Game("player not logged in!");
        Send(
            "buy_pass",
            ("coins", Coins),
            ("diamonds", Gems),
            ("tour_id", Tour),
            ("origin_id", (int)vipPassPurchaseOrigin)
        );
    }

    /// <summary>Sent once a process. <paramref name="onComplete"/> runs only after a successful send.</summary>
    public static void GameStart(bool first, Action? onComplete)
    {
        Log.Game("Starting the game");
        if (!PlayFabAuthentication.isLoggedIn)
            Log.Game("player not logged in!");
        else if (!_gameStartFired)
        {
            _gameStartFired = true;
            Write("start_game", onComplete, ("first_time", Flag(first)));
        }
    }

    public static void Tutorial1Finished(int tee, int putt) => Send("tut_1", ("tee", tee), ("putt", putt));

    public static void Tutorial2Finished(int shots, int putts, int res) =>
        Send("tut_2", ("s_stroke", shots), ("p_stroke", putts), ("result", res));

    public static void Tutorial3Finished() => Send("tut_3");

    /// <summary>
    /// The balances come from the caller, not from the present figures. An empty match id becomes
    /// null, so m_id is left out.
    /// </summary>
    public static void Start(
        string gameId,
        string matchId,
        int coins,
        int gems,
        int trophies,
        int lvlId,
        bool rematch
    ) =>
        Send(
            "start",
            ("f_id", gameId),
            ("coins", coins),
            ("diamonds", gems),
            ("trophy", trophies),
            ("lvl_id", lvlId),
            ("rematch", Flag(rematch)),
            ("m_id", matchId == "" ? null : matchId)
        );

    /// <summary>
    /// The emoji and spin flags are always present, as 0 or 1, while forfeit is left out when
    /// false. A stroke count of -1 leaves out the strokes.
    /// </summary>
    public static void Finish(string gameId, int res, int strokes, bool emoji, bool spin, bool forfeit) =>
        Send(
            "finish",
            ("f_id", gameId),
            ("result", res),
            ("u_emoji", Flag(emoji) ?? 0),
            ("u_spin", Flag(spin) ?? 0),
            ("strokes", strokes == -1 ? null : strokes),
            ("forfeit", Flag(forfeit))
        );

    /// <summary>
    /// A distance that is NaN or infinite is sent as -1, so the key is always there with a finite
    /// number.
    /// </summary>
    public static void FinishShootout(
        string gameId,
        int lvlId,
        int clubId,
        float dist,
        int res,
        bool forfeit,
        bool waterHazard,
        bool timeout,
        bool outOfBounds
    ) =>
        Send(
            "finish_so",
            ("f_id", gameId),
            ("lvl_id", lvlId),
            ("club_id", clubId),
            ("dist", float.IsFinite(dist) ? dist : -1f),
            ("result", res),
            ("forfeit", Flag(forfeit)),
            ("wh", Flag(waterHazard)),
            ("timeout", Flag(timeout)),
            ("out_of_bounds", Flag(outOfBounds))
        );

    public static void RatePopup(int response) => Send("rate_popup", ("resp", response));

    /// <param name="before">
    /// The balances as the player paid: a purchase that the server charged has already taken the figures of its
    /// reply, so its caller keeps them from when it asked. By default, the balances now.
    /// </param>
    public static void StoreBuy(string itemId, StoreSection section = StoreSection.None, Balances? before = null) =>
        Send(
            "buy_store",
            ("item_id", itemId),
            ("coins", (before ?? Balances.Now).Coins),
            ("diamonds", (before ?? Balances.Now).Gems),
            ("trophy", PlayFabPlayerData.GetStatistic(GameGlobals.Statistic.Trophies)),
            ("store_section", section == StoreSection.None ? null : (int?)section)
        );

    public static void MembershipPurchase(int membershipId) => Send("buy_membership", ("ms_id", membershipId));

    public static void CustomizeBuy(string itemId, bool fromMemberships) =>
        Send("buy_customize", ("item_id", itemId), ("ms", Flag(fromMemberships)));

    public static void ClaimedTask(int taskId) => Send("dt_task", ("task_id", taskId));

    public static void ClaimedTaskBag(string bagId) => Send("dt_reward", ("item_id", bagId));

    public static void ClaimedDailyGift(int slotId) => Send("dt_gift", ("slot", slotId));

    public static void TournamentStarted(ActiveTournamentProgressData activeTournament) =>
        TournamentEntry(activeTournament, retry: false);

    public static void TournamentRetried(ActiveTournamentProgressData activeTournament) =>
        TournamentEntry(activeTournament, retry: true);

    /// <summary>
    /// Calls Write directly, so it goes out without the login test in Send. The purchased key is
    /// always present, as 0 or 1.
    /// </summary>
    public static void WriteWelcomeOfferPopUpEvent(bool purchased) =>
        Write(
            "welcome_offer_popup",
            null,
            ("experiment_group", ExperimentsManager.GetTitleDataOverrideLabel()),
            ("purchased", Flag(purchased) ?? 0)
        );

    /// <summary>
    /// Reports how far the player got in the active tournament, and sends nothing if there is none.
    /// </summary>
    public static void TournamentFinished(TournamentPlayerData playerData, TournamentTier tier)
    {
        if (playerData.activeTournament is not { } entered)
            return;
        var (qualificationHoles, qualificationScore) = Tally(entered.qualificationProgress);
        var (holes, score) = Tally(entered.tournamentProgress);
        // The first true entry gives type_id, counted from 1, so the order runs from the earliest
        // stopping point to the latest. The last entry is always true, so a full run gives 7. With
        // the qualification holes all played, a score within the limit and 2 of 9 tournament holes
        // done, the first true entry is at index 5 and the type is 6.
        bool[] stoppedAt =
        [
            qualificationHoles == 0,
            qualificationHoles < tier.qualificationHoles.Length,
            qualificationScore > tier.pointsRequiredToQualify,
            entered.tournamentProgress is null,
            holes == 0,
            holes < tier.tourHoles.Length,
            true,
        ];
        Send(
            "tourney_result",
            ("tourney_id", entered.tourId),
            ("difficulty_id", entered.tierId),
            ("type_id", stoppedAt.IndexOf(true) + 1),
            ("qualification_score", qualificationScore),
            ("qualification_holes", qualificationHoles),
            ("tourney_score", score),
            ("tourney_holes", holes)
        );
    }

    /// <summary>
    /// A stage that was never begun counts as no holes and no score, so a missing qualification
    /// gives type 1 above.
    /// </summary>
    static (int Holes, int Score) Tally(TournamentProgress? stage) =>
        stage is null ? (0, 0) : (stage.completedHoles.Count, stage.completedHoles.Sum(hole => hole.score));

    /// <summary>
    /// Here tourney_id is the tournament's own tour, while tour_id is the tour the player has
    /// reached.
    /// </summary>
    static void TournamentEntry(ActiveTournamentProgressData entered, bool retry) =>
        Send(
            "tourney_entry",
            ("tourney_id", entered.tourId),
            ("difficulty_id", entered.tierId),
            ("tour_id", Tour),
            ("retry", Flag(retry))
        );

    /// <summary>A flag is sent as 1, or left out.</summary>
    static int? Flag(bool isSet) => isSet ? 1 : null;

    /// <summary>
    /// An event raised while logged out is lost, not queued.
    /// </summary>
    static void Send(string name, params (string Key, object? Value)[] parameters)
    {
        if (PlayFabAuthentication.isLoggedIn)
            Write(name, null, parameters);
    }

    static void Write(string name, Action? onComplete, params (string Key, object? Value)[] parameters)
    {
        // Nulls go before the dictionary is made. A repeated key throws there, so callers must use
        // distinct keys and leave app_ver to this method.
        var custom = parameters.Prepend(("app_ver", App.Version)).Where(p => p.Item2 is not null).ToDictionary();
        Online.Backend.WriteEvent(
            name,
            new Dictionary<string, object> { ["CustomParams"] = custom },
            () =>
            {
                Log.Net(name == "buy_pass" ? "VIP Pass purchase event sent" : $"{name} analytics ok");
                onComplete?.Invoke();
            },
            error => Log.Error(error.Report)
        );
    }
}

namespace Veltrana.Server.Scripts;

/// <summary>Opens a player's game and closes it once: with a result, by forfeit, or as abandoned.</summary>
public static partial class Matches
{
    internal const int MostShots = 200;

    /// <summary>The hole itself, and a few shootouts that both golfers holed.</summary>
    internal const int MostBallsHoled = 5;
    internal const float LongestShotYards = 1000;

    public static GameStateServer GameOf(ScriptContext c) => StateOf(c).Game;

    /// <summary>
    /// The menu only loads outside a match, so a game that is still open has been left. One that an earlier start
    /// already found left, and that no script has settled since, was counted by that start's game, which says nothing
    /// of it: it is settled now, before this start loads the tasks and statistics that would otherwise lack it.
    /// </summary>
    internal static async Task NoteLogin(ScriptContext c)
    {
        ForgetCutByServer(c);
        await ForgetUnkept(c, hasLeft: true);
        if (StateOf(c).IsAbandoned)
            await Forfeit(c, MatchSettlement.RestartPenalty);
        var state = StateOf(c);
        (state.IsAbandoned, state.AreTasksLoaded) = (GameOf(c).playing, false);
        // The match ran until the restart, however late it is settled.
        if (state.IsAbandoned)
            TaskBooks.Forfeit(c);
    }

    /// <summary>
    /// A game that restarted in mid-match settles the loss by itself and says nothing, whereas a new process loads its
    /// data and then forfeits. The first script that neither loads nor forfeits tells which it was.
    /// </summary>
    /// <remarks>
    /// Either way the game counts the loss on the tasks that it loaded at that start. A later fetch of the tasks, after
    /// a countdown or a long pause, would show them without it and may deal new ones, so it settles the game first.
    /// </remarks>
    internal static async Task SettleAbandonedBefore(string script, ScriptContext c)
    {
        if (c.Player.FindData<State>(PlayerDataKeys.GameState) is not { IsAbandoned: true } state)
            return;
        bool isStartUp = script switch
        {
            ScriptNames.GetDailyTasks => !state.AreTasksLoaded,
            ScriptNames.OnLogin or ScriptNames.ForfeitGame => true,
            _ => script.StartsWith("get", StringComparison.Ordinal),
        };
        if (script == ScriptNames.GetDailyTasks)
            state.AreTasksLoaded = true;
        if (!isStartUp)
            await Forfeit(c, MatchSettlement.RestartPenalty);
    }

    /// <summary>Settles a game that a restart left, as the next script would. For tools that compare the books.</summary>
    public static Task SettleAbandoned(ScriptContext c) => SettleAbandonedBefore("", c);

    /// <summary>
    /// A duel whose server ended while the game was open, with the room where a server runs alone, or with the player's
    /// way to it where servers share their rooms, was lost by the server and not by its player; so was one whose seat
    /// the service lost, as its server died, stopped or stood still under the player. A game that starts again, or
    /// starts another match, has nothing more to say of it than the result that it sends first, if any: it closes as
    /// if it had never been played.
    /// </summary>
    static void ForgetCutByServer(ScriptContext c)
    {
        if (
            c.Player.FindData<State>(PlayerDataKeys.GameState)
                is { Game: { playing: true, tournamentGame: false }, RoomsRun: { } run }
            && run != c.RoomsRun
            && c.HasRunEnded(run)
        )
            Close(c, new());
    }

    /// <summary>
    /// Closes the open duel as never played where the service could not keep it, or lost the player's seat. Gives
    /// whether it did.
    /// </summary>
    /// <param name="hasLeft">The player's game left the duel, as it started again or started another match.</param>
    static async Task<bool> ForgetUnkept(ScriptContext c, bool hasLeft)
    {
        if (
            c.Player.FindData<State>(PlayerDataKeys.GameState)
                is not { Game: { playing: true, tournamentGame: false, matchId: { Length: > 0 } duel } }
            || !await Duels.IsUnkept(c, duel, absent: c.Player.Id, hasLeft)
        )
            return false;
        Close(c, new());
        return true;
    }

    [Script(ScriptNames.StartGame)]
    static async Task<GameStateServer> Start(ScriptContext c, GameStateServer wanted)
    {
        ForgetCutByServer(c);
        // A shootout starts the same duel again, which the player is still in.
        if (GameOf(c).matchId != wanted.matchId)
            await ForgetUnkept(c, hasLeft: true);
        // A shootout and a tournament hole both start again. The level stays, since its par scores the match.
        if (GameOf(c).playing && GameOf(c).tournamentGame == wanted.tournamentGame)
            return GameOf(c);
        await Forfeit(c, MatchSettlement.RestartPenalty);

        int level = wanted.tournamentGame
            ? TournamentOf(c)?.NextHole() ?? throw new ScriptException(ScriptError.TournamentUserDataNotFound)
            : wanted.levelID;
        Require(
            c.Economy.FindLevel(level) != null,
            wanted.tournamentGame ? ScriptError.TournamentLevelNotFound : ScriptError.DataError
        );
        var game = new GameStateServer
        {
            playing = true,
            levelID = level,
            tournamentGame = wanted.tournamentGame,
            matchId = wanted.tournamentGame ? "" : wanted.matchId,
        };
        Require(game.matchId.Length <= Duels.MaxIdLength, ScriptError.DataError);
        if (game.matchId != "")
            await Duels.Open(c, game.matchId);
        c.Player.SetData(PlayerDataKeys.GameState, new State { Game = game, RoomsRun = c.RoomsRun });
        TaskBooks.OpenMatch(c);
        return game;
    }

    [Script(ScriptNames.GetGameResult)]
    static async Task<GameResultServer> Finish(ScriptContext c, GameResultClient played)
    {
        var state = StateOf(c);
        string report = Json.Write(played);
        if (state.Reply != null && state.Report == report)
        {
            c.AnswerAgain();
            return state.Reply;
        }
        Require(
            state is { Game.playing: true, IsAbandoned: false }
                && IsPossible(played)
                && (
                    state.Game.tournamentGame
                    || MatchLevels.CouldBeGiven(c.Economy, c.Player.Profile.tour, state.Game.levelID)
                ),
            ScriptError.DataError
        );

        string duel = state.Game.tournamentGame ? "" : state.Game.matchId;
        var (verdict, serviceLost) = duel == "" ? (ReportVerdict.Settled, false) : await Duels.Judge(c, duel, played);
        var reply = verdict switch
        {
            ReportVerdict.Lost => SettleOverruledAsLost(c),
            ReportVerdict.NotPlayed => new() { verdict = ReportVerdict.NotPlayed, serviceLost = serviceLost },
            _ when state.Game.tournamentGame => SettleTournamentHole(c, played),
            _ => SettleDuel(c, played),
        };
        if (verdict == ReportVerdict.Settled)
        {
            TaskBooks.Settle(c, played);
            Replays.ReplayUploads.NoteSettled(c, state.Game, played);
        }
        if (duel != "")
            await Duels.Record(c, duel, played, reply.player1.gameWon);
        Close(c, new() { Report = report, Reply = reply });
        return reply;
    }

    /// <summary>The loss of a player who was there to the end, though his report says that his opponent was not.</summary>
    static GameResultServer SettleOverruledAsLost(ScriptContext c)
    {
        int trophies = c.Player[Statistic.Trophies];
        Settlement(c).SettleForfeit(MatchSettlement.ForfeitPenalty);
        TaskBooks.Forfeit(c);
        return new()
        {
            verdict = ReportVerdict.Lost,
            player1 = { matchPrizeTrophiesLost = trophies - c.Player[Statistic.Trophies] },
        };
    }

    [Script(ScriptNames.ForfeitGame)]
    static Task GiveUp(ScriptContext c) => Forfeit(c, MatchSettlement.ForfeitPenalty);

    /// <summary>
    /// Without an open game it does nothing, so that a repeated request costs no second loss. A duel's loss goes into
    /// its books too, as the side of the player who left it, whenever it is settled: at the quit or at a later start.
    /// A duel that the service could not keep is no loss of his, and closes as never played. One that his game left as
    /// it started again, rather than gave up, is judged as at his start.
    /// </summary>
    static async Task Forfeit(ScriptContext c, int penalty)
    {
        var game = GameOf(c);
        bool hasLeft = penalty == MatchSettlement.RestartPenalty || StateOf(c).IsAbandoned;
        if (!game.playing || await ForgetUnkept(c, hasLeft))
            return;
        Settlement(c).SettleForfeit(penalty);
        TaskBooks.Forfeit(c);
        if (game is { tournamentGame: false, matchId.Length: > 0 })
            await Duels.RecordLoss(c, game.matchId);
        Close(c, new());
    }

    static GameResultServer SettleDuel(ScriptContext c, GameResultClient played)
    {
        var settlement = Settlement(c);
        var reply = Prizes.For(played, c.Economy.TrophyRoad[c.Player.Profile.tour]);
        var prizes = reply.player1;
        var road = c.Economy.TrophyRoad;
        prizes.matchPrizeTrophiesLost = TrophyRoadRules.TrophiesLost(
            road,
            c.Player[Statistic.Trophies],
            prizes.matchPrizeTrophiesLost,
            c.Player.MaxTour
        );
        // Both golfers play on one tour, so the opponent's loss stops at the same floor, as its own server says.
        if (played.opponentTrophies >= 0)
            reply.player2.matchPrizeTrophiesLost = TrophyRoadRules.TrophiesLost(
                road,
                played.opponentTrophies,
                reply.player2.matchPrizeTrophiesLost,
                c.Player.MaxTour
            );
        if (settlement.PromotionBy(prizes) is { } higher)
            prizes.bonusTrophies = c.Economy.Tours[higher.tourId].PromotionBonus;

        settlement.SettleResult(played, prizes);
        if (prizes.gameWon)
            prizes.lootboxID = BagSlots.AwardForWin(c) ?? "";
        WeeklyLeague.NotePlayed(c);
        return reply;
    }

    static GameResultServer SettleTournamentHole(ScriptContext c, GameResultClient played)
    {
        var settlement = Settlement(c);
        var reply = new GameResultServer();
        settlement.SettleResult(played, reply.player1);
        reply.tournamentResult = new()
        {
            p1Score = MatchRules.ScoreToPar(played, settlement.Level) ?? 0,
            p1Total = TournamentRules.Total(TournamentOf(c)?.Stage),
        };
        return reply;
    }

    static MatchSettlement Settlement(ScriptContext c)
    {
        var game = GameOf(c);
        var tournament = game.tournamentGame ? TournamentOf(c) : null;
        IEnumerable<DailyTask?>? tasks = null;
        MembershipsClientData? membership = null;
        FindTasks(c, ref tasks);
        FindMembership(c, ref membership);
        return new()
        {
            Game = game,
            Level = c.Economy.FindLevel(game.levelID),
            TrophyRoad = c.Economy.TrophyRoad,
            Statistics = c.Player,
            Profile = c.Player.Profile,
            AddCoins = coins => c.Credit(VirtualCurrency.PC, coins, collected: false),
            PinRoad = Seasons.PinRoad(c),
            PinRoadSeason = Seasons.Current(c).pinroad.pinRoadSeason,
            IsVip = c.IsVip(),
            Tasks = tasks,
            Membership = membership,
            Tournament = tournament?.Player,
            TournamentDefinition = tournament?.Definition,
        };
    }

    static void Close(ScriptContext c, State closed)
    {
        c.Player.Profile.lastGame = (int)c.UnixNow;
        c.Player.SetData(PlayerDataKeys.GameState, closed);
    }

    /// <summary>A golfer who counts as disconnected reports -1 for what was not played.</summary>
    static bool IsPossible(GameResultClient played) =>
        played
            is {
                player1:
                {
                    shots: >= -1 and <= MostShots,
                    holed: >= -1 and <= MostBallsHoled,
                    holesInOne: >= -1 and <= MostBallsHoled,
                    longestShot: <= LongestShotYards
                },
                player2: not null
            };

    static State StateOf(ScriptContext c) => c.Player.Data<State>(PlayerDataKeys.GameState);

    static TournamentEntry? TournamentOf(ScriptContext c)
    {
        TournamentEntry? entry = null;
        FindTournament(c, ref entry);
        return entry;
    }

    // Each feature hands over its stored record, from its own folder, and the settlement changes it in place.
    static partial void FindTasks(ScriptContext c, ref IEnumerable<DailyTask?>? tasks);

    static partial void FindMembership(ScriptContext c, ref MembershipsClientData? membership);

    static partial void FindTournament(ScriptContext c, ref TournamentEntry? entry);

    sealed class State
    {
        public GameStateServer Game { get; init; } = new();
        public bool IsAbandoned { get; set; }

        /// <summary>The run of the server whose rooms the game's room ended with, where one does.</summary>
        public string? RoomsRun { get; init; }

        /// <summary>The tasks were loaded since the login that found the game left, and so hold its loss for the game.</summary>
        public bool AreTasksLoaded { get; set; }

        /// <summary>The result that closed the last game, and its answer, for a client that never heard it.</summary>
        public string? Report { get; init; }
        public GameResultServer? Reply { get; init; }
    }
}

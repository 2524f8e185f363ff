/*
 * Checks matches from start to settlement: who wins, what is paid, and that no retry, restart,
 * forfeit or rival claim counts a match twice. A test sets up players, starts a match, and goes on
 * with a result, a forfeit or a new login; then it reads the reply, the statistics and the saved
 * game state. Duel tests first seat both players in one room and give both starts the same match
 * id, which ties their reports together; some also read the duels table. The tournament test works
 * on the rules alone, without a player.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Server.Tests;

public sealed class MatchScriptTests : ScriptTest
{
    /// <summary>
    /// Follows a new player through his first bag. It is ready after five seconds, and what it
    /// holds has to be enough to upgrade d2_common_t1, which he then equips as his driver. The
    /// upgrade needs the bag opened first, and the bag needs the win.
    /// </summary>
    [Fact]
    public async Task The_first_win_brings_a_quick_bag_that_pays_for_upgrading_the_second_driver()
    {
        var player = await NewPlayer();
        var info = await player.Script<PlayerGameInfo>(
            ScriptNames.GetPlayerGameInfo,
            new PlayerGameInfoRequest(player.Id)
        );
        Assert.Equal(8, info.equippedCards.DistinctBy(card => card.equippedCard.itemClass).Count());

        Assert.Equal(Economy.FirstBag, (await Play(player, won: true)).lootboxID);
        Assert.Equal(1, (await UserData<PlayerProfile>(player, PlayerDataKeys.Profile)).tutorialProgress[0]);
        await player.Script(ScriptNames.StartLootBoxOpening, new SlotRequest(0));
        Server.Clock.Advance(TimeSpan.FromSeconds(5));
        var opened = await player.Script<OpenedLootBoxData>(ScriptNames.OpenSlotLootBox, new SlotRequest(0));

        // Opening clears slot 0, where the first win had put the bag, and the other three slots
        // were empty already.
        Assert.Equal([null, null, null, null], opened.lootBoxSlotsData!.lootBoxes);
        await player.Script(ScriptNames.UpgradeCard, new ItemRequest("d2_common_t1"));
        await player.Script(ScriptNames.EquipCards, new EquippedCard[] { new("d2_common_t1", ItemClass.ITEM_DRIVER) });
    }

    /// <summary>
    /// The winner field contradicts the rest of a winning report, and the server still names player
    /// 1. The same report sent again must bring the same reply and leave the player's snapshot
    /// unchanged. He starts with no money, so his balance is exactly the coins of one win.
    /// </summary>
    [Fact]
    public async Task The_server_names_the_winner_and_answers_a_retry_without_paying_again()
    {
        var player = await NewPlayer(c => c.SkipOnboarding().AtTour(1, trophies: 34).WithMoney(0, 0));
        var report = Report(won: true);
        report.winner = PlayerNum.SECOND;
        await Start(player);

        var reply = await player.Script<GameResultServer>(ScriptNames.GetGameResult, report);
        var settled = await Snapshot(player);
        var again = await player.Script<GameResultServer>(ScriptNames.GetGameResult, report);

        Assert.Equal(Json.Write(reply), Json.Write(again));
        Assert.Equal(settled, await Snapshot(player));
        Assert.True(reply.player1 is { gameWon: true, bonusTrophies: > 0, lootboxID: "t2_bag_standard" });
        Assert.Equal(MatchRules.CoinsWon(reply.player1), await player.Balance(VirtualCurrency.PC));
    }

    /// <summary>Course 1 from the first tee is the first tours'; the last course from the back tee is the last tour's.</summary>
    [Theory]
    [InlineData(0, 10100, true)]
    [InlineData(0, 60902, false)]
    [InlineData(0, 10102, false)]
    [InlineData(10, 50102, true)]
    [InlineData(10, 10100, false)]
    [InlineData(10, 30101, true)]
    [InlineData(15, 60902, true)]
    public async Task A_result_is_paid_only_on_a_hole_that_matchmaking_gives_the_players_tour(
        int tour,
        int level,
        bool isPaid
    )
    {
        // The hole is judged when the result comes in, not at the start, which goes through in
        // either case. Since the player begins with no money, any coins he has at the end were
        // paid for this result.
        var player = await NewPlayer(c => c.SkipOnboarding().AtTour(tour).WithMoney(0, 0));
        await Start(player, level);
        if (isPaid)
            await player.Script(ScriptNames.GetGameResult, Report(won: true));
        else
            Assert.Equal(ScriptError.DataError, await player.Failure(ScriptNames.GetGameResult, Report(won: true)));
        Assert.Equal(isPaid, await player.Balance(VirtualCurrency.PC) > 0);
    }

    /// <summary>
    /// The second start, for the shootout, asks for a par three but is answered with the hole that
    /// was drawn. The birdie shows which par was used: a score one under a par of four is only
    /// level with a par of three. Both starts together count as one game played.
    /// </summary>
    [Fact]
    public async Task A_shootout_starts_again_and_the_drawn_hole_keeps_its_par()
    {
        var player = await NewPlayer();
        await Start(player, ParFour);
        Assert.Equal(ParFour, (await Start(player, ParThree)).levelID);

        // The report is built as a loss and marked as a draw. The shootout goes to the ball nearer
        // the hole, 2 against 5, so the server counts a win for player 1.
        var report = Report(won: false);
        (report.wasDraw, report.player1.holeDistance, report.player2.holeDistance) = (true, 2, 5);
        await player.Script(ScriptNames.GetGameResult, report);

        Assert.Equal(
            (1, 1, 1),
            await Read(player, c =>
                (c.Player[Statistic.GamesPlayed], c.Player[Statistic.GamesWon], c.Player[Statistic.Birdies])
            )
        );
    }

    /// <summary>
    /// Each row is a script that may come first once the game has loaded. Login and loading leave
    /// the match open, with playing still true, but its result is no longer taken. The next script
    /// books the loss, from 50 trophies to 47, and the same script run again must not charge a
    /// second time.
    /// </summary>
    [Theory]
    [InlineData(ScriptNames.ForfeitGame)]
    [InlineData(ScriptNames.StartGame)]
    [InlineData(ScriptNames.SetTutorialProgress)]
    public async Task An_abandoned_game_survives_the_loading_and_then_costs_one_loss(string nextScript)
    {
        var player = await NewPlayer(c => c.AtTour(2, trophies: 50));
        await Start(player);
        await player.Script(ScriptNames.OnLogin);
        await player.Script(ScriptNames.GetInitialUserData);
        Assert.True((await UserData<GameStateServer>(player, PlayerDataKeys.GameState)).playing);
        Assert.Equal(ScriptError.DataError, await player.Failure(ScriptNames.GetGameResult, Report(won: true)));

        await player.Script(nextScript, new { levelID = ParFour });
        await player.Script(nextScript, new { levelID = ParFour });

        Assert.Equal((1, 47), await Read(player, c => (c.Player[Statistic.GamesPlayed], c.Player[Statistic.Trophies])));
    }

    /// <summary>
    /// The fetch right after the login still returns 1, without the loss. The fetch on the next day
    /// books it, so the task that stayed reaches 2, while the task newly dealt in slot 1 starts at
    /// 0 and does not receive the loss. The last script finds nothing more to settle, and the count
    /// stays at 2.
    /// </summary>
    [Fact]
    public async Task A_game_left_by_a_restart_counts_on_the_tasks_of_its_day_when_they_are_fetched_after_midnight()
    {
        var player = await NewPlayer(c =>
            c.AtTour(2, trophies: 50)
                .WithTask(0, DailyTaskKind.PlayMatches, progress: 1)
                .WithTask(1, DailyTaskKind.WinMatches, progress: 1_000_000)
        );
        // The claim starts the countdown in slot 1, so that a new task is due there on the next
        // day.
        await player.Script(ScriptNames.ClaimTask, new TaskRequest((int)DailyTaskKind.WinMatches));
        await Start(player);
        await player.Script(ScriptNames.OnLogin);

        // The game counts the loss by itself on the tasks that its start loads.
        var loaded = await player.Script<DailyTaskUserData>(ScriptNames.GetDailyTasks);
        Assert.Equal(1, loaded.dailyTasks[0]!.value);

        // Past midnight the countdown of the claimed task ends, and the game fetches the tasks again.
        var now = Server.Clock.GetUtcNow();
        Server.Clock.Advance(now.Date.AddDays(1).AddHours(9) - now);
        var fetched = await player.Script<DailyTaskUserData>(ScriptNames.GetDailyTasks);
        var (stayed, dealt) = (fetched.dailyTasks[0]!, fetched.dailyTasks[1]!);
        Assert.Equal((DailyTaskKind.PlayMatches, 2), ((DailyTaskKind)stayed.taskInfo.id, stayed.value));
        Assert.Equal((0, 0), (dealt.claimDate, dealt.value));

        await player.Script(ScriptNames.SetTutorialProgress, new { levelID = ParFour });
        Assert.Equal(
            (1, 47, 2),
            await Read(player, c =>
                (
                    c.Player[Statistic.GamesPlayed],
                    c.Player[Statistic.Trophies],
                    c.Player.FindData<TaskBoard>(TaskBoard.Key)!.Slots[0]!.value
                )
            )
        );
    }

    /// <summary>
    /// Runs on a server of its own with shared rooms and Postgres, and is skipped where no database
    /// is set up. Both rows restart the server. Only when the clock also passes ServerRuns.Silence
    /// does the run that opened the match count as ended; the match is then dropped with 50
    /// trophies kept. Otherwise the player is taken to have left it, and he goes down to 47.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Where_servers_share_their_rooms_a_match_open_when_its_server_ended_costs_nothing_and_one_left_costs_a_loss(
        bool serverEnded
    )
    {
        Assert.SkipUnless(TestServer.HasPostgres, "Needs VELTRANA_TEST_POSTGRES.");
        using var server = new TestServer(settings => settings.Cluster = new() { Shared = true }, onPostgres: true);
        var player = await server.SignIn();
        await player.Script(ScriptNames.OnRegister);
        await player.Edit(c => c.SkipOnboarding().AtTour(2, trophies: 50));
        // The room is disposed as soon as the start is done, so the seats are already given up
        // when the server restarts.
        await using (await SeatedPlayers.InOneRoom(server, player, await server.SignIn()))
            await player.Script(ScriptNames.StartGame, new GameStateServer { levelID = ParFour, matchId = "m" });
        int played = await Read(player, c => c.Player[Statistic.GamesPlayed]);

        // Another server, or this one back, takes the next start. The run that opened the match has gone silent, or
        // still says that it is alive, as one that the player left would.
        server.Restart();
        if (serverEnded)
            server.Clock.Advance(Veltrana.Server.Players.ServerRuns.Silence + TimeSpan.FromSeconds(10));
        await player.Script(ScriptNames.OnLogin);
        await player.Script(ScriptNames.GetInitialUserData);
        await player.Script(ScriptNames.SetTutorialProgress, new { levelID = ParFour });

        Assert.Equal(
            (false, serverEnded ? 0 : 1, serverEnded ? 50 : 47),
            await Read(player, c =>
                (Matches.GameOf(c).playing, c.Player[Statistic.GamesPlayed] - played, c.Player[Statistic.Trophies])
            )
        );
    }

    /// <summary>
    /// The first login leaves the match open and the task at 0. The second one, 17 hours later,
    /// books the loss, so the tasks fetched after it already show 1. The script and the fetch that
    /// follow must still find 1 loss and 47 trophies.
    /// </summary>
    [Fact]
    public async Task A_game_left_by_a_restart_and_never_settled_in_that_sitting_is_settled_at_the_next_login()
    {
        var player = await NewPlayer(c => c.AtTour(2, trophies: 50).WithTask(0, DailyTaskKind.LoseMatches));
        await Start(player);

        // The restarted game counts the loss by itself, loads only, and is left again.
        await player.Script(ScriptNames.OnLogin);
        Assert.Equal(0, (await player.Script<DailyTaskUserData>(ScriptNames.GetDailyTasks)).dailyTasks[0]!.value);
        Server.Clock.Advance(TimeSpan.FromHours(17));

        // The next start finds its tasks and trophies with the loss, and no later script counts it again.
        await player.Script(ScriptNames.OnLogin);
        var loaded = await player.Script<DailyTaskUserData>(ScriptNames.GetDailyTasks);
        await player.Script(ScriptNames.SetTutorialProgress, new { levelID = ParFour });
        Assert.Equal(
            (1, false, 1, 47),
            (
                loaded.dailyTasks[0]!.value,
                (await UserData<GameStateServer>(player, PlayerDataKeys.GameState)).playing,
                await Read(player, c => c.Player[Statistic.GamesPlayed]),
                await Read(player, c => c.Player[Statistic.Trophies])
            )
        );
        Assert.Equal(1, (await player.Script<DailyTaskUserData>(ScriptNames.GetDailyTasks)).dailyTasks[0]!.value);
    }

    /// <summary>
    /// A loss takes 3 trophies from a player with 50, but from 16 it takes only 1, so the floor
    /// here is 15. The next four wins fill the four slots, and the fifth finds none free and
    /// reports an empty lootboxID.
    /// </summary>
    [Fact]
    public async Task A_loss_at_the_floor_reports_only_the_trophies_that_it_took_to_both_golfers_and_full_slots_take_no_bag()
    {
        var player = await NewPlayer(c => c.AtTour(1, trophies: 16));
        Assert.Equal(1, (await Play(player, won: false)).matchPrizeTrophiesLost);
        for (int slot = 0; slot < 4; slot++)
            Assert.NotEmpty((await Play(player, won: true)).lootboxID);
        Assert.Empty((await Play(player, won: true)).lootboxID);

        // The winner is told what the loser at the floor loses: nothing, as the loser's own reply says.
        await Start(player);
        var report = Report(won: true);
        // This is the floor value from above, 16 - 1 = 15. In a winning report the opponent is
        // player 2, whose loss the reply must give as 0.
        report.opponentTrophies = 15;
        var reply = await player.Script<GameResultServer>(ScriptNames.GetGameResult, report);
        Assert.Equal(0, reply.player2.matchPrizeTrophiesLost);
    }

    /// <summary>
    /// One entry serves the whole test. It holds the same progress object that the test and
    /// CompleteHole change, so NextHole answers from the latest state. After the qualification it
    /// refuses until tournamentProgress is set, which opens the second stage.
    /// </summary>
    [Fact]
    public void A_tournament_plays_its_holes_in_order_and_none_between_or_after_its_stages()
    {
        var progress = new ActiveTournamentProgressData();
        var tier = new TournamentTier { qualificationHoles = [ParFour, ParThree], tourHoles = [10300] };
        var entry = new TournamentEntry(new() { activeTournament = progress }, new() { tiers = [tier] }, IsOver: false);

        // The copy differs only in IsOver, so the tournament is refused as closed although its
        // holes are still to be played.
        Assert.Equal(ScriptError.TournamentClosed, Refusal(entry with { IsOver = true }));
        PlayStage(tier.qualificationHoles);
        Assert.Equal(ScriptError.TournamentQualificcationAlredyCompleted, Refusal(entry));
        progress.tournamentProgress = new();
        PlayStage(tier.tourHoles);
        Assert.Equal(ScriptError.TournamentAlreadyCompleted, Refusal(entry));

        // NextHole is asked before each CompleteHole, because completing a hole moves the stage on
        // to the next one.
        void PlayStage(int[] holes)
        {
            foreach (int hole in holes)
            {
                Assert.Equal(hole, entry.NextHole());
                TournamentRules.CompleteHole(entry.Stage!, holes, score: 0);
            }
        }

        static ScriptError Refusal(TournamentEntry entry) =>
            Assert.Throws<ScriptException>(() => entry.NextHole()).Code;
    }

    /// <summary>
    /// What one player's report says about a duel; Reported turns it into the report that is sent.
    /// The type is public because a public theory takes it as a parameter.
    /// </summary>
    public enum Claim
    {
        PlayedWin,
        PlayedLoss,

        /// <summary>The opponent dropped out or gave up, says the report.</summary>
        WinByAbsence,
    }

    /// <summary>
    /// The ways to leave a duel, carried out by Leave. Whichever is taken, the duel must cost the
    /// quitter one loss and no more.
    /// </summary>
    public enum Quit
    {
        /// <summary>He gives up in the match.</summary>
        GivesUp,

        /// <summary>He closes the game, whose next start forfeits the match.</summary>
        StartsAgain,

        /// <summary>He closes the game, whose start only loads, and then again.</summary>
        StartsAgainTwice,

        /// <summary>He closes the game and, at its next start, plays another match.</summary>
        StartsAgainAndPlays,
    }

    /// <summary>
    /// beforeTheWin tells whether the quitter leaves before or after the winner's claim. Both
    /// orders must end with the same two rows, so the loss can neither be missed when the claim
    /// came first nor be booked again when it comes later.
    /// </summary>
    [Theory]
    [InlineData(Quit.GivesUp, true)]
    [InlineData(Quit.StartsAgain, false)]
    [InlineData(Quit.StartsAgainTwice, false)]
    [InlineData(Quit.StartsAgainAndPlays, true)]
    public async Task The_books_of_a_duel_hold_the_loss_of_the_player_who_left_it_once_beside_the_others_win(
        Quit quit,
        bool beforeTheWin
    )
    {
        var (quitter, winner) = (await NewPlayer(), await NewPlayer());
        await using var room = await SeatedPlayers.InOneRoom(Server, quitter, winner);
        string matchId = Guid.NewGuid().ToString();
        foreach (var player in new[] { quitter, winner })
            await player.Script(ScriptNames.StartGame, new GameStateServer { levelID = ParFour, matchId = matchId });
        // The claim says that player 2 disconnected, so it can be made without any report from the
        // quitter.
        var claim = Report(won: true);
        (claim.player2.disconnect, claim.player2.holed, claim.player1.holed) = (true, -1, 0);

        if (!beforeTheWin)
            await winner.Script(ScriptNames.GetGameResult, claim);
        await Leave(quitter, quit);
        if (beforeTheWin)
            await winner.Script(ScriptNames.GetGameResult, claim);
        // A later start finds nothing more to settle of this duel.
        await quitter.Script(ScriptNames.OnLogin);
        await quitter.Script(ScriptNames.ForfeitGame);

        // The comparison takes in all rows of the duel, so a missing loss fails as surely as a
        // second one. Sorting by won puts the winner first, whatever order the database returns.
        var rows = await Server.Host.Database.Run(db =>
            db.Query<(string, int)>("SELECT player_id, won FROM duels WHERE match_id = @matchId", new { matchId })
        );
        Assert.Equal([(winner.Id, 1), (quitter.Id, 0)], rows.OrderByDescending(row => row.Item2));
        // The other match that he went on to is lost as well, by the later start.
        int played = quit == Quit.StartsAgainAndPlays ? 2 : 1;
        Assert.Equal(
            (played, 0),
            await Read(quitter, c => (c.Player[Statistic.GamesPlayed], c.Player[Statistic.GamesWon]))
        );

        // Does only the leaving itself. The caller's login and forfeit come after it in each case
        // and settle whatever is still open.
        static async Task Leave(TestPlayer quitter, Quit quit)
        {
            switch (quit)
            {
                case Quit.GivesUp:
                    await quitter.Script(ScriptNames.ForfeitGame);
                    break;
                case Quit.StartsAgain:
                    await quitter.Script(ScriptNames.OnLogin);
                    await quitter.Script(ScriptNames.ForfeitGame);
                    break;
                // Only the first of the two starts happens here. The second is the login that the
                // caller makes afterwards.
                case Quit.StartsAgainTwice:
                    await quitter.Script(ScriptNames.OnLogin);
                    break;
                // The start of another match, under an id of its own, books the loss of the duel.
                // That match stays open until the caller's login and forfeit lose it too, which
                // makes two games played and none won.
                case Quit.StartsAgainAndPlays:
                    await quitter.Script(ScriptNames.OnLogin);
                    await quitter.Script(
                        ScriptNames.StartGame,
                        new GameStateServer { levelID = ParFour, matchId = Guid.NewGuid().ToString() }
                    );
                    break;
            }
        }
    }

    /// <summary>
    /// Each player claims that the other gave up. The requests run at once and either may be taken
    /// first, so the verdicts are sorted before they are compared. Whichever comes first is settled
    /// as the win, and the other is answered with NotPlayed.
    /// </summary>
    [Fact]
    public async Task Two_claims_of_one_duel_that_arrive_at_once_are_taken_in_turn()
    {
        var players = new[] { await NewPlayer(), await NewPlayer() };
        await using var room = await SeatedPlayers.InOneRoom(Server, players);
        string matchId = Guid.NewGuid().ToString();
        foreach (var player in players)
            await player.Script(ScriptNames.StartGame, new GameStateServer { levelID = ParFour, matchId = matchId });
        var claim = Report(won: true);
        (claim.player2.forfeit, claim.player2.holed) = (true, -1);

        var replies = await Task.WhenAll(
            players.Select(player => player.Script<GameResultServer>(ScriptNames.GetGameResult, claim))
        );

        Assert.Equal([ReportVerdict.Settled, ReportVerdict.NotPlayed], replies.Select(reply => reply.verdict).Order());
        Assert.Single(replies, reply => reply.player1.gameWon);
    }

    /// <summary>A third player who learnt the duel's id, and sits in a room of his own, can neither join nor spoil it.</summary>
    [Fact]
    public async Task A_duel_is_started_and_settled_only_by_the_two_who_sat_in_its_room()
    {
        var (winner, loser) = (await NewPlayer(), await NewPlayer());
        var (stranger, accomplice) = (await NewPlayer(), await NewPlayer());
        await using var duel = await SeatedPlayers.InOneRoom(Server, winner, loser);
        await using var elsewhere = await SeatedPlayers.InOneRoom(Server, stranger, accomplice);
        var game = new GameStateServer { levelID = ParFour, matchId = Guid.NewGuid().ToString() };
        foreach (var player in new[] { winner, loser })
            await player.Script(ScriptNames.StartGame, game);
        int coins = await stranger.Balance(VirtualCurrency.PC);

        // Run is used here because its reply also carries the logs, where both of the stranger's
        // calls must leave a trace. His claim is sent before the winner's, so if it counted it
        // would take the win, and the verdicts below would differ.
        var started = await stranger.Run(ScriptNames.StartGame, game);
        var claimed = await stranger.Run(ScriptNames.GetGameResult, Report(won: true));
        var won = await winner.Script<GameResultServer>(ScriptNames.GetGameResult, Report(won: true));
        var lost = await loser.Script<GameResultServer>(ScriptNames.GetGameResult, Report(won: false));

        Assert.NotEmpty(started.Logs);
        Assert.NotEmpty(claimed.Logs);
        Assert.Equal(coins, await stranger.Balance(VirtualCurrency.PC));
        Assert.Equal(
            (ReportVerdict.Settled, true, ReportVerdict.Settled, false),
            (won.verdict, won.player1.gameWon, lost.verdict, lost.player1.gameWon)
        );
    }

    /// <summary>
    /// The first claim is settled in all rows, so they differ only in what the second player is
    /// told. Claims that agree on the winner are both settled. When both claim the win, a claim of
    /// absence made after a played win is Lost, and the other pairs end as NotPlayed, which costs
    /// the second player nothing.
    /// </summary>
    [Theory]
    [InlineData(Claim.PlayedWin, Claim.PlayedLoss, ReportVerdict.Settled, false)]
    [InlineData(Claim.WinByAbsence, Claim.PlayedLoss, ReportVerdict.Settled, false)]
    [InlineData(Claim.PlayedLoss, Claim.WinByAbsence, ReportVerdict.Settled, true)]
    [InlineData(Claim.WinByAbsence, Claim.WinByAbsence, ReportVerdict.NotPlayed, false)]
    [InlineData(Claim.PlayedWin, Claim.WinByAbsence, ReportVerdict.Lost, false)]
    [InlineData(Claim.WinByAbsence, Claim.PlayedWin, ReportVerdict.NotPlayed, false)]
    [InlineData(Claim.PlayedWin, Claim.PlayedWin, ReportVerdict.NotPlayed, false)]
    public async Task A_duel_that_both_players_report_pays_one_win_at_most(
        Claim first,
        Claim second,
        ReportVerdict secondVerdict,
        bool secondWins
    )
    {
        var (a, b) = (await NewPlayer(c => c.AtTour(2, trophies: 50)), await NewPlayer(c => c.AtTour(2, trophies: 50)));
        await using var room = await SeatedPlayers.InOneRoom(Server, a, b);
        string matchId = Guid.NewGuid().ToString();
        foreach (var player in new[] { a, b })
            await player.Script(ScriptNames.StartGame, new GameStateServer { levelID = ParFour, matchId = matchId });

        var firstReply = await a.Script<GameResultServer>(ScriptNames.GetGameResult, Reported(first));
        var secondReply = await b.Script<GameResultServer>(ScriptNames.GetGameResult, Reported(second));
        // The second player sends his claim again. The figures below are read after this, so a win
        // or loss counted twice would show in them as well as in the reply.
        var again = await b.Script<GameResultServer>(ScriptNames.GetGameResult, Reported(second));

        Assert.Equal(ReportVerdict.Settled, firstReply.verdict);
        // Both were there: neither's seat was lost by the service.
        Assert.Equal(
            (secondVerdict, secondWins, false),
            (secondReply.verdict, secondReply.player1.gameWon, secondReply.serviceLost)
        );
        Assert.Equal(Json.Write(secondReply), Json.Write(again));
        var (played, trophies) = await Read(b, c => (c.Player[Statistic.GamesPlayed], c.Player[Statistic.Trophies]));
        // NotPlayed gives (0, 0), with no game counted and trophies still at 50. A settled win
        // gives (1, 1), and a loss gives (1, -1). Only the sign of the change is compared, so the
        // check does not depend on how many trophies a match is worth.
        Assert.Equal(
            secondVerdict == ReportVerdict.NotPlayed ? (0, 0) : (1, secondWins ? 1 : -1),
            (played, Math.Sign(trophies - 50))
        );
        // Taken over both players, because which of them wins changes from row to row while the
        // sum must not.
        var wins = await Read(a, c => c.Player[Statistic.GamesWon]) + await Read(b, c => c.Player[Statistic.GamesWon]);
        Assert.Equal(1, wins);
        // A claim answered with NotPlayed closes the game too; left open, it could later be booked
        // as an abandoned match.
        Assert.False((await UserData<GameStateServer>(b, PlayerDataKeys.GameState)).playing);
        // The database holds one row for each side, and a second winner's row would not be taken.
        var rows = await Server.Host.Database.Run(db =>
            db.Query<(string, int)>("SELECT player_id, won FROM duels WHERE match_id = @matchId", new { matchId })
        );
        Assert.Equal(2, rows.Count);
        Assert.True(rows.Count(row => row.Item2 == 1) <= 1);
        // Names two winners for this duel in one command. The refusal has to come from the
        // database itself, as no script runs here.
        await Assert.ThrowsAnyAsync<System.Data.Common.DbException>(() =>
            Server.Host.Database.Run(db =>
                db.Execute(
                    "INSERT INTO duels (match_id, player_id, won, by_absence, settled_at) VALUES (@matchId, 'x', 1, 0, 0); "
                        + "INSERT INTO duels (match_id, player_id, won, by_absence, settled_at) VALUES (@matchId, 'y', 1, 0, 0)",
                    new { matchId }
                )
            )
        );

        // Player 1 of a report is the one who sends it, so the same helper serves both sides. A
        // win by absence is a winning report in which player 2 has also forfeited.
        static GameResultClient Reported(Claim claim)
        {
            var report = Report(won: claim != Claim.PlayedLoss);
            if (claim == Claim.WinByAbsence)
                (report.player2.forfeit, report.player2.holed, report.player1.holed) = (true, -1, 0);
            return report;
        }
    }
}

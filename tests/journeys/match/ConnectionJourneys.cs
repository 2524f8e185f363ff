/*
 * Breaks the connection, the server or the window's focus in the middle of a match and checks what
 * each player is left with. In a duel both devices run the same test body, so each branches on its
 * own role, such as who shoots, who is cut off or who hosts the server, and the two trade words
 * through Meet. CutWhen breaks the link in the background while the test plays on. A rejoin
 * replaces the match's objects, so tests keep the old GameManager and compare it with the current
 * one to tell whether this device has rejoined.
 */
using Veltrana.Contracts;
using Veltrana.Engine;
using Veltrana.Game.Backend;
using Veltrana.Game.Core;
using Veltrana.Game.Hud;
using Veltrana.Game.Match;
using Veltrana.Game.Opponents;
using Veltrana.Game.Shell;
using Veltrana.Services;
using Veltrana.Tools;
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Journeys;

[Trait("Speed", "slow")]
public sealed class ConnectionJourneys
{
    /// <summary>
    /// Shorter than the 25 s for which a seat is kept and the 35 s for which a player tries to
    /// rejoin, so a cut of this length can be mended within the match.
    /// </summary>
    const float CutSeconds = 10;

    /// <summary>
    /// HasCome turns each moment into a condition on the match. BetweenShots is its default arm, so
    /// a new member needs an arm of its own there.
    /// </summary>
    public enum Moment
    {
        Aiming,

        /// <summary>The shot is played before anybody has noticed.</summary>
        BeforeTheSwing,
        InFlight,
        AtTheBanner,

        /// <summary>As the turn passes on.</summary>
        BetweenShots,
    }

    /// <summary>
    /// Five moments times two sides make ten duels. A member added to Moment joins by itself.
    /// </summary>
    public static MatrixTheoryData<Moment, bool> Cuts => new(Enum.GetValues<Moment>(), [true, false]);

    /// <summary>
    /// Read anew at each use, because a rejoin puts another manager here. Code that needs the match
    /// from before a cut has to keep its own reference.
    /// </summary>
    static GameManager Match => GameManager.I;

    [Theory]
    [MemberData(nameof(Cuts))]
    public void After_a_cut_of_ten_seconds_both_devices_agree(Moment moment, bool cutsShooter) =>
        Journey.PlayDuel(Duels.OnTour, player =>
        {
            player.FrameSeconds = 1 / 20.0;
            player.StartDuel();
            player.AgreeOnNextTurn();
            var shoots = Match.IsCurrentControlled;
            // Both are taken before the cut. HasCome watches these objects, and the manager is
            // compared at the end.
            var (shooter, before) = (Match.CurrentPlayerController, Match);
            // True on exactly one device: the shooter's when cutsShooter is true, the watcher's
            // when it is false. The other gets a finished task, so its wait for the mending passes
            // at once.
            var cut = shoots == cutsShooter ? CutWhen(HasCome) : Task.CompletedTask;
            // Fifteen seconds let the cut of ten begin and end before the shot is played. The
            // other moments need the shot to go on during the cut or to bring it about.
            if (moment == Moment.Aiming)
                player.Wait(CutSeconds + 5);
            if (shoots)
                player.PlayShot(Skill.Average);
            player.WaitFor(() => cut.IsCompleted, "the connection to be mended", 60);
            player.Meet();
            player.Wait(5);
            // A player who returns in the other's turn is brought up to date when that shot is over.
            if (player.IsMyTurn && Match.OpponentDisconnected)
                player.PlayShot(Skill.Beginner);

            // Up to two more turns show that play goes on in step. The count is tested first, so
            // no third turn is agreed on, and a hole that is over ends the loop early.
            for (var turn = 0; turn < 2 && player.AgreeOnNextTurnIfAny(); turn++)
                player.WatchOrPlayShot(Skill.Beginner);
            // The device that was cut must have a new manager, which proves that it did rejoin,
            // and the other must still have its old one.
            Assert.Equal(shoots == cutsShooter, Match != before);

            bool HasCome() =>
                moment switch
                {
                    Moment.Aiming => true,
                    Moment.BeforeTheSwing => before.gameState == GameState.LONG_SHOT,
                    Moment.InFlight => shooter.mainBall.isLaunched,
                    Moment.AtTheBanner => shooter.shotHistory.Count > 0,
                    _ => before.playersFinishedShot,
                };
        });

    [Fact]
    public void A_player_back_before_his_first_turn_is_watched_from_his_own_ball_and_aim() =>
        Journey.PlayDuel(Duels.OnTour, player =>
        {
            player.FrameSeconds = 1 / 20.0;
            player.StartDuel();
            player.AgreeOnNextTurn();
            // The one who waits is cut off and back while the other lets his clock run out, so the turn ends while
            // the returning player is still being brought up to date, and he has not aimed on this hole yet.
            var (first, firstClock) = (Match.CurrentPlayerController, X.i.RoundStartTime);
            var isCut = !Match.IsCurrentControlled;
            if (isCut)
                _ = CutWhen(() => true);
            // Neither device plays here, so the first golfer's history grows only when his time is
            // up.
            player.WaitFor(() => first.shotHistory.Count > 0, "the clock to run out", 90);
            // The returning player's clock does not run out before his turn has opened: that time-out would let go
            // of gestures that he never began.
            var ranOutEarly = false;
            // The condition is asked again and again while waiting and gathers evidence on the
            // way: one early time-out seen at any moment stays noted.
            player.WaitFor(
                () =>
                {
                    // Counts only once the turn has passed on from the first golfer, while the
                    // timer may still be running from the old start.
                    ranOutEarly |=
                        isCut && Match.CurrentPlayerController != first && GameUI.i.CurrentTimerTime >= X.i.timeoutTime;
                    // A start more than 1 later than the first counts as the next turn's clock:
                    // from 100, a start of 101 is not yet enough.
                    return X.i.RoundStartTime > firstClock + 1;
                },
                "the next turn's clock",
                90
            );
            Assert.False(ranOutEarly, "A clock ran out before the turn opened");
            player.AgreeOnNextTurn();
            player.Wait(3);

            var golfer = Match.CurrentPlayerController;
            foreach (
                var (place, what) in new[]
                {
                    (golfer.trCameraTarget.Tr.Position, "view"),
                    (golfer.targetPosition, "aim"),
                }
            )
            {
                // Each device sends its own X and Z and gets the other's. Both go through the
                // places in the same order, so view meets view and aim meets aim.
                var said = player.Meet($"{place.X} {place.Z}").Split(' ').Select(float.Parse).ToArray();
                // Height is left out. With 10, 20 here and 10.3, 20.3 there the distance is about
                // 0.42, which passes.
                var distance = System.Numerics.Vector2.Distance(new(place.X, place.Z), new(said[0], said[1]));
                Assert.True(
                    distance <= 0.5f,
                    $"The {what} is on {place.X:F1}, {place.Z:F1} here and on {said[0]:F1}, {said[1]:F1} there"
                );
            }
        });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_putt_that_draws_the_hole_during_a_cut_leads_both_to_the_shootout(bool cutsShooter) =>
        Journey.PlayDuel(Duels.OnTour, player =>
        {
            player.StartDuel();
            var (first, second) = (Match.CurrentPlayerController, Match.SecondPlayerController);
            // A snapshot from before the cut, to be compared with what the device knows once the
            // shootout has begun.
            var players = (X.i.TrophiesP1, X.i.TrophiesP2, Players());
            // The second golfer's putt draws the hole, so the cut falls on his device when
            // cutsShooter is true and on the first golfer's otherwise. It begins once the first
            // has holed out and the second's ball is on its way.
            if (second.isControlledLocally == cutsShooter)
                _ = CutWhen(() => first.IsHoled && second.mainBall.isLaunched);
            player.PlayToADraw();

            player.WaitFor(() => Match.gameMode == GameMode.SHOOTOUT, "the shootout", 60);
            Assert.Equal(first.shotsInNormalPlay, second.shotsInNormalPlay);
            player.WaitForHoleToStart();
            player.AgreeOnNextTurn();
            // The objects that a rejoin makes again never hear the players' data, which went out as the match began.
            Assert.Equal(players, (X.i.TrophiesP1, X.i.TrophiesP2, Players()));
        });

    [Fact]
    public void A_rematch_after_a_cut_has_both_players_as_they_were() => Journey.PlayDuel(Duels.OnTour, player =>
        {
            player.StartDuel();
            player.AgreeOnNextTurn();
            // Here the player who waits is the one cut off. The description of both players is
            // taken before that, for the comparison after the rematch.
            var (players, before, isCut) = (Players(), Match, !Match.IsCurrentControlled);
            if (isCut)
                _ = CutWhen(() => true);
            while (player.AgreeOnNextTurnIfAny())
                player.WatchOrPlayShot(Skill.Average);
            // Without this the test could pass though no rejoin ever took place.
            Assert.Equal(isCut, Match != before);

            player.Tap("Rematch");
            player.WaitForHoleToStart();
            player.AgreeOnNextTurn();
            Assert.Equal(players, Players());
        });

    [Fact]
    public void A_hole_that_ends_during_a_cut_shows_its_result_with_the_pole_back_in_the_hole() =>
        Journey.PlayDuel(Duels.OnTour, player =>
        {
            player.StartDuel();
            // The opponent is whichever of the two golfers this device does not control, whoever
            // has the turn now.
            var (own, other) = (
                player.Golfer,
                Match.IsCurrentControlled ? Match.SecondPlayerController : Match.CurrentPlayerController
            );
            var pole = Match.flag.trFlagPole;
            // Stays null on a device that was never cut, and so also tells after the loop which of
            // the two this was.
            bool? poleWasUp = null;
            // Both come to the green, and whoever holes out first gives the other the one shot that ends the hole.
            while (player.AgreeOnNextTurnIfAny())
            {
                // The golfer and his count are held from the start of the turn, since the current
                // player changes as soon as the turn passes on.
                var (golfer, played) = (Match.CurrentPlayerController, Match.CurrentPlayerController.shotHistory.Count);
                if (!Match.IsCurrentControlled)
                {
                    // Before his putt, so that this device learns of it only from the other one.
                    if (own.IsHoled)
                        _ = CutWhen(() =>
                        {
                            // Waits until the pole has risen by half a unit or the ball has left,
                            // whichever is seen first.
                            if (pole.LocalPosition.Y < 0.5f && !other.mainBall.isLaunched)
                                return false;
                            // True only if the pole was up before the putt began. If the ball left
                            // first, the cut still comes, but the assertion after the loop fails.
                            poleWasUp = !other.mainBall.isLaunched;
                            return true;
                        });
                }
                else if (other.IsHoled && own.IsOnGreen)
                {
                    // Short, so that the hole is lost and not drawn.
                    player.WaitFor(() => player.IsMyTurn, "the turn", 60);
                    player.Putt(Skill.Best, pace: 0.5f);
                }
                else if (own.IsOnGreen && !other.IsOnGreen && !other.IsHoled)
                    player.WaitFor(() => own.shotHistory.Count == own.gameShotNo, "the clock", 45);
                else
                    player.PlayShot(
                        other.IsHoled ? Skill.Beginner
                        : own.IsOnGreen ? Skill.Best
                        : Skill.Average
                    );
                player.WaitFor(
                    () => golfer.shotHistory.Count > played || X.i.state == XState.RESULT,
                    "the shot to end",
                    90
                );
            }
            var isCut = poleWasUp is not null;
            // Each device sends whether it was cut. The answers have to differ, so exactly one
            // was.
            Assert.NotEqual(isCut.ToString(), player.Meet(isCut.ToString()));
            if (!isCut)
                return;
            Assert.True(poleWasUp);
            // The pole gets two seconds to go down before its height is measured.
            player.Wait(2);
            Assert.Equal(0, pole.LocalPosition.Y, 0.01f);
        });

    [Fact]
    public void A_player_who_is_cut_off_for_good_loses() => Journey.PlayDuel(Duels.OnTour, player =>
        {
            player.StartDuel();
            player.AgreeOnNextTurn();
            if (Match.IsCurrentControlled)
            {
                // Nothing mends this link. The player cut off sees that rejoining failed, while
                // his opponent, further down, is told of the loss and wins by default.
                Online.Rooms.Link.IsCut = true;
                player.Sees(LocalizationKeys.ReconnectFailed, patience: 60);
                return;
            }
            player.Sees(LocalizationKeys.OpponentDisconnected);
            player.WaitForResult();
            player.Sees(LocalizationKeys.WinByDefault);
            Assert.True(Match.levelResultServer!.player1.matchPrizeTrophiesWon > 0);
        });

    /// <summary>
    /// The golfer whose shot has just ended is cut off for good before he says that he is ready for the next turn, so
    /// his opponent's turn opens while he is away, and without a clock. Once his seat is gone that turn runs on its
    /// clock, and the player who is left wins by default as it runs out, though he never shoots.
    /// </summary>
    [Fact]
    public void A_turn_that_opened_while_the_opponent_was_away_runs_out_once_he_is_gone_for_good() =>
        Journey.PlayDuel(Duels.OnTour, player =>
        {
            player.StartDuel();
            player.AgreeOnNextTurn();
            if (Match.IsCurrentControlled)
            {
                player.PlayShot(Skill.Average);
                player.WaitFor(() => Match.playersFinishedShot, "both to see the shot end", 30);
                Online.Rooms.Link.IsCut = true;
                player.Sees(LocalizationKeys.ReconnectFailed, patience: 60);
                return;
            }
            player.WaitFor(() => player.IsMyTurn, "the turn", 90);
            // A start time below zero means that the turn has no clock.
            Assert.True(X.i.RoundStartTime < 0, "The turn opened with a clock");
            // The room gives his seat up 25 s after his server missed him, as its sweep finds, once a second of real
            // time; then the turn has its 40 s.
            player.IsInRealTime = true;
            player.WaitFor(
                () => Match is MultiplayerGameManager { OpponentFullyDisconnected: true },
                "the opponent's seat to go",
                60
            );
            // Only the server's sweep needed real time; the turn's clock runs out without it.
            player.IsInRealTime = false;
            player.WaitFor(() => X.i.state == XState.RESULT, "the result", 60);
            player.Sees(LocalizationKeys.WinByDefault);
        });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_player_cut_off_tries_to_rejoin_for_35_seconds_however_slow_the_probe_and_stops_when_his_seat_is_gone(
        bool seatGoes
    ) => Journey.PlayDuel(Duels.OnTour, player =>
        {
            player.StartDuel();
            player.AgreeOnNextTurn();
            bool isCut = Match.IsCurrentControlled;
            string matchId = X.i.matchId;
            if (isCut)
            {
                // With each probe taking ten seconds, giving up must still come at 35 s and not
                // wait for a slow answer.
                if (!seatGoes)
                    player.Network.ProbeDelay = TimeSpan.FromSeconds(10);
                Online.Rooms.Link.IsCut = true;
                player.WaitFor(() => PhotonController.Reconnecting, "the loss to be noticed");
                // Counted from when the loss is noticed, not from the cut itself.
                var lostAt = Time.Real;
                if (seatGoes)
                {
                    // The opponent's room gives the seat up 25 s after the drop, and wins the match.
                    player.WaitFor(() => Time.Real >= lostAt + 30, "the seat to go", 60);
                    // Thirty seconds in, the seat has been gone for about five, but the player is
                    // still trying, so his next attempt reaches the server and can learn that the
                    // seat is gone.
                    Online.Rooms.Link.IsCut = false;
                }
                var mendedAt = Time.Real;
                player.Sees(LocalizationKeys.ReconnectFailed, patience: 120);
                // With the seat gone the message has to come within 2.5 s of the mending.
                // Otherwise it has to come 34 to 36.5 s after the loss, which brackets the 35 s.
                Assert.InRange(Time.Real - (seatGoes ? mendedAt : lostAt), seatGoes ? 0 : 34, seatGoes ? 2.5 : 36.5);
            }
            else
            {
                player.Sees(LocalizationKeys.OpponentDisconnected);
                player.WaitForResult();
                player.Sees(LocalizationKeys.WinByDefault);
                Assert.True(Match.levelResultServer!.player1.gameWon);
            }
            player.Meet();
            // Only the host has the server's database at hand. It must hold a single row for this
            // match, and that row is a win.
            if (player.IsHost)
                Assert.Equal(
                    [1],
                    player
                        .Server.Database.Run(db =>
                            db.Query<int>("SELECT won FROM duels WHERE match_id = @matchId", new { matchId })
                        )
                        .GetAwaiter()
                        .GetResult()
                );
        });

    /// <summary>
    /// A duel would be rejoined after a cut of this length. Against a recording the link mends just
    /// the same, but the match still ends in the failure and a restart.
    /// </summary>
    [Fact]
    public void Against_a_recording_a_lost_room_ends_in_a_restart() => Journey.Play(Duels.OnTour, player =>
        {
            player.StartMatch();
            player.WaitFor(() => player.IsMyTurn, "the turn", 120);
            var cut = CutWhen(() => true);
            player.RestartFromTheFailure();
        });

    [Fact]
    public void After_a_lost_room_and_the_restart_the_first_press_of_Play_searches() =>
        Journey.Play(Duels.OnTour, player =>
        {
            player.StartMatch();
            player.WaitFor(() => player.IsMyTurn, "the turn", 120);
            var cut = CutWhen(() => true);
            player.RestartFromTheFailure();
            // This call is the check itself: the match has to start at the first try after the
            // restart.
            player.StartMatch();
        });

    [Fact]
    public void Twenty_seconds_in_another_window_leave_the_match_going_and_as_long_minimised_restart_the_game() =>
        Journey.Play(Duels.OnTour, player =>
        {
            player.StartMatch();
            player.WaitFor(() => player.IsMyTurn, "the turn", 120);
            var match = X.i;
            App.NotifyFocus(false);
            player.Wait(ReloadController.MatchOffSeconds + 5);
            App.NotifyFocus(true);
            player.Wait(1);
            // The same object means that the match was never restarted while another window had
            // the focus.
            Assert.Same(match, X.i);
            Assert.False(ReloadController.RELOADING_GAME);

            player.StayAway(TimeSpan.FromSeconds(ReloadController.MatchOffSeconds + 5));
            // The match object is gone while the game starts again, which marks the restart as
            // begun.
            player.WaitFor(() => X.i is null, "the restart");
            player.WaitForMenu();
        });

    public enum Outage
    {
        /// <summary>The server is back while the players still try to rejoin, and tells them that the room is gone.</summary>
        Short,

        /// <summary>Back after 40 s, when both have given up rejoining.</summary>
        Long,
    }

    static readonly PlayerSetup OnAServerOfItsOwn = Duels.OnTour with { ServerStandsAlone = true };

    /// <summary>
    /// Players try to rejoin for 35 s, so 10 s falls inside that time and 40 s after it.
    /// </summary>
    static double SecondsOf(Outage outage) => outage == Outage.Short ? 10 : 40;

    [Theory]
    [InlineData(Outage.Short)]
    [InlineData(Outage.Long)]
    public void A_server_killed_after_the_first_shot_costs_neither_player_the_match(Outage outage) =>
        Journey.PlayDuel(OnAServerOfItsOwn, player =>
        {
            player.StartDuel();
            player.AgreeOnNextTurn();
            // Taken before the first shot, as the measure of what the outage may not change.
            var before = Books();
            player.WatchOrPlayShot(Skill.Average);
            player.Meet();
            // Only the host can kill the server, and it gets back the action that starts it again.
            // The guest holds null, so the call further down does nothing there.
            var startAgain = player.IsHost ? player.KillServer() : null;
            var killedAt = Time.Real;
            if (outage == Outage.Long)
            {
                player.Sees(LocalizationKeys.ReconnectFailed, patience: 60);
                player.Meet();
            }
            // Counted from the kill, so the time a long outage has already spent waiting for the
            // failure message is not added on top.
            player.WaitFor(() => Time.Real >= killedAt + SecondsOf(outage), "the end of the outage", 60);
            startAgain?.Invoke();
            player.Meet();
            if (outage == Outage.Short)
            {
                // Each has lost his opponent with the room and claims the duel: the first claim is paid, alone.
                player.WaitFor(
                    () => X.i.state == XState.RESULT || Game.Menu.MessageWindow.I.IsOpen,
                    "the result or the message",
                    90
                );
                bool won = X.i.state == XState.RESULT;
                string matchId = X.i.matchId;
                // The three fields are whether this player won, his id and his games played
                // before. The host needs the guest's id and count to check both in the books.
                var partner = player.Meet($"{won} {PlayFabAuthentication.PlayFabId} {before.Played}").Split(' ');
                // Just one of the two claims may be paid.
                Assert.NotEqual(won.ToString(), partner[0]);
                if (won)
                {
                    player.Sees(LocalizationKeys.WinByDefault);
                    Assert.True(Match.levelResultServer!.player1.gameWon);
                    player.Tap("Exit");
                }
                else
                {
                    player.Sees(LocalizationKeys.MatchNotCounted);
                    Assert.Equal(before, Books());
                    player.Tap(LocalizationKeys.Menu);
                }
                if (player.IsHost)
                {
                    // The books: one win paid, no loss for the other, and nobody left playing.
                    var (hostId, guestId) = (PlayFabAuthentication.PlayFabId, partner[1]);
                    // The host works out who lost from its own result: the guest if the host won,
                    // otherwise itself.
                    var loser = won ? guestId : hostId;
                    var loserPlayedBefore = won ? int.Parse(partner[2]) : before.Played;
                    foreach (var id in new[] { hostId, guestId })
                        player.OnServer(id, c => Assert.False(Server.Scripts.Matches.GameOf(c).playing));
                    player.OnServer(loser, c => Assert.Equal(loserPlayedBefore, c.Player[Statistic.GamesPlayed]));
                    var sides = player
                        .Server.Database.Run(db =>
                            db.Query<(string, int)>(
                                "SELECT player_id, won FROM duels WHERE match_id = @matchId",
                                new { matchId }
                            )
                        )
                        .GetAwaiter()
                        .GetResult();
                    // Sorted by won, the winner's row comes first with 1 and the loser's second
                    // with 0.
                    Assert.Equal(
                        [(won ? hostId : guestId, 1), (loser, 0)],
                        sides.OrderByDescending(side => side.Item2)
                    );
                }
                // The room service went with the server: the first press of Play connects again and searches.
                player.StartDuel();
                // The rest of the body belongs to the long outage, where both players restart from
                // the failure and neither result is counted.
                return;
            }
            player.RestartFromTheFailure();
            Assert.Equal(before, Books());
            player.StartDuel();
        });

    [Fact]
    public void A_server_that_stops_alone_closes_the_duel_with_its_reason_and_costs_neither_player_anything() =>
        Journey.PlayDuel(OnAServerOfItsOwn, player =>
        {
            player.StartDuel();
            player.AgreeOnNextTurn();
            var before = Books();
            // Noted now, because X.i is null once the game restarts.
            string matchId = X.i.matchId;
            player.Meet();
            // The server is stopped here and not killed, so it can still send its reason for
            // closing, which both players have to see.
            var startAgain = player.IsHost ? player.StopServer() : null;
            player.Sees(Server.ServerHost.ClosingReason);
            player.Meet();
            startAgain?.Invoke();
            player.Meet();
            player.Tap(LocalizationKeys.Restart);
            player.WaitFor(() => X.i is null, "the restart");
            player.WaitForMenu();
            Assert.Equal(before, Books());
            // Both have to be back at the menu with their books checked before the host looks into
            // the server.
            player.Meet();
            if (player.IsHost)
            {
                Assert.False(player.PeekAtServer(c => Server.Scripts.Matches.GameOf(c).playing));
                // No row at all: the duel is neither a win nor a loss for anybody.
                Assert.Empty(
                    player
                        .Server.Database.Run(db =>
                            db.Query<int>("SELECT won FROM duels WHERE match_id = @matchId", new { matchId })
                        )
                        .GetAwaiter()
                        .GetResult()
                );
            }
        });

    [Theory]
    [InlineData(Outage.Short)]
    [InlineData(Outage.Long)]
    public void Against_a_recording_a_server_killed_after_the_first_shot_costs_no_loss(Outage outage) =>
        Journey.Play(OnAServerOfItsOwn, player =>
        {
            player.StartMatch();
            var before = Books();
            player.PlayShot(Skill.Average);
            // One device plays alone here, so it kills the server and starts it again itself.
            var startAgain = player.KillServer();
            var killedAt = Time.Real;
            player.WaitFor(() => Time.Real >= killedAt + SecondsOf(outage), "the end of the outage", 60);
            startAgain();
            // A recording cannot say where the match stands after any rejoin, so the game starts again.
            player.RestartFromTheFailure();
            Assert.Equal(before, Books());
            Assert.False(player.PeekAtServer(c => Server.Scripts.Matches.GameOf(c).playing));
        });

    /// <summary>What the game shows of the player's matches, as the server gave it at the last start.</summary>
    static (int Played, int Won, int Trophies) Books() =>
        (
            PlayFabPlayerData.GetStatistic(Statistic.GamesPlayed),
            PlayFabPlayerData.GetStatistic(Statistic.GamesWon),
            PlayFabPlayerData.GetStatistic(Statistic.Trophies)
        );

    /// <summary>What this device has of both players: their trophies, clubs, balls and outfits.</summary>
    static string Players()
    {
        // The local player is described first and the opponent second, whoever has the turn, so
        // descriptions taken in different turns can be compared.
        var opponent = Match.IsCurrentControlled ? Match.SecondPlayerController : Match.CurrentPlayerController;
        return $"{Describe(Match.LocalPlayerController)}; {Describe(opponent)}";
    }

    static string Describe(Game.Golfer.PlayerController golfer)
    {
        // Ids are joined in the order of the lists, so the same clubs or outfit in another order
        // count as a change.
        var data = golfer.MyData;
        var cards = data.equippedCards.Select(card => card.equippedCard.id);
        var outfit = data.customItems.items.Select(item => item.id);
        return $"{data.trophies} trophies, {string.Join(' ', cards)}, {string.Join(' ', outfit)}";
    }

    /// <summary>
    /// Runs beside the test: callers either poll the task for its end or drop it and play on. The
    /// condition is asked on this device, and only this device's link is cut.
    /// </summary>
    static async Task CutWhen(Func<bool> condition)
    {
        await Wait.Until(condition);
        Online.Rooms.Link.IsCut = true;
        // Counted in real seconds, so the length of the cut does not depend on how fast the test
        // steps the game.
        await Wait.RealSeconds(CutSeconds);
        Online.Rooms.Link.IsCut = false;
    }
}

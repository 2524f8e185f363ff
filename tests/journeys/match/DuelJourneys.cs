/*
 * Plays whole duels through the game's own screens and checks that both devices reach the same
 * outcome: a draw settled by a shootout and followed by a rematch, turns lost to the clock, and a
 * forfeit. The same story body runs on each device, so it branches on whose turn it is or on who
 * hosts. Meet swaps a text with the other device and returns what that one said, which also holds
 * both at the same point. StartDuel comes first, a turn is agreed before it is used, and the
 * result is read only after WaitForResult.
 */
using Veltrana.Contracts;
using Veltrana.Game.Backend;
using Veltrana.Game.Core;
using Veltrana.Game.Match;
using Veltrana.Game.Shell;
using Veltrana.Services;
using Veltrana.Tools;
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Journeys;

[Trait("Speed", "slow")]
public sealed class DuelJourneys
{
    static GameManager Match => GameManager.I;

    [Fact]
    public void Both_hole_out_a_shootout_decides_and_they_play_again() => Journey.PlayDuel(Duels.OnTour, player =>
        {
            player.StartDuel();
            // Both are taken before the first stroke: the shootout has to keep this match id, the
            // rematch has to change it, and the trophies are the base for the winner's gain.
            var (firstMatch, trophies) = (Match.MatchGuid, PlayFabPlayerData.GetStatistic(Statistic.Trophies));
            player.PlayToADraw();

            player.WaitFor(() => Match.gameMode == GameMode.SHOOTOUT, "the shootout");
            player.WaitForHoleToStart();
            Assert.Equal(firstMatch, Match.MatchGuid);
            for (var turn = 0; turn < 2; turn++)
            {
                player.AgreeOnNextTurn();
                player.WatchOrPlayShot(Skill.Average);
            }
            player.WaitForResult();
            // Each device counts its own player as FIRST, so the two answers must be opposite: the
            // winner says "True" and has to hear "False".
            var won = Match.levelResultLocal.winner == PlayerNum.FIRST;
            Assert.Equal($"{!won}", player.Meet($"{won}"));
            Assert.Equal(won, PlayFabPlayerData.GetStatistic(Statistic.Trophies) > trophies);

            player.Tap("Rematch");
            player.WaitForHoleToStart();
            player.AgreeOnNextTurn();
            Assert.NotEqual(firstMatch, Match.MatchGuid);
            Assert.Equal(GameMode.CLASSIC, Match.gameMode);
            player.WatchOrPlayShot(Skill.Average);
        });

    [Fact]
    public void Shots_left_to_the_clock_are_lost_and_the_first_to_hole_out_gives_the_other_one_more() =>
        Journey.PlayDuel(Duels.OnTour, player =>
        {
            player.StartDuel();
            var teesOff = Match.IsCurrentControlled;
            var (first, second) = (Match.CurrentPlayerController, Match.SecondPlayerController);
            // One pass is two turns: the first golfer plays, then the second lets his clock run
            // out. If the first holes out with his third shot, the second still loses a third
            // turn, and the counts compared below are 3 and 3.
            while (!first.IsHoled)
            {
                player.AgreeOnNextTurn();
                player.WatchOrPlayShot(Skill.Best);
                player.AgreeOnNextTurn();
                player.Sees(LocalizationKeys.OutOfTime, patience: 45);
            }
            player.WaitForResult();

            var result = Match.levelResultLocal;
            Assert.Equal(teesOff ? PlayerNum.FIRST : PlayerNum.SECOND, result.winner);
            Assert.Equal(result.player1.shots, result.player2.shots);
            Assert.All(second.shotHistory, shot => Assert.True(shot.timedOut));
            player.Tap("Exit");
            player.WaitForMenu();
        });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_forfeit_gives_the_other_player_the_win(bool inOwnTurn) => Journey.PlayDuel(Duels.OnTour, player =>
        {
            player.StartDuel();
            player.AgreeOnNextTurn();
            // The agreed turn belongs to exactly one device, so this picks one to give up: the one
            // in turn when inOwnTurn is true, the waiting one when it is false.
            if (Match.IsCurrentControlled == inOwnTurn)
            {
                // Nobody can give up in another's name.
                Match.RPC(RemoteCalls.PlayerForfeited, Online.Rooms.Room!.Others.Single().ActorNumber);
                player.Wait(1);
                player.GiveUp();
                player.WaitForMenu();
            }
            else
            {
                if (!inOwnTurn)
                    player.PlayShot(Skill.Average);
                player.WaitForResult();
                player.Sees(LocalizationKeys.ForfeitWin);
                Assert.True(Match.levelResultServer!.player1.matchPrizeTrophiesWon > 0);
            }

            // Only the one who gave up reports a forfeit.
            player.Meet();
            // Meet comes first so that the one who gave up is back in the menu and the other has
            // his result before the events are read.
            if (player.IsHost)
            {
                var finishes = Task.Run(() =>
                        player.Server.Database.Run(db =>
                            db.Query<string>("SELECT body FROM events WHERE name IN ('finish', 'finish_so')")
                        )
                    )
                    .GetAwaiter()
                    .GetResult();
                // Other finish events may be there too, but just one of them may speak of a
                // forfeit.
                Assert.Single(finishes, body => body.Contains("forfeit", StringComparison.Ordinal));
            }
        });
}

/*
 * Plays a match, or starts and forfeits one, and compares what the game shows or holds with what
 * the server has on record. A journey sets up an account and then runs one or more sessions with
 * it; the first test has two, so that the second can check what outlived the first. A network
 * fault is put in place before the hole is played, because the result is sent when the hole ends.
 * The last two tests work near the trophy floor, where a loss is smaller than the tour's full one.
 */
using Veltrana.Contracts;
using Veltrana.Game.Backend;
using Veltrana.Game.Match;
using Veltrana.Game.Menu;
using Veltrana.Game.Shell;
using Veltrana.Server.Scripts;
using Veltrana.Tools;
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Journeys;

/// <summary>A match's ending when the server cannot be reached, and the results that the two golfers are shown.</summary>
[Trait("Speed", "slow")]
public sealed class ResultJourneys
{
    /// <summary>One send and the six tries again.</summary>
    const int Tries = 7;

    public enum Way
    {
        /// <summary>The player chooses the menu, where the server can be reached again.</summary>
        BackToTheMenu,

        /// <summary>The game is closed with the message on the screen, and started again later.</summary>
        NextStart,
    }

    /// <summary>
    /// Both ways share the steps up to the second failure and must end in the same account. The
    /// second session checks it, so a payment that came twice, or only in the game's own copy, is
    /// caught there.
    /// </summary>
    [Theory]
    [InlineData(Way.BackToTheMenu)]
    [InlineData(Way.NextStart)]
    public void A_won_match_whose_result_cannot_reach_the_server_is_paid_once_when_it_can(Way way)
    {
        const int Trophies = 40;
        Journey.Play(
            new() { Seed = 1, Account = c => c.SkipOnboarding().AtTour(1, trophies: Trophies).WithMoney(0, 0) },
            player =>
            {
                player.WaitForMenu();
                player.ClosePopups();
                player.StartMatch();
                // Cuts off the result script alone, so the rest of the match can still talk to the
                // server. It has to come before the hole, since the first send follows the last
                // shot.
                player.Network.Cut(ScriptNames.GetGameResult);
                player.PlayHole(Skill.Best);

                player.WaitFor(() => player.CanTap("MessageBack"), "the choice of trying again or the menu", 300);
                Assert.Equal(PlayerNum.FIRST, GameManager.I.levelResultLocal.winner);
                // Sends that fail are counted too: one send and six tries again make 7 before the
                // player is given the choice.
                Assert.Equal(Tries, player.Network.Scripts.Count(script => script == ScriptNames.GetGameResult));
                // The server still has the match as open, so nothing has been settled yet and a
                // payment seen later must come from a later send.
                Assert.True(player.PeekAtServer(c => Matches.GameOf(c).playing));
                player.Tap("MessageButton");
                // The button starts a whole new round and not a single send, so the count goes
                // from 7 to 14 before the choice comes back.
                player.WaitFor(
                    () => player.Network.Scripts.Count(script => script == ScriptNames.GetGameResult) == 2 * Tries,
                    "the tries again",
                    300
                );
                player.WaitFor(() => player.CanTap("MessageBack"), "the choice again", 300);

                // With NextStart the session ends here, the message still open, and the checks are
                // left to the second session. The steps below are the way back to the menu, with
                // the network mended before the message is left.
                if (way == Way.NextStart)
                    Journey.Kill();
                player.Network.Mend();
                player.Back();
                player.WaitForMenu();
                Assert.False(MessageWindow.I.IsOpen);
                Assert.Equal(1, PlayFabPlayerData.GetStatistic(Statistic.GamesWon));
            },
            player =>
            {
                player.WaitForMenu();
                // Read from the server and not from the game's copy. A match settled twice would
                // give 3 games played and 2 won here, in place of 2 and 1.
                var (played, won, trophies, coins) = player.PeekAtServer(c =>
                    (
                        c.Player[Statistic.GamesPlayed],
                        c.Player[Statistic.GamesWon],
                        c.Player[Statistic.Trophies],
                        c.Player.Balance(VirtualCurrency.PC)
                    )
                );
                // The onboarding that the account skipped counts as one game played.
                Assert.Equal((2, 1), (played, won));
                Assert.True(trophies > Trophies, $"The win brought {trophies - Trophies} trophies.");
                Assert.Equal(coins, PlayFabPlayerData.GetVirtualCurrency(VirtualCurrency.PC));
                // The account began with no coins, so a balance above zero can only have been
                // earned since.
                Assert.True(coins > 0);
                Assert.Equal(1, PlayFabPlayerData.GetStatistic(Statistic.GamesWon));
            }
        );
    }

    [Fact]
    public void A_won_match_whose_result_is_lost_on_its_way_back_shows_the_coins_that_the_server_paid() =>
        Journey.Play(
            new() { Seed = 1, Account = c => c.SkipOnboarding().AtTour(1, trophies: 40).WithMoney(1000, 0) },
            player =>
            {
                player.WaitForMenu();
                player.ClosePopups();
                player.StartMatch();
                // Unlike a cut, this lets the request reach the server, which settles the match;
                // only the answer goes missing. The game must still arrive at the paid amounts and
                // show the result without the player choosing anything.
                player.Network.LoseNextReplyOf(ScriptNames.GetGameResult);
                player.PlayHole(Skill.Best);
                player.WaitFor(() => player.CanTap("Exit"), "the result", 300);
                Assert.Equal(PlayerNum.FIRST, GameManager.I.levelResultLocal.winner);

                var (coins, trophies) = player.PeekAtServer(c =>
                    (c.Player.Balance(VirtualCurrency.PC), c.Player[Statistic.Trophies])
                );
                Assert.True(coins > 1000, $"The win paid {coins - 1000} coins.");
                Assert.Equal(
                    (coins, trophies),
                    (
                        PlayFabPlayerData.GetVirtualCurrency(VirtualCurrency.PC),
                        PlayFabPlayerData.GetStatistic(Statistic.Trophies)
                    )
                );
                player.Tap("Exit");
                player.WaitForMenu();
                player.ClosePopups();
                // N0 groups the digits, so a balance of 1250 is looked for as 1,250 where the
                // culture groups with commas.
                player.Sees($"{coins:N0}");
            }
        );

    [Fact]
    public void The_winner_is_shown_the_loss_of_an_opponent_at_the_floor_as_the_server_settles_it() =>
        Journey.Play(new() { Seed = 1, Account = c => c.SkipOnboarding().AtTour(1, trophies: 16) }, player =>
        {
            player.WaitForMenu();
            player.ClosePopups();
            var floor = TrophyRoadRules.Floor(PlayFabGameData.trophyRoadData);
            // There is no WHERE, so whichever replay the match picks has its trophies at the
            // floor. It must run before the match starts, as the opponent is chosen then.
            player.OnServer(c => c.Db.Execute("UPDATE replays SET trophies = @floor", new { floor }));
            player.StartMatch();
            var fullLoss = PlayFabGameData.GetTrophyRoadDataByTour(1).trophiesForLose;
            // The opponent can lose only what lies above the floor. With a full loss of 8, one who
            // stands 3 above it loses 3, and one at the floor loses 0.
            var loss = Math.Clamp(X.i.trophiesP2 - floor, 0, fullLoss);
            // If the two losses were equal, the checks below could not tell a capped loss from a
            // full one.
            Assert.True(loss < fullLoss, $"The opponent shows {X.i.trophiesP2} trophies, above the floor.");
            player.PlayHole(Skill.Best);
            player.WaitFor(() => player.CanTap("Exit"), "the result", 120);

            Assert.Equal(PlayerNum.FIRST, GameManager.I.levelResultLocal.winner);
            Assert.Equal(loss, PlayFabPlayerData.LastGameResult!.player2.matchPrizeTrophiesLost);
            Assert.DoesNotContain($"-{fullLoss}", player.VisibleTexts);
        });

    /// <summary>
    /// At the floor nothing is at stake and the trophies stay as they are. At 100 above it the
    /// stake is the smaller of 100 and the tour's full loss: if that were 8, the warning would say
    /// 8 and the player would end 92 above the floor.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(100)]
    public void The_forfeit_warning_puts_at_stake_what_the_server_will_take(int aboveTheFloor) =>
        Journey.Play(
            new()
            {
                Seed = 1,
                Account = c =>
                    c.SkipOnboarding().AtTour(1, trophies: TrophyRoadRules.Floor(c.Economy.TrophyRoad) + aboveTheFloor),
            },
            player =>
            {
                player.StartMatch();
                player.Tap("Settings");
                player.Tap("ForfeitMatch");
                var fullLoss = PlayFabGameData.GetTrophyRoadDataByTour(1).trophiesForLose;
                var atStake = Math.Min(aboveTheFloor, fullLoss);
                // The number must be a whole text on the screen, so a longer text that merely
                // contains the digit does not pass.
                player.WaitFor(() => player.VisibleTexts.Contains($"{atStake}"), $"{atStake} trophies at stake");

                player.Tap("ForfeitProceed");
                player.WaitForMenu();
                Assert.Equal(
                    TrophyRoadRules.Floor(PlayFabGameData.trophyRoadData) + aboveTheFloor - atStake,
                    PlayFabPlayerData.GetStatistic(Statistic.Trophies)
                );
            }
        );
}

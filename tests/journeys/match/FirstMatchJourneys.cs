/*
 * Takes a fresh account through the guided hole, a first match against a bot and back to the menu,
 * by taps and strokes alone.
 */
using Veltrana.Contracts;
using Veltrana.Game.Backend;
using Veltrana.Game.Match;
using Veltrana.Game.Shell;
using Veltrana.Tools;

namespace Veltrana.Journeys;

[Trait("Speed", "slow")]
public sealed class FirstMatchJourneys
{
    [Fact]
    public void A_new_player_goes_from_the_guided_hole_through_a_first_match_to_the_menu() =>
        Journey.Play(new PlayerSetup { Seed = 1 }, player =>
        {
            player.Tap("TutorialPlay", patience: 90);
            player.Swing();
            player.WaitForTutorialPutt();
            player.HoleTutorialPutt();
            player.Tap("TutorialFinish");

            player.PlayHole(Skill.Best);
            Assert.True(X.i.mpAgainstBot);
            player.WaitForResult();
            // FIRST is the local player, who is expected to win by playing with the best skill.
            Assert.Equal(PlayerNum.FIRST, GameManager.I.levelResultLocal.winner);
            player.Tap("Exit");
            player.WaitForMenu();
            Assert.Equal(1, PlayFabPlayerData.GetStatistic(GameGlobals.Statistic.GamesPlayed));
            // Leaving for the menu must also take down the match's manager.
            Assert.Null(GameManager.I);
        });
}

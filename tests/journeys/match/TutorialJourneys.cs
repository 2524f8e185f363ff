/*
 * Takes a fresh account through the tutorial with one mistake of each kind, a wild swing and a
 * missed putt, and follows it until the menu loads. The steps depend on one another, as each
 * mistake has to be made good before the tutorial goes on.
 */
using Veltrana.Game.Core;
using Veltrana.Game.Shell;
using Veltrana.Tools;

namespace Veltrana.Journeys;

[Trait("Speed", "slow")]
public sealed class TutorialJourneys
{
    [Fact]
    public void A_wild_swing_is_rejected_a_missed_putt_is_replayed_and_holing_out_leads_on() =>
        Journey.Play(new PlayerSetup { Seed = 1 }, player =>
        {
            player.Tap("TutorialPlay", patience: 90);
            player.Swing(miss: 20);
            player.Sees(LocalizationKeys.TryAgain);
            Assert.Empty(player.Golfer.shotHistory);

            player.Swing();
            player.WaitForTutorialPutt();
            var spot = player.Golfer.mainBall.Node.Position;
            player.PullPutt(0.15f, 0);
            player.Release();
            player.Sees(LocalizationKeys.TutorialTextGamePhase3Unlucky);
            player.WaitForTutorialPutt();
            // The missed putt moved the ball, so a distance within 0.01 shows that it was put back
            // for the replay.
            Assert.InRange((player.Golfer.mainBall.Node.Position - spot).Length(), 0, 0.01f);

            player.HoleTutorialPutt();
            player.Tap("TutorialFinish");
            player.WaitFor(() => !X.i.isTutorial, "the menu to load");
            // The rejected swing counts as a tee shot here, although it left no entry in the shot
            // history.
            Assert.Equal(2, X.i.tutorialTeeShots);
            Assert.True(X.i.tutorialPuttShots >= 2);
        });
}

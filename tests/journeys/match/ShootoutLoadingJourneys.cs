/*
 * Plays a duel to a draw and watches the screen in between, to see that the shootout's hole is
 * announced before play goes on. One wait does both jobs: its condition is polled, notes what is
 * on show at that moment, and ends once the shootout's hole is being played.
 */
using Veltrana.Contracts;
using Veltrana.Game.Core;
using Veltrana.Game.Match;
using Veltrana.Game.Opponents;
using Veltrana.Tools;

namespace Veltrana.Journeys;

[Trait("Speed", "slow")]
public sealed class ShootoutLoadingJourneys
{
    [Fact]
    public void The_draw_screen_shows_the_shootout_hole_before_it_gives_way_to_it() =>
        Journey.PlayDuel(Duels.OnTour, player =>
        {
            player.StartDuel();
            player.PlayToADraw();
            var (hole, shootout) = (
                LocalizationManager.GetString(LocalizationKeys.Hole),
                LocalizationManager.GetString(LocalizationKeys.Shootout)
            );
            // Both flags stay set once they are true, because the texts and the loading state have
            // passed by the time the wait ends.
            var (showedHole, hasLoaded) = (false, false);
            player.WaitFor(
                () =>
                {
                    var texts = player.VisibleTexts.ToList();
                    showedHole |= texts.Contains(shootout) && texts.Exists(text => text.StartsWith($"{hole}: "));
                    // The shootout is set before its hole loads, and the hole has started once the game plays again.
                    var state = PhotonController.LocalPlayerState;
                    hasLoaded |= state == PlayerState.LOADING;
                    // Without hasLoaded the wait could end on the drawn hole, which may still
                    // count as playing when the mode has already changed.
                    return hasLoaded && state == PlayerState.G_PLAYING && GameManager.I?.gameMode == GameMode.SHOOTOUT;
                },
                "the shootout",
                90
            );
            Assert.True(showedHole, "The draw screen went before it showed the shootout's hole.");
        });
}

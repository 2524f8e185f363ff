/*
 * Plays the ways into a match: a search cancelled and begun anew, two players pressing Play
 * together, a lone player given a recording, and a first match left after one shot. The player
 * object taps and waits as a user would, and the game's own state is read for the assertions.
 * Where Journey.Play gets two delegates, they are successive sittings of one account, so the
 * second shows what outlived the quit.
 */
using Veltrana.Engine;
using Veltrana.Engine.Widgets;
using Veltrana.Game.Shell;
using Veltrana.Server.Scripts;
using Veltrana.Tools;

namespace Veltrana.Journeys;

[Trait("Speed", "slow")]
public sealed class MatchmakingJourneys
{
    [Fact]
    public void A_search_is_given_up_and_the_next_one_settles_on_its_opponent_and_hole() =>
        Journey.Play(new() { Seed = 1, Account = c => c.SkipOnboarding() }, player =>
        {
            player.StartSearch();
            player.Tap("Cancel");
            player.Wait(10);
            Assert.True(player.IsInMenu);

            player.StartSearch();
            player.Sees("MPH");
            // The match is settled by now, so Cancel, which ended the first search, must no longer
            // answer.
            Assert.False(player.CanTap("Cancel"));
            Assert.True(player.CanSee(X.i.strNameP2.Trim()));
            player.WaitFor(
                () =>
                    UiSystem
                        .ListVisible()
                        .Exists(shown => shown.Widget is Image image && image.Sprite == X.i.sprPictureP2),
                "the opponent's picture"
            );
            player.WaitForHoleToStart();
        });

    [Fact]
    public void Two_players_who_press_Play_in_the_same_moment_meet() => Journey.PlayDuel(Duels.OnTour, player =>
        {
            player.GetReadyToPlay();
            player.Meet();
            player.Tap("Play");
            player.WaitForHoleToStart();
            Assert.False(X.i.mpAgainstBot, "A recording was met.");
            player.AgreeOnNextTurn();
        });

    [Fact]
    public void Alone_a_player_meets_a_recording_once_the_tour_has_waited_for_another() =>
        Journey.Play(Duels.OnTour, player =>
        {
            player.GetReadyToPlay();
            var wait = GameConfigurationManager.MatchmakingOptions.timeBeforeReplay[1];
            player.Tap("Play");
            var pressed = Time.Real;
            player.WaitFor(() => X.i.mpAgainstBot, "a recording", 60);
            // The bounds follow the configured wait: a value of 10 would accept 10 to 40 seconds.
            // A recording that came sooner would leave another player too little time to turn up.
            Assert.InRange(Time.Real - pressed, wait, wait + 30);
            player.WaitForHoleToStart();
        });

    [Fact]
    public void A_first_match_that_is_abandoned_is_played_again() =>
        Journey.Play(
            new() { Seed = 1, Account = c => c.WithMoney(200, 30) },
            player => player.PlayShot(Skill.Best),
            player =>
            {
                player.WaitFor(() => player.IsMyTurn, "the first turn", 180);
                Assert.True(X.i.isFirstTutorialGame);
            }
        );
}

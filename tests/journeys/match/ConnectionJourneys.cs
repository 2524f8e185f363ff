using Veltrana.Contracts;
using Veltrana.Engine;
using Veltrana.Game.Core;
using Veltrana.Game.Match;
using Veltrana.Game.Shell;
using Veltrana.Services;
using Veltrana.Tools;

namespace Veltrana.Journeys;

public sealed class ConnectionJourneys
{
    const float CutSeconds = 10;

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

    public static MatrixTheoryData<Moment, bool> Cuts => new(Enum.GetValues<Moment>(), [true, false]);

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
            var (shooter, before) = (Match.CurrentPlayerController, Match);
            var cut = shoots == cutsShooter ? CutWhen(HasCome) : Task.CompletedTask;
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

            for (var turn = 0; turn < 2 && player.AgreeOnNextTurnIfAny(); turn++)
                player.WatchOrPlayShot(Skill.Beginner);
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

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_putt_that_draws_the_hole_during_a_cut_leads_both_to_the_shootout(bool cutsShooter) =>
        Journey.PlayDuel(Duels.OnTour, player =>
        {
            player.StartDuel();
            var (first, second) = (Match.CurrentPlayerController, Match.SecondPlayerController);
            if (second.isControlledLocally == cutsShooter)
                _ = CutWhen(() => first.IsHoled && second.mainBall.isLaunched);
            player.PlayToADraw();

            player.WaitFor(() => Match.gameMode == GameMode.SHOOTOUT, "the shootout", 60);
            Assert.Equal(first.shotsInNormalPlay, second.shotsInNormalPlay);
            player.WaitForHoleToStart();
            player.AgreeOnNextTurn();
        });

    [Fact]
    public void A_player_who_is_cut_off_for_good_loses() => Journey.PlayDuel(Duels.OnTour, player =>
        {
            player.StartDuel();
            player.AgreeOnNextTurn();
            if (Match.IsCurrentControlled)
            {
                Online.Rooms.Link.IsCut = true;
                player.Sees(LocalizationKeys.ReconnectFailed, patience: 60);
                return;
            }
            player.Sees(LocalizationKeys.OpponentDisconnected);
            player.WaitForResult();
            player.Sees(LocalizationKeys.WinByDefault);
            Assert.True(Match.levelResultServer!.player1.matchPrizeTrophiesWon > 0);
        });

    [Fact]
    public void Against_a_recording_a_lost_room_ends_in_a_restart() => Journey.Play(Duels.OnTour, player =>
        {
            player.StartMatch();
            player.WaitFor(() => player.IsMyTurn, "the turn", 120);
            var cut = CutWhen(() => true);
            player.Sees(LocalizationKeys.ReconnectFailed, patience: 60);
            player.Tap(LocalizationKeys.Restart);
            player.WaitFor(() => X.i is null, "the restart");
            player.WaitForMenu();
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
            Assert.Same(match, X.i);
            Assert.False(ReloadController.RELOADING_GAME);

            player.StayAway(TimeSpan.FromSeconds(ReloadController.MatchOffSeconds + 5));
            player.WaitFor(() => X.i is null, "the restart");
            player.WaitForMenu();
        });

    static async Task CutWhen(Func<bool> condition)
    {
        await Wait.Until(condition);
        Online.Rooms.Link.IsCut = true;
        await Wait.RealSeconds(CutSeconds);
        Online.Rooms.Link.IsCut = false;
    }
}

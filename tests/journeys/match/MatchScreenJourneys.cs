/*
 * Checks what the match screen tells the player and how it takes his touches: the message for a
 * lost shot, weak putts, a swing called off, the spin button, the pull of a putt and the settings.
 * Stories that need one player go through the menu into a match with Journey.Play. Those run with
 * PlayDuel have both devices in the same body, where the one in turn acts and the other checks
 * what it receives or ends early. Results are read both from the visible widgets and from the
 * state of the golfer behind them.
 */
using System.Numerics;
using Veltrana.Engine;
using Veltrana.Game.Core;
using Veltrana.Game.Golfer;
using Veltrana.Game.Hud;
using Veltrana.Game.Match;
using Veltrana.Game.Menu;
using Veltrana.Game.Opponents;
using Veltrana.Game.Shell;
using Veltrana.Server.Scripts;
using Veltrana.Services;
using Veltrana.Tools;

namespace Veltrana.Journeys;

[Trait("Speed", "slow")]
public sealed class MatchScreenJourneys
{
    static LongShootingAreaUI Meter => GameUI.i.longShootingArea;

    [Fact]
    public void A_shot_lost_to_the_clock_is_told_without_the_length_of_the_shot_before() =>
        Journey.Play(new PlayerSetup { Seed = 2, Account = c => c.SkipOnboarding().AtTour(1) }, player =>
        {
            player.WaitForMenu();
            player.ClosePopups();
            player.PlayFromMenu();
            // A first shot is needed so that there is an earlier length which the message could
            // wrongly repeat.
            player.PlayShot(Skill.Best);
            player.WaitFor(() => player.IsMyTurn, "the second shot", 120);
            // A shot of 200 m would be looked for as "218.72", the yards with two decimals.
            var teeShot = Helpers.MToYd(GameManager.I.CurrentPlayerController.LastShotLength).ToString("F2");
            // Nothing is played in this turn, so the clock runs out by itself.
            player.Sees(LocalizationKeys.OutOfTime, patience: 90);
            Assert.DoesNotContain(player.VisibleTexts, text => text.Contains(teeShot));
            player.Sees("0 yd");
        });

    [Fact]
    public void A_putt_too_weak_to_strike_is_greyed_and_rolls_no_ghost_ball_while_held() =>
        Journey.Play(new PlayerSetup { Seed = 4, Account = c => c.SkipOnboarding().AtTour(1) }, player =>
        {
            player.WaitForMenu();
            player.ClosePopups();
            player.PlayFromMenu();
            // Step lets the game run on while it is the opponent's turn; without it the loop would
            // spin with nothing changing.
            while (!(player.IsMyTurn && GameManager.I.IsOnGreen))
            {
                if (player.IsMyTurn)
                    player.PlayShot(Skill.Average);
                else
                    player.Step();
            }
            var guide = player.Golfer.virtualBall.puttGuide;

            // 0.05 lies below the least stroke and 0.4 above it, so the same two checks must give
            // opposite answers.
            player.PullPutt(0.05f, 0);
            Assert.False(RollsWithin(player, guide, seconds: 5));
            Assert.Equal(Palette.Disabled.Top, PowerLabel().Color);
            // Ends the pull without a stroke, which leaves the turn open for the stronger one.
            player.CallOffPutt();

            player.PullPutt(0.4f, 0);
            Assert.True(RollsWithin(player, guide, seconds: 5));
            Assert.Equal(Color.White, PowerLabel().Color);

            // Eased back below the least stroke while the ghost ball rolls: its way leaves the green at once.
            player.EasePutt(0.05f);
            // Only one step is allowed, so a path that faded out slowly would fail.
            player.Step();
            Assert.False(guide.ShowsPath);
            Assert.Equal(Palette.Disabled.Top, PowerLabel().Color);
        });

    static bool RollsWithin(Player player, PuttGuide guide, double seconds)
    {
        // Answers true as soon as the ball rolls; a false takes the whole time, measured on the
        // real clock. The game moves on only through the Step in the loop's header.
        for (var end = Time.Real + seconds; Time.Real < end; player.Step())
            if (guide.IsRolling)
                return true;
        return false;
    }

    /// <summary>
    /// Throws when no percentage is visible, so the colour checks also require that the label is
    /// there.
    /// </summary>
    static Engine.Widgets.Label PowerLabel() =>
        Engine
            .Widgets.UiSystem.ListVisible()
            .Select(shown => shown.Widget)
            .OfType<Engine.Widgets.Label>()
            .First(label => label.ShownText.EndsWith('%'));

    [Fact]
    public void A_swing_can_be_called_off_and_survives_a_slip_of_the_finger() =>
        Journey.PlayDuel(Duels.OnTour, player =>
        {
            player.StartDuel();
            player.AgreeOnNextTurn();
            // The waiting device has no controls to test. It checks that a tap is answered with
            // whose turn it is, and then that the opponent's full swing and its verdict reach its
            // own meter.
            if (!GameManager.I.IsCurrentControlled)
            {
                player.Tap("OpponentsTurn");
                player.Sees(LocalizationKeys.OpponentsTurn);
                player.WaitFor(() => Meter.arrSpeed == 1, "the opponent's full swing");
                player.Sees("Perfect!");
                return;
            }
            player.Tap("AimShoot");
            // So short a pull is no swing: letting go must bring the buttons back with the turn
            // unspent.
            player.PullSwing(0.05f);
            player.Release();
            player.WaitFor(() => player.CanTap("AimShoot"), "the buttons to come back");

            player.PullSwing();
            Assert.Equal(1, Meter.arrSpeed);
            // Going 200 units beyond the full pull raises the speed from 1 to 1.5. The way back
            // restores 1, the value that the check after the slip expects.
            player.MoveTo(Input.Pointer - new Vector2(0, 200), 0.2);
            player.Wait(0.1);
            Assert.Equal(1.5f, Meter.arrSpeed, 0.001f);
            player.MoveTo(Input.Pointer + new Vector2(0, 200), 0.2);

            // The slip is a release and a new press at the same spot, queued one right after the
            // other. The swing must still be held afterwards, at the same speed, or ReleaseSwing
            // below would have nothing to let go.
            Input.QueuePointer(Input.Pointer, held: false);
            Input.QueuePointer(Input.Pointer, held: true);
            player.Wait(0.5);
            Assert.Equal(1, Meter.arrSpeed);
            Assert.True(player.CanTap("Swing"));

            player.ReleaseSwing();
            player.Sees("Perfect!");
        });

    [Fact]
    public void A_drag_from_the_spin_button_sets_side_spin_and_a_tap_still_opens_the_panel() =>
        Journey.PlayDuel(Duels.OnTour, player =>
        {
            player.StartDuel();
            player.AgreeOnNextTurn();
            if (!GameManager.I.IsCurrentControlled)
                return;
            player.WaitFor(() => player.CanTap("Spin"), "the spin button");
            var button = Scenes.FindAll<Engine.Widgets.DragArea>().Single(area => area.Node.Name == "SpinDrag");
            var golfer = player.Golfer;
            // The drag can only show as spin if the equipment allows side spin, so that is made
            // sure of first.
            Assert.True(golfer.club_no1.sideSpin > 0);
            player.Drag(button.ScreenRect.Center, button.ScreenRect.Center + new Vector2(400, 0));
            // The drag must not count as a tap too, which would open the panel.
            Assert.False(GameUI.i.panelBallRotationEquip.IsVisible);
            Assert.True(golfer.HorizontalSpin > 0);

            player.Tap("Spin");
            player.WaitFor(() => GameUI.i.panelBallRotationEquip.IsVisible, "the spin panel");
        });

    [Fact]
    public void A_putt_pull_of_125_units_reads_half_and_a_tap_is_no_putt() => Journey.PlayDuel(Duels.OnTour, player =>
        {
            player.StartDuel();
            var putts = 0;
            Action<byte, object?, RoomPlayer> count = (code, _, _) => putts += code == NetEvents.BALL_PUT_DATA ? 1 : 0;
            // Added before the first turn so that no putt is missed. The delegate is kept in a
            // local because the same one has to be handed to Remove.
            Online.Rooms.OnEvent.Add(count);
            player.AgreeOnNextTurn();
            while (!GameManager.I.IsOnGreen)
            {
                player.WatchOrPlayShot(Skill.Average);
                player.AgreeOnNextTurn();
            }
            // Both are kept from here on, because the end of the putt can pass the turn to the
            // other golfer.
            var (isPutting, golfer) = (GameManager.I.IsCurrentControlled, GameManager.I.CurrentPlayerController);
            if (isPutting)
            {
                player.Tap("Putt");
                player.Wait(0.5);
                // A tap has no pull, so it must leave the aim of the putt where it was.
                Assert.Equal(0, player.Golfer.angleOffsetPutt);
            }

            // After a tap the other device waits for no ball.
            player.Meet();
            if (!isPutting)
            {
                player.Wait(1);
                Assert.False(golfer.WAITING_NETWORK_SIM);
            }
            // Keeps the real putt from starting while the other device is still checking that the
            // tap sent nothing.
            player.Meet();

            var played = golfer.shotHistory.Count;
            if (isPutting)
            {
                player.PullPutt(0.5f, 0);
                player.Sees("50%");
                player.Release();
            }
            player.Sees("Nice!");
            player.WaitFor(() => golfer.shotHistory.Count > played, "the putt to end", 90);
            // Both have seen the putt end before the counter is taken off.
            player.Meet();
            Online.Rooms.OnEvent.Remove(count);

            // Every turn of the putter's set up the sending of his putt, which is still sent once.
            if (!isPutting)
                Assert.Equal(1, putts);
        });

    [Fact]
    public void The_back_key_opens_the_settings_where_chat_is_switched_off() => Journey.PlayDuel(Duels.OnTour, player =>
        {
            player.StartDuel();
            player.AgreeOnNextTurn();
            // Both devices do this at the same time, so it covers the player in turn as well as
            // the one who waits.
            player.Back();
            player.Tap("ChatSwitch");
            // While the settings are open, touches must not reach the course behind them.
            Assert.True(InputManager.i.BLOCK_NON_UI_INPUT);

            player.Back();
            player.Wait(1);
            Assert.True(player.CanTap("Settings"));
            // Three things must hold once the settings are closed: the emote button is gone, the
            // course takes input again, and the choice is stored. The default of true makes a
            // choice that was never written fail here.
            Assert.False(
                player.CanTap("Emotes") || InputManager.i.BLOCK_NON_UI_INPUT || Prefs.GetBool(X.ChatKey, true)
            );
        });
}

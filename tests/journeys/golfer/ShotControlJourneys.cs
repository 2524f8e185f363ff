/*
 * Plays practice levels through a player's gestures, such as drags, wheel turns, taps and swings,
 * and checks what the golfer and the camera make of them. Each test is one sequence inside
 * Journey.Play, and its later steps build on the power, club, view and shot history that the
 * earlier ones left, so steps cannot be moved freely. A callback given to DragTargetTo samples
 * values while the drag goes on, whereas the assertions after the call see what is left once it
 * has ended.
 */
using Veltrana.Contracts;
using Veltrana.Engine;
using Veltrana.Game.Core;
using Veltrana.Game.Flight;
using Veltrana.Game.Golfer;
using Veltrana.Game.Opponents;
using Veltrana.Tools;

namespace Veltrana.Journeys;

[Trait("Speed", "slow")]
public sealed class ShotControlJourneys
{
    static readonly PlayerSetup Regular = new() { Seed = 1, Account = Player.Regular };

    [Fact]
    public void The_target_passes_through_the_bag_springs_back_and_bends_with_the_spin() =>
        Journey.Play(Regular, player =>
        {
            player.StartPractice("T1L1T1");
            var golfer = player.Golfer;
            var tee = golfer.playerObjsParent.Position;
            // These points are worked out from the opening aim, before any drag changes it. The
            // drive point brings the target back after the other drags.
            var (drive, chip, trees) = (player.Target, player.AlongAim(0.25f), player.AlongAim(0.85f, aside: -50));

            // Holds the last sample of the drag. A pull to 1.2 of the aim gives only 1.05 of the
            // club's most power, and after the drag the power is back at exactly the most.
            var overshoot = 0f;
            player.DragTargetTo(player.AlongAim(1.2f), () =>
                overshoot = golfer.ActiveClubPower / golfer.ActiveClubMaxPower
            );
            Assert.Equal(1.05f, overshoot, 0.001f);
            Assert.Equal(golfer.ActiveClubMaxPower, golfer.ActiveClubPower, 0.001f);

            List<string> clubs = [];
            HashSet<Color> colours = [];
            player.DragTargetTo(chip, () =>
            {
                var club = golfer.ActiveClub;
                clubs.Add(
                    club.clubType == CLUB.IRON ? $"{club.GetIronNumber(golfer.ActiveClubPower)}" : $"{club.clubType}"
                );
                colours.Add(golfer.ballGuide.line.Color);
            });
            // Distinct keeps the first appearance of each name, so this checks the order in which
            // the clubs come up as the target nears the ball. Irons are named by the number that
            // fits the power at that moment.
            Assert.Equal("DRIVER WOOD 1 2 3 4 5 6 7 8 9 WEDGE", string.Join(' ', clubs.Distinct()));
            Assert.Equal(4, colours.Count);

            player.DragTargetTo(trees);
            Assert.True(golfer.ballGuide.lineTreeHitRed.IsActiveAndEnabled);

            // A bank aimed over before lofts no shot from level ground, and a pull to behind the ball keeps some power.
            golfer.groundLoftAdjust = 10;
            var least = float.MaxValue;
            player.DragTargetTo(player.AlongAim(-0.05f), () => least = MathF.Min(least, golfer.ActiveClubPower));
            Assert.Equal((0, CLUB.WEDGE), (golfer.groundLoftAdjust, golfer.ActiveClub.clubType));
            Assert.True(least > 0, $"The power fell to {least}.");
            // Back to a long shot, from which the view and spin checks start.
            player.DragTargetTo(drive);

            var view = golfer.freeCamZoomRot;
            var (height, turn) = (view.Height, view.Rotation);
            player.TurnWheel(2);
            Input.QueueKey(Key.Control, held: true);
            player.TurnWheel(1);
            Input.QueueKey(Key.Control, held: false);
            // One assertion covers both turns: the plain wheel brought the view lower, and the
            // wheel with Control held turned it.
            Assert.True(view.Height < height && view.Rotation > turn);

            // The wheel moves the view while another golfer plays as well.
            InputManager.i.BLOCK_NONPLAYER_INPUT = true;
            height = view.Height;
            player.TurnWheel(-2);
            // The block is lifted before the assertion, since the spin and wheel steps below need
            // the player's input again.
            InputManager.i.BLOCK_NONPLAYER_INPUT = false;
            Assert.True(view.Height > height, $"The view stayed at {view.Height}.");

            player.ChooseSpin(new(150, 0));
            Assert.True(golfer.HorizontalSpin > 0 && golfer.SpinAngleThing < 0);
            // In the golfer's own frame the target stays within 1 of straight ahead, so he has
            // turned along with the target that the spin moved.
            Assert.Equal(0, golfer.playerObjsParent.InverseTransformPoint(player.Target).X, 1f);
            height = view.Height;
            player.TurnWheel(2);
            // With the spin chosen, the two notches that moved the view before leave its height
            // exactly as it was.
            Assert.Equal(height, view.Height);
            Assert.All(golfer.replayData!.replayData[0].events.OfType<ReplayTargetMove>(), move =>
                Assert.NotEmpty(move.listVector3!)
            );

            // A first shot that runs out of time reports the tee as where the ball lies.
            Veltrana.Game.Hud.GameUI.i.TimeOutExternal();
            player.WaitFor(() => golfer.shotHistory.Count > 0, "the shot to time out");
            // The tee was read at the very start, so this holds only while no step above plays a
            // shot.
            Assert.Equal((true, tee), (golfer.shotHistory[0].timedOut, golfer.lastPosition));
        });

    [Theory]
    [InlineData("T1L1T1")]
    [InlineData("T1L4T1")]
    public void A_straight_shot_comes_into_the_aiming_view_from_below_and_lands_left_of_the_middle(string level) =>
        Journey.Play(Regular, player =>
        {
            player.StartPractice(level);
            player.Wait(2);
            var view = Camera.Main!;
            // Projects the predicted path onto the screen and keeps the points in front of the
            // camera and inside the picture, in order of flight. The first one left is where the
            // ball comes into view.
            var seen = player
                .Golfer.virtualBall.calculatedPositions.Select(view.WorldToViewport)
                .Where(point => point is { Z: > 0, X: >= 0 and <= 1, Y: >= 0 and <= 1 })
                .ToList();
            // Seen from the side of its line, a straight flight comes in through the screen's edge and reads as a hook.
            var (comesIn, lands) = (seen[0], view.WorldToViewport(player.Target));
            Assert.True(comesIn.Y < 0.05f, $"The flight comes into view at {comesIn}, above the bottom edge.");
            Assert.InRange(comesIn.X, 0.4f, 0.8f);
            // A flight that comes in at 0.5 has to land between 0.2 and 0.4 of the screen's width.
            Assert.InRange(lands.X, 0.2f, comesIn.X - 0.1f);
        });

    [Fact]
    public void The_release_rates_the_swing_sand_hurries_it_and_a_putt_turns_only_so_far() =>
        Journey.Play(Regular, player =>
        {
            player.StartPractice("T1L1T1");
            var (golfer, plan) = (player.Golfer, GameObjectFinder.i.assets.plan);

            player.Tap("AimShoot");
            player.Swing();
            player.Sees("Perfect!");
            // Kept from the tee as the measure for the sand, where the arrow's period has to be
            // shorter.
            var periodOnTee = golfer.shootingArrow.arrowTimePerfect;

            // A peer's path for the local player's ball is not taken.
            var forged = BallFlightData.CreateEmpty();
            golfer.OnNetworkBallSimulationFinished(forged, receive: true);
            Assert.NotSame(forged, golfer.mainBall.flightData);
            player.Watch(() => player.IsMyTurn, "the second shot");

            // In the bunker the sand wedge is the only choice, so there is no club before or after
            // it.
            player.DropBall(plan.Bunkers[0][0].Centre);
            Assert.Equal(
                (CLUB.SAND_WEDGE, null, null),
                (golfer.ActiveClub.clubType, golfer.PrevVirtualClub, golfer.NextVirtualClub)
            );
            player.Tap("AimShoot");
            player.Swing(miss: 20);
            player.Sees("Slice!");
            Assert.True(golfer.shootingArrow.arrowTimePerfect < periodOnTee && golfer.horizontalSpinOffset > 0);
            player.Watch(() => player.IsMyTurn, "the next shot");

            player.DropBall(plan.Pin - plan.Forward * 4);
            foreach (var side in new[] { -1, 1 })
            {
                // A pull of 40 to either side has to stop exactly at MostPuttAngle and keep its
                // sign.
                player.PullPutt(power: 0.05f, angle: side * 40);
                Assert.Equal(side * PlayerController.MostPuttAngle, golfer.angleOffsetPutt);
                player.Release();
            }
            player.PlayShot(Skill.Best);
            Assert.True(golfer.IsHoled);
        });
}

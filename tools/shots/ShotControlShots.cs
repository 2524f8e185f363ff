/*
 * Plays parts of one practice hole and photographs each kind of shot: aiming, spin, a full swing,
 * an approach, sand and a putt. The first shot is played from the tee; for the sand and the putt
 * the ball is put down where it is needed. After each swing the set waits for the turn to come
 * back, since the next step needs a ball at rest.
 */
using Veltrana.Game.Flight;

namespace Veltrana.Tools;

/// <summary>Aiming, spin, the swing and the putt, in a running match.</summary>
static class ShotControlShots
{
    [Shots("shot-control")]
    static void Take(string folder, Arguments arguments)
    {
        using var player = new Player(
            PlayerSetup.ForShots(folder, arguments) with
            {
                Account = Player.Regular,
                Seed = 1,
            }
        );
        player.StartPractice(arguments.Text("level") ?? "T1L1T1");
        player.Wait(2);
        player.Photograph("shot-aim");

        // Both points are taken before the target moves: start is where it is put back after the
        // two drags.
        var (start, trees) = (player.Target, player.AlongAim(0.85f, aside: -50));
        var frames = 0;
        // The callback runs again and again during the drag, and its 40th call takes the picture
        // while the target is still held. A drag of fewer calls would leave no picture.
        player.DragTargetTo(player.AlongAim(1.15f), () =>
        {
            if (++frames == 40)
                player.Photograph("shot-out-of-reach");
        });
        player.DragTargetTo(trees);
        player.Photograph("shot-tree");
        player.DragTargetTo(start);
        player.ChooseSpin(new(150, -100));
        player.Photograph("shot-spin");
        player.Tap("SpinDone");

        player.Tap("AimShoot");
        player.PullSwing();
        player.Photograph("shot-swing");
        player.ReleaseSwing();
        player.Wait(0.6);
        player.Photograph("shot-perfect");
        player.Watch(() => player.IsMyTurn, "the second shot");
        player.Aim(Skill.Best);
        player.Photograph("shot-approach");

        var plan = GameObjectFinder.i.assets.plan;
        // Uses the first part of the last bunker, so a level given with --level must have a
        // bunker.
        player.DropBall(plan.Bunkers[^1][0].Centre);
        player.Tap("AimShoot");
        player.PullSwing();
        player.Photograph("shot-sand");
        player.ReleaseSwing(miss: 20);
        player.Watch(() => player.IsMyTurn, "the next shot");

        player.DropBall(plan.Pin - plan.Forward * 6);
        // The putt is planned after the ball is dropped 6 units from the pin, so that the plan
        // fits the new distance.
        var (power, angle) = new Caddie(player.Golfer).PlanPutt();
        player.PullPutt(power, angle);
        player.Wait(2);
        player.Photograph("shot-putt");
    }
}

/*
 * Stages misfortunes on the course and a lost match. TakeMishaps plays a practice hole and uses
 * the level's plan to place the ball where the next shot goes wrong; Strike then plays that shot
 * and waits for the matching banner. TakeDefeat loses a match by letting the player's turns time
 * out. Both begin with Start, which gives them the same seed and account.
 */
using Veltrana.Contracts;
using Veltrana.Game.Core;
using Veltrana.Game.Flight;
using Veltrana.Game.Hud;
using Veltrana.Game.Match;
using Veltrana.Server.Scripts;

namespace Veltrana.Tools;

/// <summary>A bad day of a woman with the pass: the woods, the water, a lost ball and a lost match.</summary>
static class MishapShots
{
    [Shots("mishaps")]
    static void TakeMishaps(string folder, Arguments arguments)
    {
        using var player = Start(folder, arguments);
        player.StartPractice(arguments.Text("level") ?? "T1L1T1");
        var plan = GameObjectFinder.i.assets.plan;

        player.DragTargetTo(player.AlongAim(0.85f, aside: -50));
        player.Pan(new(-120, 0));
        Photograph(player, 0.5, "mishap-target-at-edge");
        player.Golfer.OnTerrainDragInternal(player.Target);
        // The zoom becomes a whole percentage in the name, so 0.1 gives mishap-woods-10 and 0
        // gives mishap-woods-0.
        foreach (var zoom in new[] { 0.1f, 0 })
        {
            player.Golfer.freeCamZoomRot.SetCameraHeight(zoom);
            Photograph(player, 1, $"mishap-woods-{zoom * 100:F0}");
        }

        // A level passed as an argument needs a first pond with at least two entries. The plan is
        // flat, so its Y is the world's Z, and the target keeps its own height.
        var pond = plan.Ponds[0][1].Centre;
        player.DropBall(pond - plan.Right * 35 - plan.Forward * 25);
        player.DragTargetTo(new(pond.X, player.Target.Y, pond.Y));
        Strike(player, "water", LocalizationKeys.WaterHazard);

        var edge = plan.InBounds.MinBy(corner => Vector2.Distance(corner, plan.Pin));
        // The ball goes 12 units inside the boundary corner nearest the pin and is then turned to
        // face outwards. With the pin at (0, 0) and the corner at (30, 40), outwards is (0.6, 0.8)
        // and the ball lands at (22.8, 30.4).
        var outwards = Vector2.Normalize(edge - plan.Pin);
        player.DropBall(edge - outwards * 12);
        player.Golfer.playerObjsParent.LookAt(
            player.Golfer.playerObjsParent.Position + new Vector3(outwards.X, 0, outwards.Y)
        );
        Strike(player, "ball-lost", LocalizationKeys.BallLost);

        player.DropBall(plan.Pin - plan.Forward * 5);
        GameUI.i.GamePlayNetworkedEmoji(8);
        GameUI.i.GameOnTextEmojiSendClicked(0);
        player.PullPutt(0.4f, 0);
        Photograph(player, 0.3, "mishap-putt");
    }

    [Shots("defeat")]
    static void TakeDefeat(string folder, Arguments arguments)
    {
        using var player = Start(folder, arguments);
        player.StartMatch();
        while (!Player.HasResult)
        {
            player.Watch(() => player.IsMyTurn || Player.HasResult, "the turn");
            // The wait also ends when the match is decided, so the turn is checked again before it
            // is timed out.
            if (player.IsMyTurn)
                GameUI.i.TimeOutExternal();
        }
        player.Sees(LocalizationKeys.Total);
        Photograph(player, 2, "defeat-card");
        player.WaitFor(() => player.CanTap("Exit"), "the buttons");
        Photograph(player, 2, "defeat-prize");
    }

    static Player Start(string folder, Arguments arguments) =>
        new(
            PlayerSetup.ForShots(folder, arguments) with
            {
                Seed = 1,
                Account = c =>
                {
                    Player.Regular(c);
                    c.AtTour(1, trophies: 25).WithPass();
                    // The change is made to each outfit set, so it holds whichever one is worn.
                    c.Player.Outfits.sets.ForEach(outfit => outfit.sex = GameGlobals.Sex.female);
                },
            }
        );

    /// <summary>
    /// Must be called on the player's turn, and returns on the next one so that another ball can be
    /// dropped. Waiting for the banner also proves that the shot met the intended mishap.
    /// </summary>
    static void Strike(Player player, string name, string banner)
    {
        player.Tap("AimShoot");
        player.PullSwing();
        player.Photograph($"mishap-{name}-swing");
        player.ReleaseSwing();
        Photograph(player, 1, $"mishap-{name}-follow-through");
        player.Sees(banner, patience: 30);
        Photograph(player, 0.4, $"mishap-{name}");
        player.Watch(() => player.IsMyTurn, "the next turn");
    }

    static void Photograph(Player player, double after, string name)
    {
        player.Wait(after);
        player.Photograph(name);
    }
}

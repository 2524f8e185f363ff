/*
 * Runs the camera rig in a loaded level, frame by frame, and checks where its cameras stand and
 * when it reports a change. The constructor builds the stage, loads the level, fills the finder
 * from it and only then puts golfer and ball on the first tee and starts the rig. Play moves time
 * on, after which the tests read the picture from Camera.Main or count the reports. The frame loop
 * is static, so it is reset before and after each test.
 */
using Veltrana.Contracts;
using Veltrana.Engine;
using Veltrana.Engine.Widgets;
using Veltrana.Game.Flight;
using Veltrana.Game.Shell;

namespace Veltrana.Game.Tests;

public sealed class CameraRigTests : IDisposable
{
    readonly GameObjectFinder level = new();
    readonly Node stage,
        stance,
        ball;
    readonly CameraBrain brain;
    readonly Cameras rig;

    public CameraRigTests()
    {
        FrameLoop.Reset();
        stage = Node.Spawn("Stage");
        Scenes.Load("T1L4T1", LevelBuilder.BuiltIn("T1L4T1").Fill);
        stage.Add(level).OnLevelLoadedInit();
        (stance, ball) = (stage.AddChild("Stance"), stage.AddChild("Ball"));
        stance.Position = ball.Position = level.teeHandler.tees[0].Position;
        brain = stage.AddChild(Cameras.BuildMainCamera());
        rig = Cameras.AddTo(stage, stance, ball, brain, Ui.Solid(Color.Black));
        rig.Init(ball, null, level.trHole, turnOn: true);
        Play(0.1f);
    }

    public void Dispose()
    {
        // Cleared first, so that the reset cannot call into a test that has ended.
        rig.OnCameraChangeComplete = null;
        FrameLoop.Reset();
    }

    [Fact]
    public void The_hook_waits_out_a_cut_and_fires_once_when_a_blend_ends_or_is_cut_short()
    {
        var calls = 0;
        rig.OnCameraChangeComplete = () => calls++;
        rig.ChangeCameraCut(CAMERA.LONG_SHOT);
        Play(0.5f);
        rig.ChangeCamera(CAMERA.SHOT_ONE);
        Play(0.9f);
        // Still 0, so neither the cut nor the blend under way has reported.
        Assert.Equal(0, calls);
        Play(1);
        Assert.Equal(1, calls);

        rig.ChangeCamera(CAMERA.LONG_SHOT);
        Play(0.3f);
        Assert.Equal(1, calls);
        // This cut ends the blend after 0.3 s, and that end counts as its one report.
        rig.ChangeCameraCut(CAMERA.SHOT_TWO);
        Play(0.1f);
        Assert.Equal(2, calls);
    }

    [Theory]
    [InlineData(CAMERA.PUTTING2)]
    [InlineData(CAMERA.FOLLOW)]
    public void The_hole_camera_starts_where_the_ball_was_last_watched_from(CAMERA before)
    {
        rig.ChangeCameraCut(before);
        Play(0.1f);
        var watchedFrom = rig.cmBrain.LiveCamera!.Node.Position;
        rig.ChangeCamera(CAMERA.HOLE);
        // No frame runs between the change and this check, so the hole camera has to be in place
        // as soon as ChangeCamera returns.
        Assert.True(Vector3.Distance(watchedFrom, level.camHole.Node.Position) < 1e-3f);
    }

    [Fact]
    public void The_camera_of_a_resting_ball_swings_round_to_face_the_hole()
    {
        ball.Position = level.trHole.Position + new Vector3(12, 0, 5);
        rig.ChangeCamera(CAMERA.SECOND_FOLLOW);
        Play(5);
        Assert.Equal(0.5f, Camera.Main!.WorldToViewport(level.trHole.Position).X, 0.01f);
    }

    [Fact]
    public void Moving_the_golfer_on_does_not_drag_the_picture_along()
    {
        rig.ChangeCameraCut(CAMERA.SHOT_TWO);
        Play(0.1f);
        var before = Camera.Main!.Node.Position;
        stance.Position = level.trHole.Position;
        Play(0.1f);
        Assert.Equal(before, Camera.Main.Node.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_fly_over_reports_its_end_once_skipped_or_not(bool skip)
    {
        var calls = 0;
        rig.ShowHoleOverview(1, () => calls++);
        Play(skip ? 0.3f : 1.2f);
        Assert.Equal(skip ? 0 : 1, calls);
        // In the row without a skip the fly-over has already ended, and a late skip must not
        // report it again.
        rig.SkipHoleOverview();
        Play(1);
        Assert.Equal(1, calls);
    }

    [Theory]
    [InlineData(CAMERA.FOLLOW)]
    [InlineData(CAMERA.SECOND_FOLLOW)]
    public void A_camera_watching_a_ball_roll_down_the_hole_keeps_half_a_metre_above_the_ground(CAMERA watching)
    {
        stage.AddChild(
            new X
            {
                mainCamera = brain.Node.Get<Camera>()!,
                physics = stage.AddChild(new PhysicsSimulation()),
                changeTerrainTextures = stage.AddChild(new ChangeTerrainTextures()),
            }
        );
        X.i.physics.OnLevelLoaded();
        rig.ChangeCameraCut(watching);
        var (tee, cup) = (stance.Position, level.trHole.Position);
        List<string> under = [];
        // Leads the ball from tee to cup in about a hundred steps, swinging up to 20 to either
        // side, so that the cameras also cross ground beside the straight line.
        for (var part = 0f; part <= 1; part += 0.01f)
        {
            ball.Position =
                Ground(Vector3.Lerp(tee, cup, part) + Vector3.Right * MathF.Sin(part * 9) * 20) + Vector3.Up * 0.04f;
            Play(0.06f);
            var eye = Camera.Main!.Node.Position;
            if (eye.Y - Ground(eye).Y < 0.5f)
                under.Add($"{eye} over {Ground(eye)} with the ball at {ball.Position}");
        }
        Assert.True(under.Count == 0, string.Join('\n', under));

        // Where the ray finds no terrain the height is minus infinity, so a camera there never
        // counts as too low.
        static Vector3 Ground(Vector3 point) =>
            PhysicsWorld.Main.Raycast(point with { Y = 500 }, Vector3.Down, out var hit, mask: Layers.TerrainMask)
                ? hit.Point
                : point with
                {
                    Y = float.NegativeInfinity,
                };
    }

    [Fact]
    public void No_fixed_camera_of_any_hole_stands_in_a_tree_or_a_rock()
    {
        List<string> blocked = [];
        List<Collider> touched = [];
        foreach (var (course, hole) in Art.Courses.CourseFiles.All)
        {
            // Takes away the level before, so that its trees and rocks are not counted against
            // this one.
            FrameLoop.Reset();
            var name = $"T{course}L{hole}T1";
            Scenes.Load(name, LevelBuilder.BuiltIn(name).Fill);
            var assets = Scenes.Find<LevelAssetsContainer>()!;
            foreach (
                var camera in assets.camTracking.objCameras.Concat([
                    assets.camGreen,
                    assets.camSlowDown,
                    assets.camAfterSlowDown,
                ])
            )
            {
                // Layers.Trees and Layers.Obstacles are layer numbers and have to be shifted into
                // bits, unlike Layers.TerrainMask, which is passed as a mask already.
                PhysicsWorld.Main.OverlapSphere(
                    camera.Node.Position,
                    1,
                    touched,
                    1 << Layers.Trees | 1 << Layers.Obstacles
                );
                if (touched.Count > 0)
                    blocked.Add($"{name} {camera.Node.Name}");
            }
        }
        Assert.True(blocked.Count == 0, string.Join(", ", blocked));
    }

    static void Play(float seconds)
    {
        // A second is 50 steps of 0.02 s, and a part of a step is run as a whole one.
        for (var frame = 0; frame < seconds * 50; frame++)
            FrameLoop.Step(0.02);
    }
}

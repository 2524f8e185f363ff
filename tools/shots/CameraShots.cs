/*
 * Acts out a drive and a putt with a golfer and a ball moved by formulas, and saves a picture for
 * the views of the rig on the way. The constructor loads the level and builds the stage;
 * Introduce, Drive and Putt then run in that order on the same instance. They share the clock and
 * the ball's path, which Show reads frame by frame before it saves. Putt begins where Drive left
 * the ball, so the two cannot change places.
 */
using Veltrana.Art.Golfers;
using Veltrana.Contracts;
using Veltrana.Desktop;
using Veltrana.Engine.Widgets;
using Veltrana.Game.Flight;

namespace Veltrana.Tools;

/// <summary>Every view of the camera rig, through an acted drive and putt. "--level" picks the hole.</summary>
sealed class CameraShots
{
    const float Frame = 1 / 60f,
        FlightTime = 5,
        RollTime = 3,
        Apex = 25;

    readonly Node stage = Node.Spawn("Stage");
    readonly GolferFigure figure = new(female: false) { AddressesBall = true };
    readonly GameObjectFinder level = new();
    readonly Action<string> save;
    readonly Node stance,
        ball,
        focus;
    readonly Cameras rig;
    /// <summary>
    /// Gives the ball's position for a time on the clock. A path that depends on time has to be set
    /// together with a clock of 0, or the ball starts partway along it.
    /// </summary>
    Func<float, Vector3> ballPath = _ => Vector3.Zero;
    float clock;
    /// <summary>
    /// Goes in front of each file name, so that the pictures sort in the order taken and two of the
    /// same name do not overwrite each other.
    /// </summary>
    int taken;

    CameraShots(string levelName, Action<string> save)
    {
        this.save = save;
        Scenes.Load(levelName, LevelBuilder.BuiltIn(levelName).Fill);
        stage.Add(level).OnLevelLoadedInit();
        level.lightManager.UpdateSkyboxColor(0);
        level.teeHandler.Init();
        (stance, ball, focus) = (stage.AddChild("Stance"), stage.AddChild("Ball"), stage.AddChild("Focus"));
        stance.AddChild(figure).ClubHolder.AddChild(ClubModels.Create(ClubShape.Driver));
        stance.Add(new ProjectedShadow { Size = 2.2f });
        ball.Add(
            new TrailRenderer(new Material("ribbon") { Blend = BlendMode.Alpha, Cull = CullMode.None })
            {
                Width = 0.08f,
                HoldWidthBeyond = 12,
            }
        );
        rig = Cameras.AddTo(stage, stance, focus, stage.AddChild(Cameras.BuildMainCamera()), Ui.Solid(Color.Black));
        rig.Init(ball, animBall: null, level.trHole, turnOn: false);
    }

    Vector3 Cup => level.trHole.Position;

    [Shots("cameras")]
    static void Take(string folder, Arguments arguments)
    {
        using var host = ShotsCommand.Host(arguments);
        using var onMainThread = MainThread.Enter();
        var shots = new CameraShots(arguments.Text("level") ?? "T1L4T1", name =>
            host.Screenshot(Path.Combine(folder, $"camera-{name}.png"))
        );
        shots.Introduce();
        shots.Drive();
        shots.Putt();
        FrameLoop.Reset();
    }

    void Introduce()
    {
        if (level.objTutorialCam1 is { } intro)
        {
            (intro.LookAt, intro.Priority) = (level.flag.trFlagPole, Cameras.Raised);
            Show("tutorial", 0.1f);
        }
        rig.ChangeCameraCut(CAMERA.FLY_OVER);
        rig.ShowHoleOverview(2);
        Show("fly-over", 0.7f);
    }

    void Drive()
    {
        var tee = level.teeHandler.tees[0].Position;
        // Level direction from tee to cup. The ball lands 16 units short of the cup and stops 6
        // short, so it rolls about 10.
        var ahead = (Cup - tee).Flat.Normalized;
        Vector3 landing = OnGround(Cup - ahead * 16),
            rest = OnGround(Cup - ahead * 6);
        Address(tee, GolferMoves.Drive);
        focus.Position = landing;
        rig.AimAxes.SetCameraRotation(stance.EulerAngles.Y + 10);
        rig.ChangeCameraCut(CAMERA.LONG_SHOT);
        foreach (var height in new[] { 0.1f, 1, 0.5f })
        {
            rig.AimAxes.SetCameraHeight(height);
            Show("aim", 0.1f);
        }
        Blend(CAMERA.SHOT_ONE, 1);

        // Swing and flight start together. Half a sine wave lifts the ball: at 2.5 s it is midway
        // with the full 25 on top, at 5 s the lift is back to 0 and Roll takes over.
        figure.Animator.SetTrigger(GolferMoves.Shoot);
        (clock, ballPath) = (0, time =>
            time < FlightTime
                ? Vector3.Lerp(tee, landing, time / FlightTime)
                    + Vector3.Up * Apex * MathF.Sin(MathF.PI * time / FlightTime)
                : Roll(landing, rest, time - FlightTime)
        );
        Blend(CAMERA.SHOT_TWO, 1.5f);
        // Without a flight record the rig takes the ball's place for the landing.
        ball.Position = landing;
        rig.ChangeCameraCut(CAMERA.TRACKING);
        // The first frame in here puts the ball back on its path, so it lies at the landing point
        // only while the view is switched.
        Show("tracking", 1);
        // The flight clock stands at about 2.5 s here. The first picture comes at 4.8 s, before
        // the blend is over and just before the landing, the next at 7.3 s with the ball still
        // rolling.
        Blend(CAMERA.FOLLOW, 4, showAfter: 2.3f);
        Show("follow", 2.5f);
        Blend(CAMERA.SECOND_FOLLOW, 1.8f);

        level.camSlowDownTargets.SetTargets(level.flag.Node, ball);
        rig.SetAfterSlowMoTarget(ball);
        Blend(CAMERA.SLOW_DOWN, 0.5f);
        Blend(CAMERA.AFTER_SLOWDOWN, 1);
    }

    void Putt()
    {
        // Show holds the ball 0.04 above its path, so the lie is looked up on the ground again.
        var lie = OnGround(ball.Position);
        Address(lie, GolferMoves.Putt);
        Blend(CAMERA.PUTTING, 1);
        (clock, ballPath) = (0, time => Roll(lie, Cup, time));
        // The roll takes 3 s, so this picture has the ball about 71% of the way to the cup and the
        // next has it there.
        Blend(CAMERA.PUTTING2, 3, showAfter: 1.5f);
        Show("putt", 1.5f);
        Blend(CAMERA.HOLE, 3);
        level.camGreenTargets.SetTargets(level.flag.Node);
        Blend(CAMERA.GREEN, 0.5f);
    }

    /// <summary>
    /// Turns the golfer towards the cup and holds the ball at the lie. The clock can run on, as
    /// this path ignores the time.
    /// </summary>
    void Address(Vector3 lie, string move)
    {
        stance.SetPose(lie, Quaternion.LookRotation((Cup - lie).Flat));
        ballPath = _ => lie;
        figure.Animator.SetTrigger(move);
    }

    /// <summary>
    /// Without showAfter the picture is taken as the blend ends; a shorter time catches it on the
    /// way. The view also names the file: SHOT_ONE becomes "shot-one".
    /// </summary>
    void Blend(CAMERA view, float seconds, float? showAfter = null)
    {
        rig.cmCustomBlend = CameraBlend.EaseInOut(seconds);
        rig.ChangeCamera(view, useCustomBlend: true);
        Show(view.ToString().ToLowerInvariant().Replace('_', '-'), showAfter ?? seconds);
    }

    void Show(string name, float afterSeconds)
    {
        // The clock is not reset here, so calls in a row continue the same flight or roll.
        for (var end = clock + afterSeconds; clock < end; clock += Frame)
        {
            ball.Position = ballPath(clock) + Vector3.Up * 0.04f;
            FrameLoop.Step(Frame);
        }
        save($"{++taken:00}-{name}");
    }

    /// <summary>
    /// Slows down towards the end: after 1 of the 3 seconds half the way is done. From RollTime on
    /// the share stays at 1 and the ball rests at its goal.
    /// </summary>
    static Vector3 Roll(Vector3 from, Vector3 to, float time) =>
        OnGround(Vector3.Lerp(from, to, MathF.Sin(MathF.Min(time / RollTime, 1) * MathF.PI / 2)));

    /// <summary>
    /// Looks from 50 above the point to 50 below it. Where there is no ground in that span, the
    /// point comes back as it was.
    /// </summary>
    static Vector3 OnGround(Vector3 point) =>
        PhysicsWorld.Main.Raycast(point + Vector3.Up * 50, -Vector3.Up, out var hit, 100, Layers.GroundKindsMask)
            ? hit.Point
            : point;
}

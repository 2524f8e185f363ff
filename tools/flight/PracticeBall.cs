/*
 * Drives a real ball controller through single shots outside a match. Place readies the ball and
 * clears the last result, Take sets the club and power for a long shot, and Hit or Putt plays it
 * by stepping frames until a callback from the ball sets the shared end field. WorkOutShot and
 * WorkOutPutt stop after the simulation, which leaves its data to be read or, for a long shot,
 * played with Release.
 */
using Veltrana.Contracts;
using Veltrana.Game.Core;
using Veltrana.Game.Devtools;
using Veltrana.Game.Flight;
using Veltrana.Game.Golfer;

namespace Veltrana.Tools;

/// <summary>The real ball and its preview with no match around them: hits a shot and steps frames until it ends.</summary>
public sealed class PracticeBall
{
    /// <summary>
    /// Bounds each wait. A shot still moving after this many frames comes back as ShotEnd.Never,
    /// without an exception.
    /// </summary>
    const int MostFrames = 6000;

    readonly Node root = new("Practice");
    ShotEnd end;
    bool isHoled;

    public PracticeBall(Collider cupTrigger)
    {
        var holder = root.AddChild("Holder");
        Player = ClubRange.FakePlayer(root, holder);
        Preview = VirtualBall.Create(Player, root, holder);
        cupTrigger.Node.Scene!.Add(root);

        Ball.InitOnLevelStart();
        // Coming to rest is read as holed or not by the flag that the cup's trigger sets, so the
        // trigger has to fire before the ball stops.
        Ball.SetExternalOnBallStop(() => end = isHoled ? ShotEnd.Holed : ShotEnd.AtRest);
        Ball.SetExternalOnWaterHit(() => end = ShotEnd.InWater);
        Ball.SetExternalOnOutOfBounds(() => end = ShotEnd.OutOfBounds);
        cupTrigger.TriggerEntered += _ => isHoled = true;
    }

    /// <summary>Only its clubs, spin and wind are used: it is in no scene and never wakes.</summary>
    public PlayerController Player { get; }
    public BallController Ball => Player.mainBall;
    public VirtualBall Preview { get; }
    public Vector3 Position => Ball.ballTr.Position;

    /// <summary>Runs one frame. Replace it to watch or draw the shot.</summary>
    public Action StepFrame { get; set; } = () => FrameLoop.Step(Time.FixedStep);

    /// <summary>
    /// Call this before each shot: while end still holds the last result, Watch returns it without
    /// stepping a frame. The ground is the surface itself, and the ball's centre goes one radius
    /// above it.
    /// </summary>
    public void Place(Vector3 ground, float yaw = 0)
    {
        Ball.StopBall();
        Ball.ResetBall();
        root.SetPose(ground + Vector3.Up * BallPhysics.Radius, Quaternion.Euler(0, yaw, 0));
        // The ground check has to follow the move, or it would look at the spot that the ball has
        // left.
        Ball.ForceCheckGround();
        Ball.EvaluateRigidbodyData();
        (end, isHoled) = (ShotEnd.Never, false);
    }

    public void Take(float power, float loft, float spin)
    {
        Player.ActiveClub = new Club
        {
            clubType = CLUB.WOOD,
            clubColor = Color.Hex(0x3FE0D0),
            defaultLoft = loft,
            defaultSpin = spin,
        };
        Player.ActiveClubPower = power;
    }

    /// <summary>
    /// Needs the club and power from Take. Launches and releases at once, without waiting for the
    /// roll simulation as WorkOutShot does.
    /// </summary>
    public ShotEnd Hit()
    {
        Ball.LaunchBall(null);
        return Release();
    }

    /// <summary>Works a long shot out without playing it.</summary>
    public void WorkOutShot() => WorkOut(Ball.onRollSimulationFinished, () => Ball.LaunchBall(null));

    public void WorkOutPutt(float power)
    {
        Player.ActiveClubPower = power;
        WorkOut(Ball.onPuttSimulationFinished, () => Ball.SimulateBallPutt(null));
    }

    public ShotEnd Putt(float power)
    {
        WorkOutPutt(power);
        Ball.ActuallyPuttBall();
        return Watch();
    }

    /// <summary>
    /// Plays the given record in place of a fresh simulation, so neither a power nor WorkOutPutt is
    /// needed.
    /// </summary>
    public ShotEnd ReplayPutt(BallFlightData record)
    {
        Ball.puttData = record;
        Ball.PuttBallWithDataOverride(null);
        Ball.ActuallyPuttBall();
        return Watch();
    }

    public ShotEnd Release()
    {
        Ball.ActuallyLaunchBall();
        return Watch();
    }

    ShotEnd Watch()
    {
        StepUntil(() => end != ShotEnd.Never);
        return end;
    }

    public void StepUntil(Func<bool> isDone)
    {
        for (var frame = 0; frame < MostFrames && !isDone(); frame++)
            StepFrame();
    }

    void WorkOut(Signal<BallFlightData> finished, Action start)
    {
        var isDone = false;
        // Listens before starting, so that a simulation which finishes within start() is still
        // noticed.
        finished.Add(_ => isDone = true);
        start();
        StepUntil(() => isDone);
    }
}

/*
 * Plays the prepared drive in two stages. LaunchBall resets the shot and starts Fly, which waits
 * until ActuallyLaunchBall clears WAITING_FOR_LAUNCH and then moves the ball along a CannedDrive,
 * frame by frame. MoveTo reports the start of the descent, and the end of Fly reports the stop.
 * ResetEverythingAfterBallStop then lines the golfer's root up with the ball. InitOnLevelStart
 * must come before a launch, since the path and the final turn both need the hole.
 */
using System.Collections;

namespace Veltrana.Game.Flight;

/// <summary>The ball of the tutorial's opening drive, which follows a prepared flight whatever the swing was.</summary>
public sealed class AnimatedBallController : Component
{
    public PlayerController player = null!;

    /// <summary>The golfer's root, which the real ball shares.</summary>
    public Node ballParentTr = null!;
    public Node holeTr = null!;
    public bool isLaunched;
    public GROUND currGround;

    BallView view = null!;
    Action? _onBallStopExternal,
        _onBallHalfArcExternal;
    /// <summary>
    /// Set once the descent has been reported, so the half-arc callback runs only once a shot.
    /// </summary>
    bool _ballCloseToArcEnd;
    float _distanceTraveled;
    bool WAITING_FOR_LAUNCH;

    public Node tr => Node;
    public Node objShadow => view.Shadow;

    /// <summary>Metres in a straight line.</summary>
    public float GetShotDistance => _distanceTraveled;

    public GROUND CurrGround
    {
        // Looks at the ground afresh on each read, while the currGround field holds only the last
        // finding.
        get
        {
            CheckGroundUnderBall();
            return currGround;
        }
    }

    /// <param name="root">The golfer's root, which faces the aim.</param>
    /// <param name="holder">The node under the root that holds this ball.</param>
    public static AnimatedBallController Create(PlayerController player, Node root, Node holder)
    {
        var node = new Node("AnimatedBall");
        return holder.AddChild(
            node.Add(
                new AnimatedBallController
                {
                    player = player,
                    ballParentTr = root,
                    view = node.Add(new BallView()),
                }
            )
        );
    }

    public void InitOnLevelStart() => holeTr = GameObjectFinder.i.trHole;

    public void SetExternalOnBallStop(Action? onBallStop) => _onBallStopExternal = onBallStop;

    public void SetExternalOnHalfArc(Action? onHalfArc) => _onBallHalfArcExternal = onHalfArc;

    /// <summary>Readies the drive. <see cref="ActuallyLaunchBall"/> sets it off.</summary>
    public void LaunchBall(Action? onShoot)
    {
        // True only in flight. A drive that is still waiting can be readied again, and
        // StopAllRoutines then drops the earlier one.
        if (isLaunched)
            return;
        ResetBallVariables();
        // Must be set before the routine starts, or Fly would pass its wait at once.
        WAITING_FOR_LAUNCH = true;
        StopAllRoutines();
        StartRoutine(Fly(onShoot));
    }

    public void ActuallyLaunchBall() => WAITING_FOR_LAUNCH = false;

    public void ResetBallVariables() => (_ballCloseToArcEnd, _distanceTraveled) = (false, 0);

    /// <summary>Brings the golfer's root to the ball and turns it to the hole, for the real ball to take over.</summary>
    public void ResetEverythingAfterBallStop()
    {
        // Starts one unit above the ball and reaches one below it, so ground slightly over the
        // ball's centre is found too. Without a hit the ball keeps its height.
        if (
            PhysicsWorld.Main.Raycast(tr.Position + Vector3.Up, Vector3.Down, out var ground, 2, Layers.GroundKindsMask)
        )
            tr.Position = ground.Point + Vector3.Up * BallPhysics.Radius;
        // The ball hangs under the root and is carried along by this move, so its local offset is
        // cleared afterwards.
        ballParentTr.Position = tr.Position;
        (tr.LocalPosition, tr.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        // Aims at the hole's position at the root's own height, so the root turns without tipping
        // up or down.
        ballParentTr.LookAt(holeTr.Position with { Y = ballParentTr.Position.Y });
        view.Trail.Enabled = false;
    }

    public void CheckGroundUnderBall()
    {
        // Where no tag is found, the last known ground stays.
        if (Lie.TagBelow(tr.Position) is { } tag)
            currGround = Lie.Kind(tag, untagged: GROUND.TEE);
    }

    protected override void OnEnable() => objShadow.SetActive(true);

    protected override void OnDisable() => objShadow.SetActive(false);

    IEnumerator Fly(Action? onShoot)
    {
        while (WAITING_FOR_LAUNCH)
            yield return null;
        Callbacks.Run(onShoot);
        isLaunched = true;
        (view.Trail.Color, view.Trail.Enabled) = (player.ActiveClub.clubColor with { A = 1 }, true);

        var _launchingPosition = tr.Position;
        var drive = new CannedDrive(_launchingPosition, holeTr.Position);
        for (var time = 0f; time < drive.Length; time += Time.Delta)
        {
            MoveTo(drive.PositionAt(time));
            yield return null;
        }

        // The loop ends once the time reaches the drive's length, usually between two frames, so
        // the ball is put exactly on the last point.
        MoveTo(drive.PositionAt(drive.Length));
        _distanceTraveled = Vector3.Distance(_launchingPosition, tr.Position);
        // Flag, distance and ground are settled before the stop callback, which can therefore read
        // all three.
        isLaunched = false;
        CheckGroundUnderBall();
        Callbacks.Run(_onBallStopExternal);
        Log.Game("Ball animation stopped");
    }

    void MoveTo(Vector3 position)
    {
        var move = position - tr.Position;
        tr.Position = position;
        // Distance over radius is the rolling angle in radians: a move of one radius turns the
        // model by about 57.3 degrees.
        view.Model.Node.Rotate(move.Length() / BallPhysics.Radius * Maths.RadToDeg, 0, 0);
        // The first step that drops by 0.001 or more marks the top of the arc as passed; smaller
        // drops do not count.
        if (_ballCloseToArcEnd || move.Y > -0.001f)
            return;
        Log.State("HALF ARC");
        _ballCloseToArcEnd = true;
        Callbacks.Run(_onBallHalfArcExternal);
    }
}

/*
 * Holds the ball's state and the calls by which other code drives it: setting callbacks, freezing
 * or freeing the body, checking the ground and bringing ball and golfer together again. Create
 * builds the node with its parts, OnWake freezes the ball, and InitOnLevelStart fetches the areas
 * that decide what is out of bounds. When a playback ends, ComeToRest calls StopBallPhysics, which
 * freezes the body and measures a long shot, and then OnBallStop, which reports one outcome. Two
 * resets work in opposite directions: ResetEverythingAfterBallStop moves the golfer's root to the
 * ball, and the Tutorial one moves the ball back to the root.
 */
namespace Veltrana.Game.Flight;

/// <summary>A golfer's real ball: works a shot out, plays its records back, and tells the match what came of it.</summary>
public sealed partial class BallController : Component
{
    /// <summary>
    /// Create fills these node and component fields before it adds the controller to the node, and
    /// the methods here use them without null checks.
    /// </summary>
    public PlayerController player = null!;
    public SphereBody ballRb = null!;

    /// <summary>The golfer's root, which is put where the ball lies between shots.</summary>
    public Node ballParentTr = null!;
    public Node objShadow = null!;
    public Node ballMeshTr = null!;
    public MeshRenderer ballMeshRenderer = null!;
    public TrailRenderer ballTrail = null!;
    public GroundHitParticles groundHitParticles = null!;

    /// <summary>A playback is running.</summary>
    public bool isLaunched;
    public BallState ballState;
    /// <summary>
    /// NONE means not yet checked, which makes CurrGround look for itself.
    /// </summary>
    public GROUND currGround;
    public BallFlightData? flightData,
        rollData,
        puttData;

    /// <summary>Each is raised once with its record, and then forgets its handlers.</summary>
    public readonly Signal<BallFlightData> onLaunchSimulationFinished = new(),
        onRollSimulationFinished = new(),
        onPuttSimulationFinished = new();

    /// <summary>
    /// Null when the level has no registry or sets no such area; IsOutOfBounds then skips this
    /// test.
    /// </summary>
    BoundingArea? inboundArea;
    BoundingArea[] outOfBoundsAreas = [];
    Action? _onBallShoot,
        _onBallStopExternal,
        _onBallHitWaterExternal,
        _onBallOutOfBoundsExternal,
        _onBallSlowDownEnter,
        _onBallSlowDownExit;
    Action<bool, bool, bool>? _onBallAtCameraChangeExternal;
    Action<float>? _onBallHitGroundExternal;
    Vector3 _launchingPosition;
    float _distanceTraveled;
    /// <summary>
    /// _ballHitWater decides the outcome in OnBallStop, while _ballHitWaterExternal is the signal
    /// that PlayRoll watches for. _ballInHole keeps the shadow hidden.
    /// </summary>
    bool _ballOutOfBounds,
        _ballHitWater,
        _ballHitWaterExternal,
        _ballInHole;
    bool IS_PUTT,
        WAITING_FOR_PUTT;

    /// <summary>Its axes are the launch frame.</summary>
    public Node ballTr => Node;
    public SphereCollider ballCollider => ballRb.Sphere;

    /// <summary>Metres: the straight line of a long shot, the path of a putt.</summary>
    public float GetShotDistance => _distanceTraveled;

    public bool IsRoughSand => Lie.TagBelow(ballTr.Position) == TER_GROUND.ROUGH_SAND;

    public GROUND CurrGround
    {
        get
        {
            // If the check finds no tag below the ball, the value stays NONE and the next read
            // tries again.
            if (currGround == GROUND.NONE)
                CheckGroundUnderBall();
            return currGround;
        }
    }

    /// <param name="root">The golfer's root, which faces the aim.</param>
    /// <param name="holder">The node under the root that holds the balls.</param>
    public static BallController Create(PlayerController player, Node root, Node holder)
    {
        var node = new Node("Ball");
        var view = node.Add(new BallView());
        var body = BallPhysics.AddBody(node);
        return holder.AddChild(
            node.Add(
                new BallController
                {
                    player = player,
                    ballParentTr = root,
                    ballRb = body,
                    objShadow = view.Shadow,
                    ballMeshTr = view.Model.Node,
                    ballMeshRenderer = view.Model,
                    ballTrail = view.Trail,
                    groundHitParticles = node.AddChild(new GroundHitParticles()),
                }
            )
        );
    }

    public void SetBallPhysicsOnStart()
    {
        // Forgets the last lie, so the next read of CurrGround checks the ground afresh.
        currGround = GROUND.NONE;
        EnableBallTrail(false);
        Freeze();
    }

    public void InitOnLevelStart()
    {
        var registry = Live(GameObjectFinder.i);
        if (registry is null)
            Log.Game("Testing scene");
        else
            EnableBallTrail(false);
        inboundArea = registry?.inboundArea;
        // Without a registry the list is empty, and IsOutOfBounds rests on FlightSimulation.IsLost
        // alone.
        outOfBoundsAreas = [.. registry?.outOfBoundsAreas ?? []];
    }

    /// <param name="onCamChange">Takes: out of bounds, will hit water, will pass the slow zone.</param>
    public void SetupExternalEvents(
        Action? onBallStop,
        Action<bool, bool, bool>? onCamChange,
        Action? onWaterHit,
        Action? onOutOfBounds,
        Action? onSlowMoEnter,
        Action? onSlowMoExit
    )
    {
        // Each setter replaces the earlier handler, so a null passed here removes it. The
        // ground-hit handler is not among them and keeps its value.
        SetExternalOnBallStop(onBallStop);
        SetExternalCameraChanges(onCamChange);
        SetExternalOnWaterHit(onWaterHit);
        SetExternalOnOutOfBounds(onOutOfBounds);
        SetExternalSlowDownEvents(onSlowMoEnter, onSlowMoExit);
    }

    public void SetExternalOnBallStop(Action? onBallStop) => _onBallStopExternal = onBallStop;

    public void SetExternalCameraChanges(Action<bool, bool, bool>? onCamChange) =>
        _onBallAtCameraChangeExternal = onCamChange;

    public void SetExternalOnGroundHit(Action<float>? onGroundHit) => _onBallHitGroundExternal = onGroundHit;

    public void SetExternalOnWaterHit(Action? onWaterHit) => _onBallHitWaterExternal = onWaterHit;

    public void SetExternalOnOutOfBounds(Action? onOutOfBounds) => _onBallOutOfBoundsExternal = onOutOfBounds;

    public void SetExternalSlowDownEvents(Action? enter, Action? exit) =>
        (_onBallSlowDownEnter, _onBallSlowDownExit) = (enter, exit);

    public void ForceCheckGround() => CheckGroundUnderBall();

    public float CheckGroundUnderBallValue() => Lie.ValueForFlight(ballTr.Position);

    /// <summary>Gives the ball the drags of the ground that it lies on, which the putt preview copies.</summary>
    public float EvaluateRigidbodyData()
    {
        var ground = CheckGroundUnderBallValue();
        BallPhysics.SuitToGround(ballRb, ground);
        return ground;
    }

    public void StartBallPhysicsSimulations()
    {
        Log.Game("Start physics");
        // A second call while the ball is simulating must not halt it again in mid-movement.
        if (ballState == BallState.SIMULATING)
            return;
        ballState = BallState.SIMULATING;
        ballRb.Halt();
        (ballRb.IsKinematic, ballRb.Drag, ballRb.AngularDrag) = (false, 0.55f, 0.5f);
    }

    public void StopBallPhysics()
    {
        Freeze();
        MeasureLongShot();
        Log.Game("Stopping ball physics");
        Log.Var($"Ball traveled {Helpers.MToYd(_distanceTraveled)}");
    }

    /// <summary>
    /// Ends the playing loops through isLaunched, but neither measures the shot nor runs a stop
    /// callback, unlike ComeToRest.
    /// </summary>
    public void StopBall()
    {
        isLaunched = false;
        EnableBallTrail(false);
        Freeze();
    }

    public void ResetBall()
    {
        ResetEverythingAfterBallStopTutorial();
        isLaunched = false;
    }

    /// <summary>
    /// Reports the outcome as it stands, without freezing the ball or measuring the shot.
    /// </summary>
    public void ExternalInvokeOnBallStop() => OnBallStop();

    /// <summary>Brings the golfer's root to where the ball has stopped.</summary>
    public void ResetEverythingAfterBallStop()
    {
        const float Overhead = 100;
        // The ray starts 100 m above the ball's centre and ends at it, so a hit means that ground
        // lies above the centre. With the ball at height 9.8 and the ground at 10, it is lifted to
        // 10 plus its radius and a millimetre.
        if (
            PhysicsWorld.Main.Raycast(
                ballTr.Position + Vector3.Up * Overhead,
                Vector3.Down,
                out var ground,
                Overhead,
                Layers.GroundKindsMask
            )
        )
        {
            Log.Warning("Ball is under ground!");
            ballTr.Position = ground.Point + Vector3.Up * (BallPhysics.Radius + 0.001f);
        }
        // The root goes first. It carries the ball along as its descendant, and zeroing the ball's
        // local position then brings it back; the other way round, the ball would return to the
        // golfer's old place.
        ballParentTr.Position = ballTr.Position;
        ResetEverythingAfterBallStopTutorial();
        ShowShadowUnlessHoled();
    }

    /// <summary>Brings the ball back to the golfer's root.</summary>
    public void ResetEverythingAfterBallStopTutorial()
    {
        (ballTr.LocalPosition, ballTr.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        // Otherwise the trail would draw a streak across the jump.
        ballTrail.Clear();
    }

    public void HoleHit()
    {
        // Repeated contacts with the hole count once, so the sound plays a single time.
        if (_ballInHole)
            return;
        _ballInHole = true;
        objShadow.SetActive(false);
        AM.i.PlaySound(HIT.HOLE);
        MeasureLongShot();
    }

    /// <summary>
    /// Only sets the flag; PlayRoll acts on it in its next pass by shortening the roll.
    /// </summary>
    public void WaterHazardHitExternal() => _ballHitWaterExternal = true;

    public void RotateBall(float rotation)
    {
        // A NaN angle would spoil the node's rotation and everything placed under it, so the old
        // angle is kept.
        if (!float.IsNaN(rotation))
            ballTr.LocalEulerAngles = new(0, rotation, 0);
    }

    public void EnableBallTrail(bool enable) => ballTrail.Enabled = enable;

    public void UpdateShadowRotation(float sunRot) => objShadow.EulerAngles = new(0, sunRot, 0);

    protected override void OnWake()
    {
        SetBallPhysicsOnStart();
        // Runs the same preparation again when the players have loaded.
        SceneController.onPlayersLoaded.Add(SetBallPhysicsOnStart);
    }

    protected override void OnEnable() => objShadow.SetActive(true);

    protected override void OnDisable() => objShadow.SetActive(false);

    void CheckGroundUnderBall()
    {
        // With no tag below, currGround keeps its last value.
        if (Lie.TagBelow(ballTr.Position) is { } tag)
            currGround = Lie.Kind(tag, untagged: GROUND.OUT_OF_BOUNDS);
    }

    /// <summary>
    /// Any one of the three tests is enough. Comparing with false matters: a missing inbound area
    /// gives null, which is not false and so does not count as out.
    /// </summary>
    bool IsOutOfBounds(Vector3 position) =>
        FlightSimulation.IsLost(position)
        || inboundArea?.IsInsideArea(position) == false
        || outOfBoundsAreas.Any(area => area.IsInsideArea(position));

    void OnBallStop()
    {
        Log.State("Ball stop!");
        // Water comes before out of bounds, so a ball in water beyond the bounds reports water
        // alone. The ground is checked just for a ball in play, before its callback, so the
        // handler can read the new lie.
        if (_ballHitWater)
            Callbacks.Run(_onBallHitWaterExternal);
        else if (_ballOutOfBounds)
            Callbacks.Run(_onBallOutOfBoundsExternal);
        else
        {
            CheckGroundUnderBall();
            Callbacks.Run(_onBallStopExternal);
        }
        ShowShadowUnlessHoled();
    }

    void Freeze()
    {
        // Leaving SIMULATING lets StartBallPhysicsSimulations free the ball again.
        ballState = BallState.NONE;
        ballRb.IsKinematic = true;
        ballRb.Halt();
    }

    void MeasureLongShot()
    {
        // Putts keep the sum made by PlayPutt. A long shot is overwritten on each call, so
        // measuring both at the hole and at rest does no harm: from (0, 0, 0) to (30, 0, 40) is 50
        // m, however the ball curved.
        if (!IS_PUTT)
            _distanceTraveled = Vector3.Distance(_launchingPosition, ballTr.Position);
    }

    void ShowShadowUnlessHoled()
    {
        if (!_ballInHole)
            objShadow.SetActive(true);
    }
}

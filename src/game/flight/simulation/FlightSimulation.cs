namespace Veltrana.Game.Flight;

/// <summary>Carries a copy of the ball through the air and over its bounces in fixed steps, and records its way.</summary>
public sealed partial class FlightSimulation
{
    /// <summary>Seconds.</summary>
    public const float StepLength = 0.015f;

    const int FirstSweptStep = 11;
    const int StepsPerSample = 3;

    /// <summary>Slow motion begins this many steps before the ball reaches the slow zone.</summary>
    const int SlowZoneLead = 30;
    const float WindShareAfterHit = 0.25f;

    /// <summary>Metres above the ground at which a sunken ball is put back.</summary>
    const float LiftHeight = 0.045f;

    // A record holds positions up to 838 m and times up to 65 s. No course reaches below zero.
    const float FurthestReach = 830;
    const float LostDepth = -30;
    const int MostSteps = 4000;

    readonly List<RayHit> contacts = [];
    readonly List<Collider> overlaps = [];
    readonly Vector3 wind;
    BallMotion ball;
    int _launchFramesCounterSim;
    int _groundHitCounterSim;
    int _bounceLockSim;
    bool _checkSlow;

    /// <summary>Starts the flight. Its first step runs twice, once here; club powers are tuned to that.</summary>
    /// <param name="wind">The wind's force in the launch frame.</param>
    public FlightSimulation(BallMotion launch, Vector3 wind)
    {
        (ball, this.wind) = (launch, wind);
        Record.AddSample(0, ball.Position, Vector3.Zero);
        SimulateBallMove();
    }

    public BallFlightData Record { get; } = BallFlightData.CreateEmpty();
    public bool IsRunning { get; private set; } = true;
    public Vector3 Position => ball.Position;

    /// <summary>How the ball rolls on from its last position; null if it sank or left the world.</summary>
    public (Vector3 Velocity, float Spin)? Roll { get; private set; }

    /// <summary>The doubled first step puts the first contact's time one step later.</summary>
    int ContactStep => _launchFramesCounterSim + (_groundHitCounterSim == 0 ? 1 : 0);

    /// <summary>Whether a flight that ends here has met nothing and left the world.</summary>
    public static bool IsLost(Vector3 position) =>
        !(position.Y > LostDepth && Vector3.LessThanAll(Vector3.Abs(position), new(FurthestReach)));

    public void Run(int steps = int.MaxValue)
    {
        for (; IsRunning && steps > 0; steps--)
        {
            SimulateBallMove();
            _launchFramesCounterSim++;
            if (IsRunning && (IsLost(ball.Position) || _launchFramesCounterSim > MostSteps))
                GiveUp();
        }
    }

    void SimulateBallMove()
    {
        LeaveSlowZone();
        var isSwept = _bounceLockSim == 0 && _launchFramesCounterSim >= FirstSweptStep;
        var isWayClear = false;
        if (isSwept)
        {
            ball.Sweep(StepLength, Layers.FlightMask, contacts);
            EnterSlowZone();
            isWayClear = contacts.Count == 0;
            if (ChooseContact() is { Collider: not null } contact)
            {
                Bounce(contact);
                return;
            }
        }

        _bounceLockSim = Math.Max(0, _bounceLockSim - 1);
        ball.Move(StepLength);
        if (!isWayClear)
            LiftOutOfGround();
        if (_launchFramesCounterSim % StepsPerSample == 0)
            LogPosition(_launchFramesCounterSim);
        BallPhysics.ApplyForces(ref ball, Record.hitTimes!.Count > 0 ? wind * WindShareAfterHit : wind, StepLength);
    }

    // The first contact that the sweep reports alone decides an entry. A slow zone met behind another contact is not
    // entered in this step, and its trigger is never a surface to bounce on.
    void EnterSlowZone()
    {
        var entersZone = contacts is [{ Layer: Layers.Terrain, Tag: Tags.Slow }, ..];
        contacts.RemoveAll(static contact => contact.Tag == Tags.Slow);
        if (!entersZone || _checkSlow)
            return;
        _checkSlow = true;
        LogHit(ContactStep - SlowZoneLead, BallFlightData.SlowZoneEntered);
    }

    void LeaveSlowZone()
    {
        if (!_checkSlow || Touches(Tags.Slow))
            return;
        _checkSlow = false;
        LogHit(ContactStep, BallFlightData.SlowZoneLeft);
    }

    RayHit ChooseContact()
    {
        // A ball that has splashed starts on the surface, which rounding may report as a second contact.
        if (_ballWillHitWater)
            contacts.RemoveAll(static contact =>
                contact.Layer == Layers.Water && contact.Distance < BallPhysics.Radius
            );
        return contacts.GetHighestHit();
    }

    /// <summary>An unswept step can end in the ground, or at a drive's speed right through it.</summary>
    void LiftOutOfGround()
    {
        var world = PhysicsWorld.Main;
        world.RaycastAll(ball.Position, Vector3.Up, contacts, mask: Layers.TerrainMask);
        var overhead = contacts.FindLast(IsTerrain);
        if (overhead.Collider is null && !Touches(Tags.Terrain))
            return;

        var above = ball.Position + Vector3.Up * (overhead.Distance + 0.5f);
        world.SweepSphereAll(above, BallPhysics.Radius, Vector3.Down, contacts, mask: Layers.TerrainMask);
        if (contacts.RemoveZeroHits().Find(IsTerrain) is { Collider: not null } ground)
            ball.Position = ground.Point + ground.Normal * LiftHeight;

        static bool IsTerrain(RayHit hit) => hit.Tag == Tags.Terrain;
    }

    bool Touches(string tag)
    {
        PhysicsWorld.Main.OverlapSphere(ball.Position, BallPhysics.Radius, overlaps, Layers.TerrainMask);
        foreach (var collider in overlaps)
            if (collider.Node.Tag == tag)
                return true;
        return false;
    }

    /// <summary>Ends the record where every device will see that the ball is lost.</summary>
    void GiveUp()
    {
        IsRunning = false;
        if (!IsLost(ball.Position) || !float.IsFinite(ball.Position.LengthSquared()))
            ball.Position = Record.GetSample(0).Position with { Y = LostDepth - 1 };
        LogPosition(_launchFramesCounterSim);
    }

    void LogPosition(int step) => Record.AddSample(step * StepLength, ball.Position, new(-ball.Spin, 0, 0));

    void LogHit(int step, ushort what) => Record.AddHit(step * StepLength, what);
}

namespace Veltrana.Game.Flight;

/// <summary>The aim preview: where the golfer's clubs would send the ball in calm air, worked out within the call.</summary>
public sealed class VirtualBall : Component
{
    const int BounceMask = (Layers.FlightMask | Layers.PreviewOnlyMask) & ~Layers.WaterMask;
    const int LandingMask = Layers.WaterMask | Layers.TerrainMask;
    const int FastNeighbourMask = Layers.TerrainMask | Layers.PreviewOnlyMask;
    const int MostBounceSteps = 800,
        MostLandingSteps = 600,
        MostFastNeighbourSteps = 400;
    const float NeighbourStep = Time.FixedStep * 1.5f,
        FastStep = Time.FixedStep * 3;

    /// <summary>Metres from the origin at which a path that has met nothing is given up.</summary>
    const float Horizon = 9000;

    public PlayerController player = null!;
    public PuttGuide puttGuide = null!;
    public Node ballParentTr = null!;

    /// <summary>The active club's path: its start, each step and each bounce.</summary>
    public readonly List<Vector3> calculatedPositions = [];

    /// <summary>Where in <see cref="calculatedPositions"/> the bounces are.</summary>
    public readonly List<int> hitPointIndices = [];

    /// <summary>The paths of the next and of the previous club.</summary>
    public readonly List<Vector3> calculatedPositions2 = [],
        calculatedPositions3 = [];
    public Vector3 hitPointMain,
        hitPointVirtual;

    /// <summary>Whether the path touches a tree or an obstacle; it first does at <see cref="treeHitPoint"/>.</summary>
    public bool hitTree;
    public int treeHitPoint;

    readonly List<RayHit> contacts = [];

    /// <summary>Its orientation is the launch frame.</summary>
    public Node ballTr => Node;

    /// <param name="root">The golfer's root, which faces the aim.</param>
    /// <param name="holder">The node under the root that holds the balls.</param>
    public static VirtualBall Create(PlayerController player, Node root, Node holder) =>
        holder.AddChild("VirtualBall").Add(new VirtualBall { player = player, ballParentTr = root });

    public void SimulateMain()
    {
        if (player.IsOnGreen)
            return;
        var ball = Launch(Strike.OfActiveClub(player).Lofted(player.groundLoftAdjust));
        calculatedPositions.Clear();
        hitPointIndices.Clear();
        calculatedPositions.Add(ball.Position);
        hitTree = false;

        var steps = 0;
        if (FlyOn(ref ball, BounceMask | Layers.WaterMask, ref steps, int.MaxValue) is not { } landing)
            return;
        hitPointMain = landing.Point;
        if (steps >= MostBounceSteps || landing.Layer == Layers.Water)
            return;

        var lastStep = --steps + MostBounceSteps;
        for (
            RayHit? contact = landing;
            contact is { } ground;
            contact = FlyOn(ref ball, BounceMask, ref steps, lastStep)
        )
        {
            Bounce(ref ball, ground);
            if (ball.Velocity.Length() < BallPhysics.BounceOutSpeed)
                return;
        }
    }

    public void SimulateNextClub() => SimulateNeighbour(Strike.OfNextClub, calculatedPositions2);

    public void SimulatePrevClub() => SimulateNeighbour(Strike.OfPreviousClub, calculatedPositions3);

    public Vector3 SimulateFastMain() => SimulateFast(Strike.OfActiveClub, LandingMask, MostLandingSteps);

    public Vector3 SimulateFastNextClub() => SimulateFast(Strike.OfNextClub, FastNeighbourMask, MostFastNeighbourSteps);

    public Vector3 SimulateFastPrevClub() =>
        SimulateFast(Strike.OfPreviousClub, FastNeighbourMask, MostFastNeighbourSteps);

    public static float CheckGroundUnderBallValue(Vector3 pos) => Lie.Value(Lie.TagAround(pos), inCup: 1);

    /// <summary>The impulse of the putt as it is aimed now.</summary>
    public Vector3 GetLaunchVector() =>
        BallPhysics.PuttImpulse(
            ballTr,
            ballParentTr,
            BallPhysics.PuttSlope(ballParentTr),
            player.ActiveClubPower * player.powerMultiplier
        );

    public void RotateVirtualBall(float rotation)
    {
        if (!float.IsNaN(rotation))
            ballTr.LocalEulerAngles = new(0, rotation, 0);
    }

    public void StartPuttingSimulation() => puttGuide.ShowPuttGuide(player);

    public void StopPuttingSimulation() => puttGuide.HidePuttGuide();

    static void MoveBall(ref BallMotion ball, float seconds)
    {
        ball.Move(seconds);
        BallPhysics.ApplyForces(ref ball, Vector3.Zero, seconds);
    }

    static bool IsObstacle(RayHit contact) => contact.Layer is Layers.Trees or Layers.Obstacles;

    BallMotion Launch(Strike strike) => strike.From(player.mainBall.ballTr.Position, ballTr.Rotation);

    /// <summary>Extends the main path to the ground or the water. It marks the first obstacle and passes through.</summary>
    RayHit? FlyOn(ref BallMotion ball, int mask, ref int steps, int lastStep)
    {
        while (steps < lastStep)
        {
            MoveBall(ref ball, Time.FixedStep);
            if (!(ball.Position.Length() <= Horizon))
                return null;
            calculatedPositions.Add(ball.Position);
            steps++;
            if (NextContact(ball, Time.FixedStep, mask) is not { } contact)
                continue;

            if (IsObstacle(contact) && !hitTree)
                (hitTree, treeHitPoint) = (true, steps);
            // Ground met behind a tree is landed on now: a step later the ball would be under it and never land.
            contacts.RemoveAll(IsObstacle);
            if (contacts.Count > 0)
                return contacts.GetHighestHit();
        }
        return null;
    }

    RayHit? NextContact(in BallMotion ball, float seconds, int mask)
    {
        ball.Sweep(seconds, mask, contacts);
        return contacts.Count > 0 && contacts.RemoveSlowZoneAndFlag().GetHighestHit() is { Collider: not null } contact
            ? contact
            : null;
    }

    void Bounce(ref BallMotion ball, in RayHit contact)
    {
        ball.PlaceOn(contact);
        var ground = CheckGroundUnderBallValue(ball.Position);
        var factor = BallPhysics.BounceFactor(ground, isFirst: hitPointIndices.Count == 0);
        ball.WorldVelocity = factor * BallPhysics.Reflect(ball, CollisionHelper.CalculateInterpolatedNormal(contact));
        ball.Spin = BallPhysics.SpinAfterBounce(ball.Spin, ground);
        hitPointIndices.Add(calculatedPositions.Count);
        calculatedPositions.Add(ball.Position);
    }

    void SimulateNeighbour(Func<PlayerController, Strike> strike, List<Vector3> path)
    {
        if (player.IsOnGreen)
            return;
        var ball = Launch(strike(player).Lofted(player.groundLoftAdjust));
        path.Clear();
        path.Add(ball.Position);
        hitPointVirtual = Landing(ball, NeighbourStep, LandingMask, MostLandingSteps, path);
        path.Add(hitPointVirtual);
    }

    Vector3 SimulateFast(Func<PlayerController, Strike> strike, int mask, int mostSteps) =>
        player.IsOnGreen ? Vector3.Zero : Landing(Launch(strike(player)), FastStep, mask, mostSteps, path: null);

    /// <summary>The first contact point, or zero if there is none in time.</summary>
    Vector3 Landing(BallMotion ball, float step, int mask, int mostSteps, List<Vector3>? path)
    {
        for (var i = 0; i < mostSteps; i++)
        {
            MoveBall(ref ball, step);
            if (!(ball.Position.Length() <= Horizon))
                break;
            path?.Add(ball.Position);
            if (NextContact(ball, step, mask) is { } contact)
                return contact.Point;
        }
        return Vector3.Zero;
    }
}

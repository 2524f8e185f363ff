namespace Veltrana.Game.Flight;

/// <summary>Reads the ground under a ball. A ground value runs from 0 (sand) to 1 (green); -1 is no ground.</summary>
public static class Lie
{
    public const float NoGround = -1;

    /// <summary>Metres.</summary>
    const float ProbeLength = 2;

    /// <summary>The tag of the ground within reach below a point.</summary>
    public static string? TagBelow(Vector3 point) =>
        PhysicsWorld.Main.Raycast(point, Vector3.Down, out var hit, ProbeLength, Layers.GroundKindsMask)
            ? hit.Tag
            : null;

    /// <summary>The tag of the ground within a metre above or below a point.</summary>
    public static string? TagAround(Vector3 point) => TagBelow(point + Vector3.Up);

    /// <summary>The flight, the roll and the preview each value the cup in their own way.</summary>
    public static float Value(string? tag, float inCup) =>
        tag switch
        {
            TER_GROUND.TEE or TER_GROUND.GREEN => 1,
            TER_GROUND.FRINGE => 0.8f,
            TER_GROUND.FAIRWAY => 0.6f,
            TER_GROUND.SEMIROUGH => 0.4f,
            TER_GROUND.ROUGH or TER_GROUND.ROUGH_SAND => 0.2f,
            TER_GROUND.SAND => 0,
            TER_GROUND.HOLE => inCup,
            _ => NoGround,
        };

    /// <summary>The ground value for a flying ball, felt with the whole ball rather than a ray.</summary>
    public static float ValueForFlight(Vector3 ball) =>
        PhysicsWorld.Main.SweepSphere(
            ball + Vector3.Up,
            BallPhysics.Radius,
            Vector3.Down,
            out var hit,
            ProbeLength,
            Layers.GroundKindsMask
        )
            ? Value(hit.Tag, inCup: 0)
            : NoGround;

    public static GROUND Kind(string tag, GROUND untagged) =>
        tag switch
        {
            TER_GROUND.TEE => GROUND.TEE,
            TER_GROUND.FAIRWAY => GROUND.FAIRWAY,
            TER_GROUND.FRINGE => GROUND.FRINGE,
            TER_GROUND.SEMIROUGH => GROUND.SEMI_ROUGH,
            TER_GROUND.ROUGH or TER_GROUND.ROUGH_SAND => GROUND.ROUGH,
            TER_GROUND.SAND => GROUND.SAND,
            TER_GROUND.GREEN or TER_GROUND.HOLE => GROUND.GREEN,
            _ => untagged,
        };

    /// <summary>The steepness in degrees, uphill or downhill alike, of the metre ahead of a node.</summary>
    public static float SlopeAhead(Node node, float probeLength)
    {
        var rise = Depth(node.Position) - Depth(node.Position + node.Forward);
        return Vector3.Angle(node.Forward, node.Forward + Vector3.Up * rise);

        float Depth(Vector3 point)
        {
            // The slow zone and the cup's trigger share the terrain's layer, and are no ground.
            List<RayHit> hits = [];
            PhysicsWorld.Main.RaycastAll(point + Vector3.Up, Vector3.Down, hits, probeLength, Layers.TerrainMask);
            return hits.Find(hit => !hit.Collider.IsTrigger).Distance;
        }
    }
}

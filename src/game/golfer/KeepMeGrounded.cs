/*
 * Probes straight down at four points 5 units out from the node and takes the greatest height
 * found. The probes share one list, which GetHigherPos reads straight after each cast.
 */
namespace Veltrana.Game.Golfer;

/// <summary>Finds the height of the ground, or the water, around its node.</summary>
public sealed class KeepMeGrounded : Component
{
    const int GroundMask = 1 << 4 | 1 << 9;
    const float NoGround = -50,
        NoHit = -420;
    const float ProbeHeight = 20,
        ProbeSpread = 5;

    static readonly Vector3[] Directions = [Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitX];

    public float offsetY;
    readonly List<RayHit> hits = [];

    public Node Tr => Node;

    public float GetYPos()
    {
        // Also the floor of the result: a miss counts as -420, so when all four probes miss the
        // answer is -50 + offsetY.
        float maxY = NoGround;
        foreach (var direction in Directions)
        {
            PhysicsWorld.Main.RaycastAll(
                Tr.Position + Vector3.UnitY * ProbeHeight + direction * ProbeSpread,
                -Vector3.UnitY,
                hits,
                2 * ProbeHeight,
                GroundMask
            );
            maxY = MathF.Max(maxY, GetHigherPos());
        }
        return maxY + offsetY;
    }

    public float GetHigherPos() => hits.Count > 0 ? hits[0].Point.Y : NoHit;

    public void SlapToPosition(Vector3 pos)
    {
        // Must come first, since GetYPos probes around the node's current position, from 20 above
        // it to 20 below.
        Tr.Position = pos;
        Tr.Position = pos with { Y = GetYPos() };
    }
}

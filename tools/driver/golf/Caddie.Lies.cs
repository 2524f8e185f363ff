/*
 * Rates the spot where a tried shot comes to rest. Outcome discards a spot that IsPlayable
 * rejects, and outside a shootout Cost hands the others to StrokesFrom, which adds up distance,
 * lie and trees. The putt planner shares the IsHoled test.
 */
using Veltrana.Art.Courses;
using Veltrana.Contracts;
using Veltrana.Game.Flight;

namespace Veltrana.Tools;

// What a resting place is worth, in strokes still to play.
public sealed partial class Caddie
{
    const float LostBall = 8;

    /// <summary>Metres that a ball runs on after its carry.</summary>
    const float RunOut = 8;

    static bool IsPlayable(Vector3 rest)
    {
        var level = GameObjectFinder.i;
        // The ray starts 10 m up and is 10 m long, so it ends at the ball: water counts when its
        // surface lies above the ball, not beneath it.
        var isUnderWater = PhysicsWorld.Main.Raycast(rest + Vector3.Up * 10, Vector3.Down, out _, 10, Layers.WaterMask);
        return !isUnderWater
            && level.inboundArea.IsInsideArea(rest)
            && !level.outOfBoundsAreas.Any(area => area.IsInsideArea(rest));
    }

    static float AlongRoute(Vector2[] route, Vector2 place)
    {
        // A leg is known by the index of its end point, so a route needs at least two points; with
        // one, MinBy has nothing to choose from and throws.
        var leg = Enumerable
            .Range(1, route.Length - 1)
            .MinBy(i => Vector2.Distance(place, Outline.Closest(route[i - 1], route[i], place)));
        return Outline.Length([place, .. route[leg..]]);
    }

    bool IsHoled(Vector3 rest) => Vector2.Distance(rest.XZ, cup.XZ) < 0.2f && rest.Y < cup.Y - BallPhysics.Radius;

    float StrokesFrom(Vector3 rest)
    {
        var straight = Vector2.Distance(rest.XZ, cup.XZ);
        var ground = Lie.Kind(Lie.TagAround(rest) ?? "", untagged: GROUND.OUT_OF_BOUNDS);
        // A holed ball has to cost less than the 1 that the shortest putt starts from; 15 m of
        // green costs 1.5.
        if (ground == GROUND.GREEN)
            return IsHoled(rest) ? 0.9f : 1 + straight / 30;

        var (club, trouble) = ground switch
        {
            GROUND.SAND => (Bag.sWedge, 0.3f),
            GROUND.ROUGH or GROUND.SEMI_ROUGH => (Bag.wedge, 0.2f),
            GROUND.OUT_OF_BOUNDS => (Bag.wedge, LostBall),
            _ => (Bag.wood, 0),
        };
        var left = (straight + GameObjectFinder.i.assets.plan.Routes.Min(route => AlongRoute(route, rest.XZ))) / 2;
        var outOfReach = MathF.Max(0, left - club.maxDistanceMetres - RunOut);
        // If the club reaches 150 m and the wood 200 m, 400 m left puts 400 - 150 - 8 = 242 m out
        // of reach; 242 / 208 rounds up to 2 further shots, or 1.4 strokes.
        var furtherShots = MathF.Ceiling(outOfReach / (Bag.wood.maxDistanceMetres + RunOut));
        return 2 + trouble + left / 300 + 0.7f * furtherShots + (IsBehindTree(rest) ? 0.6f : 0);
    }

    bool IsBehindTree(Vector3 rest)
    {
        // Rises 0.35 m per level metre, about 19 degrees, so low growth that such a shot clears
        // does not count.
        var climb = ((cup - rest).Flat.Normalized + Vector3.Up * 0.35f).Normalized;
        return PhysicsWorld.Main.SweepSphere(
            rest + Vector3.Up,
            0.5f,
            climb,
            out _,
            MathF.Min(35, Vector3.Distance(rest, cup)),
            1 << Layers.Trees | 1 << Layers.Obstacles
        );
    }
}

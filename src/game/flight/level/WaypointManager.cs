using Veltrana.Art.Courses;

namespace Veltrana.Game.Flight;

/// <summary>
/// The lines of play of a hole, as chains of world x and z, which a golfer is turned along before a shot. A hole has a
/// main chain and up to two more; with <paramref name="replaceWaypoints"/> the others are instead the chains of the
/// second and third tee, and only the chain of the tee that is played remains.
/// </summary>
public sealed class WaypointManager(IReadOnlyList<Vector2[]> chains, bool replaceWaypoints = false, int tee = 1)
    : Component
{
    /// <summary>Metres: farther than any point of a hole, so that the first segment or chain looked at is kept.</summary>
    const float FarPoint = 99_999,
        FarChain = 9_999;

    Vector2[] waypoints = chains.ElementAtOrDefault(0) ?? [];
    Vector2[] secondWaypoints = chains.ElementAtOrDefault(1) ?? [];
    Vector2[] thirdWaypoints = chains.ElementAtOrDefault(2) ?? [];

    // Refilled by every query, so that aiming allocates nothing.
    readonly List<float> xPositions = [],
        zPositions = [];
    int wpCount;

    public static WaypointManager i
    {
        get => Live(field);
        private set;
    } = null!;

    /// <summary>0 with the main chain alone, 1 with a second chain, 2 with a third.</summary>
    public int hasMultipleWaypoints { get; private set; }

    /// <summary>The next point ahead of <paramref name="pos"/> on the chain nearest to where the shot starts.</summary>
    public Vector3 GetNextWaypoint(Vector3 startPos, Vector3 pos)
    {
        Read(Chain(ChainNearest(startPos)));
        var place = pos.XZ;
        var (best, bestStart) = (FarPoint, -1);
        for (var k = 0; k < wpCount - 1; k++)
        {
            var (from, to) = (Point(k), Point(k + 1));
            if (Vector2.Dot(place - from, to - from) >= 0)
                continue;
            var distance = Vector2.Distance(place, GetClosestPoint(from, to, place));
            if (distance < best)
                (best, bestStart) = (distance, k);
        }
        var last = Point(wpCount - 1);
        if (bestStart < 0)
            return last.AtHeight(pos.Y);
        var next = Point(bestStart);
        return (Vector2.Distance(place, next) <= Vector2.Distance(place, last) ? next : last).AtHeight(pos.Y);
    }

    public Vector3 GetClosestWaypoint(Vector3 startPos, Vector3 pos)
    {
        Log.State($"Getting closest waypoint, my orig position is {startPos} and ball hit pos is {pos}");
        return GetClosestWaypoint(pos, ChainNearest(startPos));
    }

    /// <summary>The point nearest <paramref name="pos"/> of one chain: 0 the main, 1 the second, 2 and above the third.</summary>
    public Vector3 GetClosestWaypoint(Vector3 pos, int waypointGroupId)
    {
        Read(Chain(waypointGroupId));
        var place = pos.XZ;
        var (best, kept) = (FarPoint, 0);
        for (var k = 0; k < wpCount - 1; k++)
        {
            var distance = Vector2.Distance(place, GetClosestPoint(Point(k), Point(k + 1), place));
            if (distance < best)
                (best, kept) = (distance, k);
        }
        return GetClosestPoint(Point(kept), Point(kept + 1), place).AtHeight(pos.Y);
    }

    /// <summary>The point of the segment from <paramref name="a"/> to <paramref name="b"/> nearest <paramref name="p"/>.</summary>
    public static Vector2 GetClosestPoint(Vector2 a, Vector2 b, Vector2 p)
    {
        var along = Vector2.Dot(b - a, p - a) / (b - a).LengthSquared();
        return along < 0 ? a
            : along > 1 ? b
            : a + along * (b - a);
    }

    protected override void OnWake()
    {
        if (i is not null)
        {
            Log.Game("There is another waypoint manager, probably old scene, I'm newer tho, replacing");
            i.Node.DestroyNow();
        }
        i = this;
        TakeTeeChain();
    }

    void TakeTeeChain()
    {
        if (replaceWaypoints)
        {
            waypoints = tee switch
            {
                3 => thirdWaypoints,
                2 => secondWaypoints,
                _ => waypoints,
            };
            (secondWaypoints, thirdWaypoints) = ([], []);
        }
        hasMultipleWaypoints =
            thirdWaypoints.Length > 0 ? 2
            : secondWaypoints.Length > 0 ? 1
            : 0;
    }

    /// <summary>The chain whose nearest point is nearest to where the shot starts; a tie goes to the lower number.</summary>
    int ChainNearest(Vector3 startPos)
    {
        if (hasMultipleWaypoints == 0)
            return 0;
        var (best, nearest) = (FarChain, 0);
        for (var chain = 0; chain <= hasMultipleWaypoints; chain++)
        {
            var distance = Vector3.Distance(GetClosestWaypoint(startPos, chain), startPos);
            if (distance < best)
                (best, nearest) = (distance, chain);
        }
        return nearest;
    }

    Vector2[] Chain(int id) =>
        id switch
        {
            1 => secondWaypoints,
            >= 2 => thirdWaypoints,
            _ => waypoints,
        };

    void Read(Vector2[] chain)
    {
        xPositions.Clear();
        zPositions.Clear();
        foreach (var point in chain)
        {
            xPositions.Add(point.X);
            zPositions.Add(point.Y);
        }
        wpCount = chain.Length;
    }

    Vector2 Point(int k) => new(xPositions[k], zPositions[k]);
}

using Veltrana.Art.Courses;

namespace Veltrana.Game.Flight;

/// <summary>The lines of play of a hole, as chains of world x and z, which a golfer is turned along before a shot.</summary>
public sealed class WaypointManager(IReadOnlyList<Vector2[]> chains) : Component
{
    public static WaypointManager i
    {
        get => Live(field);
        private set;
    } = null!;

    /// <summary>The next point ahead of <paramref name="pos"/> on the chain nearest to where the shot starts.</summary>
    public Vector3 GetNextWaypoint(Vector3 startPos, Vector3 pos)
    {
        var (chain, place) = (ChainNearest(startPos.XZ), pos.XZ);
        var ahead = Segments(chain)
            .Where(segment => Vector2.Dot(place - segment.From, segment.To - segment.From) < 0)
            .ToList();
        var next =
            ahead.Count > 0
                ? ahead.MinBy(segment => Vector2.Distance(place, Outline.Closest(segment.From, segment.To, place))).From
                : chain[^1];
        return (Vector2.Distance(place, next) <= Vector2.Distance(place, chain[^1]) ? next : chain[^1]).AtHeight(pos.Y);
    }

    public Vector3 GetClosestWaypoint(Vector3 startPos, Vector3 pos)
    {
        Log.State($"Getting closest waypoint, my orig position is {startPos} and ball hit pos is {pos}");
        return ClosestOn(ChainNearest(startPos.XZ), pos.XZ).AtHeight(pos.Y);
    }

    protected override void OnWake()
    {
        if (i is not null)
        {
            Log.Game("There is another waypoint manager, probably old scene, I'm newer tho, replacing");
            i.Node.DestroyNow();
        }
        i = this;
    }

    static IEnumerable<(Vector2 From, Vector2 To)> Segments(Vector2[] chain) => chain.Zip(chain.Skip(1));

    static Vector2 ClosestOn(Vector2[] chain, Vector2 place) =>
        Segments(chain)
            .Select(segment => Outline.Closest(segment.From, segment.To, place))
            .MinBy(point => Vector2.Distance(point, place));

    Vector2[] ChainNearest(Vector2 place) => chains.MinBy(chain => Vector2.Distance(ClosestOn(chain, place), place))!;
}

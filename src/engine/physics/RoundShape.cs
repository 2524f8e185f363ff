/*
 * Answers queries on a capsule or sphere by measuring to the closest point of its spine and taking
 * off the radius, which gives a negative gap inside.
 */
namespace Veltrana.Engine;

/// <summary>A solid capsule or sphere: everything within a radius of a spine.</summary>
internal sealed class RoundShape(Segment spine, float radius) : Shape
{
    public override Bounds Bounds => new Bounds(spine.From, spine.From).Including(spine.To).Grown(radius);

    public override bool Contains(Vector3 point) => Gap(point) < 0;

    public override bool Cast(Cast cast, out RayHit hit)
    {
        hit = default;
        // Adding the cast's radius to the shape's lets the moving sphere be treated as a point.
        // Approach expects a start outside, so an overlap at the start is given distance 0 here.
        var distance =
            Gap(cast.Origin) < cast.Radius ? 0 : spine.Approach(cast.Origin, cast.Direction, radius + cast.Radius);
        // Negated so that NaN counts as a miss, as infinity does.
        if (!(distance <= cast.Length))
            return false;

        var center = cast.At(distance);
        var core = spine.ClosestPoint(center);
        var normal = Vector3.Normalize(center - core);
        hit = new RayHit
        {
            Point = core + normal * radius,
            Normal = normal,
            Distance = distance,
        };
        return true;
    }

    public override void AddNearPoints(Vector3 center, float reach, List<Vector3> offsets)
    {
        var gap = Gap(center);
        // A centre inside the shape has a negative gap and adds nothing.
        if (gap > 0 && gap <= reach)
            offsets.Add(Vector3.Normalize(spine.ClosestPoint(center) - center) * gap);
    }

    float Gap(Vector3 point) => Vector3.Distance(point, spine.ClosestPoint(point)) - radius;
}

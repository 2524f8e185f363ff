namespace Veltrana.Engine;

/// <summary>
/// A set of colliders to query and of spheres that roll on them. The frame loop steps the main world; any other is
/// stepped by hand. Queries include triggers and allocate nothing; a list is cleared, then filled.
/// </summary>
public sealed class PhysicsWorld
{
    public const int AllLayers = ~0;

    readonly ColliderLayer[] layers = [.. Enumerable.Range(0, 32).Select(_ => new ColliderLayer())];
    readonly List<SphereBody> bodies = [];
    readonly List<Collider> candidates = [];

    public static PhysicsWorld Main { get; } = new();

    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    public bool Raycast(
        Vector3 origin,
        Vector3 direction,
        out RayHit hit,
        float maxDistance = float.PositiveInfinity,
        int mask = AllLayers
    ) => SweepSphere(origin, 0, direction, out hit, maxDistance, mask);

    public void RaycastAll(
        Vector3 origin,
        Vector3 direction,
        List<RayHit> hits,
        float maxDistance = float.PositiveInfinity,
        int mask = AllLayers
    ) => SweepSphereAll(origin, 0, direction, hits, maxDistance, mask);

    /// <summary>The first contact of a moving sphere, leaving out the colliders that it starts inside.</summary>
    public bool SweepSphere(
        Vector3 origin,
        float radius,
        Vector3 direction,
        out RayHit hit,
        float maxDistance = float.PositiveInfinity,
        int mask = AllLayers
    )
    {
        hit = default;
        var cast = Cast.Along(origin, direction, radius, maxDistance);
        foreach (var collider in Candidates(cast, mask))
        {
            if (!collider.Cast(cast, out var next) || (radius > 0 && next.Distance == 0))
                continue;
            hit = next;
            cast.Shorten(next.Distance);
        }
        return hit.Collider is not null;
    }

    /// <summary>
    /// One contact for each collider in a moving sphere's way, nearest first. A collider that it starts inside gives
    /// the point (0, 0, 0) at distance 0.
    /// </summary>
    public void SweepSphereAll(
        Vector3 origin,
        float radius,
        Vector3 direction,
        List<RayHit> hits,
        float maxDistance = float.PositiveInfinity,
        int mask = AllLayers
    )
    {
        hits.Clear();
        var cast = Cast.Along(origin, direction, radius, maxDistance);
        foreach (var collider in Candidates(cast, mask))
        {
            if (!collider.Cast(cast, out var hit))
                continue;
            var place = hits.Count;
            while (place > 0 && hits[place - 1].Distance > hit.Distance)
                place--;
            hits.Insert(place, hit);
        }
    }

    public void OverlapSphere(Vector3 center, float radius, List<Collider> found, int mask = AllLayers)
    {
        found.Clear();
        foreach (var collider in Near(center, radius, mask))
            if (collider.Overlaps(center, radius))
                found.Add(collider);
    }

    /// <summary>Moves the bodies on and fires the triggers that they enter and leave.</summary>
    public void Step(float seconds)
    {
        // By index: a trigger's listener may add or remove bodies.
        for (var i = 0; i < bodies.Count; i++)
            bodies[i].Step(this, seconds);
    }

    internal ColliderLayer Layer(int layer) => layers[layer];

    internal void Add(SphereBody body) => bodies.Add(body);

    internal void Remove(SphereBody body) => bodies.Remove(body);

    /// <summary>The colliders whose bounds the sphere touches, valid until the next query.</summary>
    internal List<Collider> Near(Vector3 center, float radius, int mask) =>
        Candidates(new Cast(center, Vector3.UnitY, radius, 0), mask);

    List<Collider> Candidates(in Cast cast, int mask)
    {
        candidates.Clear();
        for (var rest = (uint)mask; rest != 0; rest &= rest - 1)
            layers[BitOperations.TrailingZeroCount(rest)].AddCandidates(cast, candidates);
        return candidates;
    }
}

namespace Veltrana.Engine;

public sealed partial class SphereBody
{
    /// <summary>Metres. A surface this near is a contact already, so that a rolling ball never loses its grip.</summary>
    const float Skin = 0.002f;

    /// <summary>Metres. A point no higher than this above a contact's plane belongs to the same surface.</summary>
    const float Flatness = 1e-5f;

    /// <summary>Metres a second. A slower impact does not bounce, so that a ball settles.</summary>
    const float SlowestBounce = 0.6f;

    /// <summary>A solid sphere's moment of inertia over its mass and squared radius.</summary>
    const float Inertia = 0.4f;

    readonly List<Vector3> nearPoints = [];

    void MeetContacts(PhysicsWorld world, float seconds)
    {
        nearPoints.Clear();
        foreach (var collider in world.Near(center, radius + Skin, CollidesWith))
            if (!collider.IsTrigger && !collider.BelongsToBody)
                collider.AddNearPoints(center, radius + Skin, nearPoints);

        while (nearPoints.Count > 0)
        {
            var offset = NearestPoint();
            var distance = offset.Length();
            if (distance < Flatness)
                return;
            var normal = -offset / distance;
            DropPointsBehind(offset, normal);
            Meet(normal, distance - radius, seconds);
        }
    }

    Vector3 NearestPoint()
    {
        var nearest = nearPoints[0];
        foreach (var offset in nearPoints)
            if (offset.LengthSquared() < nearest.LengthSquared())
                nearest = offset;
        return nearest;
    }

    /// <summary>The edges of neighbouring triangles lie in the contact's plane; met on their own they would be bumps.</summary>
    void DropPointsBehind(Vector3 contact, Vector3 normal)
    {
        for (var i = nearPoints.Count - 1; i >= 0; i--)
            if (Vector3.Dot(nearPoints[i] - contact, normal) <= Flatness)
                nearPoints.RemoveAt(i);
    }

    void Meet(Vector3 normal, float gap, float seconds)
    {
        if (gap < 0)
            Shift(normal * -gap);
        var approach = -Vector3.Dot(Velocity, normal);
        // The first half of the skin counts as touching: a gap of rounding's size must not make the push flicker.
        var push = approach - MathF.Max(0, gap - Skin / 2) / seconds;
        if (push <= 0)
            return;
        if (approach > SlowestBounce)
            push = approach * (1 + Sphere.Material.Bounciness);

        Velocity += normal * push;
        Grip(normal, push);
        ResistRolling(normal, push);
    }

    /// <summary>Slows speed and spin alike, as grass does.</summary>
    void ResistRolling(Vector3 normal, float push)
    {
        var along = Velocity - normal * Vector3.Dot(Velocity, normal);
        var speed = along.Length();
        var loss = Sphere.Material.RollingResistance * push / (1 + Inertia);
        var share =
            speed > loss ? loss / speed
            : loss > 0 ? 1
            : 0;
        Velocity -= along * share;
        AngularVelocity *= 1 - share;
    }

    /// <summary>Friction at the contact point, which trades speed for spin until the ball rolls without slipping.</summary>
    void Grip(Vector3 normal, float push)
    {
        var arm = normal * -radius;
        var slip = Velocity + Vector3.Cross(AngularVelocity, arm);
        slip -= normal * Vector3.Dot(slip, normal);
        var change = slip * (-Inertia / (1 + Inertia));
        var most = Sphere.Material.Friction * push;
        if (change.LengthSquared() > most * most)
            change = Vector3.Normalize(change) * most;

        Velocity += change;
        AngularVelocity += Vector3.Cross(arm, change) / (Inertia * radius * radius);
    }
}

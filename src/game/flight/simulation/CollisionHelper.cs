namespace Veltrana.Game.Flight;

/// <summary>Gives bounces the surface that the player sees, rather than the flat triangle that was hit.</summary>
public static class CollisionHelper
{
    /// <summary>The smoothed normal straight below the contact; the hit's own where the collider has none there.</summary>
    public static Vector3 CalculateInterpolatedNormal(in RayHit inHit) =>
        inHit.Collider.Raycast(inHit.Point + Vector3.Up, Vector3.Down, out var below, 2)
            ? inHit.Collider.SmoothNormal(below) ?? inHit.Normal
            : inHit.Normal;
}

namespace Veltrana.Engine;

/// <summary>A collider's geometry at its world size, in its own axes.</summary>
internal abstract class Shape
{
    public abstract Bounds Bounds { get; }

    /// <summary>The corners' normals blended at a place on a triangle, if the shape has any.</summary>
    public virtual Vector3? SmoothNormal(int triangle, Vector3 weights) => null;

    public virtual bool Contains(Vector3 point) => false;

    /// <summary>The first touch of a cast that starts outside; at distance 0 if it touches from the start.</summary>
    public abstract bool Cast(Cast cast, out RayHit hit);

    /// <summary>Adds the way from the centre to each piece of surface within reach of it.</summary>
    public abstract void AddNearPoints(Vector3 center, float reach, List<Vector3> offsets);
}

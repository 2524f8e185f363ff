namespace Veltrana.Engine;

/// <summary>Where a ray or a swept sphere met a collider. The default value is no hit, and has no collider.</summary>
public readonly record struct RayHit
{
    public Vector3 Point { get; init; }
    public Vector3 Normal { get; init; }
    public float Distance { get; init; }
    public Collider Collider { get; init; }

    /// <summary>On a mesh, the number of the triangle that was hit.</summary>
    public int Triangle { get; init; }

    /// <summary>On a mesh, the weights of that triangle's three corners at the point.</summary>
    public Vector3 Barycentric { get; init; }

    public int Layer => Collider?.Node.Layer ?? 0;

    public string Tag => Collider?.TagAt?.Invoke(Point) ?? Collider?.Node.Tag ?? "";
}

namespace Veltrana.Engine;

/// <summary>A vertex of geometry that is built anew for each view, in world space.</summary>
public readonly record struct StreamVertex(Vector3 Position, Vector2 Uv, Color Color);

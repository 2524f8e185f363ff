namespace Veltrana.Art.Courses;

/// <summary>How many metres a point lies outside each kind of ground. Tees count as green.</summary>
public readonly record struct Edges(float Fairway, float Green, float Bunker, float Water)
{
    // The ground shader draws its bands at the same widths.
    public const float FringeWidth = 1.4f,
        SemiRoughWidth = 3.2f,
        CollarWidth = 4.2f;

    public Edges(Vector4 packed)
        : this(packed.X, packed.Y, packed.Z, packed.W) { }

    public Vector4 Packed => new(Fairway, Green, Bunker, Water);
    public float Mown => MathF.Min(Fairway, Green);
}

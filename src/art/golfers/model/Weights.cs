namespace Veltrana.Art.Golfers;

/// <summary>The bones that move a vertex. The first takes whatever the other two leave.</summary>
internal readonly record struct Weights(
    Bone First,
    Bone Second = default,
    float OfSecond = 0,
    Bone Third = default,
    float OfThird = 0
)
{
    public BoneWeights ToSkin() =>
        new((byte)First, (byte)Second, (byte)Third, 0, new(1 - OfSecond - OfThird, OfSecond, OfThird, 0));
}

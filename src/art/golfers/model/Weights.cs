namespace Veltrana.Art.Golfers;

/// <summary>The bones that move a vertex. The first takes whatever the other two leave.</summary>
internal readonly record struct Weights(
    Bone First,
    Bone Second = default,
    float OfSecond = 0,
    Bone Third = default,
    float OfThird = 0
);

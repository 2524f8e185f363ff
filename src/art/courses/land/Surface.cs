namespace Veltrana.Art.Courses;

/// <summary>What a ball can lie on.</summary>
public enum Surface
{
    Tee,
    Fairway,
    Fringe,
    SemiRough,
    Rough,
    RoughSand,
    Sand,
    Green,
    OutOfBounds,
}

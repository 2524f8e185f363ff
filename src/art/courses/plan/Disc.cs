namespace Veltrana.Art.Courses;

/// <summary>A circle on the ground plan. Greens and bunkers are a few of them melted together.</summary>
public readonly record struct Disc(Vector2 Centre, float Radius)
{
    public float Distance(Vector2 point) => Vector2.Distance(point, Centre) - Radius;
}

namespace Veltrana.Engine.Widgets;

/// <summary>A distance from each side of a rectangle. A number stands for all four, a pair for (sides, top and bottom).</summary>
public readonly record struct Insets(float Left = 0, float Top = 0, float Right = 0, float Bottom = 0)
{
    public Vector2 LowerLeft => new(Left, Bottom);
    public Vector2 UpperRight => new(Right, Top);
    public Vector2 Total => LowerLeft + UpperRight;

    public static implicit operator Insets(float all) => new(all, all, all, all);

    public static implicit operator Insets((float X, float Y) both) => new(both.X, both.Y, both.X, both.Y);
}

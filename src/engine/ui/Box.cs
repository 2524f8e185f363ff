/*
 * Does plain arithmetic on immutable corner pairs, and nothing here puts the corners back in
 * order.
 */
namespace Veltrana.Engine.Widgets;

/// <summary>An upright rectangle held as two corners, which suits clipping and layout.</summary>
public readonly record struct Box(Vector2 Min, Vector2 Max)
{
    public static readonly Box Unit = new(Vector2.Zero, Vector2.One);

    public Vector2 Size => Max - Min;
    /// <summary>
    /// Negating the comparison makes a NaN corner count as empty, along with zero or inverted
    /// sides.
    /// </summary>
    public bool IsEmpty => !(Max.X > Min.X && Max.Y > Min.Y);

    public Vector2 At(Vector2 fraction) => Min + Size * fraction;

    public Box Part(Box fractions) => new(At(fractions.Min), At(fractions.Max));

    /// <summary>
    /// Boxes that lie apart give a Max below Min on some axis, which IsEmpty reports.
    /// </summary>
    public Box Intersect(Box other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public Box Grow(float by) => new(Min - new Vector2(by), Max + new Vector2(by));

    /// <summary>The box around a transformed rectangle.</summary>
    public static Box Around(Vector2 corner, Vector2 size, in Matrix3x2 transform)
    {
        var centre = Vector2.Transform(corner + size / 2, transform);
        // Absolute values keep the reach positive under rotation or mirroring: 4 by 2 turned 90
        // degrees reaches (1, 2).
        var reach =
            (
                Vector2.Abs(new Vector2(transform.M11, transform.M12) * size.X)
                + Vector2.Abs(new Vector2(transform.M21, transform.M22) * size.Y)
            ) / 2;
        return new(centre - reach, centre + reach);
    }
}

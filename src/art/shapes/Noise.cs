/*
 * Computes noise from coordinates alone, with no stored state beyond a fixed table of directions.
 * At hashes the four corners of a cell through Scramble, takes a gradient for each and blends
 * their slopes. Layered and Ridged sum At over ever finer points, while Hash uses Scramble
 * directly.
 */
namespace Veltrana.Art;

/// <summary>Repeatable gradient noise, about -1 to 1, with features one unit across.</summary>
public static class Noise
{
    /// <summary>
    /// The half step keeps the directions off the axes.
    /// </summary>
    static readonly Vector2[] Gradients =
    [
        .. Enumerable
            .Range(0, 16)
            .Select(i => new Vector2(MathF.Cos((i + 0.5f) * MathF.Tau / 16), MathF.Sin((i + 0.5f) * MathF.Tau / 16))),
    ];

    public static float At(Vector2 point) => At(point.X, point.Y);

    /// <summary>With a <paramref name="period"/>, a power of two, the noise tiles.</summary>
    public static float At(float x, float y, int period = 0)
    {
        float floorX = MathF.Floor(x),
            floorY = MathF.Floor(y);
        // Period 0 makes the mask -1, which keeps every bit and so never wraps. Period 8 makes it
        // 7, so column 8 becomes 0 and column -1 becomes 7.
        int column = (int)floorX,
            row = (int)floorY,
            mask = period - 1;
        float u = x - floorX,
            v = y - floorY;
        float easedU = u * u * (3 - 2 * u),
            easedV = v * v * (3 - 2 * v);
        var low = Shaping.Mix(
            Corner(column & mask, row & mask, u, v),
            Corner(column + 1 & mask, row & mask, u - 1, v),
            easedU
        );
        var high = Shaping.Mix(
            Corner(column & mask, row + 1 & mask, u, v - 1),
            Corner(column + 1 & mask, row + 1 & mask, u - 1, v - 1),
            easedU
        );
        // Unit gradients reach about 0.71 at a cell's middle, so 1.5 stretches the range to about
        // 1.06.
        return Shaping.Mix(low, high, easedV) * 1.5f;
    }

    /// <summary>Noise with finer noise laid over it, each layer half as strong.</summary>
    public static float Layered(Vector2 point, int layers)
    {
        float sum = 0,
            weight = 1;
        for (var i = 0; i < layers; i++, weight /= 2)
        {
            sum += At(point) * weight;
            point = Finer(point);
        }
        // The sum is not divided by the weights, so three layers can reach about 1.75 times the
        // range of one.
        return sum;
    }

    /// <summary>Sharp crests and round valleys, 0 to 1.</summary>
    public static float Ridged(Vector2 point, int layers)
    {
        float sum = 0,
            total = 0,
            weight = 1;
        for (var i = 0; i < layers; i++, weight *= 0.45f)
        {
            sum += (1 - MathF.Abs(At(point))) * weight;
            total += weight;
            point = Finer(point);
        }
        // Dividing by the total needs at least one layer.
        return Shaping.Saturate(sum / total);
    }

    /// <summary>An even draw from 0 to 1 that depends only on its arguments.</summary>
    public static float Hash(int x, int y, int salt = 0) =>
        (Scramble(x + salt * 7919, y - salt * 104729) >> 8) / (float)(1 << 24);

    /// <summary>
    /// Doubles the scale, since 1.6 and 1.2 make a length of 2, and also turns and shifts the grid
    /// so that layers do not line up.
    /// </summary>
    static Vector2 Finer(Vector2 point) =>
        new(1.6f * point.X + 1.2f * point.Y + 5.3f, 1.6f * point.Y - 1.2f * point.X + 1.7f);

    static float Corner(int column, int row, float u, float v)
    {
        // The top four bits give 0 to 15, which must match the table's length.
        var gradient = Gradients[Scramble(column, row) >> 28];
        return gradient.X * u + gradient.Y * v;
    }

    static uint Scramble(int x, int y)
    {
        var bits = (uint)x * 0x9E3779B1 + (uint)y * 0x85EBCA77 + 0x1234567;
        bits = (bits ^ bits >> 15) * 0x2C1B3C6D;
        return (bits ^ bits >> 13) * 0x297A2D39;
    }
}

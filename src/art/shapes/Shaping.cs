namespace Veltrana.Art;

/// <summary>The small functions that shapes and colours are blended with.</summary>
public static class Shaping
{
    /// <summary>Turns successive points so that they never line up.</summary>
    public const float GoldenAngle = 2.399963f;

    public static float Saturate(float value) =>
        value < 0 ? 0
        : value > 1 ? 1
        : value;

    public static float Mix(float from, float to, float amount) => from + (to - from) * amount;

    public static Vector3 Mix(Vector3 from, Vector3 to, float amount) => from + (to - from) * amount;

    /// <summary>Eases from 0 at <paramref name="from"/> to 1 at <paramref name="to"/>, which may be the smaller.</summary>
    public static float Ramp(float from, float to, float value)
    {
        var t = Saturate((value - from) / (to - from));
        return t * t * (3 - 2 * t);
    }

    /// <summary>The union of two distances, with the crease between them rounded.</summary>
    public static float SmoothMin(float a, float b, float rounding)
    {
        var overlap = rounding - MathF.Abs(a - b);
        var least = a < b ? a : b;
        return overlap <= 0 ? least : least - overlap * overlap / (4 * rounding);
    }

    public static float SmoothMax(float a, float b, float rounding) => -SmoothMin(-a, -b, rounding);

    /// <summary>A colour written 0xRRGGBB, as a vector that can be scaled and mixed.</summary>
    public static Vector3 Rgb(int hex) => new Vector3(hex >> 16 & 255, hex >> 8 & 255, hex & 255) / 255;

    public static byte ToByte(float value) => (byte)(Saturate(value) * 255 + 0.5f);

    /// <summary>The horizontal unit vector at a compass angle in radians: 0 is +z, a quarter turn +x.</summary>
    public static Vector3 Compass(float radians) => new(MathF.Sin(radians), 0, MathF.Cos(radians));

    /// <summary>The point at <paramref name="along"/> (0 to 1) of a smooth curve through the points.</summary>
    public static Vector4 Spline(ReadOnlySpan<Vector4> points, float along)
    {
        var last = points.Length - 1;
        var index = Math.Clamp((int)(along * last), 0, last - 1);
        var t = along * last - index;
        Vector4 from = points[index],
            to = points[index + 1];
        var before = index > 0 ? points[index - 1] : 2 * from - to;
        var after = index + 2 <= last ? points[index + 2] : 2 * to - from;
        return from
            + 0.5f
                * t
                * (to - before + t * (2 * before - 5 * from + 4 * to - after + t * (3 * (from - to) + after - before)));
    }

    extension(Random random)
    {
        public float Between(float low, float high) => Mix(low, high, random.NextSingle());
    }
}

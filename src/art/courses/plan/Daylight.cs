namespace Veltrana.Art.Courses;

/// <summary>The hour at which a tee is played. Yaw and pitch, in degrees, are the way the sunlight travels.</summary>
public sealed record Daylight(
    float Yaw,
    float Pitch,
    Vector3 Sun,
    Vector3 Shade,
    Vector3 Horizon,
    Vector3 Sky,
    Vector3 Zenith,
    Vector3 CloudShade
)
{
    /// <summary>Sunlit colours are drawn a little brighter than they are painted.</summary>
    public const float Exposure = 1.13f;

    public Vector3 ToSun { get; } =
        Vector3.UnitY * MathF.Sin(float.DegreesToRadians(Pitch))
        - Shaping.Compass(float.DegreesToRadians(Yaw)) * MathF.Cos(float.DegreesToRadians(Pitch));

    /// <summary>A painted colour as it looks on a surface with this normal.</summary>
    public Vector3 Lit(Vector3 colour, Vector3 normal) =>
        colour
        * Shaping.Mix(
            Shade * (1 + 0.14f * normal.Y),
            Sun * (Exposure + 0.06f),
            Shaping.Ramp(-0.3f, 0.95f, Vector3.Dot(normal, ToSun))
        );
}

namespace Veltrana.Engine;

/// <summary>The sun, the ambient light, the fog and the sky that a camera draws with.</summary>
public sealed class Lighting
{
    /// <summary>Used by every camera that has none of its own.</summary>
    public static Lighting Current { get; set; } = new();

    /// <summary>Points at the sun.</summary>
    public Vector3 SunDirection
    {
        get;
        set => field = Vector3.Normalize(value);
    } = Vector3.Normalize(new(0.62f, 0.7f, -0.36f));
    public Color SunColor { get; set; } = new(1.13f, 1.1f, 1f, 1);

    /// <summary>The light in full shade.</summary>
    public Color Ambient { get; set; } = new(0.52f, 0.62f, 0.78f, 1);
    public Color FogColor { get; set; } = new(0.71f, 0.86f, 0.96f, 1);

    /// <summary>Fog is FogLimit * (1 - exp(-(distance - FogStart) / FogDistance)), in metres.</summary>
    public float FogStart { get; set; } = 70;
    public float FogDistance { get; set; } = 950;
    public float FogLimit { get; set; } = 0.68f;

    /// <summary>Fills whatever the opaque things left empty. Its shader includes "sky-vertex".</summary>
    public Material Sky { get; set; } = GradientSky(new Color(0.14f, 0.47f, 0.88f, 1));

    /// <summary>A sky that runs from the fog's colour at the horizon to the given one overhead.</summary>
    public static Material GradientSky(Color zenith) => new("sky") { Color = zenith };
}

namespace Veltrana.Engine;

/// <summary>The switches behind the graphics presets.</summary>
public static class Quality
{
    /// <summary>The share of the window's resolution at which cameras draw to the screen.</summary>
    public static float RenderScale { get; set; } = 1;

    /// <summary>Smooths edges where there is a GPU. Software drivers never do: it would halve their frame rate.</summary>
    public static bool Antialiasing { get; set; } = true;

    /// <summary>How many of its largest mipmap levels every mipmapped texture of the 3D world drops.</summary>
    public static int TextureLimit { get; set; }

    /// <summary>Scales the renderers' distance ranges: below 1, coarse models take over sooner.</summary>
    public static float DetailDistance { get; set; } = 1;
}

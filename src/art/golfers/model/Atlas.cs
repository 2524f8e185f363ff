namespace Veltrana.Art.Golfers;

/// <summary>Where a point of a surface, given around (u) and along (v), lies in its texture.</summary>
internal delegate Vector2 Mapping(float u, float v);

/// <summary>
/// The one layout of all clothing and club textures, from the top: the panel (the body of the garment, its front in
/// the middle), the band (sleeves, brims and hair) and a row of swatches.
/// </summary>
internal static class Atlas
{
    public const float PanelEnd = 0.625f,
        BandEnd = 0.875f;
    public const int SwatchCount = 8;
    const float Margin = 0.012f;

    public static Vector2 Panel(float u, float v) => new(u, float.Lerp(Margin, PanelEnd - Margin, v));

    public static Vector2 Band(float u, float v) => new(u, float.Lerp(PanelEnd + Margin, BandEnd - Margin, v));

    public static Mapping Of(Swatch swatch) =>
        (_, _) => new Vector2(((int)swatch + 0.5f) / SwatchCount, (BandEnd + 1) / 2);
}

namespace Veltrana.Game.Golfer;

/// <summary>The materials of the shapes that guide a shot. Each is drawn by a branch of the marker shader.</summary>
static class Markers
{
    /// <summary>The alpha at which the target is fully shown.</summary>
    public const float TargetAlpha = 0.5f;
    public const string Cutout = "_Cutout";

    /// <summary>Of an arrow: its length over its width.</summary>
    public const string Aspect = "uAspect";

    public static Material Target() => Shape("TARGET", Color.White.WithAlpha(0));

    public static Material TargetArrows() => Shape("ARROWS", Color.White.WithAlpha(0));

    public static Material Limit() => Shape("LIMIT", Color.Hex(0xEE3F4D, 0));

    public static Material Dent() => Shape("DENT", Color.Black);

    public static Material Bead() => Shape("BEAD", Color.White);

    public static Material Ring() => Shape("RING", Color.White.WithAlpha(0));

    public static Material Arrow() => Shape("ARROW", Color.White);

    public static Material Fan() => Shape("FAN", Color.White);

    static Material Shape(string keyword, Color color)
    {
        var material = new Material("marker")
        {
            Blend = BlendMode.Alpha,
            Cull = CullMode.None,
            Color = color,
        };
        material.SetKeyword(keyword);
        return material;
    }
}

using SkiaSharp;

namespace Veltrana.Engine.Widgets;

/// <summary>Hands the engine's colours to Skia.</summary>
public static class SkiaColors
{
    public static SKColor ToSkia(this Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A).Clamp();
}

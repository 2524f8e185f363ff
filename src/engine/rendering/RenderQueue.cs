namespace Veltrana.Engine;

/// <summary>Draw order. Before the sky things are drawn front to back, after it back to front.</summary>
public static class RenderQueue
{
    public const int Opaque = 2000;
    public const int Cutout = 2400;
    public const int Sky = 2500;
    public const int Water = 2700;
    public const int Decal = 2800;
    public const int Transparent = 3000;
    public const int Overlay = 4000;
}

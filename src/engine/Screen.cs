namespace Veltrana.Engine;

/// <summary>The screen that the game sees: always 1080 wide, y up from the bottom left, whatever the window's size.</summary>
public static class Screen
{
    public const float Width = 1080f;

    public static readonly Signal OnResized = new();

    public static int PixelWidth { get; private set; } = 540;
    public static int PixelHeight { get; private set; } = 960;
    public static float Height => Width * PixelHeight / PixelWidth;
    public static Vector2 Size => new(Width, Height);

    /// <summary>Real pixels to one screen unit.</summary>
    public static float PixelScale => PixelWidth / Width;

    public static Rect SafeArea => new(0f, 0f, Width, Height);

    /// <summary>True until a window says otherwise. What is only ever drawn or heard need not be built then.</summary>
    public static bool IsHeadless { get; set; } = true;

    /// <summary>
    /// Says whether something opaque lies over the whole screen, such as a splash. While it does, the cameras that
    /// draw into the window are left out, since nothing that they draw would be seen.
    /// </summary>
    public static Func<bool>? IsCovered { get; set; }

    public static void Resize(int pixelWidth, int pixelHeight)
    {
        if (pixelWidth <= 0 || pixelHeight <= 0 || (pixelWidth, pixelHeight) == (PixelWidth, PixelHeight))
            return;
        (PixelWidth, PixelHeight) = (pixelWidth, pixelHeight);
        using (MainThread.Enter())
            OnResized.Raise();
    }
}

using System.Runtime.InteropServices;
using Raylib_cs;

namespace Veltrana.Desktop;

/// <summary>The portrait window. Stretched out of shape, it keeps the game in its middle between margins.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    const string Title = "Veltrana";
    const float PortraitAspect = 9f / 16,
        NarrowestAspect = 9f / 21,
        WidestAspect = 3f / 4,
        DesktopShare = 0.88f;
    const int MinWidth = 270,
        MinHeight = 480,
        IconSize = 128;

    /// <summary>The window library's errors for a missing API, version or pixel format, and Raylib's own.</summary>
    static readonly string[] contextFailures =
    [
        "Error: 65542",
        "Error: 65543",
        "Error: 65545",
        "Failed to initialize Window",
    ];
    int frameRate;
    bool focused = true;
    Task<byte[]>? icon;

    internal GameWindow(int width, int height)
    {
        FreedMemory.Keep();
        // The icon is painted while the window opens, and put up at the first frame that finds it painted: its first
        // picture also readies the picture library.
        icon = Task.Run(PaintIcon);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnLibraryWarning);
        // Elsewhere a window is measured in real pixels to begin with.
        var density = OperatingSystem.IsMacOS() ? ConfigFlags.HighDpiWindow : 0;
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | density);
        Raylib.InitWindow(width > 0 ? width : MinWidth, height > 0 ? height : MinHeight, Title);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        if (width <= 0 || height <= 0)
            FitDesktop();
        Screen.IsHeadless = false;
        Update();
    }

    /// <summary>False where a window certainly cannot be opened.</summary>
    public static bool HasDisplay =>
        !OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>Where the game is drawn, in real pixels.</summary>
    internal Rect GameArea { get; private set; }

    public void Dispose()
    {
        Raylib.CloseWindow();
        Screen.IsHeadless = true;
    }

    /// <summary>Tells the engine of a new size, and of being minimised or losing the focus.</summary>
    internal void Update()
    {
        if (icon is { IsCompleted: true })
        {
            SetIcon(icon.GetAwaiter().GetResult());
            icon = null;
        }
        int width = Raylib.GetRenderWidth(),
            height = Raylib.GetRenderHeight();
        int gameWidth = Math.Min(width, (int)(height * WidestAspect)),
            gameHeight = Math.Min(height, (int)(width / NarrowestAspect));
        if (gameWidth > 0 && gameHeight > 0)
            GameArea = new Rect((width - gameWidth) / 2, (height - gameHeight) / 2, gameWidth, gameHeight);
        Screen.Resize(gameWidth, gameHeight);
        App.NotifyPaused(Raylib.IsWindowMinimized());
        if (focused != Raylib.IsWindowFocused())
            App.NotifyFocus(focused = !focused);
    }

    internal void LimitFrameRate(int framesPerSecond)
    {
        if (frameRate != framesPerSecond)
            Raylib.SetTargetFPS(frameRate = framesPerSecond);
    }

    /// <summary>From the mouse's place in the window to the game's screen units, y up.</summary>
    internal Vector2 ToScreen(Vector2 mouse)
    {
        var pixel = mouse * Raylib.GetRenderWidth() / Math.Max(Raylib.GetScreenWidth(), 1) - GameArea.Min;
        return new Vector2(pixel.X, GameArea.Height - pixel.Y) / Screen.PixelScale;
    }

    static void FitDesktop()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var desktop = new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var height = Math.Max(
            MinHeight,
            (int)(MathF.Min(desktop.Y, desktop.X / PortraitAspect) * DesktopShare) / 16 * 16
        );
        var size = new Vector2(height * PortraitAspect, height);
        var corner = Raylib.GetMonitorPosition(monitor) + (desktop - size) / 2;
        Raylib.SetWindowSize((int)size.X, height);
        Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
        Raylib.PollInputEvents();
    }

    static byte[] PaintIcon()
    {
        using var svg = new Svg.Skia.SKSvg();
        var drawing = svg.FromSvg(Resources.ReadText(Game.Devtools.CustomEnviroData.Current.legacyIcon));
        return Engine.Texture.Paint(IconSize, IconSize, canvas => canvas.DrawPicture(drawing)).Pixels;
    }

    static void SetIcon(byte[] icon)
    {
        fixed (byte* pixels = icon)
            Raylib.SetWindowIcon(
                new Image
                {
                    Data = pixels,
                    Width = IconSize,
                    Height = IconSize,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                }
            );
    }

    // Raylib goes on after it has failed to open a window, and crashes: its warning is the last chance to say why.
    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    static void OnLibraryWarning(int level, sbyte* format, sbyte* arguments)
    {
        var warning = Logging.GetLogMessage((nint)format, (nint)arguments);
        var problem =
            warning.Contains("Failed to initialize GLFW") || warning.Contains("Failed to get primary monitor")
                ? "a display, and found none"
            : contextFailures.Any(warning.Contains) ? "OpenGL 3.3, which this display's driver does not offer"
            : null;
        if (problem is null)
            return;
        Console.Error.WriteLine($"{Title} needs {problem}.");
        Environment.Exit(1);
    }
}

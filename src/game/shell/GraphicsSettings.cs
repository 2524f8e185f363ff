namespace Veltrana.Game.Shell;

/// <summary>The three graphics presets, 0 the lowest, and the resolutions that follow from the one in use.</summary>
public static class GraphicsSettings
{
    public const string CustomResolutionKey = "CustomResolution";
    public const string UiResolutionKey = "DefaultUiResolution";
    public const string ControlsResolutionKey = "ControlsResolution";
    const string PresetKey = "GraphicSettingsPreset";
    const int HighestPreset = 2;

    static readonly float[] _resMultiplier = [0.5f, 0.75f, 1f];
    static readonly float[] DetailDistances = [0.5f, 0.8f, 1f];

    /// <summary>The render resolution of the preset, in the window's real pixels.</summary>
    public static Vector2 adjustedResolution { get; private set; } = Screen.Size;

    /// <summary>The interface's reference resolution: always 1080 wide.</summary>
    public static Vector2 uiRes { get; private set; } = Screen.Size;

    /// <summary>The touch controls' resolution, in real pixels.</summary>
    public static Vector2 controlsResolution { get; private set; } = Screen.Size;

    /// <summary>Width over height. Like the safe area it is read afresh, since a window can be resized.</summary>
    public static float aspectRatio => Screen.Width / Screen.Height;

    public static Rect safeArea => Screen.SafeArea;

    public static void SetGraphicSettingsOnGameStart()
    {
        var preset = GetCurrentSetting();
        UpdateFramerateAndTextures(preset);
        UpdateGraphicSettings(preset);
        Screen.OnResized.AddUnique(FollowWindow);
    }

    public static int GetCurrentSetting() =>
        Prefs.Has(PresetKey)
            ? Math.Clamp(Prefs.GetInt(PresetKey), 0, HighestPreset)
            : UpdateGraphicSettings(PresetFor(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20, Screen.PixelWidth));

    public static void UpdateFramerateAndTextures(int preset)
    {
        App.TargetFrameRate = preset == 0 ? 30 : 60;
        Quality.TextureLimit = HighestPreset - preset;
    }

    public static int UpdateGraphicSettings(int preset)
    {
        Quality.RenderScale = _resMultiplier[preset];
        Quality.DetailDistance = DetailDistances[preset];
        Quality.Antialiasing = preset > 0;
        (adjustedResolution, uiRes, controlsResolution) = ResolutionsFor(preset, Screen.PixelWidth, Screen.PixelHeight);
        SaveGraphicSettings();
        Prefs.SetInt(PresetKey, preset);
        Log.Var($"Custom resolutions: {adjustedResolution}; {uiRes}; {controlsResolution}");
        return preset;
    }

    public static void SaveGraphicSettings()
    {
        Prefs.Set(CustomResolutionKey, adjustedResolution);
        Prefs.Set(UiResolutionKey, uiRes);
        Prefs.Set(ControlsResolutionKey, controlsResolution);
    }

    /// <summary>The new preset's frame rate and texture limit follow at the next start.</summary>
    public static int SetNextGraphicSettings() =>
        UpdateGraphicSettings((GetCurrentSetting() + 1) % (HighestPreset + 1));

    internal static int PresetFor(long memoryMegabytes, int screenWidth) =>
        (memoryMegabytes, screenWidth) switch
        {
            (< 3000, _) or (< 4000, >= 1082) or (_, >= 1442) => 0,
            (< 4000, _) or (_, >= 1082) => 1,
            _ => 2,
        };

    /// <summary>
    /// The render, interface and controls resolutions of a preset on a screen of so many pixels. Heights are worked
    /// out in whole numbers, where dividing by the aspect ratio would lose a pixel to rounding.
    /// </summary>
    internal static (Vector2 Render, Vector2 Interface, Vector2 Controls) ResolutionsFor(
        int preset,
        int pixelWidth,
        int pixelHeight
    )
    {
        var renderWidth = (int)(pixelWidth * _resMultiplier[preset]);
        return (
            new(renderWidth, (long)renderWidth * pixelHeight / pixelWidth),
            new(Screen.Width, Screen.Width * pixelHeight / pixelWidth),
            new(pixelWidth, pixelHeight)
        );
    }

    static void FollowWindow() => UpdateGraphicSettings(GetCurrentSetting());
}

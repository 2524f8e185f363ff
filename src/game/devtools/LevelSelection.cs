/*
 * Lets a developer choose a render resolution and open a scene. OnStart restores the resolution
 * kept in Prefs or, on a first run, picks half the screen; the share buttons then go through
 * Choose, which applies, stores and shows a new one. Scene buttons go through LoadLevel to
 * DeveloperScenes.
 */
namespace Veltrana.Game.Devtools;

/// <summary>Picks a resolution and a developer scene.</summary>
public sealed partial class LevelSelection : View
{
    static readonly float[] Shares = [0.5f, 0.75f, 1f];
    static readonly Vector2 UsualResolution = new(1080, 1920);

    Vector2 adjustedResolution,
        uiRes,
        controlsResolution;

    public void ChangeQualitySettings(int id)
    {
        // An id outside the list changes no setting and just shows the current resolution again.
        if (id < 0 || id >= Shares.Length)
            Show(adjustedResolution);
        else
            Choose(Screen.Size * Shares[id]);
    }

    public void LoadLevel(int id)
    {
        Log.Message($"Loading scene {id}");
        LoadScene(id).Forget();
    }

    protected override void OnStart()
    {
        if (Prefs.Has(GraphicsSettings.CustomResolutionKey))
        {
            uiRes = Prefs.Get(GraphicsSettings.UiResolutionKey, UsualResolution);
            controlsResolution = Prefs.Get(GraphicsSettings.ControlsResolutionKey, UsualResolution);
            Show(adjustedResolution = Prefs.Get(GraphicsSettings.CustomResolutionKey, Vector2.Zero));
        }
        else
        {
            (uiRes, controlsResolution) = (Screen.Size * (UsualResolution.X / Screen.Width), Screen.Size);
            Prefs.Set(GraphicsSettings.ControlsResolutionKey, controlsResolution);
            // Choose also stores uiRes, so that has to be set first. It is the screen scaled to a
            // width of 1080: 1440x2960 gives 1080x2220.
            Choose(Screen.Size / 2);
        }
        (App.TargetFrameRate, Quality.TextureLimit) = (60, 0);
        Log.Var($" Custom resolutions: {adjustedResolution}; {uiRes}; {controlsResolution}");
    }

    void Choose(Vector2 resolution)
    {
        // Whole pixels are kept, and the scale follows from them: half of 1125x2436 is stored as
        // 562x1218, a scale of 562/1125.
        adjustedResolution = Vector2.Truncate(resolution);
        Quality.RenderScale = adjustedResolution.X / Screen.Width;
        Prefs.Set(GraphicsSettings.CustomResolutionKey, adjustedResolution);
        Prefs.Set(GraphicsSettings.UiResolutionKey, uiRes);
        Show(resolution);
    }

    void Show(Vector2 resolution) => txtResolution.Text = $"Resolution settings: {resolution.X}x{resolution.Y}";

    // A developer scene is built within one frame, so there is no progress to show in between.
    async Task LoadScene(int id)
    {
        await NextFrame();
        txtLoading.Text = "Loading\n0%";
        // Leaves a frame for the loading text to be drawn before the build holds up the next one.
        await NextFrame();
        DeveloperScenes.Load(DeveloperScenes.Names[id]);
    }
}

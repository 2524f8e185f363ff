/*
 * Shows build details, the clock and, during or after play, the loaded level. OnStart gathers the
 * part that does not change, and OnUpdate rebuilds the text when the second changes. Clearing the
 * static isVisible makes the overlay destroy its node at its next update, so setting the flag
 * again does not bring it back.
 */
namespace Veltrana.Game.Devtools;

/// <summary>An overlay with the build, the time and the level.</summary>
public sealed partial class DebugInfo : View
{
    public static bool isVisible = true;

    string build = "";
    /// <summary>
    /// No second equals -1, so the first update writes the text.
    /// </summary>
    int _prevSecond = -1;

    public static void EnableVersionInfo(bool enable) => isVisible = enable;

    /// <summary>
    /// The flag is static and outlives an overlay, so a new one would vanish at once if the last
    /// Hide still counted.
    /// </summary>
    protected override void OnWake() => isVisible = true;

    protected override void OnStart()
    {
        var buildTime = File.GetLastWriteTime(typeof(DebugInfo).Assembly.Location);
        build =
            $"{App.Identifier}\n{App.Version}\n{App.BuildNumber}\n{buildTime:dd.MM.yyyy HH:mm:ss}\n{App.EngineVersion}";
    }

    protected override void OnUpdate()
    {
        if (!isVisible)
        {
            Node.Destroy();
            return;
        }
        var now = Time.LocalNow;
        if (now.Second == _prevSecond)
            return;
        _prevSecond = now.Second;
        var level = X.i is { state: XState.PLAYING or XState.FINISHED or XState.RESULT }
            ? SceneController.loadedLevel + "\n"
            : "";
        txtText.Text = $"{level}{build}\n{now:d. M. yyyy H:mm:ss}";
    }
}

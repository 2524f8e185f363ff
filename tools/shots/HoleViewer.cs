/*
 * Owns a window and a camera and keeps one level loaded at a time, set up as for play but with no
 * match. Load comes first: it replaces the level and remembers the tee, and Show relies on both.
 * Show places the camera and steps one frame, so a caller can take a screenshot from Host right
 * after it. Disposing of the viewer disposes of its window.
 */
using Veltrana.Art.Courses;
using Veltrana.Contracts;
using Veltrana.Desktop;
using Veltrana.Game.Flight;

namespace Veltrana.Tools;

/// <summary>A window that shows levels without a match on them.</summary>
sealed class HoleViewer : IDisposable
{
    readonly Camera camera = new() { IsMain = true };
    Scene? scene;
    /// <summary>
    /// Counted from 1, so lists are read at tee - 1.
    /// </summary>
    int tee;

    public HoleViewer(Arguments? arguments = null)
    {
        Host = arguments is null ? new(540, 960, sound: false) : ShotsCommand.Host(arguments);
        Scenes.Kept.Add(camera);
    }

    public enum View
    {
        Above,
        Tee,
        Aim,
        Green,
    }

    public DesktopHost Host { get; }

    public LevelAssetsContainer Level { get; private set; } = null!;

    public void Load(string levelName, int preset = 2)
    {
        using var _ = MainThread.Enter();
        // The old level goes first, so that the search below finds the new one. On the first call
        // there is none.
        Scenes.Unload(scene);
        scene = Scenes.Load(levelName, LevelBuilder.BuiltIn(levelName).Fill);
        (Level, tee) = (Scenes.Find<LevelAssetsContainer>()!, LevelId.FromName(levelName).Tee);
        Level.lightManager.UpdateSkyboxColor(tee - 1);
        ChangeTerrainTextures.Dress(Level, LevelId.FromName(levelName).Tour, tee, preset);
        WaterFix.FixWater(Level, preset);
        Level.teeHandler.Init();
        Level.flag.SetFlagToGlobalWindAndSpeed(90, 4);
    }

    public void Show(View view)
    {
        var (ball, cup) = (Level.teeHandler.tees[tee - 1].Position, Level.trHole.Position);
        // A point 200 along the line of play, raised or lowered to the cup's height. On a hole
        // that bends, the views from tee and aim therefore look along the line and not straight at
        // the cup.
        var landing = Outline.Walk(Level.plan.LineFrom(tee), 200).AtHeight(cup.Y);
        var (ahead, length) = ((landing - ball).Flat.Normalized, Vector3.Distance(ball, cup));
        var middle = Vector3.Lerp(ball, cup, 0.47f);
        // The view from above grows with the hole: on a level one 300 long, the eye is 186 behind
        // the middle and 270 above it. The others keep fixed distances.
        var (eye, target) = view switch
        {
            View.Above => (middle - (cup - ball).Flat * 0.62f + Vector3.Up * (length * 0.8f + 30), middle),
            View.Tee => (ball - ahead * 8 + Vector3.Up * 2.5f, ball + Vector3.Up * 2),
            View.Aim => (landing - ahead * 85 + Vector3.Up * 60, landing),
            _ => (cup - ahead * 6 + Vector3.Up * 1.7f, cup + Vector3.Up * 0.8f),
        };
        camera.Node.Position = eye;
        camera.Node.LookAt(target);
        Host.Step(1 / 60.0);
    }

    public void Dispose() => Host.Dispose();
}

using Veltrana.Art.Courses;

namespace Veltrana.Game.Shell;

/// <summary>Fetches a hole's source and builds it off the main thread.</summary>
static class LevelLoader
{
    /// <summary>What fills the level's scene, or null if the hole cannot be had.</summary>
    public static async Task<Action<Scene>?> Prepare(LevelId level)
    {
        if (
            !await CloudContentManager.I.DownloadAssetsWithProgess(
                ContentKeys.Hole(level.Tour, level.Level),
                progress: null
            )
        )
            return null;
        try
        {
            var (hole, theme) = (
                Resources.ReadText(CourseFiles.Hole(level.Tour, level.Level)),
                Resources.ReadText(CourseFiles.Theme(level.Tour))
            );
            return (await MainThread.Run(() => new LevelBuilder(level.Name, hole, theme))).Fill;
        }
        catch (Exception failure) when (failure is FormatException or IOException)
        {
            Log.Error($"{level.Name} cannot be built: {failure.Message}");
            return null;
        }
    }
}

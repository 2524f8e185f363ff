/*
 * Chooses and loads the course picture behind the screen, and reveals the next hole with its
 * minimap. Both jobs wait on downloads or drawing, so each notes what it was started for and
 * compares again after waiting. Revealing the hole also clears doAvatarImagesAnimation, which lets
 * the opponent's reel come to rest.
 */
using Veltrana.Art.Courses;

namespace Veltrana.Game.Menu;

// The course behind the screen, and the hole that is played next.
public sealed partial class MatchmakingScreen
{
    const int BackgroundWidth = 810,
        BackgroundHeight = 1440;

    (int Course, int Tee)? loadedBackground,
        wantedBackground;
    /// <summary>
    /// Holds the number of the showing whose hole is known, not a flag, so the hole counts as
    /// unknown again as soon as showings changes.
    /// </summary>
    int holeKnownInShowing = -1;

    bool IsHoleKnown => holeKnownInShowing == showings;

    public void SetMatchmakingScreenBackgroundTutorial() =>
        SetMatchmakingScreenBackground(dontCheckCache: false).Forget();

    public void SetMatchmakingScreenBackgroundExternal(bool overrideCacheCheck) =>
        SetMatchmakingScreenBackground(overrideCacheCheck).Forget();

    public void SetNextLevelData(string level, Action? onComplete)
    {
        if (X.i.isTournament)
            (X.i.loadedLevelName, X.i.loadedLevelId) = (level, LevelRotation.GetLevel(level));
        SetNextLevelData(LevelRotation.GetLevel(level), onComplete).Forget();
    }

    /// <summary>Shows the hole and stops the reel. The match goes on from the callback, with or without a map.</summary>
    public async Task SetNextLevelData(int level, Action? onComplete)
    {
        Log.State("Setting next level data");
        var (hole, showing) = (LevelId.FromId(level), showings);
        // From here on the level will load, so there is no way back.
        if (X.i.isTournament)
            HideCancelButton();
        var map = await Owned(LoadMinimap(hole));
        // If the screen was shown anew during the load, this hole must not appear in the later
        // showing, but the callback below still runs.
        if (showing == showings)
        {
            nextHole.ShowHole(hole, map, X.i.isTournament);
            (doAvatarImagesAnimation, holeKnownInShowing) = (false, showing);
        }
        Callbacks.Run(onComplete);
    }

    static async Task<(Texture, LevelMinimapData)?> LoadMinimap(LevelId hole)
    {
        if (
            !await CloudContentManager.I.DownloadAssetsWithProgess(
                ContentKeys.Hole(hole.Tour, hole.Level),
                progress: null
            )
        )
            return null;
        try
        {
            var (plan, theme) = (
                Resources.ReadText(CourseFiles.Hole(hole.Tour, hole.Level)),
                Resources.ReadText(CourseFiles.Theme(hole.Tour))
            );
            // Awaited inside the try, so that a format or read error while the map is made also
            // ends in null; other exceptions pass on to the caller.
            return await MainThread.Run(() => Minimaps.Of(plan, theme));
        }
        catch (Exception failure) when (failure is FormatException or IOException)
        {
            Log.Error($"{hole.Name} has no map: {failure.Message}");
            return null;
        }
    }

    static (int Course, int Tee) NextBackground(bool isTournament)
    {
        // A Tour of 0 uses the picture of course 1.
        if (isTournament && TournamentHole.Current is { Level: var level })
            return (Math.Max(1, level.Tour), level.Tee);
        if (PlayFabPlayerData.Profile is null || PlayFabGameData.levelRotationData is null)
            return (1, 1);
        var next = LevelRotation.GetLevelNum(
            PlayFabPlayerData.GetPlayerTour(),
            PlayFabPlayerData.GetStatistic(GameGlobals.Statistic.GamesPlayed)
        );
        return (next[0], next[2]);
    }

    async Task SetMatchmakingScreenBackground(bool dontCheckCache, bool isTournament = false)
    {
        var target = NextBackground(isTournament);
        // Set before any early return, so the latest call wins. With (1, 1) loaded and (2, 3) on
        // its way, a new call for (1, 1) returns at once, yet makes the older one give up.
        wantedBackground = target;
        if (target == loadedBackground)
        {
            Log.Message("Loaded matchmaking is same as new");
            return;
        }
        // Hole 1 answers for the whole course, whichever hole is next.
        if (
            !dontCheckCache
            && !(await CloudContentManager.IsContentCatched(ContentKeys.Hole(target.Course, 1), Lifetime)).isCatched
        )
        {
            Log.Message("Content is NOT cached, doing nothing (it will be when downloaded)");
            return;
        }
        // Nobody can open this screen before the menu has lifted, and showing it ends the wait.
        await Owned(MenuLull.Over);
        if (target != wantedBackground)
            return;
        // The wish may change during this wait too, hence the second check. The picture and
        // loadedBackground are set together, so a failed load leaves the old pair and the next
        // call tries again.
        var picture = await Owned(CourseBackdrop.Picture(target.Course, BackgroundWidth, BackgroundHeight, target.Tee));
        if (target != wantedBackground)
            return;
        (imgBg.Sprite, loadedBackground) = (new Sprite(picture), target);
        Log.Message("Background is loaded");
    }
}

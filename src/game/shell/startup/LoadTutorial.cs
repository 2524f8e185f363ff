/*
 * Takes a new player to the tutorial hole in a chain of callbacks: the shared assets are checked,
 * the title fades in, missing tutorial content is downloaded, and the game scene is built while
 * the splash still covers it. A failed download ends the chain at the splash's popup, whose button
 * reloads the game.
 */
using Veltrana.Art.Courses;

namespace Veltrana.Game.Shell;

/// <summary>A new player's way from the loading scene to the tutorial hole.</summary>
public sealed class LoadTutorial(RemoteAssetsManager remoteAssetsManager, LoadingSplashController splash) : Component
{
    readonly ContentReference refTour1Trees = ContentKeys.Course(1);

    public void LoadTutorialScene()
    {
        // The pictures that every hole shares are painted while the splash and the download run.
        if (!Screen.IsHeadless)
            CourseTextures.PaintAhead().Forget();
        remoteAssetsManager.GetRemoteAssets(() => splash.ShowSplashOnStart(FetchTutorialContent).Forget()).Forget();
    }

    void FetchTutorialContent() => FetchTutorialContentAsync().Forget();

    async Task FetchTutorialContentAsync()
    {
        List<(ContentReference Asset, float Size)> missing = [];
        foreach (var asset in new[] { CustomScreenAssetsManager.I.scriptableObjectRef, refTour1Trees })
            if (await CloudContentManager.IsContentCatched(asset, Lifetime) is { isCatched: false } found)
                missing.Add((asset, found.size));

        if (missing.Count == 0)
            Log.CloudContent("Tutorial assets are cached");
        else if (!await Download(missing))
        {
            splash.ShowServerProblemMessage();
            return;
        }
        CustomScreenAssetsManager.I.GetScriptableObject(LoadGameScene);
    }

    async Task<bool> Download(List<(ContentReference Asset, float Size)> missing)
    {
        CloudContentManager.I.ClearOldData();
        splash.InitProgressBar(missing.Sum(item => item.Size));
        var finished = 0f;
        foreach (var (asset, size) in missing)
        {
            if (!await CloudContentManager.I.DownloadAssetsWithProgess(asset, splash.UpdateProgressBar, Lifetime))
                return false;
            // Pins the bar to the sizes finished so far, whatever the progress steps added up to:
            // with sizes 3 and 5 it stands at 3, then at 8.
            splash.UpdateProgressBarAbsolute(finished += size);
        }
        CloudContentManager.I.ClearOldData();
        splash.FinishProgressBar();
        return true;
    }

    void LoadGameScene() => LoadGameSceneAsync().Forget();

    async Task LoadGameSceneAsync()
    {
        splash.UpdateSplashText(LocalizationManager.GetString(LocalizationKeys.LoadingLevel));
        // Gives the new status text a frame to appear before the scene is built.
        await NextFrame();
        SceneController.LoadBuiltScene(SceneController.GAME, GameScene.Build);
        // Here the sign-in is only registered for when the menu loads; LoadMainMenu also starts it
        // at once.
        SceneController.onMainMenuLoaded.AddUnique(AuthenticationController.StartAuthentication);
        SceneController.i.SetActiveSceneAtStart(null);
        // The loading scene is unloaded only after its overlay has faded to black.
        SceneController.i.LoadTutorialLevel(() =>
            splash.HideSplashTutorial(() => Scenes.UnloadAsync(Node.Scene).Forget())
        );
    }
}

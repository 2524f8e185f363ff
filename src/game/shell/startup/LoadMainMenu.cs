namespace Veltrana.Game.Shell;

/// <summary>A returning player's way from the loading scene to the menu.</summary>
public sealed class LoadMainMenu(RemoteAssetsManager remoteAssetsManager, LoadingSplashController splash) : Component
{
    static bool checkRemoteContent = true;

    public LoadingSplashController splash { get; } = splash;

    /// <summary>
    /// Whether the menu has yet to be loaded in this process. The first start fades the title in and checks the
    /// content before the menu signs in; a restart goes straight to the menu.
    /// </summary>
    public static bool IsFirstLoad => checkRemoteContent;

    public void Load()
    {
        if (checkRemoteContent)
            remoteAssetsManager.GetRemoteAssets(() => LoadScenes(splash.FadeInTitle())).Forget();
        else
            LoadScenes(Task.CompletedTask);
    }

    void LoadScenes(Task titleIn) => LoadScenesAsync(titleIn).Forget();

    /// <summary>
    /// The menu scene is built under the title while it fades in, rather than after it: the loading scene covers it,
    /// and stays until the title is in. The menu signs in, and fetches what it shows, only then: at once, if the title
    /// is in by the end of the build, so that the first answers are handled before the game scene is built, in the
    /// next frame, and the next requests are on their way while it is.
    /// </summary>
    async Task LoadScenesAsync(Task titleIn)
    {
        checkRemoteContent = false;
        Log.State("Loading main menu scene");
        await NextFrame();
        var _mainMenuScene = Scenes.Active = SceneController.LoadBuiltScene(SceneController.MM, MainMenuScene.Build);
        SceneController.onMainMenuLoaded.AddUnique(AuthenticationController.StartAuthentication);
        var signedIn = titleIn.IsCompleted;
        if (signedIn)
            AuthenticationController.StartAuthentication();

        Log.State("Loading game scene");
        await NextFrame();
        await Owned(titleIn);
        if (!signedIn)
            AuthenticationController.StartAuthentication();
        Scenes.UnloadAsync(Node.Scene).Forget();
        SceneController.LoadBuiltScene(SceneController.GAME, GameScene.Build);
        SceneController.i.SetActiveSceneAtStart(_mainMenuScene);
    }
}

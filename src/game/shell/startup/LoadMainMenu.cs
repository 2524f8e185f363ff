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
    /// The menu and game scenes are built under the title while it fades in, rather than after it, and the menu signs
    /// in and fetches what it shows as soon as it is built: the loading scene covers them, and stays until the title
    /// is in. The menu's splash waits for the title before it lifts, so that both fades are seen whole.
    /// </summary>
    async Task LoadScenesAsync(Task titleIn)
    {
        checkRemoteContent = false;
        Log.State("Loading main menu scene");
        var _mainMenuScene = Scenes.Active = SceneController.LoadBuiltScene(SceneController.MM, MainMenuScene.Build);
        SceneController.onMainMenuLoaded.AddUnique(AuthenticationController.StartAuthentication);
        AuthenticationController.StartAuthentication();

        Log.State("Loading game scene");
        SceneController.LoadBuiltScene(SceneController.GAME, GameScene.Build);
        SceneController.i.SetActiveSceneAtStart(_mainMenuScene);
        await Owned(titleIn);
        Scenes.UnloadAsync(Node.Scene).Forget();
    }
}

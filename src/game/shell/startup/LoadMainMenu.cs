namespace Veltrana.Game.Shell;

/// <summary>A returning player's way from the loading scene to the menu.</summary>
public sealed class LoadMainMenu(RemoteAssetsManager remoteAssetsManager, LoadingSplashController splash) : Component
{
    static bool checkRemoteContent = true;

    public LoadingSplashController splash { get; } = splash;

    /// <summary>Whether this start fades the title in before the menu is loaded: the first of the process does.</summary>
    public static bool FadesInTitle => checkRemoteContent;

    public void Load()
    {
        if (checkRemoteContent)
            splash.ShowSplashOnStart(() => remoteAssetsManager.GetRemoteAssets(LoadScenes).Forget());
        else
            LoadScenes();
    }

    async void LoadScenes()
    {
        checkRemoteContent = false;
        Log.State("Loading main menu scene");
        await NextFrame();
        var _mainMenuScene = Scenes.Active = SceneController.LoadBuiltScene(SceneController.MM, MainMenuScene.Build);

        Log.State("Loading game scene");
        await NextFrame();
        SceneController.LoadBuiltScene(SceneController.GAME, GameScene.Build);
        SceneController.i.SetActiveSceneAtStart(_mainMenuScene);
        SceneController.onMainMenuLoaded.AddUnique(AuthenticationController.StartAuthentication);
        AuthenticationController.StartAuthentication();
        Scenes.UnloadAsync(Node.Scene).Forget();
    }
}

namespace Veltrana.Game.Shell;

/// <summary>The start-up's spine: configuration, the silent sign-in, and then either the menu or the tutorial hole.</summary>
public sealed class LevelStartPlayerAuthentication(
    LoadMainMenu menuLoader,
    LoadTutorial tutorialLoader,
    RemoteAssetsManager remoteAssets
) : Component
{
    /// <summary>Set to play the tutorial hole again at the next start.</summary>
    public const string LoadTutorialKey = "loadTutorial";

    public const string TutorialFromGameKey = "tutorialFromGame";

    LoadingSplashController Splash => menuLoader.splash;

    protected override void OnStart() => Begin().Forget();

    async Task Begin()
    {
        // The title fades in while the configuration and the sign-in are fetched, not after them: the menu or the
        // tutorial hole then waits only for what is left of the fade.
        if (LoadMainMenu.IsFirstLoad)
            Splash.FadeInTitle().Forget();
        // The configuration is asked for beside the probe rather than after its answer, so that a start waits for one
        // round trip and not two; it is applied only once the probe has answered.
        var configuration = GameConfigurationManager.Fetch();
        if (!await Owned(Online.Web.IsReachable()))
        {
            ShowRetry(LocalizationKeys.NoInternetConnection, LocalizationKeys.ProblemWithInternetConnectionTryAgain);
            return;
        }
        GameConfigurationManager.OnConfigurationLoaded.Add(OnConfigsLoaded);
        GameConfigurationManager.OnConfigurationFailed.Add(OnConfigsFailed);
        GameConfigurationManager.OnUpdateRequired.Add(OnUpdateRequired);
        GameConfigurationManager.OnCustomMessage.Add(OnShowCustomMessage);
        GameConfigurationManager.GetConfigs(configuration).Forget();
    }

    void OnConfigsFailed() =>
        ShowRetry(LocalizationKeys.ServerConnectionError, LocalizationKeys.UnableToConnectToServerTryAgain);

    void OnUpdateRequired() => Splash.ShowForcedUpdateMessage();

    void OnShowCustomMessage(CustomAppStartMessage message) => Splash.ShowCustomMessage(message, OnConfigsLoaded);

    void OnConfigsLoaded()
    {
        ApplyContentSettings();
        if (LoadMainMenu.IsFirstLoad)
            remoteAssets.Check().Forget();
        GraphicsSettings.SetGraphicSettingsOnGameStart();
        PlayFabAuthentication.LoginError.Add(OnLoginError);
        PlayFabAuthentication.RegistrationSuccess.Add(OnRegistrationSuccess);
        PlayFabAuthentication.LoginSuccess.Add(OnLoginSuccess);
        PlayFabAuthentication.LoginWithDeviceId(createAccount: false);
        PlayFabPlayerData.ReadyStartReadsAhead().Forget();
    }

    static void ApplyContentSettings()
    {
        if (string.IsNullOrEmpty(GameConfigurationManager.CdnOptions.badge))
        {
            CloudContentManager.Set(GameConfigurationManager.CloudContent);
            ReplaySavingSettings.Set(GameConfigurationManager.CloudContent);
        }
        else
        {
            CloudContentManager.Set(GameConfigurationManager.CdnOptions);
            ReplaySavingSettings.Set(GameConfigurationManager.ReplaySavingOptions);
        }
    }

    void OnLoginSuccess()
    {
        if (!Prefs.GetBool(LoadTutorialKey))
        {
            Log.Message("Loading main menu scene");
            menuLoader.Load();
            return;
        }
        Log.Message("Loading tutorial from menu");
        Prefs.SetBool(LoadTutorialKey, false);
        Prefs.SetBool(TutorialFromGameKey, true);
        tutorialLoader.LoadTutorialScene();
    }

    void OnRegistrationSuccess() => PlayFabAuthentication.LoginSuccess.Remove(OnLoginSuccess);

    void OnLoginError(BackendError error)
    {
        Log.Auth(error.Report);
        switch (error.Code)
        {
            case BackendErrorCode.Banned:
                Log.Auth("Account Banned");
                Splash.ShowAccountBannedPopup();
                break;
            case BackendErrorCode.NoSuchAccount when Device.WasPlayerLost:
                Log.Auth("The device's player could not be read back");
                Splash.ShowPlayerLostMessage(StartAsNewPlayer);
                break;
            case BackendErrorCode.NoSuchAccount:
                StartAsNewPlayer();
                break;
            default:
                // Restarting unasked would spin for as long as the server is in trouble.
                Log.Error(error.Message);
                Splash.ShowServerProblemMessage();
                break;
        }
    }

    void StartAsNewPlayer()
    {
        Prefs.DeleteAll();
        GraphicsSettings.SaveGraphicSettings();
        // The tutorial hole's pictures are the first that the driver makes smaller copies of: it pays for that once.
        IGraphicsDevice.Current?.WarmUp();
        Log.Message("Loading tutorial scene");
        tutorialLoader.LoadTutorialScene();
    }

    void ShowRetry(string headerKey, string descriptionKey) =>
        Splash.ShowNoInternetPopup(
            LocalizationManager.GetString(headerKey),
            LocalizationManager.GetString(descriptionKey),
            LocalizationManager.GetString(LocalizationKeys.TryAgain).Capitalize()
        );
}

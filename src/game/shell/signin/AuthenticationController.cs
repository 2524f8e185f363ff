using static Veltrana.Game.Shell.PlayFabAuthentication;

namespace Veltrana.Game.Shell;

/// <summary>Signs in by the saved method whenever the menu loads, first bringing up the provider's own session.</summary>
public static class AuthenticationController
{
    public static void StartAuthentication()
    {
        Log.Auth("Starting authentication");
        Log.Auth($"Auth type: {GetAuthType()}");
        LoginError.AddUnique(OfferRestart);
        switch (GetAuthType())
        {
            case AuthType.Facebook:
                LoginThrough(SocialProvider.Facebook, LoginWithFacebook);
                break;
            case AuthType.Google:
                LoginThrough(SocialProvider.Google, LoginWithGoogle);
                break;
            case AuthType.Apple:
                LoginThrough(SocialProvider.Apple, LoginWithGameCenter);
                break;
            default:
                LoginWithDeviceId(createAccount: true);
                break;
        }
    }

    static void LoginThrough(SocialProvider provider, Action<bool> login)
    {
        if (Online.Social(provider).IsSignedIn)
        {
            login(false);
            return;
        }
        Online
            .Social(provider)
            .SignInSilently(result =>
            {
                if (result.IsSignedIn)
                {
                    if (provider == SocialProvider.Facebook)
                        Log.Auth($"Facebook user ID: {Online.Social(provider).Session?.Profile.Id}");
                    login(false);
                    return;
                }
                // The device is linked to the same account, so there is no need to ask again.
                Log.Auth("User cancelled login");
                SetAuthType(AuthType.DeviceId);
                StartAuthentication();
            });
    }

    // Without a session the menu's splash would stay up for ever.
    static void OfferRestart(BackendError error)
    {
        if (LoadingSplashController.I is null)
            SceneController.ShowRestartMessage(
                LocalizationManager.GetString(LocalizationKeys.ServerConnectionError),
                LocalizationKeys.UnableToConnectToServerTryAgain
            );
    }
}

/*
 * Starts authentication, a Google link or the account choice from buttons, and sends the outcome
 * of a link to the log.
 */
namespace Veltrana.Game.Devtools;

/// <summary>Buttons over the game for trying the Google account link.</summary>
public sealed partial class DebugAndTest : View
{
    static SocialAccount Google => GoogleAccountController.Account;

    public void Authenticate() => AuthenticationController.StartAuthentication();

    public void LinkGooglePlay()
    {
        Google.OnLinkAccountError.Add(error =>
        {
            // Only this error leads to a search for the owner; both the owner found and a failed
            // search are logged as errors.
            if (error.Code == BackendErrorCode.LinkedToAnotherPlayer)
                Google.FindOwner(Log.Error, failure => Log.Error(failure.Report));
        });
        Google.WhenSignedIn(() => Google.LinkAccount(forceLink: false), () => Log.Message("Not signed in"));
    }

    public void ShowWindow()
    {
        if (SceneController.i is { isInMenu: true })
            MenuWindows.Get<ChooseAccountWindow>().Show(PlayFabAuthentication.Platform.Google);
    }
}

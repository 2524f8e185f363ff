/*
 * Asks the player to confirm an unlink, then carries it out for the account that Show picked. Show
 * must come first, because the later steps read Account. Confirming goes through a login if
 * needed, then the unlink, and ends in OnUnlinkSuccess or OnUnlinkError.
 */
using static Veltrana.Game.Shell.PlayFabAuthentication;

namespace Veltrana.Game.Shell;

/// <summary>Removes a social login from the account, after a warning.</summary>
public sealed partial class UnlinkAccountWindow : AccountWindow
{
    public void Show(Platform platform)
    {
        Account = SocialAccount.Of(platform);
        infoText.Text =
            $"{LocalizationManager.Format(LocalizationKeys.DoYouWantToUnlinkYourAccountFromX, Account.Name)}\n\n {Text(LocalizationKeys.WarningUnlinkedDeviceProgressNotBeSecured)}";
        // An earlier result may have hidden the row, and the window is reused.
        buttons.Visible = true;
        Open();
    }

    void UnlinkAccount()
    {
        IsBusy = true;
        Account.WhenSignedIn(
            () =>
            {
                // Listening starts before the request, so that an answer raised at once is not
                // missed.
                Await(Account.OnUnlinkAccountSuccess, OnUnlinkSuccess, Account.OnUnlinkAccountError, OnUnlinkError);
                Account.UnlinkAccount();
            },
            () =>
            {
                // No unlink was sent after a failed login, so no result will come to end the busy
                // state.
                IsBusy = false;
                Close();
            }
        );
    }

    void OnUnlinkSuccess()
    {
        infoText.Text = $"{Account.Name} {Text(LocalizationKeys.SuccessfullyUnlinked)}!";
        buttons.Visible = false;
        if (Account.Platform == Platform.Google)
            ProfilePictureManager.I.OnGooglePlayUnlink();
        else if (Account.Platform == Platform.Facebook)
            ProfilePictureManager.I.OnFacebookUnlink();
        Close();
    }

    void OnUnlinkError(BackendError error)
    {
        var reason =
            error.Code == BackendErrorCode.NotLinked
                ? $"\n\n{Account.Name} {Text(LocalizationKeys.AccountNotLinked)}!"
                : "";
        infoText.Text = $"{Account.Name} {Text(LocalizationKeys.UnlinkError)}!{reason}";
        // The window stays open for the reason to be read, with nothing left to confirm.
        buttons.Visible = false;
    }
}

/*
 * Asks for a last confirmation and then settles which account's progress survives. Show copies
 * both profiles from the choosing window, words the warning for the chosen direction and gives the
 * button its action. Overwrite links the login to the current account by force. Recover signs in
 * to the other account, links this device to it and then leaves the player to restart the game.
 */
using static Veltrana.Game.Shell.PlayFabAuthentication;

namespace Veltrana.Game.Shell;

/// <summary>Confirms the choice of account and carries it out: moves this device, or takes the login over.</summary>
public sealed partial class ChooseAccountSubWindow : AccountWindow
{
    public readonly Signal OnAccountChange = new();

    readonly ChooseAccountWindowPlayerProfile currentProfile = new(),
        linkedProfile = new();

    public void Show(
        bool recover,
        ChooseAccountWindowPlayerProfile linked,
        ChooseAccountWindowPlayerProfile current,
        Platform platform
    )
    {
        Account = SocialAccount.Of(platform);
        currentProfile.Set(current);
        // Recovering loses the current progress, overwriting loses the linked one; the loser is
        // crossed out.
        linkedProfile.Set(linked);
        (currentProfile.IsCrossedOut, linkedProfile.IsCrossedOut) = (recover, !recover);
        // The arrow points from the progress that is kept to the one it replaces, so recovering
        // mirrors it.
        arrowImg.Node.LocalScale = new(recover ? -1f : 1f, 1f, 1f);
        window.Title.Text = Text(recover ? LocalizationKeys.RecoverAccount : LocalizationKeys.OverwriteAccount);
        infoText.Text = Worded(
            recover
                ? LocalizationKeys.RecoverProgressFromAccountLinkedToX
                : LocalizationKeys.OverwriteYourXAccountWithCurrentProgress
        );
        warningText.Text = Worded(
            recover
                ? LocalizationKeys.WarningCurrentProgressFromThisDeviceWillBeLost
                : LocalizationKeys.WarningProgressOnTheAccountLinkedWithXWillBeLost
        );
        loadBtn.Set(
            Text(recover ? LocalizationKeys.Recover : LocalizationKeys.Overwrite),
            recover ? Recover : Overwrite
        );
        Open();
    }

    string Worded(string key) => LocalizationManager.Format(key, Account.Name);

    void Overwrite()
    {
        loadBtn.Enable(false);
        // Await must come before LinkAccount, so that the handlers are in place when the result
        // arrives.
        Await(
            Account.OnLinkAccountSuccess,
            () =>
            {
                OnAccountChange.Raise();
                Account.FetchPicture();
            },
            Account.OnLinkAccountError,
            error => Fail(Text(LocalizationKeys.LinkingError), error)
        );
        Account.LinkAccount(forceLink: true);
    }

    void Recover()
    {
        // Set by hand because this path does not go through Await; Fail clears it again.
        IsBusy = true;
        loadBtn.Enable(false);
        Action<Action<LoginResult>, Action<BackendError>> signIn = Account.Platform switch
        {
            Platform.Facebook => LoginWithFacebook,
            Platform.Google => LoginWithGoogle,
            _ => LoginWithGameCenter,
        };
        // The device can be linked only after the sign-in, since that makes the other account the
        // current session.
        signIn(
            _ => LinkDeviceId(OnRecovered, OnDeviceLinkError, DeviceId),
            error => Fail($"{Account.Name} {Text(LocalizationKeys.Error)}", error)
        );
    }

    void OnDeviceLinkError(BackendError error)
    {
        // The session is the other account's by now, while the game still shows this one.
        Online.Backend.LoginWithDevice(DeviceId, createAccount: false, null, _ => ReloadController.ReloadGame());
        if (Account.Platform == Platform.Facebook)
            Account.SignOut();
        Fail(Text(LocalizationKeys.LinkingError), error);
    }

    void OnRecovered()
    {
        OnAccountChange.Raise();
        // Settings kept in Prefs go too, the graphics preset among them, so the next start picks
        // one from the device again.
        Prefs.DeleteAll();
        MessageWindow.I.Show(
            Text(LocalizationKeys.RestartNeeded),
            Text(LocalizationKeys.RestartGame),
            Text(LocalizationKeys.GotIt)
        );
        // With no button here and IsBusy still set on this window, the player is left to restart.
        MessageWindow.I.HideButton();
    }

    void Fail(string header, BackendError error)
    {
        SocialAccount.ShowError(header, error.Message);
        IsBusy = false;
    }
}

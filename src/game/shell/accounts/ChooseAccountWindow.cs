/*
 * Presents the current account and the one that already owns the social login, so that the player
 * can pick. Show fills the current profile at once, then looks up the owner's id and from that the
 * public profile. The buttons open only when that profile has arrived, and Confirm hands both
 * profiles to ChooseAccountSubWindow.
 */
namespace Veltrana.Game.Shell;

/// <summary>A social login belongs to another account: the player chooses which progress to keep.</summary>
public sealed partial class ChooseAccountWindow : AccountWindow
{
    readonly ChooseAccountWindowPlayerProfile currentProfile = new(),
        linkedProfile = new();

    public void Show(PlayFabAuthentication.Platform platform)
    {
        Account = SocialAccount.Of(platform);
        EnableChoice(false);
        linkedProfile.SetLoading();
        currentProfile.SetOwn().Forget();
        profileHeaderText.Text = LocalizationManager.Format(LocalizationKeys.AccountAlreadyLinkedToX, Account.Name);
        Log.Message($"Loading PlayFab ID from {Account.Name} ID");
        Account.FindOwner(LoadLinkedProfile, error => ShowError(error.Message));
        Open();
    }

    static void ShowError(string text) => SocialAccount.ShowError(Text(LocalizationKeys.ChooseAccount), text);

    void LoadLinkedProfile(string id)
    {
        // An empty id counts as a failure, and the buttons stay disabled as they do after any
        // error here.
        if (id == "")
        {
            Log.Message("PlayFab ID loaded error");
            ShowError(Text(LocalizationKeys.UnableToLoadLinkedProfile));
            return;
        }
        Log.Message($"PlayFab ID {id} loaded");
        Log.Message("Loading linked profile");
        PlayFabAuthentication.GetPlayerProfile(
            id,
            profile =>
            {
                Log.Message("Linked profile loaded");
                linkedProfile.Set(profile).Forget();
                EnableChoice(true);
            },
            error =>
            {
                Log.Message("Linked profile loading error");
                ShowError(error.Message);
            }
        );
    }

    void Confirm(bool recover)
    {
        var subWindow = MenuWindows.Get<ChooseAccountSubWindow>();
        // Once the account has changed, the profiles shown no longer hold, so the choice is shut.
        subWindow.OnAccountChange.Set(() => EnableChoice(false));
        subWindow.Show(recover, linkedProfile, currentProfile, Account.Platform);
    }

    void EnableChoice(bool enable)
    {
        useCurrrentBtn.Enable(enable);
        recoverBtn.Enable(enable);
    }
}

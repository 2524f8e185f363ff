/*
 * Offers to link Facebook or Google and follows the outcome. Show fills the window before opening
 * it, and SetButtons redraws both logins from their current linked state. Facebook's outcome
 * arrives through the signals subscribed in OnWake, Google's through the handlers passed to Link,
 * and success with either ends in OnLinked.
 */
namespace Veltrana.Game.Menu;

/// <summary>The onboarding's offer to link a social login, so that the account can be restored elsewhere.</summary>
public sealed partial class SecureAccountTutorialWindow : AccountWindow
{
    public void Show()
    {
        profilePicture.Picture.Sprite = ProfilePictureManager.I.GetAvatarSprite();
        SetButtons();
        // OnLinked changes this caption to Great, so each showing sets it back.
        laterBtn.Set(Text(LocalizationKeys.Later), Close);
        window.IgnoresFaderTaps = true;
        Open(byItself: true);
    }

    protected override void OnWake()
    {
        FacebookController.OnLinkAccountSuccess.Add(OnLinked);
        FacebookController.OnLinkAccountError.Add(OnFacebookRefused);
        // The captions are resolved to text when they are set, so a new language has to set them
        // again.
        LocalizationManager.OnLanguageChange.Add(SetButtons);
    }

    protected override void OnClosed()
    {
        if (PlayFabPlayerData.Profile.displayNameChange.freeChanges > 0)
            PlayerProfileWindow.I.OfferDisplayNameChange();
        PlayerProfileWindow.I.Set();
    }

    void SetButtons()
    {
        var (hasFacebook, hasGoogle) = (
            FacebookController.IsFacebookLinked,
            GoogleAccountController.IsGoogleAccountLinked
        );
        facebookSecureBtn.Set(
            Text(hasFacebook ? LocalizationKeys.FacebookConnected : LocalizationKeys.ConnectToFacebook),
            () => MenuWindows.Get<FacebookSecureInfoWindow>().Show()
        );
        googlePlaySecureBtn.Set(
            Text(hasGoogle ? LocalizationKeys.GooglePlayConnected : LocalizationKeys.ConnectToGooglePlay),
            () => Link(GoogleAccountController.Account, OnLinked, OnGoogleRefused)
        );
        // Google's button goes dead once linked, while Facebook's still opens its info window.
        googlePlaySecureBtn.Interactable = !hasGoogle;
        (facebookCheckMark.Visible, googlePlayCheckMark.Visible) = (hasFacebook, hasGoogle);
    }

    void OnLinked()
    {
        SetButtons();
        laterBtn.Set(Text(LocalizationKeys.Great), Close);
        laterBtn.SetBtnSprite(UIAssetsManager.ButtonSprite.Blue, small: true);
    }

    // The linking window on top has said why; after a refusal only the close button leads on.
    void OnFacebookRefused(BackendError error)
    {
        SetButtons();
        laterBtn.Enable(false);
    }

    void OnGoogleRefused(BackendError error)
    {
        var google = GoogleAccountController.Account;
        // An account claimed by another player gets a message that names the service; other codes
        // are left to ExplainLinkError.
        if (error.Code == BackendErrorCode.LinkedToAnotherPlayer)
            SocialAccount.ShowError(
                $"{google.Name} {Text(LocalizationKeys.LinkingError)}",
                Text(LocalizationKeys.LinkedAccountAlreadyClaimed)
            );
        else
            google.ExplainLinkError(error);
        laterBtn.Enable(false);
    }
}

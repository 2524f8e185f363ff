/*
 * Runs the choice between the linked accounts' pictures and the in-game golfer. Show fills the
 * view, remembers the current platform and subscribes to the signals that can change what is
 * shown. A pick updates the player data locally and refreshes the buttons, and Close sends the
 * platform only if it differs from the remembered one. Picking Facebook and deselecting it again
 * before closing, with the golfer chosen at the start, therefore sends nothing.
 */
namespace Veltrana.Game.Social;

/// <summary>Lets the player pick where the profile picture comes from. The choice is sent when the window closes.</summary>
public sealed partial class ProfilePictureChangeWindow : View
{
    public static readonly Signal OnProfilePicChanged = new();

    /// <summary>The source that was chosen when the window opened.</summary>
    AvatarImgPlatform imgPlatform;

    /// <summary>What can happen in the settings, which open over this window.</summary>
    static Signal[] ButtonChanges =>
        [
            FacebookController.OnLinkAccountSuccess,
            FacebookController.OnUnlinkAccountSuccess,
            GoogleAccountController.Account.OnLinkAccountSuccess,
            GoogleAccountController.Account.OnUnlinkAccountSuccess,
            LocalizationManager.OnLanguageChange,
        ];

    public void Show()
    {
        SetButtons();
        SetProfilePictures();
        // Has to be read before the player can pick anything, since Close measures the choice
        // against it.
        imgPlatform = PlayFabPlayerData.GetAvatarPlatform();
        ProfilePictureManager.OnAvatarImgChange.AddUnique(SetProfilePictures);
        foreach (var change in ButtonChanges)
            change.AddUnique(SetButtons);
        window.Open();
    }

    public void Close()
    {
        // The remembered platform is not updated by sending, so without this check a second Close
        // would send the same choice again.
        if (!window.IsOpen)
            return;
        ProfilePictureManager.OnAvatarImgChange.Remove(SetProfilePictures);
        foreach (var change in ButtonChanges)
            change.Remove(SetButtons);
        var chosen = PlayFabPlayerData.GetAvatarPlatform();
        if (chosen != imgPlatform)
            Send(chosen);
        window.Close();
    }

    public void SetButtons()
    {
        SetButtons(
            AvatarImgPlatform.Facebook,
            FacebookController.IsFacebookLinked,
            FB_connectToBtn,
            FB_selectProfPicBtn
        );
        SetButtons(
            AvatarImgPlatform.Google,
            GoogleAccountController.IsGoogleAccountLinked,
            GP_connectToBtn,
            GP_selectProfPicBtn
        );
    }

    public void SetProfilePictures()
    {
        FB_ProfPicImg.Sprite = ProfilePictureManager.I.facebookImgSprite;
        GP_ProfPicImg.Sprite = ProfilePictureManager.I.googlePlayImgSprite;
    }

    public void SelectProfilePic(AvatarImgPlatform platform)
    {
        // Comes first because SetButtons reads the platform back, as does GetAvatarSprite when
        // listeners ask for the picture.
        PlayFabPlayerData.LocalUpdateAvatarImgPlatform(platform);
        SetButtons();
        OnProfilePicChanged.Raise();
        ProfilePictureManager.I.InvokeChange();
    }

    public void DeselectProfilePic() => SelectProfilePic(AvatarImgPlatform.Game);

    static void Send(AvatarImgPlatform chosen)
    {
        // The golfer has no picture address: its description is sent as the avatar text instead,
        // and only if it changed.
        if (chosen == AvatarImgPlatform.Game)
            ProfilePictureManager.I.UpdateIngameAvatarURL();
        else
            ProfilePictureManager.I.UpdateAvatarURL(PlayFabPlayerData.GetAvatarImgURL(chosen));
        PlayFabPlayerData.UpdateAvatarImgPlatform(chosen);
        ProfilePictureManager.I.InvokeChange();
    }

    void SetButtons(AvatarImgPlatform platform, bool linked, UIButton connect, UIButton select)
    {
        // The button of the chosen source turns into its own undo, which falls back to the golfer.
        // With Facebook chosen and both accounts linked, Facebook offers Deselect and Google
        // offers Select.
        if (PlayFabPlayerData.GetAvatarPlatform() == platform)
            select.Set(LocalizationManager.GetString(LocalizationKeys.Deselect), DeselectProfilePic);
        else
            select.Set(LocalizationManager.GetString(LocalizationKeys.Select), () => SelectProfilePic(platform));
        connect.Show(!linked);
        select.Show(linked);
    }
}

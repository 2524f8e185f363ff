/*
 * Shows the current state of the settings and applies a change as soon as it is made. Show loads
 * the sliders and calls Set, which rewrites captions and check marks from the stored state; the
 * vibration and graphics handlers change that state and call Set again, and language and account
 * events lead there too. The graphics level is also looked at on closing, when OnClosed compares
 * it with the one noted by Show.
 */
namespace Veltrana.Game.Social;

/// <summary>Volumes, vibration, graphics and language; the linked logins; and the way to help, privacy and the tutorial.</summary>
public sealed partial class SettingsWindow : AccountWindow
{
    /// <summary>
    /// Indexed by GraphicsSettings.GetCurrentSetting, so the order has to match its levels and each
    /// value it returns needs an entry here.
    /// </summary>
    static readonly string[] PresetKeys = [LocalizationKeys.Low, LocalizationKeys.Medium, LocalizationKeys.High];

    int _oldGraphicsSettings;

    static SocialAccount Google => GoogleAccountController.Account;

    public void Show()
    {
        _oldGraphicsSettings = GraphicsSettings.GetCurrentSetting();
        (musicSlider.Value, soundSlider.Value) = (AM.i.musicVolume, AM.i.soundVolume);
        Set();
        Open();
    }

    protected override void OnWake()
    {
        LocalizationManager.OnLanguageChange.Add(Set);
        foreach (var account in new[] { FacebookController.Account, Google })
        {
            account.OnLinkAccountSuccess.Add(Set);
            account.OnUnlinkAccountSuccess.Add(Set);
        }
    }

    protected override void OnClosed()
    {
        // Only the levels at opening and at closing count: stepping through the presets and back
        // to the first one asks for no restart.
        if (GraphicsSettings.GetCurrentSetting() == _oldGraphicsSettings)
            return;
        MessageWindow.I.Show(
            Text(LocalizationKeys.RestartRequired),
            Text(LocalizationKeys.PleaseRestartTheApplicationToApplyNewGraphicsSettings),
            Text(LocalizationKeys.Restart)
        );
        MessageWindow.I.SetTemporaryGameRestart();
    }

    static void OnTutorialBtn_Click()
    {
        // The flag is stored before the reload, so that it is in place when the game starts again.
        Prefs.SetBool(LevelStartPlayerAuthentication.LoadTutorialKey, true);
        ReloadController.ReloadGame();
    }

    void Set()
    {
        var (hasFacebook, hasGoogle) = (FacebookController.IsFacebookLinked, Google.IsLinked);
        vibrationsBtn.SetBtnText(
            Text(Prefs.GetBool(X.VibrationKey, true) ? LocalizationKeys.On : LocalizationKeys.Off).Capitalize()
        );
        graphicSettingsBtn.SetBtnText(Text(PresetKeys[GraphicsSettings.GetCurrentSetting()]).Capitalize());
        languageBtn.SetBtnText(LocalizationManager.I.GetAppLanguageString().Capitalize());
        secureInfoText.Text = Text(
            hasFacebook || hasGoogle ? LocalizationKeys.AccountSecured : LocalizationKeys.SecureYourAccount
        );
        facebookSecureBtn.SetBtnText(
            Text(hasFacebook ? LocalizationKeys.FacebookConnected : LocalizationKeys.ConnectToFacebook)
        );
        googlePlaySecureBtn.SetBtnText(
            Text(hasGoogle ? LocalizationKeys.GooglePlayConnected : LocalizationKeys.ConnectToGooglePlay)
        );
        (facebookCheckMark.Visible, googlePlayCheckMark.Visible) = (hasFacebook, hasGoogle);
    }

    void OnVibrationBtn_Click()
    {
        // An absent key counts as on, both here and in Set, so the first press by a player who
        // never touched the setting stores off. The two defaults have to agree.
        Prefs.SetBool(X.VibrationKey, !Prefs.GetBool(X.VibrationKey, true));
        Set();
    }

    void UpdateGraphicSettings()
    {
        GraphicsSettings.SetNextGraphicSettings();
        Set();
    }

    void OnGoogleClick()
    {
        if (Google.IsLinked)
            MenuWindows.Get<UnlinkAccountWindow>().Show(Google.Platform);
        else
            Link(Google, Set, Google.ExplainLinkError);
    }
}

/*
 * Fills the settings from the live game state each time they open, and writes changes back as the
 * player makes them. A forfeit takes two steps: the first button opens the confirmation, and the
 * second locks its buttons and tells the game manager. Closing the settings closes the
 * confirmation too.
 */
namespace Veltrana.Game.Hud;

/// <summary>The settings of a running hole: the volumes, chat, vibration, and giving the hole up.</summary>
public sealed partial class SettingsPanel(Action onClose) : View
{
    public bool IsVisible => window.IsOpen;

    /// <summary>Also while it is shrinking away.</summary>
    public bool IsOnScreen => window.Visible;

    public void ShowSettingsPanel(bool show)
    {
        if (!show)
        {
            forfeitWindow.Close();
            window.Close();
            return;
        }
        (sliMusic.Value, sliSounds.Value) = (AM.i.musicVolume, AM.i.soundVolume);
        (btnChat.IsOn, btnVibrations.IsOn) = (X.i.chatEnabled, X.i.vibrationsEnabled);
        // The labels are read from X.i, not from the toggles, so the handlers must update X.i
        // before they call this.
        ShowStates();
        btnForfeitMatch.Enable(!X.i.isFirstTutorialGame);
        // A confirmed forfeit leaves both buttons disabled, so every opening has to enable them
        // again.
        EnableForfeitButtons(true);
        SetForfeitPanel();
        window.Open();
    }

    public void HidePanelImmediate()
    {
        // The ordinary close runs first; clearing Visible then cuts off the shrinking that would
        // keep the windows on screen.
        ShowSettingsPanel(false);
        window.Visible = forfeitWindow.Visible = false;
    }

    void SetForfeitPanel()
    {
        (objClassicForfeitInfo.Visible, objTournamentForfeitInfo.Visible) = (!X.i.isTournament, X.i.isTournament);
        txtTrophiesLost.Text = $"{TrophiesAtStake()} {UIUtils.GetTMProTrophyIcon()}";
    }

    /// <summary>The tour's loss, less what the floor keeps: what the server will take for a forfeit.</summary>
    static int TrophiesAtStake()
    {
        int trophies = PlayFabPlayerData.GetStatistic(GameGlobals.Statistic.Trophies);
        // Shows the real loss, not the nominal one: with 1000 trophies and a rule that leaves 980,
        // the result is 20 even if the tour takes 30. Without a road of at least two entries, the
        // nominal loss is shown.
        return PlayFabGameData.trophyRoadData is { Count: > 1 } road
            ? trophies
                - TrophyRoadRules.TrophiesAfterLosing(
                    road,
                    trophies,
                    X.i.GameTrophyLooseCount,
                    PlayFabPlayerData.GetPlayerMaxTour()
                )
            : X.i.GameTrophyLooseCount;
    }

    void OnChatBtnClicked(bool on)
    {
        // The inner assignment yields the new value, so the live setting and the saved one cannot
        // differ.
        Prefs.SetBool(X.ChatKey, X.i.chatEnabled = on);
        ShowStates();
        GameUI.i.RefreshChatButtonVisibility();
    }

    void OnVibrationsBtnClicked(bool on)
    {
        Prefs.SetBool(X.VibrationKey, X.i.vibrationsEnabled = on);
        ShowStates();
    }

    void ShowStates()
    {
        txtChatBtnState.Localized(X.i.chatEnabled ? LocalizationKeys.On : LocalizationKeys.Off);
        txtVibrationsBtnState.Localized(X.i.vibrationsEnabled ? LocalizationKeys.On : LocalizationKeys.Off);
    }

    void OnForfeitMatchClicked() => forfeitWindow.Open();

    void ForfeitOnBackClicked()
    {
        // The window's close handler lands here too, so testing the button keeps the confirmation
        // open once a forfeit is under way.
        if (btnForfeitBack.Interactable)
            forfeitWindow.Close();
    }

    void ForfeitOnForfeitClicked()
    {
        EnableForfeitButtons(false);
        GameManager.I.Forfeit();
    }

    void EnableForfeitButtons(bool enable)
    {
        btnForfeitBack.Enable(enable);
        btnForfeitProceed.Enable(enable);
    }
}

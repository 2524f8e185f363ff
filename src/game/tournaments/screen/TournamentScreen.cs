/*
 * Runs the tournament screen on behalf of its manager. Open takes over the currency panel and
 * hides the main menu, and Close undoes both before destroying the node. ShowPanel picks its
 * content from the manager's static status, so SetTourStatus must have run first, and ShowTimeLeft
 * writes the countdown it is given.
 */
namespace Veltrana.Game.Tournaments;

/// <summary>The full-screen view of the tournament: its emblem and countdown over the tiers or the stage being played.</summary>
public sealed partial class TournamentScreen : View
{
    const float PanelWidth = 1016,
        PanelHeight = 1370,
        EmblemSize = 290;

    static readonly string[] GuideTexts =
    [
        LocalizationKeys.TutorialTextTournamentA,
        LocalizationKeys.TutorialTextTournamentB,
        LocalizationKeys.TutorialTextTournamentC,
        LocalizationKeys.TutorialTextTournamentD,
        LocalizationKeys.TutorialTextTournamentE,
    ];

    TutorialUIGirl? guide;

    /// <param name="isHeldOpen">A closed tournament has no button to come back by, so its rewards must be claimed first.</param>
    public void Open(bool isHeldOpen)
    {
        EnableCloseBtn(!isHeldOpen);
        MainScreenManager.I.PlaceCurrencyPanelOnTop(this, enableCurrencyBtns: !isHeldOpen);
        MainScreenManager.I.HideMainMenu(true);
        // Progress stays 0 until the guide is hidden, which sets it to 1, so a player who leaves
        // earlier sees the guide again.
        if (PlayFabPlayerData.GetTutorialProgress(TutorialMenuManager.TutorialProgress.Tournament) == 0)
            ShowGuide();
    }

    public void Close()
    {
        MainScreenManager.I.HideMainMenu(false);
        // Open placed the currency panel on this screen, so it goes back to its former parent
        // before the node is destroyed.
        MainScreenManager.I.PlaceCurrencyPanelToPrevParent();
        Node.Destroy();
    }

    public void EnableCloseBtn(bool enable) => closeBtn.Enable(enable);

    public void ShowPanel()
    {
        panelHolder.ClearChildren();
        // The tiers are offered only while there is no entry; qualification and tour share the
        // other panel, which is set up after it has been added.
        if (TournamentScreenManager.tourStatus == TournamentScreenManager.TournamenStatus.NotStarted)
            panelHolder.Add(new TournamentScreenTiersPanel());
        else
            panelHolder.Add(new TournamentScreenTourPanel()).SetWindow();
    }

    public void ShowTimeLeft(int seconds)
    {
        // Only more than ClosingSeconds shows the countdown; at exactly that number the closed tag
        // appears. The text is written in both cases, with a negative count as zero.
        timerText.Visible = seconds > TournamentRules.ClosingSeconds;
        tourClosedPanel.Visible = !timerText.Visible;
        timerText.Text =
            $"{LocalizationManager.GetString(LocalizationKeys.EndsIn)} {GameTimeManager.GetTimeSpanString(Math.Max(0, seconds), GameTimeManager.TimeFormat.dhms)}";
    }

    protected override void OnUpdate()
    {
        // Escape works as a press of the close button, and only if a real press could reach it:
        // the hit test at its centre must find the button itself, so anything lying over it keeps
        // the screen open. A disabled button or locked controls block the key too.
        if (
            Input.WasPressed(Key.Escape)
            && UiSystem.PressTargetAt(closeBtn.ScreenRect.Center) == closeBtn
            && closeBtn.Interactable
            && !LocksControls
        )
            closeBtn.Clicked.Raise();
    }

    void ShowGuide()
    {
        guide = TutorialMenuManager.I.GetTutorialGirl(this);
        // The texts are set before the guide shows, and the same method then listens for language
        // changes.
        SetGuide();
        guide.Show();
        LocalizationManager.OnLanguageChange.Add(SetGuide, this);
    }

    /// <summary>The guide's texts in the current language, given again when the language changes while it shows.</summary>
    void SetGuide() =>
        Live(guide)
            ?.Set(GuideTexts.Select(key => LocalizationManager.GetString(key)), onHide: () =>
                PlayFabPlayerData.SetTutorialProgress(TutorialMenuManager.TutorialProgress.Tournament, 1)
            );
}

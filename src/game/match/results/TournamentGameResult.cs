/*
 * Shows the score of a finished tournament hole with the stage's table, then offers the way
 * onward. PrepareResultPanelOnLevelStart must run when the hole begins, as it records the hole
 * index that the table and the buttons use later. PrepareAndShowResultPanel then fills the panel,
 * makes it visible and starts the buttons one after another. A click locks the controls until the
 * next level start unlocks them.
 */
namespace Veltrana.Game.Match;

/// <summary>The panel that a tournament hole ends on: its score against par, and the stage's card so far.</summary>
public sealed partial class TournamentGameResult : View
{
    const float ButtonSeconds = 0.15f;

    /// <summary>
    /// Zero-based, and taken at level start, so it still names the hole just played if the stored
    /// progress moves on.
    /// </summary>
    int _currHoleIdx;

    public TournamentGameResult() => HideGameResult();

    /// <summary>
    /// Needs an active tournament, as there is no fallback for a null one.
    /// </summary>
    static ActiveTournamentProgressData Entry => PlayFabPlayerData.Tournament!.playerData.activeTournament!;
    /// <summary>
    /// A missing tournament progress is what marks the qualifying stage, and Stage and HoleCount
    /// follow the same test.
    /// </summary>
    static bool IsQualifying => Entry.tournamentProgress is null;
    static TournamentProgress Stage => Entry.tournamentProgress ?? Entry.qualificationProgress;
    static int HoleCount =>
        (
            IsQualifying ? TournamentScreenManager.tier!.qualificationHoles : TournamentScreenManager.tier!.tourHoles
        ).Length;

    public void PrepareResultPanelOnLevelStart()
    {
        (_currHoleIdx, LocksControls) = (Stage.holdeIdx, false);
        txtHoleNumber.Text = HoleLine(_currHoleIdx + 1);
    }

    /// <summary>"Hole 3 Score:", from the two words that the score table uses too.</summary>
    internal static string HoleLine(int holeNumber) =>
        $"{TournamentTexts.Word(LocalizationKeys.Hole)} {holeNumber} {TournamentTexts.Word(LocalizationKeys.Score)}:";

    public void HideGameResult() => Visible = false;

    /// <summary>
    /// Both serverData and its tournament result must be present, since the score is taken from the
    /// server's answer and not from the client data.
    /// </summary>
    public void PrepareAndShowResultPanel(GameResultClient data, GameResultServer? serverData)
    {
        var score = serverData!.tournamentResult!.p1Score;
        (txtHoleScoreNumber.Text, txtHoleScoreVerbose.Text) = (
            UIUtils.GetNumberWithSign(score),
            GameGlobals.GetVerboseScore(score)
        );
        imgHoleScoreBg.Sprite = TournamentScreenManager.GetScoreBackgroundSprite(score);
        FillTable(score);
        SetGraphics();
        GameUI.i.ShowGameUI(false);
        Visible = true;
        ShowButtons();
    }

    void FillTable(int score)
    {
        // Works on a new list, so adding this hole leaves the player's stored progress unchanged.
        var progress = new TournamentProgress { holdeIdx = _currHoleIdx, completedHoles = [.. Stage.completedHoles] };
        // Adds the score only if the progress lacks it. At index 2, two completed holes get a
        // third entry, while three are left as they are.
        if (_currHoleIdx >= progress.completedHoles.Count)
            progress.completedHoles.Add(new() { score = score });
        tournamentTable.CreateTable(Entry.tierId, progress, HoleCount, PanelWidth, isGameResult: true);
    }

    void SetGraphics()
    {
        var art = TournamentAssetsManager.I;
        backdropHolder.ClearChildren().Add(TournamentArt.Backdrop(glowHeight: 620));
        emblemHolder.ClearChildren().Add(TournamentArt.Emblem(280));
        imgTournamentColorBg.Sprite = art.GetRewardColorSquareSprite(Entry.tierId);
        tmpHeader.Text = LocalizationManager.GetString(TournamentTexts.StageKey(Entry.tierId, IsQualifying));
        tmpHeader.Color = art.Colors.GetTextColor(Entry.tierId);
    }

    void ShowButtons()
    {
        // The panel is reused, so buttons left from the previous hole are hidden before the new
        // ones come in.
        trExitButton.HideImmediate();
        trNextHoleButton.HideImmediate();
        trExitButtonRight.HideImmediate();
        ShowButtonsInTurn().Forget();
    }

    async Task ShowButtonsInTurn()
    {
        await Delay(ButtonSeconds);
        // The index is zero-based: on a stage of 9 holes, index 8 is the last, and only the
        // centred exit appears.
        if (HoleCount == _currHoleIdx + 1)
        {
            trExitButtonRight.Show();
            return;
        }
        trExitButton.Show();
        await Delay(ButtonSeconds);
        trNextHoleButton.Show();
    }

    /// <summary>
    /// Differs from the other exit only in asking for the tournament screen, which has to be set
    /// before the menu starts loading.
    /// </summary>
    void OnExitClicked()
    {
        TournamentScreenManager.showScreen = true;
        OnRightExitClicked();
    }

    void OnRightExitClicked()
    {
        LocksControls = true;
        X.i.LoadMainMenuScene().Forget();
    }

    void OnNextLevelClicked()
    {
        LocksControls = true;
        // The tour may have closed while the hole was being played, and then the only way on is
        // the main menu.
        if (TournamentScreenManager.IsTourClosed())
            X.i.LoadMainMenuScene().Forget();
        else
            SceneController.i.ShowTournamentMatchmakingFromResult();
    }
}

using static Veltrana.Game.Tournaments.TournamentScreenManager;

namespace Veltrana.Game.Tournaments;

/// <summary>The stage being played: its holes with their rewards, and the buttons for whatever comes next.</summary>
public sealed partial class TournamentScreenTourPanel : View
{
    readonly List<TournamentRowUIObject> rows = [];

    public static TournamentScreenTourPanel? I
    {
        get => Live(field);
        private set;
    }

    static bool IsQualifying => tourStatus == TournamenStatus.InQualification;

    public void SetWindow()
    {
        I = this;
        rows.AddRange(StageHoles.Select((_, index) => new TournamentRowUIObject(index)));
        // The stage is climbed: its first hole is at the bottom.
        rowsHolder.With(Enumerable.Reverse(rows));
        OnVIPPassChange();
        // The view centres the hole last played, just below the one to play next.
        scrollRect.Offset = scrollRect.OffsetCentring(rows[Math.Max(0, tourProg!.holdeIdx - 1)]);
    }

    /// <summary>A note above the buttons makes the panel taller; with no button to press the panel takes no room.</summary>
    public static float ButtonPanelHeight(bool anyButton, bool hasNote) =>
        !anyButton ? 0
        : hasNote ? 240
        : 185;

    UIButton[] Buttons => [playBtn, claimAllBtn, proceedBtn, giveUpBtn, retryBtn];

    public void SetButtons()
    {
        foreach (var button in Buttons)
            button.Show(false);
        buttonPanelNoteText.Visible = false;

        if (!tourClosed && !IsHolesCompleted())
            playBtn.Set(
                () => $"{TournamentTexts.Word(LocalizationKeys.PlayHole)} {tourProg!.completedHoles.Count + 1}",
                OnPlayButtonClick
            );
        else if (IsQualifying && !tourClosed)
            OfferWayOn(isAllowed: RewardsClaimed());
        else if (!RewardsClaimed())
            OfferClaimAll(IsQualifying ? null : LocalizationKeys.TournamentNoteClaimRewardsToCollectFinalRewards);
        else if (!FinalRewardsClaimed())
            // The button stays: the result window may be closed before its prizes are claimed, and this leads back.
            playBtn.Set(() => TournamentTexts.Word(LocalizationKeys.ProceedToResults), ShowTournamentResultWindow);

        var anyButton = Buttons.Any(button => button.IsActive);
        buttonPanel.Height(ButtonPanelHeight(anyButton, buttonPanelNoteText.Visible));
        rowsHolder.Pad(bottom: anyButton ? RowsBottomRoom : 0);
        buttonPanel.Visible = !IsSettled;
        if (IsSettled)
            TournamentScreenManager.I.tourScreen?.EnableCloseBtn(true);
    }

    protected override void OnWake() => FollowVIPPass(OnVIPPassChange);

    void OnVIPPassChange()
    {
        (vipRewardsText.Visible, vipPassButton.Visible) = (IsVip, !IsVip);
        foreach (var cell in Cells)
            cell.ShowState();
        SetButtons();
    }

    /// <summary>After the last qualifier: on to the final, or another try. Either waits for the rewards to be claimed.</summary>
    void OfferWayOn(bool isAllowed)
    {
        if (!isAllowed)
            OfferClaimAll(
                qualifiedToTour
                    ? LocalizationKeys.TournamentNoteClaimRewardsToProceed
                    : LocalizationKeys.TournamentNoteClaimRewardsToBeAbleToRetry
            );
        if (qualifiedToTour)
        {
            proceedBtn.Set(() => TournamentTexts.Word(LocalizationKeys.Proceed), OnProceedButtonClick);
            proceedBtn.Enable(isAllowed);
            return;
        }
        giveUpBtn.Show(isAllowed);
        retryBtn.Set(
            () =>
                IsVip
                    ? TournamentTexts.Word(LocalizationKeys.Retry)
                    : TournamentTexts.RetryFor($"{PlayFabPlayerData.ActiveTournament!.retryPrice}"),
            () => ShowRetryConfirmationWindow()
        );
        retryBtn.Enable(isAllowed && CanAffordRetry);
    }

    void OfferClaimAll(string? noteKey)
    {
        claimAllBtn.Show(true);
        if (noteKey is not null)
            buttonPanelNoteText.Localized(noteKey).Visible = true;
    }

    void OnPlayButtonClick() =>
        ContentDownloadUIManager
            .I.EnsureCourses(
                StageHoles.Select(hole => LevelId.FromId(hole).Tour),
                playBtn,
                MainScreenManager.I.onTournamentClicked.Raise
            )
            .Forget();

    void OnProceedButtonClick()
    {
        AwaitServer(true);
        proceedBtn.ShowLoadingAnimation(true);
        PlayFabPlayerData.ProceedToTournament(OnProceeded, OnRequestFailed);
    }

    void OnProceeded()
    {
        TournamentScreenManager.I.OnScreenSet.Add(() => AwaitServer(false));
        TournamentScreenManager.I.Set(hideScreen: false).Forget();
    }

    void OnRequestFailed()
    {
        AwaitServer(false);
        RewardOpener.I.CloseWindow();
        OnVIPPassChange();
    }

    /// <summary>One request at a time, and the screen stays until it is answered.</summary>
    static void AwaitServer(bool isWaiting) => TournamentScreenManager.I.tourScreen?.LocksControls = isWaiting;
}

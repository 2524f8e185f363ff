/*
 * Shows the outcome of the qualification and the fitting buttons. ShowWindow sets the buttons and
 * opens the frame of the base class; a retry goes on to the confirmation window, which closes this
 * one only after the retry has succeeded.
 */
using static Veltrana.Game.Tournaments.TournamentScreenManager;

namespace Veltrana.Game.Tournaments;

/// <summary>Whether the qualification was made, and after a miss the offer to try again.</summary>
public sealed partial class TournamentQualificationResultWindow : TournamentStageWindow
{
    /// <summary>It falls due at the screen's set-up, and so waits for any window that is open.</summary>
    public void ShowWindow()
    {
        SetButtons();
        Open(
            isQualification: true,
            qualifiedToTour
                ? Kit.Headline(LocalizationKeys.TournamentYouHaveQualified, TextSize.Headline).Tint(Palette.GainText)
                : Kit.Headline(LocalizationKeys.TournamentYouDidntQualify, TextSize.Headline).Tint(Palette.Danger.Top),
            Kit.Strong(size: TextSize.Body)
                .Localized(LocalizationKeys.RequiredScoreXOrLess, tier!.pointsRequiredToQualify)
                .Tint(TournamentArt.Colors.GetTextColor(tier.id)),
            byItself: true
        );
    }

    protected override void OnWake() => FollowVIPPass(OnVIPPassChange);

    void OnVIPPassChange()
    {
        // A closed window needs no update, since ShowWindow sets the buttons before it opens.
        if (window.IsOpen)
            SetButtons();
    }

    void SetButtons()
    {
        // After a miss with the rewards claimed, a VIP sees only the free retry, while anyone else
        // sees it beside the paid one; in every other case only "got it" shows.
        var offersRetry = !qualifiedToTour && RewardsClaimed();
        retryBtn.Set(
            TournamentTexts.RetryFor(PlayFabPlayerData.ActiveTournament!.retryPrice.FormatNumber()),
            RetryTournament
        );
        vipFreeRetryBtn.Set(LocalizationManager.GetString(LocalizationKeys.Retry), OnVIPRetryButtonClick);
        (gotItBtn.Visible, vipFreeRetryBtn.Visible, retryBtn.Visible) = (
            !offersRetry,
            offersRetry,
            offersRetry && !IsVip
        );
    }

    void OnVIPRetryButtonClick()
    {
        // Asked at the click, since the button also shows for players without the pass, who are
        // offered it instead.
        if (IsVip)
            RetryTournament();
        else
            OfferVIPPass(Analytics.VIPPassPurchaseOrigin.TournamentRetry);
    }

    void RetryTournament() => ShowRetryConfirmationWindow(onRetried: CloseWindow);

    public void CloseWindow()
    {
        window.Close();
        HideQualificationWindow();
    }
}

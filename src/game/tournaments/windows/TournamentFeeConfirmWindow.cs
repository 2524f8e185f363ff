/*
 * Puts two questions to the player, both through Ask of the base class: whether to pay a tier's
 * fee, and whether to retry a missed qualification. Continue sends the request, and the reply
 * comes back to one of the two success methods or to the OnError they share. The price and the
 * callback of a retry are kept in fields between the question and the reply.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Tournaments;

/// <summary>Confirms the entry into a tier for its fee, and the retry of a missed qualification.</summary>
public sealed class TournamentFeeConfirmWindow : TournamentQuestionWindow
{
    /// <summary>
    /// Worked out when the question is asked and kept until the reply, so that the sum taken is the
    /// one that was worked out for that question.
    /// </summary>
    int retryPrice;
    Action? OnTourRetrySuccess;

    protected override ButtonTone Tone => ButtonTone.Confirm;

    public void ShowEntryConfirmationWindow(int tierId)
    {
        var fee = TournamentRules.EntryFee(TournamentScreenManager.GetTierByID(tierId)!, TournamentScreenManager.IsVip);
        Ask(
            LocalizationKeys.ConfirmEntryFee,
            LocalizationManager.Format(
                LocalizationKeys.TournamentAreYouSureToSpendXToEnterX,
                UIUtils.PriceText(fee, VirtualCurrency.PC),
                LocalizationManager.GetString(TournamentTexts.StageKey(tierId, isQualification: false))
            ),
            LocalizationKeys.Continue,
            () =>
                PlayFabPlayerData.EnterTournament(
                    tierId,
                    PlayFabGameData.tournamentData!.tourId,
                    OnEntrySuccess,
                    OnError
                )
        );
    }

    public void ShowRetryConfirmationWindow(Action? onRetried)
    {
        // Replaced at each question, also by null, so a callback from an earlier retry cannot run
        // for this one.
        OnTourRetrySuccess = onRetried;
        retryPrice = TournamentRules.RetryPrice(PlayFabPlayerData.ActiveTournament!, TournamentScreenManager.IsVip);
        Ask(
            LocalizationKeys.ConfirmRetry,
            TournamentScreenManager.IsVip
                ? LocalizationManager.GetString(LocalizationKeys.TournamentAreYouSureToRetry)
                : LocalizationManager.Format(
                    LocalizationKeys.TournamentAreYouSureWantToRetryForX,
                    UIUtils.PriceText(retryPrice, VirtualCurrency.GM)
                ),
            LocalizationKeys.Continue,
            () => PlayFabPlayerData.RetryTournament(OnRetrySuccess, OnError)
        );
    }

    void OnEntrySuccess()
    {
        // Accepting comes first, as it unlocks the buttons and closes the window before the screen
        // reacts.
        OnAccepted();
        TournamentScreenManager.I.OnTournamentEntrySuccess();
    }

    void OnRetrySuccess()
    {
        OnAccepted();
        OnTourRetrySuccess?.Invoke();
        // Charged only in the success path, so a refused retry takes nothing here.
        PlayFabPlayerData.SubstractVirtualCurrency(VirtualCurrency.GM, retryPrice);
        TournamentScreenManager.DeletePlayerPrefs();
        TournamentScreenManager.I.Set(hideScreen: false).Forget();
    }

    void OnError()
    {
        // Only the buttons are unlocked: the question stays open under the message, to be sent
        // again or cancelled.
        OnRefused();
        MessageWindow.I.Show(
            LocalizationManager.GetString(LocalizationKeys.TournamentEntry),
            LocalizationManager.GetString(LocalizationKeys.Error).ToTitleCase(),
            LocalizationManager.GetString(LocalizationKeys.GotIt)
        );
    }
}

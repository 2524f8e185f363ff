/*
 * Leads the player through claiming a weekly reward. Show opens the window without a close button,
 * ClaimReward sends the request, and Answered brings the close button back whatever the outcome.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Social;

/// <summary>Last week's place in the league, and its reward. It stays until the reward has been asked for.</summary>
public sealed partial class LeaderboardRewardWindow(WeeklyLeaderboardClientData result, WeeklyLeaderboardReward reward)
    : CardWindow
{
    VirtualCurrency Currency => EnumNames.ParseOrDefault<VirtualCurrency>(reward.rewardId);

    public void Show()
    {
        OpenByItself(enableCurrencyBtns: false);
        CanClose(false);
    }

    void ClaimReward()
    {
        claimBtn.Interactable = false;
        claimBtn.ShowLoadingAnimation(true);
        PlayFabPlayerData.ClaimWeeklyLeaderboardReward_New(
            () =>
            {
                // After a success the claim button stays disabled and CloseWindow is handed to
                // Receive; after a failure the player may try again or close.
                Answered(canRetry: false);
                MainScreenManager.I.Receive(Currency, reward.quantity, rewardImg.WorldPosition, CloseWindow);
            },
            () => Answered(canRetry: true)
        );
    }

    void Answered(bool canRetry)
    {
        claimBtn.ShowLoadingAnimation(false);
        claimBtn.Enable(canRetry);
        CanClose(true);
    }

    void CanClose(bool canClose) => window.CloseButton.Visible = window.CloseButton.Interactable = canClose;
}

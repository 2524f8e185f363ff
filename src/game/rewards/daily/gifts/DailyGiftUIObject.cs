/*
 * Shows one gift slot and carries out its claim. Set stores the gift, fills the tile and starts a
 * sequence that scales the markers in or out; the button takes presses only once that sequence
 * completes. Claim calls the reward's Prepare and sends the request, after which the reward gets
 * Present on success or Cancel on error. The window's close button is disabled from the press
 * until the answer. Present is handed FlyTaskPoints, which passes the manager's reload on as the
 * last step.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Rewards;

/// <summary>One daily gift: still to come, counting down, ready to collect, or collected.</summary>
public sealed partial class DailyGiftUIObject : View
{
    public const float TileHeight = 240,
        ScaleSeconds = 0.25f;

    const float MarkerSeconds = 0.35f;

    DailyGift? gift;
    Sequence? contentSeq;

    /// <summary>
    /// claimButton is assigned in BuildView, so the view must be built before this body runs.
    /// </summary>
    public DailyGiftUIObject(int order) => claimButton.Named($"Gift{order}");

    DailyReward Reward => DailyReward.Of(gift!.giftId, gift.quantity);
    bool IsWaiting => gift is { collected: false, canCollect: false, waitingStarted: true };

    /// <param name="shown">Null leaves the slot empty.</param>
    public void Set(DailyGift? shown)
    {
        gift = shown;
        var canClaim = gift is { collected: false, canCollect: true };
        (claimButton.Interactable, loadingCircle.Visible) = (false, false);
        // Reward reads the gift without a null check, so an empty slot skips this; its old content
        // is scaled to 0 below.
        if (gift is not null)
        {
            giftImg.Sprite = Reward.Picture;
            Reward.ShowAmount(amountText);
            taskPointAmountText.Text = $"{gift.TP}";
            content.Alpha = gift.collected ? 0.45f : 1;
        }
        ShowCountdown();
        NewSequence()
            .Append(
                emptyMarker
                    .Node.TweenScale(gift is null ? 1 : 0, MarkerSeconds)
                    .SetEase(gift is null ? Ease.OutBack : Ease.InBack)
            )
            .Join(Scale(content, gift is not null))
            .Join(Scale(collectTag, canClaim))
            .Join(Scale(timerTag, IsWaiting))
            .Join(Scale(claimedMark, gift is { collected: true }))
            .OnComplete(() => ShowCollectable(canClaim));
    }

    public void ShowCountdown()
    {
        if (IsWaiting)
            timerTag.Text =
                gift!.remainingTime > 0
                    ? GameTimeManager.GetTimeSpanString(gift.remainingTime, GameTimeManager.TimeFormat.hm)
                    : "";
    }

    static Tween Scale(Widget part, bool shown) => part.Node.TweenScale(shown ? 1 : 0, ScaleSeconds);

    Sequence NewSequence()
    {
        contentSeq?.Kill();
        return contentSeq = Tween.Sequence(this);
    }

    void ShowCollectable(bool canClaim) =>
        (claimButton.Interactable, backgroundImg.Sprite) = (canClaim, canClaim ? CollectableLook : PlainLook);

    void Claim()
    {
        // Disables the button first, so that a second press cannot send the claim again.
        ShowCollectable(false);
        NewSequence().Append(Scale(collectTag, false));
        DailyGiftsAndTasksWindowManager.I.EnableCloseButton(false);
        loadingCircle.Visible = Reward.IsCurrency;
        Reward.Prepare();
        PlayFabPlayerData.ClaimDailyGift(OnClaimSuccess, OnClaimError);
    }

    void OnClaimSuccess(ScriptResult result)
    {
        // Marks the gift object itself, so the tile shows it as collected without waiting for the
        // reload that follows the flight of points.
        gift!.collected = true;
        Set(gift);
        Reward.Present(result.ReadOrDefault<OpenedLootBoxData>(), giftImg.WorldPosition, FlyTaskPoints);
        DailyGiftsAndTasksWindowManager.I.SetMainMenuButton();
        DailyGiftsAndTasksWindowManager.I.EnableCloseButton(true);
    }

    void OnClaimError()
    {
        // The gift is still uncollected, so Set brings back the collect tag and, when its sequence
        // ends, the button for another try.
        Set(gift);
        Reward.Cancel();
        DailyGiftsAndTasksWindowManager.I.EnableCloseButton(true);
    }

    void FlyTaskPoints() =>
        DailyTasksBagPanel.I.AnimateTaskPoints(gift!.TP, taskPointIcon.WorldPosition, DailyGiftManager.I.ReloadGifts);
}

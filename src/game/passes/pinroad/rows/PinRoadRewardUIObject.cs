namespace Veltrana.Game.Passes;

/// <summary>One reward beside the road: locked, waiting to be claimed, or claimed.</summary>
public sealed partial class PinRoadRewardUIObject(PinRoadReward reward, bool isVIP, int tier) : View
{
    const float TourLockedAlpha = 0.7f;

    readonly SeasonReward? prize = SeasonReward.Find(reward);
    Tween? animSeq;
    bool isClaiming;

    public bool CanClaim => PinRoadScreenManager.CanClaim(tier, isVIP);

    bool IsClaimed => PlayFabPlayerData.IsPinRoadRewardClaimed(reward.id);

    public void SetClaimStatus()
    {
        ShowStatus(CanClaim);
        lockedPanel.Visible = !IsClaimed && prize is { IsTourLocked: true };
        rewardImg.Alpha = lockedPanel.Visible ? TourLockedAlpha : 1;
        claimedTextGO.Visible = claimedShade.Visible = IsClaimed;
        quantityText.Visible = reward.quantity > 1 && !IsClaimed && !lockedPanel.Visible;
        rewardBtn.Interactable = prize is { IsEmote: true } || (prize is { IsBag: true } && !IsClaimed);
    }

    public void Lock() => ShowStatus(offersClaim: false);

    public void PlayUnlockAnimation(float delay)
    {
        if (!CanClaim)
            return;
        animSeq?.Kill();
        if (!claimButton.Visible)
            claimButton.Scaled(0).Visible = true;
        animSeq = Tween
            .Sequence(this)
            .Insert(delay, claimButton.Node.TweenScale(1, 0.4f).SetEase(Ease.OutBack))
            .Join(statusIcon.Node.TweenScale(0, 0.45f).SetEase(Ease.OutBack))
            .OnComplete(() => statusIcon.Visible = false);
    }

    void ShowStatus(bool offersClaim)
    {
        animSeq?.Kill();
        claimButton.Scaled(1).Visible = offersClaim;
        claimButton.Enable(!isClaiming);
        statusIcon.Scaled(1).Visible = !offersClaim;
        statusIcon.Sprite = IsClaimed
            ? UIAssetsManager.I.GetRewardClaimedIcon()
            : UIAssetsManager.I.GetRewardLockedIcon();
    }

    void OnRewardClick()
    {
        if (prize is { IsBag: true })
            LootBoxInfoWindowManager.I.ShowBasicWindow(
                prize.Item,
                rewardImg,
                PinRoadScreenManager.I.scrollRect,
                BasicLootBoxInfoWindowUIObject.WindowOrientation.Top
            );
        else if (rewardImg.Emote is { IsPlaying: false } emote)
            emote.PlayEmoteAnimation();
    }

    void ClaimReward()
    {
        if (prize is null || !CanClaim)
            return;
        SetClaiming(true);
        if (prize is { IsClothing: false, IsEmote: false, IsCurrency: false })
        {
            RewardOpener.enableCurrencyBtnsOnClose = false;
            RewardOpener.showCurrencyPanel |= prize.IsBag;
            RewardOpener.I.InitRewardOpening(true, true);
        }
        PlayFabPlayerData.ClaimPinRoadReward(reward.id, OnRewardClaim, OnClaimError);
    }

    void OnRewardClaim(ScriptResult reply)
    {
        var claimed = reply.Read<ClaimedPinRoadReward>();
        PlayFabPlayerData.SetClaimedPinRewards(claimed);
        SetClaiming(false);
        PinRoadScreenManager.I.SetMainMenuButton();
        HandOver(prize!, claimed.lootBoxResult);
    }

    void OnClaimError()
    {
        SetClaiming(false);
        RewardOpener.I.CloseWindow();
    }

    void SetClaiming(bool claiming)
    {
        isClaiming = claiming;
        claimButton.ShowLoadingAnimation(claiming);
        SetClaimStatus();
    }

    void HandOver(SeasonReward won, OpenedLootBoxData? bag)
    {
        if (won.IsCurrency && RewardOpener.I.IsActive)
            MainScreenManager.I.ShowBalance(won.Currency);
        else if (won.IsCurrency)
            MainScreenManager.I.Receive(won.Currency, won.Quantity, rewardImg.WorldPosition);
        else if (won.IsEmote)
        {
            InventoryEmoteController.I.EmotePurchased(won.Emote);
            StoreScreenManager.I.GetEmoteStoreCard(won.Emote)?.LockCard();
        }
        else if (won.IsClothing)
            CustomScreenManager.I.ItemClaimed(won.Item);
        else if (bag is not null)
            RewardOpener.I.ShowLootBoxOpening(bag, won.Item.BagKind, true);
        else
        {
            RewardOpener.I.ShowItemCard(won.Item.ItemId, won.Quantity, true);
            InventoryScreenManager.I.UpdateCardQuantity(won.Item.ItemId, won.Quantity);
        }
    }
}

/*
 * Keeps one reward's picture, button and icon in step with the player's data. The constructor
 * looks up the catalog item and builds the view; SetReward then colours it and ends in SetClaimed.
 * ShowState draws the state, given the real answer of canClaim by SetClaimed, or a forced one for
 * the replay. In a replay SetBeforeAnimation locks the reward, PlayUnlockAnimation unlocks it, and
 * SkipAnimation cuts that short.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Tournaments;

/// <summary>One reward on the road: locked, ready to be claimed, or claimed.</summary>
public sealed partial class TrophyRoadRewardUIObject : Widget
{
    const float UnlockSeconds = 0.25f;

    readonly TrophyRoadPlace place;
    readonly TrophyRoadReward tourReward;
    readonly CatalogItem? catItem;
    readonly int middleTrophies;
    Image tile = null!;
    Tween? animSeq;
    bool isWaiting;

    public TrophyRoadRewardUIObject(TrophyRoadPlace place, TrophyRoadBand band)
    {
        (this.place, tourReward) = (place, place.Reward);
        // Colours are taken at the middle of the band: one from 100 to 200 trophies uses 150.
        middleTrophies = (band.RequiredTrophies + band.NextTrophies) / 2;
        // Stays null for a choice or a random item, which makes IsCurrency and IsBag false for
        // both.
        catItem = tourReward.canSelect || Item.isRandom ? null : PlayFabGameData.GetCatalogItem(Item.id);
        Build();
    }

    public bool canClaim => CanClaim(place);

    TrophyRoadItem Item => tourReward.items[0];
    bool IsClaimed => PlayFabPlayerData.IsTrophyRoadRewardClaimed(tourReward.rewardId);
    bool IsCurrency => catItem?.Kind == ItemClass.VIRTUAL_CURRENCY;
    bool IsBag => catItem?.Kind is ItemClass.LOOTBOX or ItemClass.LOOT_BOX_ITEM;
    /// <summary>
    /// Valid only when IsCurrency holds, as Enum.Parse throws on an id that names no currency.
    /// </summary>
    VirtualCurrency Currency => Enum.Parse<VirtualCurrency>(Item.id);

    /// <summary>
    /// Needs no widget, so GetAviableRewardsCount can use it before the road is built.
    /// </summary>
    public static bool CanClaim(TrophyRoadPlace place) =>
        !PlayFabPlayerData.IsTrophyRoadRewardClaimed(place.Reward.rewardId)
        && (!place.IsVip || PlayFabPlayerData.VIPPass.active)
        && place.IsReached(PlayFabPlayerData.GetStatistic(Statistic.Trophies), PlayFabPlayerData.GetPlayerTour());

    public void SetReward()
    {
        var (assets, hasPass) = (TrophyRoadAssetsManager.I, PlayFabPlayerData.VIPPass.active);
        // The glow is as strong as the pass's colours are dark for every reward of a holder; the tile keeps its column's.
        var lit = assets.GetColorByTrophies(middleTrophies, isLeft: !place.IsVip, isVIP: hasPass);
        // The weights add up to 1 and give the colour's brightness: white leaves no glow, black
        // gives a full one.
        imgGlow.Opacity = Math.Clamp(1 - (0.3f * lit.R + 0.59f * lit.G + 0.11f * lit.B), 0, 1);
        var behind = assets.GetColorByTrophies(middleTrophies, !place.IsVip, place.IsVip && hasPass);
        tile.Gradient = (Color.Lerp(behind, Color.White, 0.3f), behind.Scaled(0.92f));
        SetClaimed();
    }

    /// <summary>Shows a reward locked again, for the replay to unlock.</summary>
    public void SetBeforeAnimation() => ShowState(claimable: false);

    public void PlayUnlockAnimation(float delay)
    {
        if (!canClaim)
            return;
        ShowState(claimable: true);
        // ShowState has just hidden the icon of a claimable reward; it is shown again so that it
        // can shrink while the button grows.
        claimIconImg.Visible = true;
        claimBtn.Scaled(0);
        animSeq = Tween
            .Sequence(this)
            .AppendInterval(delay)
            .Append(claimBtn.Node.TweenScale(1, UnlockSeconds).SetEase(Ease.OutBack))
            .Join(claimIconImg.Node.TweenScale(0, UnlockSeconds).SetEase(Ease.OutBack))
            .OnComplete(SetClaimed);
    }

    public void SkipAnimation() => SetClaimed();

    void SetClaimed() => ShowState(canClaim);

    void ShowState(bool claimable)
    {
        const float ClaimedAlpha = 0.55f;
        // A running unlock would go on changing the scales that are reset below.
        animSeq?.Kill();
        var isClaimed = IsClaimed;
        claimBtn.Scaled(1).Show(claimable);
        claimBtn.Enable(claimable && !isWaiting);
        claimIconImg.Scaled(1).Visible = !claimable;
        claimIconImg.Sprite = isClaimed
            ? UIAssetsManager.I.GetRewardClaimedIcon()
            : UIAssetsManager.I.GetRewardLockedIcon();
        claimedText.Visible = isClaimed;
        picture.Alpha = isClaimed ? ClaimedAlpha : 1;
        bagInfoButton?.Interactable = !isClaimed;
    }

    void ShowBagContents() =>
        LootBoxInfoWindowManager.I.ShowBasicWindow(
            catItem!,
            picture,
            TrophyRoadScreenManager.I.contentBoundsRT,
            BasicLootBoxInfoWindowUIObject.WindowOrientation.Top
        );
}

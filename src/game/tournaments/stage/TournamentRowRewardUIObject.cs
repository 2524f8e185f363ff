using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Tournaments;

/// <summary>A hole's basic or VIP reward: locked, waiting to be claimed, or claimed.</summary>
public sealed class TournamentRowRewardUIObject : Image
{
    /// <summary>Darker than gold, so that coins stand out on it.</summary>
    static readonly Ramp VipBronze = new(0xC98A1B, 0x86500F, 0xFFBC1F);

    readonly bool isVIP;
    readonly UIButton? claimBtn;
    readonly Widget? picture,
        lockImg,
        claimedTxtGO;

    public TournamentRowRewardUIObject(TournamentReward? reward, bool isVIP)
    {
        (Reward, this.isVIP) = (reward, isVIP);
        CatalogItem = reward is null ? null : PlayFabGameData.GetCatalogItem(reward.rewardId);
        Sprite = isVIP ? Skin.Surface(VipBronze, radius: 22) : Skin.Chip;
        this.Size(310, 184);
        if (CatalogItem is null)
        {
            this.Add(Kit.Label(LocalizationKeys.NoReward, TextSize.Caption));
            return;
        }
        this.With(
            picture = new TournamentRewardPicture(CatalogItem, reward!.amount, 136).At(Anchor.Left, Space.Tiny),
            Ui.Stack(
                    lockImg = Ui.Image(UIAssetsManager.I.GetRewardLockedIcon()).Size(76),
                    claimedTxtGO = Ui.Column(
                        0,
                        Ui.Image(UIAssetsManager.I.GetRewardClaimedIcon()).Size(76),
                        Kit.Label(LocalizationKeys.Claimed, TextSize.Least).OneLine().Max(width: 148)
                    ),
                    claimBtn = Kit.SmallButton(ButtonTone.Confirm, LocalizationKeys.Claim)
                        .Min()
                        .Pad(8, 6, 8, 12)
                        .Width(156)
                        .Named($"Claim{reward.id}")
                )
                .At(Anchor.Right, -Space.Tiny)
                .Width(156)
        );
    }

    public TournamentReward? Reward { get; }

    /// <summary>Null when the hole has no reward that the game knows.</summary>
    public CatalogItem? CatalogItem { get; }

    public ItemClass ItemClass => CatalogItem?.Kind ?? ItemClass.NULL;

    bool IsClaimed => TournamentScreenManager.IsRewardClaimed(Reward!.id);

    public bool CanClaim() =>
        CatalogItem is not null
        && PlayFabPlayerData.ActiveTournament is not null
        && (!isVIP || TournamentScreenManager.IsVip)
        && TournamentScreenManager.IsHoleCompleted(Reward!.holeId)
        && !IsClaimed;

    public void ShowState()
    {
        if (claimBtn is null)
            return;
        claimBtn.SetAndEnable(() => TournamentScreenTourPanel.I!.ClaimSingle(this));
        (claimBtn.Visible, claimedTxtGO!.Visible, lockImg!.Visible) = (
            CanClaim(),
            IsClaimed,
            !CanClaim() && !IsClaimed
        );
        picture!.Alpha = IsClaimed ? 0.55f : 1f;
    }

    public void ShowLoading() => claimBtn?.ShowLoadingAnimation(true);

    public void SetRewardAfterClaim()
    {
        TournamentScreenManager.AddClaimedTourReward(Reward!.id);
        ShowState();
    }
}

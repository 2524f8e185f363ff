using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Tournaments;

/// <summary>A hole's basic or VIP reward: locked, waiting to be claimed, or claimed.</summary>
public sealed partial class TournamentRowRewardUIObject : Image
{
    /// <summary>Darker than gold, so that coins stand out on it.</summary>
    static readonly Ramp VipBronze = new(0xC98A1B, 0x86500F, 0xFFBC1F);

    readonly bool isVIP;
    readonly UIButton? claimBtn;
    readonly Widget? picture,
        lockImg,
        claimedTxtGO;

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

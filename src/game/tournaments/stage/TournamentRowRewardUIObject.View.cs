/*
 * Builds the cell for one reward of a hole. With a catalog item, the picture goes on the left, and
 * the lock, the claimed mark and the claim button share one place on the right. ShowState then
 * makes exactly one of those three visible.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Tournaments;

partial class TournamentRowRewardUIObject
{
    public TournamentRowRewardUIObject(TournamentReward? reward, bool isVIP)
    {
        (Reward, this.isVIP) = (reward, isVIP);
        CatalogItem = reward is null ? null : PlayFabGameData.GetCatalogItem(reward.rewardId);
        Sprite = isVIP ? Skin.Surface(VipBronze, radius: 22) : Skin.Chip;
        this.Size(310, 184);
        // The widget fields stay null in this case, which is why ShowState and ShowLoading check
        // claimBtn before they touch the cell.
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
}

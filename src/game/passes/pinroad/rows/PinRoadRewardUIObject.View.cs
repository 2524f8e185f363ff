using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Passes;

public sealed partial class PinRoadRewardUIObject
{
    // One box for every kind of reward: the kit's pictures are cut to their own outline, so the per-kind sizes that
    // padded artwork needs (a pack at 450, shoes at 270 in a 320 tile) would push some of them out of the tile.
    readonly SeasonRewardPicture rewardImg = new(236);
    Widget lockedPanel = null!,
        claimedTextGO = null!,
        claimedShade = null!;
    Label quantityText = null!;
    Image statusIcon = null!;
    UIButton rewardBtn = null!,
        claimButton = null!;

    string Place => $"{(isVIP ? "Vip" : "Free")}{tier}";

    protected override Widget BuildView()
    {
        rewardImg.Show(prize, asPack: true).Forget();
        return Ui.Image(
                isVIP ? Skin.Tile(Palette.Legendary) : Skin.Tile(Palette.Aqua, CardRarity.rare),
                rewardBtn = Kit.Pressable(OnRewardClick, rewardImg)
                    .At(Anchor.Center, 0, reward.quantity > 1 ? 24 : 10)
                    .Named($"Reward{Place}"),
                claimedShade = Ui.Rounded(Palette.Ink.WithAlpha(0.5f), 22).Fill(2),
                quantityText = BuildQuantity().At(Anchor.Bottom, 0, 34),
                claimedTextGO = Kit.Headline(LocalizationKeys.Claimed, TextSize.Large)
                    .OneLine()
                    .At(Anchor.Bottom, 0, Space.Medium)
                    .FillX(Space.Small),
                lockedPanel = Kit.Chip(
                        Kit.Label(size: TextSize.Least)
                            .Localized(LocalizationKeys.UnlocksAtTourXA, prize?.UnlocksAtTour ?? 0)
                    )
                    .At(Anchor.Bottom, 0, Space.Small)
                    .FillX(Space.Small),
                statusIcon = Ui.Image().Size(84).At(Anchor.TopRight, -Space.Medium, -Space.Medium).Pivot(Anchor.Center),
                claimButton = Kit.SmallButton(ButtonTone.Confirm, LocalizationKeys.Claim, ClaimReward)
                    .Size(250, 78)
                    .At(Anchor.Bottom, 0, -4)
                    .Pivot(Anchor.Center)
                    .Named($"Claim{Place}")
                    .Configure(button => button.ogScaleIsOne = true)
            )
            .Size(320, 304);
    }

    Label BuildQuantity() =>
        prize is { IsCurrency: true }
            ? Kit.Headline(size: TextSize.Heading)
                .Says(reward.quantity.FormatNumber())
                .Tint(Palette.TextOf(prize.Currency))
            : Kit.Headline(size: TextSize.Heading).Says($"x{reward.quantity}");
}

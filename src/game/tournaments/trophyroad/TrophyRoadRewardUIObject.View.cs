/*
 * Lays out one reward: background, glow, picture, status row and claim button. Build runs once
 * from the constructor, after tourReward and catItem are set, since BuildPicture chooses the
 * picture by them. It also assigns tile and, for bags alone, bagInfoButton, which SetReward and
 * ShowState later recolour or disable.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Tournaments;

public sealed partial class TrophyRoadRewardUIObject
{
    /// <summary>
    /// PictureRise lifts glow and picture alike, so the glow stays centred behind the picture.
    /// </summary>
    const float PictureSize = 210,
        PictureRise = 34;

    readonly Image imgGlow = Kit.Glow(380, Color.White).Named("RewardGlow"),
        claimIconImg = Ui.Image().Size(76);
    readonly Label claimedText = Kit.Label(LocalizationKeys.Claimed, TextSize.Strong).OneLine();
    readonly UIButton claimBtn = Kit.SmallButton(ButtonTone.Confirm, LocalizationKeys.Claim).Width(260);
    readonly Widget picture = Ui.Stack().At(Anchor.Center, 0, PictureRise);
    UIButton? bagInfoButton;

    void Build()
    {
        claimBtn.Named($"Claim{tourReward.rewardId}").SetAndEnable(ClaimReward);
        // The tile is inset by 5, so its corner radius is 32 - 5 = 27, and the glow is clipped to
        // the same shape.
        this.With(
                Ui.Image(Sprites.Rounded(32)).Tint(Palette.Ink.WithAlpha(0.9f)).Fill(),
                tile = Ui.Image(Sprites.Rounded(27)).Fill(5),
                Ui.Layer(imgGlow.At(Anchor.Center, 0, PictureRise)).Fill(5).Clipped(27),
                picture.With(BuildPicture()),
                Ui.Row(Space.Tiny, claimIconImg, claimedText).At(Anchor.Bottom, 0, 10).Max(width: 340),
                claimBtn.At(Anchor.Bottom, 0, 48).Pivot(Anchor.Center)
            )
            .Size(380, 350);
    }

    /// <summary>
    /// A choice shows its first two items side by side, so tourReward.items must hold at least two
    /// when canSelect is set.
    /// </summary>
    Widget BuildPicture()
    {
        var assets = UIAssetsManager.I;
        if (tourReward.canSelect)
            return Ui.Row(
                0,
                new TrophyRoadRewardCardUIObject(tourReward.items[0]).Rotated(4),
                new TrophyRoadRewardCardUIObject(tourReward.items[1]).Rotated(-4),
                Kit.Tag(LocalizationKeys.Or, Palette.Action).At(Anchor.Center)
            );
        // A random item has no catItem, so the switch gets null and the last arm draws it as a
        // card, like any kind not named here.
        return catItem?.Kind switch
        {
            ItemClass.ITEM_BALL or ItemClass.ITEM_TEE => Counted(
                assets.GetConsumablePackIcon(Item.id, catItem.Kind, ConsumableSize.small),
                $"x{Item.quantity}",
                Color.White
            ),
            ItemClass.VIRTUAL_CURRENCY => Counted(
                assets.GetSmallCurrencyPack(Currency),
                Item.quantity.FormatNumber(),
                Palette.TextOf(Currency)
            ),
            ItemClass.LOOTBOX or ItemClass.LOOT_BOX_ITEM => bagInfoButton = Kit.Pressable(
                    ShowBagContents,
                    Counted(
                        assets.GetLootBoxIcon(catItem.BagKind),
                        Item.quantity > 1 ? $"x{Item.quantity}" : "",
                        Color.White
                    ),
                    Kit.Icon("info", 56).At(Anchor.TopRight, 64, -4)
                )
                .Named($"BagInfo{tourReward.rewardId}"),
            _ => new TrophyRoadRewardCardUIObject(Item),
        };
    }

    static Image Counted(Sprite? rewardImg, string amountText, Color color) =>
        Ui.Image(
                rewardImg,
                Kit.Headline(size: TextSize.Title).Says(amountText).Tint(color).OneLine().At(Anchor.Bottom, 0, -12)
            )
            .Size(PictureSize);
}

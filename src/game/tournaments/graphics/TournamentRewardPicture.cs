using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Tournaments;

/// <summary>A reward's picture with its amount across the foot.</summary>
public sealed class TournamentRewardPicture : Image
{
    public TournamentRewardPicture(CatalogItem item, int amount, float size)
    {
        var amountText =
            item.Kind == ItemClass.VIRTUAL_CURRENCY
                ? Kit.Label()
                    .Says(UIUtils.FormatNumber(amount))
                    .Tint(Palette.TextOf(Enum.Parse<VirtualCurrency>(item.ItemId)))
                : Kit.Label().Says($"x{amount}");
        this.With(
                Picture(item, amount, size).At(Anchor.Center, 0, size * 0.05f),
                amountText.FontSize(TextSize.Nearest(size * 0.27f)).OneLine().At(Anchor.Bottom, 0, -size * 0.04f)
            )
            .Size(size);
    }

    public static IEnumerable<Widget> Of(IEnumerable<TournamentRankReward> rewards, float size) =>
        rewards.Select(reward => new TournamentRewardPicture(
            PlayFabGameData.GetCatalogItem(reward.rewardId)!,
            reward.amount,
            size
        ));

    static Widget Picture(CatalogItem item, int amount, float size)
    {
        var icons = UIAssetsManager.I;
        if (item.Kind == ItemClass.DROP_TABLE_ITEM)
            return Ui.Image(icons.GetCardBgSprite(item.RandomRarity, isSmall: true), Kit.Icon("question", size * 0.46f))
                .Size(size * 0.7f, size * 0.88f);
        var sprite = item.Kind switch
        {
            ItemClass.VIRTUAL_CURRENCY => icons.GetSmallCurrencyPack(Enum.Parse<VirtualCurrency>(item.ItemId)),
            ItemClass.LOOT_BOX_ITEM => icons.GetLootBoxIcon(item.BagKind),
            _ => icons.GetConsumablePackIcon(item.ItemId, amount, item.Kind),
        };
        return Ui.Image(sprite).Size(size);
    }
}

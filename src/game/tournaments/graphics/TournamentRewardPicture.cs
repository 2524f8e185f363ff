/*
 * Chooses a reward's picture by the kind of its catalogue item, for the constructor to lay out
 * under the amount.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Tournaments;

/// <summary>A reward's picture with its amount across the foot.</summary>
public sealed partial class TournamentRewardPicture : Image
{
    /// <summary>
    /// Each reward id must be in the catalogue. The sequence is lazy, so going through it twice
    /// builds the pictures twice.
    /// </summary>
    public static IEnumerable<Widget> Of(IEnumerable<TournamentRankReward> rewards, float size) =>
        rewards.Select(reward => new TournamentRewardPicture(
            PlayFabGameData.GetCatalogItem(reward.rewardId)!,
            reward.amount,
            size
        ));

    static Widget Picture(CatalogItem item, int amount, float size)
    {
        var icons = UIAssetsManager.I;
        // What a drop table item will yield isn't known yet, so it shows a card back of its rarity
        // with a question mark.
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

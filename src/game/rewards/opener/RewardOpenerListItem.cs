using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Rewards;

/// <summary>The picture of one reward that is still to come.</summary>
public sealed class RewardOpenerListItem : Image
{
    public const float Side = 116;

    public RewardOpenerListItem(string itemID)
    {
        var item = PlayFabGameData.GetCatalogItem(itemID);
        var picture = item is null ? null : PictureOf(item);
        Sprite = Skin.Well;
        this.Size(Side)
            .Hidden(picture is null)
            .With(
                Ui.Image(picture).Fill(Space.Tiny),
                item?.Kind == ItemClass.DROP_TABLE_ITEM ? Kit.Headline().Says("?") : null
            );
    }

    static Sprite? PictureOf(CatalogItem item) =>
        item.Kind switch
        {
            ItemClass.LOOTBOX or ItemClass.LOOT_BOX_ITEM => UIAssetsManager.I.GetLootBoxIcon(item.BagKind),
            ItemClass.VIRTUAL_CURRENCY => UIAssetsManager.I.GetSmallCurrencyPack(
                EnumNames.ParseOrDefault<VirtualCurrency>(item.ItemId)
            ),
            ItemClass.DROP_TABLE_ITEM => Skin.Tile(item.RandomRarity),
            var kind => UIAssetsManager.I.GetCardItemIcon(item.ItemId, kind),
        };
}

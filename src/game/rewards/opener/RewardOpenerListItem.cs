using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Rewards;

/// <summary>The picture of one reward that is still to come.</summary>
public sealed partial class RewardOpenerListItem : Image
{
    /// <summary>The place holds the largest picture, a bag's or a currency pack's.</summary>
    public const float Side = 150;

    /// <summary>Clubs, balls, tees, bags, currencies and drop tables have a place in the strip; other kinds have none.</summary>
    public static bool TakesPlace(ItemClass kind) =>
        kind
            is >= ItemClass.ITEM_DRIVER
                and <= ItemClass.ITEM_TEE
                or ItemClass.LOOTBOX
                or ItemClass.LOOT_BOX_ITEM
                or ItemClass.VIRTUAL_CURRENCY
                or ItemClass.DROP_TABLE_ITEM;

    /// <summary>Each kind's picture has its own size, so that clubs, balls and tees look alike beside bags.</summary>
    public static float PictureSide(ItemClass kind) =>
        kind switch
        {
            ItemClass.ITEM_BALL => 100,
            ItemClass.ITEM_TEE => 120,
            ItemClass.LOOTBOX or ItemClass.LOOT_BOX_ITEM or ItemClass.VIRTUAL_CURRENCY or ItemClass.DROP_TABLE_ITEM =>
                Side,
            _ => 110,
        };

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

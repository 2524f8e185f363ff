using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Cards;

/// <summary>A pack of a ball or tee, which opens the store's confirmation unless it is given another.</summary>
public sealed partial class ConsumableBuyCardUIObject(
    CatalogItem catalogItem,
    CardRarity cardRarity,
    ItemClass itemClass,
    Action<CatalogItem>? onClick = null
) : View
{
    static readonly string[] Sizes = ["_small_pack", "_medium_pack", "_large_pack"];

    /// <summary>The packs in which a ball or tee is sold, the smallest first.</summary>
    public static IEnumerable<CatalogItem> PacksOf(string itemId) =>
        Sizes.Select(size => PlayFabGameData.GetCatalogItem(itemId + size)).OfType<CatalogItem>().OrderBy(QuantityOf);

    public static int QuantityOf(CatalogItem pack) => Json.Read<ConsumablePackCustomData>(pack.CustomData).quantity;

    static void ConfirmInStore(CatalogItem pack) => StoreScreenManager.I.ShowConsumablePurchaseWindow(pack);
}

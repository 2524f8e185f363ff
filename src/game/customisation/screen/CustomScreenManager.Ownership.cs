using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Customisation;

public sealed partial class CustomScreenManager
{
    const float ComingSoonChance = 0.5f;

    public static bool IsCustomItem(ItemClass itemClass) => UIModelController.GarmentOf(itemClass) is not null;

    /// <summary>An item that is neither owned nor sold singly gets a minimal record, which is not kept.</summary>
    public CustomItem GetCustomItem(string id) =>
        CustomItems.Find(item => item.id == id)
        ?? (PlayFabGameData.GetCatalogItem(id) is { } listed ? CustomItem.Minimal(listed) : new() { id = id });

    public List<CustomItem> GetCustomItems(ItemClass itemClass, Sex sex) =>
        CustomItems.FindAll(item =>
            item.sex == sex && (item.itemClass == itemClass || CategoryOf(item.itemClass) == itemClass)
        );

    /// <summary>Sunglasses, masks and ear-muffs share one category.</summary>
    public static ItemClass CategoryOf(ItemClass itemClass) =>
        itemClass is ItemClass.C_SUNGLASSES or ItemClass.C_MASK or ItemClass.C_EARMUFF ? ItemClass.C_MISC : itemClass;

    public bool IsItemEquipped(string itemId) =>
        PlayFabPlayerData.GetActiveCustomItemsSetItems()?.Exists(worn => worn.id == itemId) == true;

    public bool IsOutfitSelected(OutfitBundle bundle) => bundle.customItems.TrueForAll(item => IsItemEquipped(item.id));

    /// <summary>An outfit on sale before an owned one, and one for this golfer first. Half of the time it is the coming one.</summary>
    public OutfitBundle? GetMainWindowOutfitBundle(Sex sex)
    {
        var best = OutfitBundles
            .Where(bundle => !bundle.isComingSoon && (bundle.isOwned || bundle.specialOffer?.remainingTime > 0))
            .GroupBy(bundle => (bundle.isOwned, IsForOther: bundle.sex != sex))
            .MinBy(group => group.Key);
        var pick = best is null ? null : Rng.Pick([.. best]);
        var coming = OutfitBundles.FindLast(bundle => bundle.isComingSoon);
        return Rng.Value < ComingSoonChance ? coming ?? pick : pick ?? coming;
    }

    public void ItemPurchased(CustomItem item)
    {
        item.catalogItem ??= PlayFabGameData.GetCatalogItem(item.id);
        (item.itemInstance, item.storeItem) = (new(), null);
        item.Set();
        if (!CustomItems.Exists(listed => listed.id == item.id))
            CustomItems.Add(item);
        OnItemPurchased.Raise(item);
        window.OnCustomItemClaimed(item.id);
    }

    /// <summary>Takes in an item that the server has granted. The next menu is built from the inventory, so it goes there too.</summary>
    public void ItemClaimed(CatalogItem catItem)
    {
        if (PlayFabPlayerData.GetItemFromInventory(catItem.ItemId) is null)
            PlayFabPlayerData.AddToUserInventory(new() { ItemId = catItem.ItemId, ItemClass = catItem.ItemClass });
        ItemPurchased(GetCustomItem(catItem.ItemId));
    }

    public void OnOutfitBundlePurchased(OutfitBundle bundle)
    {
        bundle.isOwned = true;
        foreach (var item in bundle.customItems)
            ItemClaimed(PlayFabGameData.GetCatalogItem(item.id)!);
        window.outfitsCard.Set();
        MembershipsScreenManager.I.SetMenuPanelBenefits();
    }
}

namespace Veltrana.Game.Rewards;

/// <summary>Holds the two windows that describe a bag, each built when it is first needed.</summary>
public sealed class LootBoxInfoWindowManager : Component
{
    readonly Widget windows;

    public LootBoxInfoWindowManager(Widget windows) => (I, this.windows) = (this, windows);

    public static LootBoxInfoWindowManager I
    {
        get => Live(field);
        private set;
    } = null!;

    public SlotLootBoxInfoWindow slotLootBoxInfoWindow => field ??= windows.Add(new SlotLootBoxInfoWindow());

    public BasicLootBoxInfoWindowUIObject basicLootBoxInfoWindow =>
        field ??= windows.Add(new BasicLootBoxInfoWindowUIObject());

    /// <summary>A kind of bag, which has no contents of its own, is shown as the bag of the player's tour.</summary>
    public void ShowBasicWindow(
        CatalogItem catalogItem,
        Widget bagImgRT,
        Widget? boundsRT,
        BasicLootBoxInfoWindowUIObject.WindowOrientation winOrient
    )
    {
        if (catalogItem.Kind == GameGlobals.ItemClass.LOOT_BOX_ITEM)
            catalogItem = PlayFabGameData.GetCatalogItem(PlayFabGameData.GetLootboxIDByTour(catalogItem.ItemId))
                ?? catalogItem;
        basicLootBoxInfoWindow.Show(catalogItem, bagImgRT, boundsRT, winOrient);
    }

    public void ShowSlotLootBoxWindow(LootBoxSlotUIObject slot) => slotLootBoxInfoWindow.Show(slot);
}

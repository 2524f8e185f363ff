/*
 * Covers the loot box slots and their info window. LootBoxManager holds the slot list and signals
 * when it is set; the info window hangs off its own shared manager.
 */
namespace Veltrana.Game.Rewards;

public partial class LootBoxManager : Component
{
    public static LootBoxManager I { get; } = new();

    public List<LootBoxSlotUIObject> slotLootBoxes = [];

    public static void Install(MenuPlaces places) { }

    public static readonly Signal OnSlotLootBoxesSet = new();

    /// <summary>
    /// Raises the signal without touching slotLootBoxes, so fill the list before calling this.
    /// </summary>
    public void SetSlotLootboxes() => OnSlotLootBoxesSet.RaiseAndClear();
}

public sealed class LootBoxSlotUIObject : Widget
{
    /// <summary>
    /// Null until a box is assigned to the slot.
    /// </summary>
    public Lootbox? lootBox;
    public int gemPrice;
}

public sealed class LootBoxInfoWindowManager
{
    public static LootBoxInfoWindowManager I { get; } = new();
    public SlotLootBoxInfoWindow slotLootBoxInfoWindow = new();
}

public sealed class SlotLootBoxInfoWindow
{
    public UIButton startUnlockBtn = null!,
        openNowBtn = null!;

    public bool IsActiveWithCurentLootbox(int slotID) => false;

    public void ForceClose() { }
}

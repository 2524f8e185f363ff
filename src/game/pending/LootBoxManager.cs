namespace Veltrana.Game.Rewards;

public partial class LootBoxManager : Component
{
    public static LootBoxManager I { get; } = new();

    public static void Install(MenuPlaces places) { }

    public static readonly Signal OnSlotLootBoxesSet = new();

    public void SetSlotLootboxes() => OnSlotLootBoxesSet.RaiseAndClear();
}

namespace Veltrana.Game.Rewards;

/// <summary>The row of golf-bag slots on the main page.</summary>
public sealed partial class LootBoxManager : View
{
    /// <summary>Raised once the row is built, and then cleared.</summary>
    public static readonly Signal OnSlotLootBoxesSet = new();

    public readonly List<LootBoxSlotUIObject> slotLootBoxes = [];

    public static LootBoxManager I
    {
        get => Live(field);
        private set;
    } = null!;

    public Grid lootBoxHolderHLG { get; private set; } = null!;

    protected override void OnWake() => PlayFabPlayerData.OnBagSlotsResynced.Add(ShowFetchedSlots);

    public static void Install(MenuPlaces places)
    {
        I = places.BagSlots.Add(new LootBoxManager());
        places.Scene.Add(new LootBoxInfoWindowManager(places.Windows));
    }

    /// <summary>Builds the row.</summary>
    public async Task SetSlotLootboxes()
    {
        lootBoxHolderHLG.ClearChildren();
        slotLootBoxes.Clear();
        for (var i = 0; i < PlayFabPlayerData.LootBox.lootBoxes.Length; i++)
            slotLootBoxes.Add(lootBoxHolderHLG.Add(new LootBoxSlotUIObject(i)));
        SetSlotLootBoxes();
        if (slotLootBoxes.ElementAtOrDefault(PlayFabPlayerData.NewLootBoxIdx) is { lootBox: not null } won)
        {
            won.InitNewLootboxAnimation();
            SplashController.OnSplashHide.Add(won.StartNewLootboxAnimation);
        }
        await EndOfFrame();
        Log.UI("Slot loot boxes set");
        OnSlotLootBoxesSet.RaiseAndClear();
    }

    /// <summary>Shows the cached slot data again, after a reply has changed them.</summary>
    public void SetSlotLootBoxes() => slotLootBoxes.ForEach(slot => slot.SetLootBox());

    /// <summary>
    /// Shows the slots as they were read again, and the bag's window with them: a bag that is gone closes it, so that
    /// no window goes on offering a bag that the server has already opened.
    /// </summary>
    public void ShowFetchedSlots()
    {
        SetSlotLootBoxes();
        var window = LootBoxInfoWindowManager.I.slotLootBoxInfoWindow;
        if (window.IsOpen)
            window.SetBottomPanel();
    }
}

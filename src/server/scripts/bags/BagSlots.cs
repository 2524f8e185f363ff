namespace Veltrana.Server.Scripts;

/// <summary>The slots in which won bags wait, one unlocking at a time, and the bags that the store sells.</summary>
public static class BagSlots
{
    const int SlotCount = 4;

    /// <summary>The slots, with their countdowns set by the clock. Changes to them are saved.</summary>
    [Script(ScriptNames.GetLootBoxData)]
    public static LootBoxSlotsData Of(ScriptContext c)
    {
        var slots = c.Player.Data<LootBoxSlotsData>("LOOT_BOXES");
        Array.Resize(ref slots.lootBoxes, SlotCount);
        foreach (var bag in slots.lootBoxes)
        {
            if (bag is not { openingStarted: true })
                continue;
            bag.remainingTime = (int)Math.Max(0, bag.openingStartedDate + (long)bag.unlockingTime - c.UnixNow);
            bag.canOpen = bag.remainingTime == 0;
            bag.gemUnlockPrice = BagRules.OpenNowPrice(bag.remainingTime, c.Economy.GameData.lootboxOpeningPrice);
        }
        slots.openingLootBoxIdx = Array.FindIndex(slots.lootBoxes, bag =>
            bag is { openingStarted: true, canOpen: false }
        );
        slots.isLootBoxOpening = slots.openingLootBoxIdx != BagRules.NoSlot;
        return slots;
    }

    /// <summary>The slot that the bag went into; none when all are full.</summary>
    public static Lootbox? Place(ScriptContext c, CatalogItem bag)
    {
        var slots = Of(c);
        return slots.lootBoxes.ElementAtOrDefault(BagRules.Place(slots, bag, c.Economy.GameData.lootboxOpeningPrice));
    }

    /// <summary>The id of the next bag of the cycle, now in a slot. Full slots lose the bag but keep its turn.</summary>
    internal static string? AwardForWin(ScriptContext c)
    {
        var slots = Of(c);
        string[] cycle = c.Economy.Rules.BagCycle;
        string kind = slots.cycleId == 0 ? Economy.FirstBag : cycle[(slots.cycleId - 1) % cycle.Length];
        var placed = Place(c, c.Economy.BagFor(kind, c.Player.MaxTour));
        if (placed != null)
            slots.cycleId++;
        return placed?.lootBoxId;
    }

    [Script(ScriptNames.StartLootBoxOpening)]
    static LootBoxSlotsData StartUnlocking(ScriptContext c, SlotRequest request)
    {
        var bag = BagIn(c, request);
        Require(!bag.openingStarted, ScriptError.LootBoxAlreadyOpening);
        Require(!Of(c).isLootBoxOpening, ScriptError.AnotherLootBoxIsOpening);
        (bag.openingStarted, bag.openingStartedDate) = (true, (int)c.UnixNow);
        return Of(c);
    }

    [Script(ScriptNames.OpenSlotLootBox)]
    static OpenedLootBoxData OpenReady(ScriptContext c, SlotRequest request)
    {
        var bag = BagIn(c, request);
        Require(bag.openingStarted, ScriptError.LootBoxOpeningNotStarted);
        Require(bag.canOpen, ScriptError.LootBoxIsOpening);
        return Open(c, bag);
    }

    [Script(ScriptNames.OpenSlotLootBoxForGem)]
    static OpenedLootBoxData OpenNow(ScriptContext c, SlotRequest request)
    {
        var bag = BagIn(c, request);
        var price = bag.gemUnlockPrice;
        c.Charge(Price.Gems(price));
        var opened = Open(c, bag);
        opened.gemsSpent = price;
        return opened;
    }

    [Script(ScriptNames.RewardLootboxAdReward)]
    static async Task<LootBoxSlotsData> ShortenForAdvert(ScriptContext c, AdvertRewardRequest request)
    {
        // The bag window offers the advert at every tour, the first included, so every tour is paid for it.
        await c.RequireWatched(request, ScriptError.DataError);
        var slots = Of(c);

        // The bag may have finished while the advert played, which is no fault of the player's.
        Require(slots.lootBoxes.Any(bag => bag is { openingStarted: true }), ScriptError.LootBoxOpeningNotStarted);
        if (slots.isLootBoxOpening)
            slots.lootBoxes[slots.openingLootBoxIdx]!.openingStartedDate -= c.Economy.GameData.lootboxAdBonusSeconds;
        return Of(c);
    }

    [Script(ScriptNames.BuyLootBox)]
    static OpenedLootBoxData Buy(ScriptContext c, LootBoxRequest request)
    {
        c.RequireTour(1);
        var bag = c.Economy.Item(request.lootboxId);
        Require(bag.Class() == ItemClass.LOOTBOX, ScriptError.StoreItemNotFound);

        // Below a kind's first tour, the store shows that first bag.
        var offered = c.Economy.BagFor(bag.ItemId.Split('_', 2)[1], c.Player.MaxTour);
        Require(bag == offered, ScriptError.UserNotInRequiredTour);
        c.ChargeFor(bag);
        return c.Grant(bag.ItemId).Bag!;
    }

    static Lootbox BagIn(ScriptContext c, SlotRequest request) =>
        Of(c).lootBoxes.ElementAtOrDefault(request.slotId) ?? throw new ScriptException(ScriptError.LootBoxSlotIsEmpty);

    static OpenedLootBoxData Open(ScriptContext c, Lootbox bag)
    {
        var opened = c.Grant(bag.lootBoxId!).Bag!;
        Of(c).lootBoxes[bag.slotId] = null;
        opened.lootBoxSlotsData = Of(c);
        return opened;
    }
}

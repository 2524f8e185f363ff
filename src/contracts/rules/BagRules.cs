namespace Veltrana.Contracts;

/// <summary>Golf bags: their ids, their slots and the price of not waiting.</summary>
public static class BagRules
{
    public const int NoSlot = -1;
    const double PriceStepSeconds = 600;

    /// <summary>Gems to open a bag at once: one step for each started ten minutes.</summary>
    public static int OpenNowPrice(double secondsLeft, int gemsPerStep) =>
        Math.Max(1, (int)Math.Ceiling(secondsLeft / PriceStepSeconds) * gemsPerStep);

    /// <summary>The catalog id of a kind of bag for a player's highest tour; none for an unknown kind.</summary>
    public static string? IdForTour(LootboxGameData bags, string baseId, int maxTour)
    {
        var kind = Array.IndexOf(bags.lootboxIds, baseId);
        return kind < 0 ? null : $"t{Math.Clamp(maxTour, bags.minTours[kind], bags.maxTours[kind])}_{baseId}";
    }

    public static bool IsEmpty(Lootbox? slot) => string.IsNullOrEmpty(slot?.lootBoxId);

    public static int FirstEmptySlot(LootBoxSlotsData slots) => Array.FindIndex(slots.lootBoxes, IsEmpty);

    /// <summary>Puts a locked bag into the first empty slot and names it, or answers <see cref="NoSlot"/>.</summary>
    public static int Place(LootBoxSlotsData slots, CatalogItem bag, int gemsPerStep)
    {
        var slot = FirstEmptySlot(slots);
        if (slot == NoSlot)
            return NoSlot;
        var seconds = Json.Read<LootboxCustomData>(bag.CustomData).unlockingTime;
        slots.lootBoxes[slot] = new()
        {
            lootBoxId = bag.ItemId,
            unlockingTime = seconds,
            gemUnlockPrice = OpenNowPrice(seconds, gemsPerStep),
            slotId = slot,
        };
        return slot;
    }
}

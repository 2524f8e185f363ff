/*
 * Draws a set of deals for each player and day, sells them, and repeats one of them for a watched
 * advert. Of draws when the stored set is missing or from another day, while Buy and Repeat use
 * Shown, which only refreshes the stored set. The deal array, its opening tours and the table's
 * slots share one index, the slotId of a purchase.
 */
namespace Veltrana.Server.Scripts;

/// <summary>The day's deals. Only a fetch replaces them, so a purchase is always of the deal that the player was shown.</summary>
public static class DailyDeals
{
    const string Key = "DAILY_DEALS";

    /// <summary>Puts a chosen deal into a slot, for tools and tests.</summary>
    public static ScriptContext WithDeal(this ScriptContext c, int slot, string gives, string? price = null)
    {
        // Goes through Of, so the player needs the first tour for deals, and the slot must be one
        // that was drawn.
        Of(c).dailyDeals[slot] = Deal(Reward.Parse(gives), price == null ? new("", 0) : Reward.Parse(price));
        return c;
    }

    [Script(ScriptNames.GetDailyDeals)]
    public static DailyDealUserData Of(ScriptContext c)
    {
        c.RequireTour(DealRules.FirstTour);
        // With nothing stored the left side is null, which differs from any date, so the first
        // fetch draws as well.
        if (c.Player.FindData<DailyDealUserData>(Key)?.startedDate != Stores.StartOfDay(c))
            c.Player.SetData(Key, Draw(c));
        return Shown(c);
    }

    [Script(ScriptNames.BuyDailyDeal)]
    static object Buy(ScriptContext c, DailyDealRequest request)
    {
        var deals = Shown(c);
        // An index outside the array, negative ones included, gives null and is refused.
        var deal = deals.dailyDeals.ElementAtOrDefault(request.slotId);
        Require(deal != null, ScriptError.DailyDealDoesNotExists);
        // If another fetch has redrawn the slot, the ids differ and the player is not sold
        // something unseen.
        Require(deal.itemId == request.itemId, ScriptError.DailyDealIdError);
        Require(deal.unlocked, ScriptError.DailyDealSlotNotUnlocked);
        Require(!deal.purchased, ScriptError.DailyDealAlreadyPurchased);
        Require(!IsFullClub(c, deal.itemId), ScriptError.CardAlreadyMaxed);
        // Must be read before the grant, after which the player owns the club.
        bool isNewClub = c.Economy.FindClub(deal.itemId) != null && !c.Player.Owns(deal.itemId);
        if (!DealRules.IsFree(deal))
            c.Charge(Price.In(deal.virtualCurrency, DealRules.Price(deal, isNewClub, c.Economy.GameData)));
        deal.purchased = true;
        return c.Grant(deal.itemId, deal.quantity).Bag ?? (object)deals;
    }

    [Script(ScriptNames.RewardDailyDealAdReward)]
    static async Task<OpenedLootBoxData?> Repeat(ScriptContext c, AdvertRewardRequest request)
    {
        var deals = Shown(c);
        var deal = deals.dailyDeals[DealRules.RepeatedSlot];
        Require(deal.purchased && deals.adAviable, ScriptError.DailyDealAdNotAviable);
        // The advert is confirmed before the flag is cleared and the item given, so a refused one
        // does not use up the day's repeat.
        await c.RequireWatched(request, ScriptError.DailyDealAdNotAviable);
        deals.adAviable = false;
        return c.Grant(deal.itemId, deal.quantity).Bag;
    }

    static DailyDealUserData Shown(ScriptContext c)
    {
        var deals = c.Player.FindData<DailyDealUserData>(Key);
        Require(deals != null, ScriptError.DailyDealDoesNotExists);
        deals.remainingTime = Stores.SecondsLeft(c, deals.startedDate);
        // Worked out afresh on each call, since the player's tour can rise after the draw.
        foreach (var (deal, tour) in deals.dailyDeals.Zip(deals.unlocksAt))
            deal.unlocked = c.Player.MaxTour >= tour;
        return deals;
    }

    static DailyDealUserData Draw(ScriptContext c)
    {
        var slots = c.Economy.Part<StoreTables>().DealSlots;
        int[] unlocksAt = [.. slots.Select(slot => slot.Min(design => design.FirstTour))];
        List<DailyDeal> deals = [];
        foreach (var (slot, opens) in slots.Zip(unlocksAt))
        {
            // A slot still locked is drawn for the tour in which it opens: one opening at 5 uses
            // tour 5 for a player at 3, and tour 7 for a player at 7.
            int tour = Math.Max(opens, c.Player.MaxTour);
            // False sorts before true, so full clubs and items already in an earlier slot come
            // last but still serve when nothing else fits. Ties fall at random. First throws if no
            // design covers the tour, so a slot's ranges must leave no gap from its opening on.
            deals.Add(
                slot.Where(design => design.FirstTour <= tour && tour <= design.LastTour)
                    .Select(design => Deal(DailyTables.Settle(c, design.Gives), design.Price))
                    .OrderBy(deal => IsFullClub(c, deal.itemId) || deals.Exists(other => other.itemId == deal.itemId))
                    .ThenBy(_ => c.Random.Next())
                    .First()
            );
        }
        return new()
        {
            dailyDeals = [.. deals],
            unlocksAt = unlocksAt,
            startedDate = Stores.StartOfDay(c),
            adAviable = true,
        };
    }

    static DailyDeal Deal(Reward gives, Reward price) =>
        new()
        {
            itemId = gives.Id,
            quantity = gives.Quantity,
            virtualCurrency = price.Id,
            price = price.Quantity,
        };

    /// <summary>
    /// With upgrade quantities of 2, 4 and 10, a club is full at 16 copies. Other items, and clubs
    /// not owned, compare as not full.
    /// </summary>
    static bool IsFullClub(ScriptContext c, string id) =>
        c.Economy.FindClub(id) is { } club && c.Player.FindItem(id)?.Count >= club.Card.cardUpdateQuantities.Sum();
}

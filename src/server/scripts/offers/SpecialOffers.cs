/*
 * Shows the running offers and turns store sales into items that wait to be claimed. Fetching the
 * offers does the work: Of takes the held sales, puts their rewards in Pending through Owe, and
 * only then builds the reply, so the purchase script needs little more than that call. Claim later
 * grants from Pending. The timers and the list of purchases are kept in one Record per player.
 */
using static Veltrana.Server.Scripts.DailyTables;

namespace Veltrana.Server.Scripts;

/// <summary>The welcome offer, which runs once, and the offer of the player's highest tour, which returns every week.</summary>
public static class SpecialOffers
{
    const int WelcomeSeconds = 5 * DaySeconds;
    const int TourOfferSeconds = 3 * DaySeconds;
    const int TourOfferPeriod = 7 * DaySeconds;

    [Script(ScriptNames.GetSpecialOffers)]
    public static SpecialOfferClient Of(ScriptContext c)
    {
        c.RequireTour(1);
        var record = RecordOf(c);
        // Both calls may add to Pending, so they come before the reply is put together.
        TakeSales(c, record);
        CalendarOffers.RecoverSale(c);
        // Below the first offer tour TourOffer is not called, so its clock and iteration do not
        // start.
        List<SpecialOffer> tourOffers = c.Player.MaxTour < OfferTables.FirstOfferTour ? [] : [TourOffer(c, record)];
        return new()
        {
            offers = Running([WelcomeOffer(c, record)]),
            tourOffers = Running(tourOffers),
            purchasedOffers = [.. record.Purchased],
            pendingItems = record.Pending.Count > 0 ? record.Pending : null,
            tourOfferIteration = record.Iteration,
        };
    }

    /// <summary>Keeps a paid item until the player claims it. Its id is unique, as two bundles may be waiting.</summary>
    public static void Owe(ScriptContext c, Reward reward)
    {
        // NextItemId only goes up, so a claimed item's id is not given to a later one.
        var record = RecordOf(c);
        record.Pending.Add(
            new()
            {
                id = record.NextItemId++,
                itemID = reward.Id,
                quantity = reward.Quantity,
            }
        );
    }

    [Script(ScriptNames.OnSpecialOfferPurchase)]
    static SpecialOfferClient Purchase(ScriptContext c)
    {
        var offers = Of(c);
        Require(offers.pendingItems != null, ScriptError.BundleNotFound);
        return offers;
    }

    [Script(ScriptNames.ClaimSpecialOfferBundleItem)]
    static OpenedLootBoxData Claim(ScriptContext c, BundleItemRequest request)
    {
        var pending = RecordOf(c).Pending;
        var item = pending.Find(item => item.id == request.bundleItemID);
        Require(item != null, ScriptError.MissingSpecialOfferUserData);
        bool isBag = c.Economy.Item(item.itemID).Class() is ItemClass.LOOTBOX or ItemClass.LOOT_BOX_ITEM;
        // The reply can show one opened bag, so bags are claimed singly: a quantity of 3 takes
        // three claims with the same id. Anything else is granted in full at once, and the reply
        // is then empty.
        int claimed = isBag ? 1 : item.quantity;
        item.quantity -= claimed;
        if (item.quantity == 0)
            pending.Remove(item);
        return c.Grant(item.itemID, claimed, bagsCount: false).Bag ?? new();
    }

    static Record RecordOf(ScriptContext c) => c.Player.Data<Record>("SPECIAL_OFFERS");

    /// <summary>
    /// The offers below report zero or negative time once they have run out, and this is where they
    /// are dropped.
    /// </summary>
    static List<SpecialOffer> Running(List<SpecialOffer> offers) => offers.FindAll(offer => offer.remainingTime > 0);

    // What was paid for is owed, even if its offer ran out while the store's sheet was open.
    static void TakeSales(ScriptContext c, Record record)
    {
        var bundles = c.Economy.Part<OfferTables>().Bundles;
        // Only ids of bundles are taken, which leaves calendar sales to CalendarOffers. The list
        // is copied first because the loop consumes sales as it goes.
        foreach (string id in c.Player.HeldSales.Where(bundles.ContainsKey).ToList())
        {
            c.Player.ConsumeSale(id);
            record.Purchased.Add(id);
            foreach (var reward in bundles[id])
                Owe(c, reward);
        }
    }

    static SpecialOffer WelcomeOffer(ScriptContext c, Record record)
    {
        // The clock starts at the player's first fetch and is not set again, so the offer does not
        // return after its five days.
        long started = record.WelcomeStarted ??= c.UnixNow;
        return new()
        {
            storeName = OfferTables.WelcomeStore,
            remainingTime = (int)(started + WelcomeSeconds - c.UnixNow),
        };
    }

    // A new iteration, and with it a pop-up, comes with each promotion and each day after it.
    static SpecialOffer TourOffer(ScriptContext c, Record record)
    {
        // A day of -1 matches no real day, so the check below raises the iteration at once, even
        // with no time elapsed. A new record starts at tour 0 and so passes through here too.
        if (record.Tour != c.Player.MaxTour)
            (record.Tour, record.TourStarted, record.Day) = (c.Player.MaxTour, c.UnixNow, -1);
        long elapsed = c.UnixNow - record.TourStarted;
        // Days are counted from the promotion, not from midnight. A player who stays away for
        // several days gets one new iteration on return, not one for each day.
        if (record.Day != elapsed / DaySeconds)
            (record.Day, record.Iteration) = (elapsed / DaySeconds, record.Iteration + 1);
        // After 8 days the offer is one day into its second week and has two days left. After 4
        // days the result is minus one day, so Running hides it until the week is over.
        return new()
        {
            storeName = OfferTables.TourStore(record.Tour),
            tour = record.Tour,
            remainingTime = TourOfferSeconds - (int)(elapsed % TourOfferPeriod),
        };
    }

    sealed class Record
    {
        public long? WelcomeStarted { get; set; }
        public int Tour { get; set; }
        public long TourStarted { get; set; }
        public long Day { get; set; }
        public int Iteration { get; set; }
        public HashSet<string> Purchased { get; set; } = [];
        public List<BundleItem> Pending { get; set; } = [];
        public int NextItemId { get; set; }
    }
}

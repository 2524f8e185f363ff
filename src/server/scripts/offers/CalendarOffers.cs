/*
 * Sells calendar packs in rounds counted from the player's first look, and hands out their items.
 * A store sale held for the player is found by FindPaid and turned into the owned pack by Start,
 * either on the purchase request or later through RecoverSale. Claim then gives one item at a time
 * and clears the pack after the last, which lets Of show sales again. All of this state lives in
 * one Record per player.
 */
using static Veltrana.Server.Scripts.DailyTables;

namespace Veltrana.Server.Scripts;

/// <summary>Every other week a calendar is on sale. One pack may be bought in a round, and is then claimed a day at a time.</summary>
public static class CalendarOffers
{
    /// <summary>
    /// The sale fills the first week of each two-week round, and the second week has none.
    /// </summary>
    const int SaleSeconds = 7 * DaySeconds;
    const int RoundSeconds = 14 * DaySeconds;

    [Script(ScriptNames.GetCalendarOffer)]
    public static CalendarOfferClientData Of(ScriptContext c)
    {
        var record = RecordOf(c);
        if (record.Pack is { } pack)
        {
            pack.secondsUntilClaim = (int)Math.Max(0, record.NextClaim - c.UnixNow);
            return new() { activeOfferId = pack.calendarId, purchasedOfferPack = pack };
        }
        // Calendars take turns by round: with three of them, round 4 shows index 1. Two days into
        // a round the sale has five days left. It has none in the second week, or once a pack was
        // started in this round.
        var (round, elapsed) = RoundOf(c, record);
        var calendars = c.Economy.Part<OfferTables>().Calendars;
        return new()
        {
            activeOfferId = calendars[round % calendars.Length].id,
            timeLeft = round == record.BoughtInRound ? 0 : (int)Math.Max(0, SaleSeconds - elapsed),
        };
    }

    /// <summary>Starts a pack that was paid for by a game that never came back for it. Its first items are claimed like a bundle's.</summary>
    public static void RecoverSale(ScriptContext c)
    {
        // FindPaid goes first because it returns null below the first tour, where RecordOf would
        // run into its tour check. While another pack is owned the sale is not consumed, so it
        // stays held for a later call.
        if (FindPaid(c, _ => true) is not var (calendar, pack) || RecordOf(c).Pack != null)
            return;
        Start(c, calendar, pack);
        foreach (var item in CalendarRules.GivenAtOnce(pack))
            SpecialOffers.Owe(c, new(item.itemID, item.quantity));
    }

    /// <summary>Skips days of the owned pack, for tools and tests. No request leads here.</summary>
    public static void WithCalendarDaysLeft(this ScriptContext c, int days)
    {
        var owned = RecordOf(c).Pack!;
        // With seven items and two days left, the first five ids count as claimed and Claim goes
        // on with index 5. A pack must already be owned.
        owned.claimedIds = [.. ItemsOf(c, owned).SkipLast(days).Select(item => item.id)];
    }

    [Script(ScriptNames.PurchaseCalendarOfferPack)]
    static PurchasedCalendarOfferClientData Purchase(ScriptContext c, CalendarPackRequest request)
    {
        Require(RecordOf(c).Pack == null, ScriptError.ItemAlreadyPurchased);
        var (calendar, pack) = FindPaid(c, pack => pack.id == request.packId)
            ?? throw new ScriptException(ScriptError.BundleNotFound);
        Start(c, calendar, pack);
        OpenedLootBoxData? bag = null;
        // The reply has room for one bag, so the last one opened is shown. An item without a bag
        // keeps the earlier one.
        foreach (var item in CalendarRules.GivenAtOnce(pack))
            bag = c.Grant(item.itemID, item.quantity, bagsCount: false).Bag ?? bag;
        return new() { clientData = Of(c), lootBoxData = bag };
    }

    [Script(ScriptNames.ClaimCalendarPackItem)]
    static ClaimedCalendarPackItemData Claim(ScriptContext c)
    {
        var record = RecordOf(c);
        var owned = record.Pack;
        Require(owned != null, ScriptError.BundleNotFound);
        // Start sets NextClaim to the moment of purchase, so the first item can be claimed at
        // once. Each later one opens 24 hours after the claim before it, and a missed day delays
        // the items without losing any.
        Require(c.UnixNow >= record.NextClaim, ScriptError.CantCollectDailyGift);
        var items = ItemsOf(c, owned);
        // The number of claimed ids is the index of the next item, so items must be claimed in
        // order.
        var item = items[owned.claimedIds.Length];
        owned.claimedIds = [.. owned.claimedIds, item.id];
        record.NextClaim = c.UnixNow + DaySeconds;
        // The local variable still holds the finished pack, which the reply needs below after the
        // record has let go of it.
        if (owned.claimedIds.Length == items.Length)
            record.Pack = null;
        var reply = new ClaimedCalendarPackItemData
        {
            lootboxData = c.Grant(item.itemID, item.quantity).Bag,
            clientData = Of(c),
        };
        // The game still shows the finished calendar, so the next one waits for the next fetch.
        (reply.clientData.activeOfferId, reply.clientData.timeLeft) = (owned.calendarId, 0);
        return reply;
    }

    static Record RecordOf(ScriptContext c)
    {
        c.RequireTour(CalendarRules.FirstTour);
        return c.Player.Data<Record>("CALENDAR_OFFER");
    }

    /// <summary>
    /// The pack id is used as an index here, so the packs of a calendar must be numbered from 0 in
    /// table order.
    /// </summary>
    static CalendarOfferPackItem[] ItemsOf(ScriptContext c, PurchasedCalendarOfferPack owned) =>
        c
            .Economy.Part<OfferTables>()
            .Calendars.Single(calendar => calendar.id == owned.calendarId)
            .packs[owned.packId]
            .items;

    /// <summary>
    /// The first call fixes FirstSeen, and rounds count from there: 20 days later it is round 1
    /// with 6 days elapsed. A clock that steps back behind FirstSeen counts as the start of round
    /// 0.
    /// </summary>
    static (long Round, long Elapsed) RoundOf(ScriptContext c, Record record) =>
        Math.DivRem(Math.Max(0, c.UnixNow - (record.FirstSeen ??= c.UnixNow)), RoundSeconds);

    static (CalendarOffer Calendar, CalendarOfferPack Pack)? FindPaid(
        ScriptContext c,
        Predicate<CalendarOfferPack> isWanted
    )
    {
        if (c.Player.MaxTour < CalendarRules.FirstTour)
            return null;
        foreach (var calendar in c.Economy.Part<OfferTables>().Calendars)
            if (
                Array.Find(calendar.packs, pack => isWanted(pack) && c.Player.HeldSales.Contains(pack.IAPId)) is
                { } paid
            )
                return (calendar, paid);
        return null;
    }

    static void Start(ScriptContext c, CalendarOffer calendar, CalendarOfferPack pack)
    {
        // FindPaid looks among the held sales, so consuming this one keeps it from starting a
        // second pack.
        c.Player.ConsumeSale(pack.IAPId);
        var record = RecordOf(c);
        record.Pack = new() { calendarId = calendar.id, packId = pack.id };
        (record.NextClaim, record.BoughtInRound) = (c.UnixNow, RoundOf(c, record).Round);
    }

    sealed class Record
    {
        public long? FirstSeen { get; set; }
        /// <summary>
        /// Outlives the pack, so that finishing it early does not reopen the same round's sale.
        /// Null matches no round.
        /// </summary>
        public long? BoughtInRound { get; set; }
        public PurchasedCalendarOfferPack? Pack { get; set; }
        public long NextClaim { get; set; }
    }
}

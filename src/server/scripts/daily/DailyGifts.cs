/*
 * Runs a cycle of gifts kept in one record under Key. Of creates the record, refreshes the
 * countdowns by the clock and starts the next cycle when its day has come; Claim calls it first,
 * so it works on current values. Each claim starts the wait for the following gift, and the last
 * one starts the wait for the next day.
 */
namespace Veltrana.Server.Scripts;

/// <summary>Gifts that come one after another, each after a wait. A finished cycle is followed by a new one the next day.</summary>
public static class DailyGifts
{
    public const string Key = "DAILY_GIFTS";

    [Script(ScriptNames.GetDailyGifts)]
    public static DailyGiftUserData Of(ScriptContext c)
    {
        c.RequireTour(DailyTables.FirstTour);
        var cycle = c.Player.FindData<DailyGiftUserData>(Key) ?? Begin(c, 0);
        // A nonzero date means that the last gift is claimed. The index then equals the length of
        // dailyGifts, so this branch must return or begin a new cycle before the lookup below.
        if (cycle.waitingStartedDate != 0)
        {
            // Rounds up to the next day boundary. With 86400 seconds in a day, a cycle finished at
            // 100000 waits until 172800.
            long nextDay = (cycle.waitingStartedDate / DailyTables.DaySeconds + 1L) * DailyTables.DaySeconds;
            cycle.remainingTime = (int)(nextDay - c.UnixNow);
            if (cycle.remainingTime > 0)
                return cycle;
            cycle = Begin(c, cycle.dailyGiftCycleIdx + 1);
        }
        var next = cycle.dailyGifts[cycle.dailyGiftIdx];
        // The wait is read from the current tables, not from the stored gift; a gift beyond the
        // end of the design has no wait.
        int wait = Design(c, cycle.dailyGiftCycleIdx).ElementAtOrDefault(cycle.dailyGiftIdx)?.WaitSeconds ?? 0;
        next.remainingTime = (int)Math.Max(0, next.waitingStartedDate + wait - c.UnixNow);
        next.canCollect = next.remainingTime == 0;
        return cycle;
    }

    [Script(ScriptNames.ClaimDailyGift)]
    static OpenedLootBoxData Claim(ScriptContext c)
    {
        var cycle = Of(c);
        var gift = cycle.dailyGifts.FirstOrDefault(gift => gift.canCollect);
        Require(gift != null, ScriptError.CantCollectDailyGift);
        (gift.collected, gift.canCollect, gift.waitingStarted) = (true, false, false);
        if (++cycle.dailyGiftIdx < cycle.dailyGifts.Length)
            StartWaiting(c, cycle.dailyGifts[cycle.dailyGiftIdx]);
        else
            cycle.waitingStartedDate = (int)c.UnixNow;
        c.Credit(VirtualCurrency.TP, gift.TP);
        return c.Grant(gift.giftId, gift.quantity).Bag ?? new();
    }

    /// <summary>The reward track, which can be looked at but not yet played.</summary>
    [Script(ScriptNames.GetDailyCollection)]
    static DailyCollectionClientData Collection(ScriptContext c)
    {
        c.RequireTour(3);
        return new() { rewards = c.Economy.Part<DailyTables>().Rules.collection };
    }

    static DailyTables.GiftDesign[] Design(ScriptContext c, int number)
    {
        var cycles = c.Economy.Part<DailyTables>().GiftCycles;
        // The number keeps growing while the designs repeat: with 3 of them, cycle 4 uses the one
        // at index 1.
        return cycles[number % cycles.Length];
    }

    static DailyGiftUserData Begin(ScriptContext c, int number)
    {
        // Rewards are settled once and stored, so the gift shown is the gift claimed. ToArray
        // matters: the first gift is changed below, and a lazy query would build new objects at
        // each pass.
        var gifts = Design(c, number)
            .Select(design =>
            {
                var (id, quantity) = DailyTables.Settle(c, design.Reward);
                return new DailyGift
                {
                    giftId = id,
                    quantity = quantity,
                    TP = design.Points,
                };
            })
            .ToArray();
        StartWaiting(c, gifts[0]);
        return c.Player.SetData(Key, new DailyGiftUserData { dailyGifts = gifts, dailyGiftCycleIdx = number });
    }

    static void StartWaiting(ScriptContext c, DailyGift gift) =>
        (gift.waitingStarted, gift.waitingStartedDate) = (true, (int)c.UnixNow);
}

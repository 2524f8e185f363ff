/*
 * Runs one Countdown for each kind of time limit on the player's records. Screens start and stop
 * them; while one runs, each tick calls its counting method, which lowers the counters in
 * PlayFabPlayerData and answers whether to go on. A false answer makes the Countdown unsubscribe
 * itself. The records are looked up anew on each tick, so a replaced record is picked up without a
 * restart. After an absence, CatchUp gives the running countdowns all the missed seconds in one
 * tick.
 */
using Player = Veltrana.Game.Backend.PlayFabPlayerData;

namespace Veltrana.Game.Backend;

/// <summary>
/// Counts the player's time-limited records down in place. A screen starts a countdown before it subscribes its own
/// handler, so it always reads the lowered value. A long tick may take a counter below zero.
/// </summary>
public static class PlayFabDataTimerManager
{
    /// <summary>
    /// Must stay above the countdowns: static fields are initialised from top to bottom, and
    /// Register adds to this list while they are.
    /// </summary>
    static readonly List<Countdown> all = [];
    static readonly Countdown SpecialOffers = Register(SpecialOffersTimer);
    static readonly Countdown lootbox = Register(LootboxTimer);
    static readonly Countdown memberships = Register(MembershipsTimer);
    static readonly Countdown MembershipRenew = Register(MembershipsRenewTimer);
    static readonly Countdown CustomSO = Register(CustomSOTimer);
    static readonly Countdown Tournament = Register(TournamentTimer);
    static readonly Countdown dailyDeals = Register(DailyDealsTimer);
    static readonly Countdown dailyTasks = Register(DailyTaskTimer);
    static readonly Countdown DailyGift = Register(DailyGifsTimer);
    static readonly Countdown PinRoadTier = Register(PinRoadTierTimer);
    static readonly Countdown season = Register(SeasonTimer);
    static readonly Countdown Renew = Register(RenewTimer);
    static readonly Countdown store = Register(StoreTimer);
    static readonly Countdown Calendar = Register(CalendarTimer);
    static readonly Countdown CalendarClaim = Register(CalendarClaimTimer);

    public static void StartSpecialOffersTimer() => SpecialOffers.Start();

    public static void StopSpecialOffersTimer() => SpecialOffers.Stop();

    public static void StartLootboxTimer() => lootbox.Start();

    public static void StopLootboxTimer() => lootbox.Stop();

    public static void StartMembershipsTimer() => memberships.Start();

    public static void StopMembershipsTimer() => memberships.Stop();

    public static void StartMembershipsRenewTimer() => MembershipRenew.Start();

    public static void StopMembershipsRenewTimer() => MembershipRenew.Stop();

    public static void StartCustomSOTimer() => CustomSO.Start();

    public static void StopCustomSOTimer() => CustomSO.Stop();

    public static void StartTournamentTimer()
    {
        // Without a tournament there is nothing to count, so no handler is subscribed.
        if (Player.Tournament is not null)
            Tournament.Start();
    }

    /// <summary>Like the start, only while a tournament is held: a screen that lost it leaves the countdown to the next one.</summary>
    public static void StopTournamentTimer()
    {
        if (Player.Tournament is not null)
            Tournament.Stop();
    }

    public static void StartDailyDealsTimer() => dailyDeals.Start();

    public static void StopDailyDealsTimer() => dailyDeals.Stop();

    public static void StartDailyTaskTimer() => dailyTasks.Start();

    /// <summary>The rows share this countdown, so it goes on while any of them still waits.</summary>
    public static void StopDailyTaskTimer()
    {
        // A row that closes calls this while others may still be waiting. When no claimed task has
        // seconds left, or no tasks are loaded, the countdown stops.
        if (!ClaimedTasks.Any(task => task.secondsToNewTask > 0))
            dailyTasks.Stop();
    }

    public static void StartDailyGifsTimer() => DailyGift.Start();

    public static void StopDailyGiftsTimer() => DailyGift.Stop();

    public static void StartPinRoadTierTimer() => PinRoadTier.Start();

    public static void StopPinRoadTierTimer() => PinRoadTier.Stop();

    public static void StartSeasonTimer() => season.Start();

    public static void StopSeasonTimer() => season.Stop();

    public static void StartRenewTimer() => Renew.Start();

    public static void StopRenewTimer() => Renew.Stop();

    public static void StartStoreTimer() => store.Start();

    public static void StopStoreTimer() => store.Stop();

    public static void StartCalendarTimer() => Calendar.Start();

    public static void StopCalendarTimer() => Calendar.Stop();

    public static void StartCalendarClaimTimer() => CalendarClaim.Start();

    public static void StopCalendarClaimTimer() => CalendarClaim.Stop();

    /// <summary>Passes an absence on to the running countdowns alone: they outlive the restart that follows it.</summary>
    public static void CatchUp(int seconds)
    {
        // IsRunning is tested just before each tick. A tick that ends its countdown changes
        // SecondsCall and not this list, so the loop can go on.
        foreach (var countdown in all.Where(countdown => countdown.IsRunning))
            countdown.Tick(seconds);
    }

    /// <summary>
    /// Just claimed tasks have a wait for the next one. Empty places are skipped, and without
    /// loaded tasks the sequence is empty.
    /// </summary>
    static IEnumerable<DailyTask> ClaimedTasks =>
        Player.DailyTask?.dailyTasks.OfType<DailyTask>().Where(task => task.claimDate != 0) ?? [];

    static Countdown Register(Func<int, bool> count)
    {
        all.Add(new(count));
        return all[^1];
    }

    /// <summary>
    /// Both kinds of offer are counted in one pass, and the countdown goes on while at least one
    /// had time left.
    /// </summary>
    static bool SpecialOffersTimer(int seconds) =>
        Player.SpecialOffer is { } running
        && CountAny(running.offers.Concat(running.tourOffers ?? []), offer => Count(ref offer.remainingTime, seconds));

    /// <summary>
    /// Counts just the slots that are being opened and are not ready yet. Without such a slot the
    /// countdown stops, so it has to be started again when an opening begins.
    /// </summary>
    static bool LootboxTimer(int seconds) =>
        CountAny(Player.LootBox?.lootBoxes, slot =>
            slot is { openingStarted: true, canOpen: false } && Count(ref slot.remainingTime, seconds)
        );

    /// <summary>
    /// Without a membership, or with a classic one, this answers true without counting: the
    /// countdown stays subscribed and waits for a membership that runs out.
    /// </summary>
    static bool MembershipsTimer(int seconds) =>
        Player.Membership is not { brand: not GameGlobals.Brand.classic } membership
        || Count(ref membership.timeLeft, seconds);

    /// <summary>
    /// Waits in the same way while there is no membership that can be renewed.
    /// </summary>
    static bool MembershipsRenewTimer(int seconds) =>
        Player.Membership is not { canRenew: true } membership || Count(ref membership.renewTimeLeft, seconds);

    static bool CustomSOTimer(int seconds) =>
        CountAny(Player.CustomItemSpecialOffers?.offers, offer => Count(ref offer.remainingTime, seconds));

    /// <summary>
    /// Subtracts without Count, so it also lowers a counter that is already at 0. With one-second
    /// ticks, 1 becomes 0 and goes on, then 0 becomes -1 and stops. Without a tournament it goes
    /// on, ready for the next one.
    /// </summary>
    static bool TournamentTimer(int seconds) =>
        Player.Tournament is not { } running || (running.remainingTime -= seconds) >= 0;

    static bool DailyDealsTimer(int seconds) =>
        Player.DailyDeal is { } deals && Count(ref deals.remainingTime, seconds);

    static bool DailyTaskTimer(int seconds) =>
        CountAny(ClaimedTasks, task => Count(ref task.secondsToNewTask, seconds));

    /// <summary>
    /// The cycle's own time comes first: while it is above zero, the || skips the gifts, and their
    /// waiting times are counted after that.
    /// </summary>
    static bool DailyGifsTimer(int seconds) =>
        Player.DailyGift is { } cycle
        && (
            Count(ref cycle.remainingTime, seconds)
            || CountAny(cycle.dailyGifts, gift => gift.OnWaiting() && Count(ref gift.remainingTime, seconds))
        );

    static bool PinRoadTierTimer(int seconds) =>
        Player.PinRoad is { } road && Count(ref road.secondsToNextDay, seconds);

    static bool SeasonTimer(int seconds) => Player.VIPPass is { } pass && Count(ref pass.timeLeft, seconds);

    /// <summary>
    /// With renewTimeLeft at 1, the first tick makes it 0 and goes on; the next one finds 0,
    /// withdraws canRenew and stops. Without a pass it just stops.
    /// </summary>
    static bool RenewTimer(int seconds)
    {
        if (Player.VIPPass is { } pass && Count(ref pass.renewTimeLeft, seconds))
            return true;
        Player.VIPPass?.canRenew = false;
        return false;
    }

    static bool StoreTimer(int seconds) => Player.ClientStore is { } stores && Count(ref stores.remainingTime, seconds);

    static bool CalendarTimer(int seconds) => Player.CalendarOffer is { } offer && Count(ref offer.timeLeft, seconds);

    static bool CalendarClaimTimer(int seconds) =>
        Player.CalendarOffer?.purchasedOfferPack is { } pack && Count(ref pack.secondsUntilClaim, seconds);

    /// <summary>
    /// Answers whether there was time left before the tick, so the tick that reaches zero still
    /// gives true and the next gives false. A counter of 10 with 60 seconds becomes -50 and is not
    /// lowered further.
    /// </summary>
    static bool Count(ref int counter, int seconds)
    {
        if (counter <= 0)
            return false;
        counter -= seconds;
        return true;
    }

    // Every entry is counted, so this must not stop at the first one as Any would.
    static bool CountAny<T>(IEnumerable<T>? entries, Func<T, bool> count) =>
        entries?.Aggregate(false, (any, entry) => count(entry) | any) == true;
}

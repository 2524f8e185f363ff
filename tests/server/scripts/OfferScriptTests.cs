/*
 * Checks special offer bundles and calendar packs from the recorded sale to the last gift. Pay
 * stands for the shop: it records a sale on the player, and the scripts called afterwards turn
 * that sale into pending items or a started calendar. Claims then hand the gifts out, with
 * Server.Clock advanced where a calendar makes the player wait. One further test reads the economy
 * tables and checks the size and content of bundles and packs.
 */
namespace Veltrana.Server.Tests;

public sealed class OfferScriptTests : ScriptTest
{
    const string Fetch = ScriptNames.GetSpecialOffers;
    const string ClaimItem = ScriptNames.ClaimSpecialOfferBundleItem;
    const string BuyPack = ScriptNames.PurchaseCalendarOfferPack;
    const string ClaimDay = ScriptNames.ClaimCalendarPackItem;

    [Fact]
    public async Task Paid_bundles_wait_for_the_next_fetch_and_each_item_is_given_once()
    {
        var player = await NewPlayer(c => c.AtTour(2).WithMoney(0, 0));
        // With no sale recorded there is nothing to start, so the purchase script fails.
        Assert.Equal(ScriptError.BundleNotFound, await player.Failure(ScriptNames.OnSpecialOfferPurchase));
        await Pay(player, "so_value_pack_t2_1");
        await Pay(player, "so_value_pack_t2_2");

        // The first fetch turns both sales into purchased offers; the second shows that they stay
        // pending and are not doubled by fetching again.
        await player.Script(Fetch);
        var offers = await player.Script<SpecialOfferClient>(Fetch);
        Assert.Equal(2, offers.purchasedOffers.Length);
        foreach (var item in offers.pendingItems!)
        {
            await player.Script(ClaimItem, new BundleItemRequest(item.id));
            // A claimed item loses its pending entry, so the same id fails at once while the
            // others can still be claimed.
            Assert.Equal(
                ScriptError.MissingSpecialOfferUserData,
                await player.Failure(ClaimItem, new BundleItemRequest(item.id))
            );
        }
        // The player began with no gems, so 700 is exactly one payment from each of the two
        // bundles.
        Assert.Equal(180 + 520, await player.Balance(GameGlobals.VirtualCurrency.GM));
        Assert.Null((await player.Script<SpecialOfferClient>(Fetch)).pendingItems);
    }

    [Fact]
    public async Task A_calendar_needs_its_sale_and_its_waits_and_another_comes_in_the_next_round()
    {
        var player = await NewPlayer(c => c.AtTour(4));
        await Pay(player, "calendar_0_pack_0");
        // The sale is for pack 0, so asking for pack 1 finds none and must leave that sale usable
        // for the next call.
        Assert.Equal(ScriptError.BundleNotFound, await player.Failure(BuyPack, new CalendarPackRequest(1)));
        Assert.NotNull(
            (await player.Script<PurchasedCalendarOfferClientData>(BuyPack, new CalendarPackRequest(0))).lootBoxData
        );
        Assert.Equal(ScriptError.ItemAlreadyPurchased, await player.Failure(BuyPack, new CalendarPackRequest(0)));

        int days = 1;
        // The condition itself makes the claim, so each pass starts with one more gift taken. The
        // loop ends when the answer no longer carries a pack, which happens on the claim of the
        // last day.
        for (
            ;
            (await player.Script<ClaimedCalendarPackItemData>(ClaimDay)).clientData.purchasedOfferPack is { } pack;
            days++
        )
        {
            // Claimed ids count from 0 while days counts from 1: after the second claim days is 2
            // and the ids are 0 and 1.
            Assert.Equal(Enumerable.Range(0, days), pack.claimedIds);
            // One second short must still be refused, and the following second must be enough,
            // which pins the wait to its exact end.
            Server.Clock.Advance(TimeSpan.FromSeconds(pack.secondsUntilClaim - 1));
            Assert.Equal(ScriptError.CantCollectDailyGift, await player.Failure(ClaimDay));
            Server.Clock.Advance(TimeSpan.FromSeconds(1));
        }
        // Eight passes raise days from 1 to 9, and the ninth claim closes the pack, so a tenth
        // finds no calendar.
        Assert.Equal((9, ScriptError.BundleNotFound), (days, await player.Failure(ClaimDay)));

        Server.Clock.Advance(TimeSpan.FromDays(7));
        Assert.True(
            await player.Script<CalendarOfferClientData>(ScriptNames.GetCalendarOffer)
                is { activeOfferId: 1, timeLeft: > 0 }
        );
    }

    [Fact]
    public async Task A_calendar_s_bag_counts_for_no_task_when_bought_with_it_and_for_its_tasks_on_its_own_day()
    {
        var player = await NewPlayer(c =>
            c.AtTour(4).WithTask(0, DailyTaskKind.OpenBags).WithTask(1, DailyTaskKind.CollectCards)
        );
        await Pay(player, "calendar_0_pack_0");
        Assert.NotNull(
            (await player.Script<PurchasedCalendarOfferClientData>(BuyPack, new CalendarPackRequest(0))).lootBoxData
        );
        // Read before any daily claim, so the bag that came with the purchase is the one shown to
        // leave both tasks at 0.
        int[] atPurchase = await Tasks(player);
        Assert.Equal([0, 0], atPurchase);

        const int DayOfTheBag = 7;
        // The clock moves after each claim, the seventh included, so every claim falls on a new
        // day and the board is read a day after the bag was given.
        for (int day = 1; day <= DayOfTheBag; day++, Server.Clock.Advance(TimeSpan.FromDays(1)))
            await player.Script(ClaimDay);
        Assert.Equal(1, (await Tasks(player))[0]);

        static Task<int[]> Tasks(TestPlayer player) =>
            Read(player, c =>
                c.Player.FindData<TaskBoard>(TaskBoard.Key)!.Slots[..2].Select(task => task!.value).ToArray()
            );
    }

    [Fact]
    public async Task A_calendar_paid_for_just_before_a_crash_is_started_and_its_gifts_are_owed()
    {
        var player = await NewPlayer(c => c.AtTour(4));
        await Pay(player, "calendar_0_pack_1");
        // BuyPack is not called here: the fetch alone finds the sale, starts the calendar and
        // leaves the gifts due at purchase as three pending items.
        Assert.Equal(3, (await player.Script<SpecialOfferClient>(Fetch)).pendingItems!.Count);
        Assert.Equal(
            1,
            (await player.Script<CalendarOfferClientData>(ScriptNames.GetCalendarOffer)).purchasedOfferPack!.packId
        );
    }

    [Fact]
    public async Task Every_shipped_bundle_and_pack_is_one_that_the_screens_can_show()
    {
        var economy = await Read(await NewPlayer(), c => c.Economy);
        var tables = economy.Part<OfferTables>();
        bool IsBag(string id) =>
            economy.Item(id).Class() is GameGlobals.ItemClass.LOOTBOX or GameGlobals.ItemClass.LOOT_BOX_ITEM;

        Assert.Equal(6 + 14 * 6, tables.Bundles.Count);
        Assert.All(tables.Bundles, bundle =>
        {
            bool isWelcome = bundle.Key.StartsWith(OfferTables.WelcomeStore);
            // Bundles outside the welcome store hold 3 to 6 items. Welcome bundles hold 3 to 5, or
            // at most 4 when the key ends in 1.
            Assert.InRange(
                bundle.Value.Length,
                3,
                !isWelcome ? 6
                    : bundle.Key.EndsWith('1') ? 4
                    : 5
            );
            // The forbidden content depends on the store: welcome bundles may hold no club, the
            // others no bag.
            Assert.DoesNotContain(bundle.Value, item => isWelcome ? economy.FindClub(item.Id) != null : IsBag(item.Id));
        });
        // A pack may give several things at once but no more than one bag among them.
        Assert.All(tables.Calendars.SelectMany(calendar => calendar.packs), pack =>
            Assert.InRange(CalendarRules.GivenAtOnce(pack).Count(item => IsBag(item.itemID)), 0, 1)
        );
    }

    /// <summary>
    /// Records the sale without running a purchase script, which leaves the player as if paid but
    /// not yet served. Single throws if the product id is missing or listed twice, so a wrong id
    /// fails here and not in a later check.
    /// </summary>
    static Task Pay(TestPlayer player, string productId) =>
        player.Edit(c => c.RecordSale(c.Economy.Products.Single(product => product.Id == productId)));
}

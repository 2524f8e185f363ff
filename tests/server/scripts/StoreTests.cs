/*
 * Tests the stores and the daily deals, both of which change with the server's day. The tests fix
 * deals with WithDeal or let the server draw them, buy through the scripts, and advance the clock
 * to cross into a new day. A bought deal can be given a second time through Repeat, which takes
 * the proof of a watched advert.
 */
namespace Veltrana.Server.Tests;

public sealed class StoreTests : ScriptTest
{
    const string Stores = ScriptNames.GetStores,
        Deals = ScriptNames.GetDailyDeals,
        Buy = ScriptNames.BuyDailyDeal,
        Repeat = ScriptNames.RewardDailyDealAdReward,
        Club = "d2_common_t1";

    [Fact]
    public async Task The_stores_stay_for_a_day_and_then_offer_emotes_that_are_not_owned()
    {
        var player = await NewPlayer(c => c.AtTour(1).WithMoney(0, 500));
        var first = await player.Script<ClientStoreData>(Stores);
        // Twelve hours left means that the test clock starts halfway through a store day, so
        // advancing 12 hours lands on the turn of the day.
        Assert.Equal((6, 12 * 3600), (first.userStores.Length, first.remainingTime));
        string bought = Emotes(first)[0].itemID;
        await player.Script(ScriptNames.PurchaseEmote, new EmoteRequest(bought));
        // During the same day a bought emote keeps its place in the store and is merely marked as
        // not for sale.
        Assert.Equal(
            (bought, false),
            Emotes(await player.Script<ClientStoreData>(Stores)).Select(item => (item.itemID, item.canBuy)).First()
        );

        Server.Clock.Advance(TimeSpan.FromHours(12));
        var next = await player.Script<ClientStoreData>(Stores);
        Assert.Equal(24 * 3600, next.remainingTime);
        Assert.Equal([true, true, true], Emotes(next).Select(item => item.canBuy));

        static List<ClientStoreItem> Emotes(ClientStoreData page) =>
            page.userStores.Single(store => store.storeID == "emote_store").storeItems;
    }

    [Fact]
    public async Task Refusals_change_nothing()
    {
        // The 5000 cards make d1_common_t0 count as maxed. Deal 1 is refused with 149 coins
        // although its price reads 100, so that figure is not the whole price of the five cards.
        var player = await NewPlayer(c =>
            c.AtTour(2)
                .With("d1_common_t0", 5000)
                .WithMoney(149, 99)
                .WithDeal(0, "d1_common_t0")
                .WithDeal(1, $"{Club}*5", "PC*100")
                .WithDeal(2, "GM*5")
        );
        string before = await Snapshot(player);
        (string, object?, ScriptError)[] refusals =
        [
            (ScriptNames.BuyCurrencyPack, new CurrencyPackRequest("coin_pack_1"), ScriptError.NotEnoughCurrency),
            (ScriptNames.BuyCurrencyPack, new CurrencyPackRequest("gem_pack_1"), ScriptError.StoreItemNotFound),
            (Buy, new DailyDealRequest(-1, "PC"), ScriptError.DailyDealDoesNotExists),
            (Buy, new DailyDealRequest(0, "bag_legendary"), ScriptError.DailyDealIdError),
            (Buy, new DailyDealRequest(0, "d1_common_t0"), ScriptError.CardAlreadyMaxed),
            (Buy, new DailyDealRequest(1, Club), ScriptError.NotEnoughCurrency),
            (Buy, new DailyDealRequest(2, "GM"), ScriptError.DailyDealSlotNotUnlocked),
            (Repeat, null, ScriptError.DailyDealAdNotAviable),
        ];
        foreach (var (script, parameter, error) in refusals)
            Assert.Equal(error, await player.Failure(script, parameter));
        // Checked once after the loop, so a difference does not tell which refusal caused it.
        Assert.Equal(before, await Snapshot(player));
    }

    [Fact]
    public async Task A_deal_and_its_repeat_are_given_once_even_if_the_day_ends_between_them()
    {
        var player = await NewPlayer(c => c.AtTour(2).WithMoney(0, 0).WithDeal(0, "GM*5"));
        await player.Script(Buy, new DailyDealRequest(0, "GM"));
        Assert.Equal(ScriptError.DailyDealAlreadyPurchased, await player.Failure(Buy, new DailyDealRequest(0, "GM")));
        // Watch is evaluated first and moves the clock 12 hours, so the repeat is asked for on the
        // day after the purchase and must still be honoured.
        await player.Script(Repeat, await Watch(player, TimeSpan.FromHours(12)));
        // A fresh advert is watched, so the refusal comes from the used-up repeat and not from an
        // old proof.
        Assert.Equal(ScriptError.DailyDealAdNotAviable, await player.Failure(Repeat, await Watch(player)));
        Assert.Equal(10, await player.Balance(GameGlobals.VirtualCurrency.GM));
        Assert.True(
            await player.Script<DailyDealUserData>(Deals)
                is { adAviable: true, dailyDeals: [{ purchased: false, price: 0 }, _, _] }
        );
    }

    [Fact]
    public async Task Every_tour_is_dealt_three_different_things_that_can_be_bought()
    {
        var player = await NewPlayer();
        for (int day = 0; day < 42; day++)
        {
            Server.Clock.Advance(TimeSpan.FromDays(1));
            // Three days are spent on each tour: days 0 to 2 on tour 2, days 39 to 41 on tour 15.
            // Money is set again daily so that earlier purchases cannot cause a refusal.
            await player.Edit(c => c.AtTour(2 + day / 3).WithMoney(20_000, 500));
            var deals = (await player.Script<DailyDealUserData>(Deals)).dailyDeals;
            Assert.Equal(3, deals.DistinctBy(deal => deal.itemId).Count());
            // Index runs before the filter, so each deal keeps its real slot number even when a
            // locked one precedes it.
            foreach (var (slot, deal) in deals.Index().Where(entry => entry.Item.unlocked))
                await player.Script(Buy, new DailyDealRequest(slot, deal.itemId));
        }
    }
}

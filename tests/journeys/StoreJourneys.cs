/*
 * Plays the store through its real screens, from buying packs to the daily deals, and then checks
 * that the server holds the same money and items as the client. Each test gives Journey.Play an
 * account, often a fixed clock, and steps to perform; a second step, where there is one, runs
 * after a restart. Most steps open the store, tap a card and its Purchase button through Buy,
 * collect what came, and end in AssertServerAgrees. The clock counts for much, because the deals
 * change at Midnight and several tests start minutes before it so as to cross the change. Balances
 * are read live from the client's data, so a test that compares before and after must keep a copy
 * first.
 */
using Veltrana.Contracts;
using Veltrana.Engine;
using Veltrana.Engine.Widgets;
using Veltrana.Game.Backend;
using Veltrana.Game.Cards;
using Veltrana.Game.Core;
using Veltrana.Game.Menu;
using Veltrana.Game.Rewards;
using Veltrana.Game.Shell;
using Veltrana.Server;
using Veltrana.Server.Scripts;
using Veltrana.Services;
using Veltrana.Tools;
using static Veltrana.Contracts.GameGlobals;
using Player = Veltrana.Tools.Player;

namespace Veltrana.Journeys;

[Trait("Speed", "slow")]
public sealed class StoreJourneys
{
    const string Club = "d2_common_t1";

    /// <summary>
    /// The clock of the timed tests is set back from this moment: minutes back to cross the change
    /// of deals, nine hours back to stay clear of it.
    /// </summary>
    static readonly DateTimeOffset Midnight = new(2027, 1, 7, 0, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Read from the client's data at each use, so after a purchase this already gives the new
    /// balance; the server's own figure is compared in AssertServerAgrees.
    /// </summary>
    static int Gems => PlayFabPlayerData.GetVirtualCurrency(VirtualCurrency.GM);
    static int Coins => PlayFabPlayerData.GetVirtualCurrency(VirtualCurrency.PC);

    /// <summary>The coins and gems that the sale's event gave, as "coins gems".</summary>
    static string StoreBuyBalances(Player player, string itemId) =>
        Task.Run(() =>
                player.Server.Database.Run(db =>
                    db.Query<string>("SELECT body FROM events WHERE name = 'buy_store' ORDER BY id")
                )
            )
            .GetAwaiter()
            .GetResult()
            .Select(body => System.Text.Json.JsonDocument.Parse(body).RootElement.GetProperty("CustomParams"))
            .Where(custom => custom.GetProperty("item_id").GetString() == itemId)
            .Select(custom => $"{custom.GetProperty("coins")} {custom.GetProperty("diamonds")}")
            .Single();

    /// <summary>
    /// The mark on the store's navigation button, which the free-deal test expects while a free
    /// deal waits and not once it is taken.
    /// </summary>
    static bool HasBadge => NavigationPanel.I.navBtns[NavigationPanel.StorePage].Badge.Visible;

    [Fact]
    public void The_store_is_locked_before_the_first_tour() =>
        Journey.Play(new() { Account = c => c.SkipOnboarding() }, player =>
        {
            player.OpenStore();
            player.Sees(LocalizationKeys.StoreScreenLockedText);
            Assert.False(player.CanSee(LocalizationKeys.StoreHeaderGolfBags));
        });

    [Fact]
    public void Gems_are_bought_when_short_and_all_that_they_buy_survives_a_restart() =>
        Journey.Play(
            new() { Now = Midnight.AddHours(-9), Account = c => c.SkipOnboarding().AtTour(1).WithMoney(0, 99) },
            player =>
            {
                player.OpenStore();
                // At tour 1 the store is open but offers no daily deals; the tests that need deals
                // start at tour 2 or 3.
                Assert.False(player.CanSee(LocalizationKeys.DailyDeals));
                player.TapInStore("Buy bag_epic");
                // The 99 gems do not cover the bag, so this tap must lead to the offer to go and
                // buy gems instead of to a sale.
                player.TapUnaffordable("Purchase");
                player.Tap("GoToStore");
                player.Tap("Buy gem_pack_3");
                player.Tap("Purchase");
                player.WaitFor(() => player.CanTap("ConfirmPurchase"), "the platform store");
                // Closing the platform's payment window is a cancelled payment. Purchase has to be
                // tappable again afterwards, and the 99 gems below show that nothing was granted
                // until the payment was confirmed.
                player.Tap("Close");
                player.Tap("Purchase");
                Assert.Equal(99, Gems);
                player.Tap("ConfirmPurchase");
                // The pack adds 1200 gems to the 99 held. They arrive some time after the
                // confirmation, hence the wait and not a plain assertion.
                player.WaitFor(() => Gems == 1299, "the gems");
                player.Tap("Close");

                Buy(player, "Buy coin_pack_1");
                player.Tap("Close");
                // The coin pack costs 100 gems, 1299 - 100 = 1199, and gives 2500 coins to a
                // player who had none.
                Assert.Equal((2500, 1199), (Coins, Gems));
                // The sale is told with the balances that paid for it.
                Assert.Equal("0 1299", StoreBuyBalances(player, "coin_pack_1"));
                // The emote and the ball are looked up by store because the test does not fix
                // which item each store has on sale.
                Buy(player, $"Buy {player.OnSale("emote_store")}");
                player.Tap("Close");
                player.Sees(LocalizationKeys.Owned);

                var ball = player.OnSale("ball_store");
                player.TapInStore($"Buy {ball}");
                player.Tap($"{ball}_small_pack");
                // A pack is counted in plain digits, without the "x" of a deal.
                Assert.Contains("15", player.VisibleTexts);
                Assert.DoesNotContain("x15", player.VisibleTexts);
                player.Tap("Purchase");
                player.CollectRewards();
                player.Sees("You have 15");
                player.ClosePopups();
                Buy(player, "Buy bag_professional");
                player.CollectRewards();
                AssertServerAgrees(player);
            },
            player =>
            {
                player.OpenStore();
                // Coins stood at exactly 2500 after the coin pack, so a strictly higher balance
                // shows that coins gained by the later purchases were kept as well.
                Assert.True(Coins > 2500 && Gems > 800);
                Assert.Equal(15, InventoryScreenManager.I.GetCard(player.OnSale("ball_store"))!.count);
                player.ScrollTo(LocalizationKeys.Owned);
            }
        );

    /// <summary>
    /// The cases cover coins, balls, club cards and a bag as the free gift. Each is taken once for
    /// nothing and once more for an advert.
    /// </summary>
    [Theory]
    [InlineData("PC*150")]
    [InlineData("ball_01*4")]
    [InlineData(Club + "*6")]
    [InlineData("bag_standard")]
    public void The_free_deal_is_repeated_by_an_advert_that_outlasts_the_day(string gift) =>
        Journey.Play(
            new() { Now = Midnight.AddMinutes(-5), Account = c => c.SkipOnboarding().AtTour(2).WithDeal(0, gift) },
            player =>
            {
                player.OpenStore();
                Assert.True(HasBadge);
                Buy(player, "Deal0");
                Collect();
                Assert.False(HasBadge);
                // Taken after the first gift, so that the comparison further down can only differ
                // through the repeated one.
                var once = Holdings();

                // Leaves three seconds of the day, so that the advert starts under the old deals
                // and ends under the new ones. The repeat must still be granted.
                player.Idle(TimeSpan.FromSeconds(PlayFabPlayerData.DailyDeal!.remainingTime - 3));
                player.Tap("WatchAdvert");
                player.WaitFor(() => !Device.Adverts.IsShowing, "the advert to end");
                Collect();
                // The badge went out when the free deal was taken, so its return shows that a new
                // set of deals with an untaken gift has arrived.
                player.WaitFor(() => HasBadge, "the next deals");
                Assert.NotEqual(once, Holdings());
                Assert.True(PlayFabPlayerData.DailyDeal.adAviable);
                // The stores have their own remaining time, apart from that of the deals, and are
                // waited for separately before the sides are compared.
                player.WaitFor(() => PlayFabPlayerData.ClientStore!.remainingTime > 0, "the next stores");
                AssertServerAgrees(player);
                Buy(player, "Deal0");

                // A gift of coins alone is credited without a reward screen, so waiting to collect
                // it would find nothing to tap.
                void Collect()
                {
                    if (gift != "PC*150")
                        player.CollectRewards();
                }
            }
        );

    [Fact]
    public void A_new_club_costs_more_a_full_one_is_not_sold_and_a_spender_sees_no_advert() =>
        Journey.Play(
            new()
            {
                Now = Midnight.AddHours(-9),
                Account = c =>
                    c.SkipOnboarding()
                        .AtTour(3)
                        .WithMoney(1000, 0)
                        .With("d1_common_t0", 5000)
                        .WithDeal(0, "tee_01*6")
                        .WithDeal(1, $"{Club}*5", "PC*101")
                        .WithDeal(2, "d1_common_t0", "PC*20")
                        .RecordSale(new Product("gem_pack_1", 99, 80)),
            },
            player =>
            {
                player.OpenStore();
                // Kept before the purchase, because Coins follows the client's balance.
                var coins = Coins;
                Buy(player, "Deal1");
                player.CollectRewards();
                // The deal is set up at 101 coins but 151 are taken, 50 more, which is the dearer
                // price of a club that is new to the player.
                Assert.Equal(coins - 151, Coins);

                // The account was given 5000 of this club, enough to fill its stack. The card
                // still opens, but its window must offer no purchase.
                player.TapInStore("Deal2");
                player.Sees("STACK FULL");
                // Lets the window settle, so that a Purchase button that appeared late would still
                // be caught.
                player.Wait(1);
                Assert.False(player.CanTap("Purchase"));
                player.Tap("Close");

                Buy(player, "Deal0");
                player.CollectRewards();
                // The recorded sale makes this player a spender. Once the gift is taken, neither
                // the advert nor the deal itself may be offered again.
                Assert.False(player.CanTap("WatchAdvert") || player.CanTap("Deal0"));
                AssertServerAgrees(player);
            }
        );

    [Fact]
    public void A_purchase_whose_reply_was_lost_is_charged_once_and_shown_when_it_is_made_again() =>
        Journey.Play(
            new()
            {
                Now = Midnight.AddHours(-9),
                Account = c => c.SkipOnboarding().AtTour(3).WithMoney(1000, 0).WithDeal(1, $"{Club}*5", "PC*101"),
            },
            player =>
            {
                player.OpenStore();
                var coins = Coins;
                // Must be set before the purchase. The server carries the script out and only its
                // answer is lost, so the client sees an error for a sale that was made.
                player.Network.LoseNextReplyOf(ScriptNames.BuyDailyDeal);
                Buy(player, "Deal1");
                player.WaitFor(() => MessageWindow.I.IsOpen, "the error");
                player.Back();
                // The client learns of the charge only when it takes over the server's balance, so
                // the amount can be worked out only after this wait.
                player.WaitFor(() => Coins < coins, "the balance that the server left");
                var charged = coins - Coins;

                player.Tap("Purchase");
                player.CollectRewards();
                // The second attempt hands over the goods without a second charge: the balance is
                // still down by the one price.
                Assert.Equal(coins - charged, Coins);
                // Two calls show that the repeat did reach for the server, so the single charge is
                // not owed to the client keeping quiet.
                Assert.Equal(2, player.Network.Scripts.Count(script => script == ScriptNames.BuyDailyDeal));
                AssertServerAgrees(player);
            }
        );

    [Fact]
    public void A_refused_purchase_and_a_failed_rotation_leave_the_store_usable() =>
        Journey.Play(
            new() { Now = Midnight.AddMinutes(-2), Account = c => c.SkipOnboarding().AtTour(1).WithMoney(0, 100) },
            player =>
            {
                player.OpenStore();
                // Changed behind the client's back. The game still believes in its 100 gems and
                // lets Purchase be tapped, and the refusal has to come from the server.
                player.OnServer(c => c.WithMoney(0, 0).AtTour(0));
                Buy(player, "Buy bag_professional");
                DismissError();
                Assert.False(RewardOpener.I.IsActive);
                // The refusal brings the server's balance, in place of the one that the game last held, and the
                // window stays to say that it is short.
                Assert.Equal(0, Gems);
                Assert.True(player.CanTap("Close"));

                // The clock started two minutes before Midnight, so this crosses the change of
                // stores, which fails for the account now at tour 0.
                player.Idle(TimeSpan.FromMinutes(2));
                DismissError();
                // The failed change must leave the old list of six in place, or there would be no
                // card left to tap.
                Assert.Equal(6, PlayFabPlayerData.StoreList.Count);
                player.Tap("Buy bag_professional");

                // Waits for the error to come up, closes it with Back, and waits again so that the
                // next tap does not meet a window that is still closing.
                void DismissError()
                {
                    player.Wait(2);
                    player.Back();
                    player.Wait(1);
                }
            }
        );

    [Fact]
    public void Deals_of_coins_and_gems_read_in_plain_digits_and_the_next_deals_come_unannounced() =>
        Journey.Play(
            new()
            {
                Now = Midnight.AddMinutes(-5),
                Account = c => c.SkipOnboarding().AtTour(2).WithDeal(0, "PC*2500").WithDeal(1, "GM*1500", "PC*300"),
            },
            player =>
            {
                player.OpenStore();
                player.ScrollTo("Deal0");
                var gift = ShownUnder("Deal0");
                Assert.Contains("2500", gift.Select(shown => (shown as Label)?.ShownText));
                // A free gift of coins keeps the plain well of a price.
                Assert.DoesNotContain(gift, shown => (shown as Image)?.Sprite == Skin.Plate(Palette.Gain));

                player.Tap("Deal1");
                Assert.Contains("1500", player.VisibleTexts);
                Assert.DoesNotContain("1,500", player.VisibleTexts);
                player.Tap("Close");

                // Goes two seconds past the end of the day, so that the deals have run out and the
                // client must fetch the next ones.
                player.Idle(TimeSpan.FromSeconds(PlayFabPlayerData.DailyDeal!.remainingTime + 2));
                player.WaitFor(() => PlayFabPlayerData.DailyDeal.remainingTime > 0, "the next deals");
                // Only notices still ahead of the game's clock count; one whose time has passed
                // may remain in the list.
                Assert.DoesNotContain(Device.Notifications.Scheduled, notice =>
                    notice.Id == NotificationManager.NEW_DAILY_DEALS_ID && notice.FireTime > Time.LocalNow
                );
            }
        );

    /// <summary>
    /// Takes the first visible widget whose node has the name, then the widgets of that node and
    /// its active descendants. Nodes without a widget drop out in OfType, and a name that is not on
    /// show makes First throw.
    /// </summary>
    static List<Widget> ShownUnder(string name) =>
        [
            .. UiSystem
                .ListVisible()
                .First(shown => shown.Widget.Node.Name == name)
                .Widget.Node.SelfAndDescendants()
                .Where(node => node.ActiveInHierarchy)
                .Select(node => node.Widget)
                .OfType<Widget>(),
        ];

    /// <summary>
    /// Needs the store open. It leaves any reward screen to the caller, since some goods have one
    /// and others do not.
    /// </summary>
    static void Buy(Player player, string card)
    {
        player.TapInStore(card);
        player.Tap("Purchase");
        player.Wait(1);
    }

    static string[] Holdings() => Describe(Coins, Gems, PlayFabPlayerData.Inventory);

    /// <summary>
    /// Turns a holding into lines that can be compared, such as "1000 coins, 5 gems" and "ball_01
    /// x4". The items are sorted because the client and the server need not list them in the same
    /// order.
    /// </summary>
    static string[] Describe(int coins, int gems, IEnumerable<ItemInstance> items) =>
        [$"{coins} coins, {gems} gems", .. items.Select(item => $"{item.ItemId} x{item.Count}").Order()];

    /// <summary>
    /// The server's values are the expected side. Call it once purchases have settled, as a reply
    /// still on its way would show up as a difference.
    /// </summary>
    static void AssertServerAgrees(Player player) =>
        player.OnServer(c =>
            Assert.Equal(
                Describe(
                    c.Player.Balance(VirtualCurrency.PC),
                    c.Player.Balance(VirtualCurrency.GM),
                    c.Player.Inventory
                ),
                Holdings()
            )
        );
}

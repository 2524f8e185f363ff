/*
 * Plays club cards through the real menu: upgrading, selecting, running short of coins, and the
 * badge for new cards. A journey prepares an account on the server, then runs one or more sessions
 * against it, and each later session is a restart that has only what was saved. The sessions steer
 * the game by the names and texts of its controls, then read the inventory screen and the game's
 * copy of the player data. The helpers at the end compare the new cards with the navigation badge,
 * so both have to agree after a restart too.
 */
using Veltrana.Game.Backend;
using Veltrana.Game.Cards;
using Veltrana.Game.Core;
using Veltrana.Game.Menu;
using Veltrana.Server.Scripts;
using Veltrana.Tools;
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Journeys;

[Trait("Speed", "slow")]
public sealed class CardJourneys
{
    /// <summary>
    /// The second character is the club's number counted from one: '2' - '1' gives index 1 in
    /// ClubData.Drivers.clubs.
    /// </summary>
    const string Driver = "d2_common_t1";

    /// <summary>
    /// Looked up at each use, so it belongs to the panel of the session that is running.
    /// </summary>
    static NotificationUIObject CardsBadge => NavigationPanel.I.navBtns[NavigationPanel.InventoryPage].Badge;

    /// <summary>
    /// The account gets exactly the price, so a balance of 0 afterwards proves what was charged.
    /// The pass lowers it to three quarters: 112.5, rounded up to 113.
    /// </summary>
    [Theory]
    [InlineData(false, 150)]
    [InlineData(true, 113)]
    public void An_upgraded_and_selected_driver_is_still_both_after_a_restart_and_goes_on_the_course(
        bool hasPass,
        int price
    ) =>
        Journey.Play(
            new PlayerSetup
            {
                Account = c =>
                {
                    // The driver starts unequipped, so finding it in the bag later can only come
                    // from the Select below.
                    c.SkipOnboarding().AtTour(1).WithMoney(price, 0).WithClub(Driver, 2, 30, equipped: false);
                    if (hasPass)
                        c.WithPass();
                },
            },
            player =>
            {
                player.ArriveInMenu();
                player.OpenPage(NavigationPanel.InventoryPage);
                // Casting 0 to 7 covers the eight card classes, and each must have a card in the
                // bag before anything is changed.
                Assert.All(Enumerable.Range(0, 8), kind =>
                    Assert.NotNull(InventoryScreenManager.I.GetItemCardFromBag((ItemClass)kind))
                );
                player.ScrollTo("Unlocks at Tour 2");
                player.ScrollTo(Driver);
                player.Tap(Driver);
                player.Tap("Upgrade");
                player.Tap("TapToContinue");
                player.Tap("TapToContinue");
                Assert.Equal(0, PlayFabPlayerData.GetVirtualCurrency(VirtualCurrency.PC));
                Assert.False(player.CanTap("Upgrade"));
                player.Tap(LocalizationKeys.Select);
                player.Wait(0.2);
            },
            player =>
            {
                player.ArriveInMenu();
                var inBag = InventoryScreenManager.I.GetItemCardFromBag(ItemClass.ITEM_DRIVER)!;
                // Level 2 became 3, and the upgrade used 4 of the 30 cards, which leaves 26.
                Assert.Equal((Driver, 3, 26), (inBag.ItemId, inBag.level, inBag.count));

                player.PlayFromMenu();
                // The range tests hold each of these levels to the distance on its card.
                var levels = ClubData.Drivers.clubs[Driver[1] - '1'].levels;
                // A card's level list begins at its startLevel, so level n stands at index n -
                // startLevel. With a startLevel of 1, level 3 would be at index 2.
                var start = PlayFabGameData.GetClubCardProperty(Driver)!.startLevel;
                // Identity is compared, not distance: the golfer must hold the very level object
                // from ClubData, so a stale level 2 club fails.
                Assert.Same(levels[3 - start], player.Golfer.playerBag.driver);
                Assert.True(levels[3 - start].maxDistance > levels[2 - start].maxDistance);
            }
        );

    /// <summary>
    /// This upgrade takes 4 cards, so the spare ones are cards - 4: exactly enough leaves 0, and 8
    /// leaves 4.
    /// </summary>
    [Theory]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    [InlineData(8, 4)]
    public void An_upgrade_reveal_keeps_the_cards_beyond_the_upgrade(int cards, int spare) =>
        Journey.Play(
            new PlayerSetup
            {
                Account = c => c.SkipOnboarding().AtTour(1).WithMoney(1000, 0).WithClub(Driver, 2, cards, false),
            },
            player =>
            {
                player.ArriveInMenu();
                player.OpenPage(NavigationPanel.InventoryPage);
                player.ScrollTo(Driver);
                player.Tap(Driver);
                player.Sees($"{cards}/4");
                player.Tap("Upgrade");
                // The reveal opens on the old count. Only the tap after this moves it on to the
                // new level, so the two states are checked on either side of that tap.
                player.Sees($"{cards}/4");
                player.Tap("TapToContinue");
                var card = InventoryScreenManager.I.GetClubCardUIObject(ItemClass.ITEM_DRIVER, Driver)!;
                player.WaitFor(() => card.level == 3, "the upgrade");
                // The level has risen by now, so the count is shown against the next level's need,
                // which is read from the card rather than written here.
                player.Sees($"{spare}/{card.nextLevelCardCount}");
                player.Tap("TapToContinue");
                Assert.Equal(spare, card.count);
            }
        );

    /// <summary>
    /// The price without a pass is 150, so 149 is the largest balance that must still be refused.
    /// </summary>
    [Fact]
    public void One_coin_short_of_an_upgrade_the_button_offers_the_coin_store() =>
        Journey.Play(
            new() { Account = c => c.SkipOnboarding().AtTour(1).WithMoney(149, 0).WithClub(Driver, 2, 30) },
            player =>
            {
                player.ArriveInMenu();
                player.OpenPage(NavigationPanel.InventoryPage);
                player.Tap(Driver);
                player.TapUnaffordable("Upgrade");
                player.Tap("GoToStore");
                player.WaitFor(() => NavigationPanel.I.CurrentPageIdx == NavigationPanel.StorePage, "the store");
                // Being sent to the store must neither raise the level nor take coins.
                Assert.Equal(2, InventoryScreenManager.I.GetCard(Driver)!.level);
                Assert.Equal(149, PlayFabPlayerData.GetVirtualCurrency(VirtualCurrency.PC));
            }
        );

    /// <summary>The list is left where the first club stands, and the wheel brings the second to its foot.</summary>
    [Fact]
    public void Clubs_far_apart_in_the_list_are_selected_one_after_the_other() =>
        Journey.Play(
            new() { Account = c => c.SkipOnboarding().AtTour(4).WithClub("swg4_epic_t2", 5).WithClub("p5_rare_t4", 3) },
            player =>
            {
                player.ArriveInMenu();
                player.ClosePopups();
                foreach (var club in new[] { "swg4_epic_t2", "p5_rare_t4" })
                {
                    // The page is opened afresh for each club, because the loop ends each round on
                    // the home page.
                    player.OpenPage(NavigationPanel.InventoryPage);
                    player.ScrollUntil(() => player.CanTap(club), club);
                    player.Tap(club);
                    player.Tap(LocalizationKeys.Select);
                    player.Tap("Close");
                    player.Tap("NavHome");
                }
                Assert.Equal("p5_rare_t4", PlayFabPlayerData.GetEquippedCardId(ItemClass.ITEM_PUTTER));
            }
        );

    /// <summary>
    /// Three sessions: the first opens the bag, the second looks at one card, and the third checks
    /// that this look was saved. The fixed seed keeps the bag's contents the same from run to run.
    /// </summary>
    [Fact]
    public void A_new_card_keeps_its_badge_across_restarts_until_it_is_looked_at() =>
        Journey.Play(
            new() { Seed = 1, Account = c => c.SkipOnboarding().AtTour(4).WithMoney(0, 0).WithBag("bag_legendary", 0) },
            player =>
            {
                player.ArriveInMenu();
                player.Tap("BagSlot0");
                player.CollectRewards();
                // Without this, a bag that brought no new card would let the comparisons below
                // pass on empty lists.
                Assert.NotEmpty(NewCards());
                AssertUnseen(Spares());
            },
            player =>
            {
                player.ArriveInMenu();
                AssertUnseen(Spares());
                // Spares are sorted by id, so after the first has been looked at, the range from 1
                // is exactly what must stay unseen.
                var first = Spares()[0];
                player.OpenPage(NavigationPanel.InventoryPage);
                player.ScrollTo(first);
                player.Tap(first);
                player.Tap("Close");
                AssertUnseen(Spares()[1..]);
            },
            player =>
            {
                player.ArriveInMenu();
                AssertUnseen(Spares()[1..]);
            }
        );

    /// <summary>Owned and not in the bag: here, the cards that the bag brought.</summary>
    static List<string> Spares() =>
        [
            .. InventoryScreenManager
                .I.ClubCards.Where(card => card is { isUnlocked: true, isEquipped: false })
                .Select(card => card.ItemId)
                .Order(),
        ];

    /// <summary>
    /// Both lists are sorted by id, so they can be compared in sequence. The badge must show their
    /// count, and with no cards left it must be hidden and read "0".
    /// </summary>
    static void AssertUnseen(List<string> cards)
    {
        Assert.Equal(cards, NewCards());
        Assert.Equal((cards.Count > 0, $"{cards.Count}"), (CardsBadge.Visible, CardsBadge.Text));
    }

    static List<string> NewCards() =>
        [.. InventoryScreenManager.I.ClubCards.Where(card => card.IsNewCard).Select(card => card.ItemId).Order()];
}

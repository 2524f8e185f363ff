/*
 * Follows bags from the menu slots through unlocking, paying and revealing, and checks after each
 * opening that the game and the server agree. The tests build a bag's state into the account: with
 * a number of seconds its unlock is already running, with 0 it is ready, and without one it is
 * locked. Many then act on the server behind the game's back, by moving a clock, taking money or
 * losing a reply, to see whether the game adopts the server's figures. Veteran makes the usual
 * account, ReachMenu clears the way to the slots, and AssertMirrorsServer does the comparing.
 */
using Veltrana.Contracts;
using Veltrana.Engine;
using Veltrana.Game.Backend;
using Veltrana.Game.Cards;
using Veltrana.Game.Core;
using Veltrana.Game.Menu;
using Veltrana.Game.Rewards;
using Veltrana.Game.Shell;
using Veltrana.Server.Scripts;
using Veltrana.Services;
using Veltrana.Tools;
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Journeys;

[Trait("Speed", "slow")]
public sealed class BagJourneys
{
    /// <summary>
    /// The game's own copy of the balance, which AssertMirrorsServer holds against the server's.
    /// </summary>
    static int Gems => PlayFabPlayerData.GetVirtualCurrency(VirtualCurrency.GM);
    static int Coins => PlayFabPlayerData.GetVirtualCurrency(VirtualCurrency.PC);

    [Fact]
    public void One_bag_unlocks_at_a_time_and_its_wait_is_shortened_sat_out_or_bought() =>
        Journey.Play(Veteran(c => c.WithBag("bag_standard").WithBag("bag_advanced")), player =>
        {
            ReachMenu(player);
            var slot = LootBoxManager.I.slotLootBoxes[1];
            player.Tap("BagSlot1");
            player.Tap("StartUnlock");
            player.Sees(LocalizationKeys.AdLootboxMenu);
            var before = slot.remainingTime.TotalSeconds;
            player.Tap("WatchAdvert");
            // At most the old time less the bonus, and not exactly that, because the clock runs on
            // while the advert plays.
            player.WaitFor(
                () => slot.remainingTime.TotalSeconds <= before - PlayFabGameData.gameData.lootboxAdBonusSeconds,
                "the shorter wait"
            );
            // Single fails on a missing notice as well as on a second one, so the advert must move
            // the notice and not add another. The three seconds allow for time passing between the
            // two readings.
            var notice = Device.Notifications.Scheduled.Single(n => n.Id == 1001);
            Assert.Equal(Time.LocalNow + slot.remainingTime, notice.FireTime, TimeSpan.FromSeconds(3));
            player.Tap("Close");

            // While the other bag unlocks, this one cannot be started but can still be bought open
            // with gems.
            player.Tap("BagSlot0");
            player.Sees(LocalizationKeys.AnotherUnlockIsStillInProgress);
            Assert.False(player.CanTap("StartUnlock"));
            player.Tap("OpenNow");
            player.CollectRewards();
            AssertMirrorsServer(player);

            var step = PlayFabGameData.gameData.lootboxOpeningPrice;
            // Skips to about 610 seconds before the end, which leaves a short stretch to watch
            // second by second.
            player.Idle(slot.remainingTime - TimeSpan.FromSeconds(610));
            player.WaitFor(() => slot.remainingTime.TotalSeconds == 601, "10:01");
            // The price is one step for every ten minutes begun: 601 seconds cost two steps, and
            // 600 cost one.
            Assert.Equal(2 * step, slot.gemPrice);
            player.WaitFor(() => slot.remainingTime.TotalSeconds == 600, "10:00");
            Assert.Equal(step, slot.gemPrice);

            player.Tap("BagSlot1");
            // Ten minutes cover the 600 seconds that were left, and the slot must then open
            // without gems.
            player.Idle(TimeSpan.FromMinutes(10));
            player.WaitFor(() => slot.canOpen, "the bag to be ready");
            player.Tap("BagSlot1");
            player.CollectRewards();
            Assert.Null(slot.lootBox);
            AssertMirrorsServer(player);
        });

    [Fact]
    public void A_new_player_is_paid_for_the_advert_that_the_bag_window_offers() =>
        Journey.Play(new() { Account = c => c.SkipOnboarding().WithBag("bag_standard", 3000) }, player =>
        {
            ReachMenu(player);
            // A maximum tour of 0 is the case under test: the advert must pay such a player as
            // well, with no server error.
            Assert.Equal(0, PlayFabPlayerData.GetPlayerMaxTour());
            var slot = LootBoxManager.I.slotLootBoxes[0];
            player.Tap("BagSlot0");
            var before = slot.remainingTime.TotalSeconds;
            player.Tap("WatchAdvert");
            player.WaitFor(
                () => slot.remainingTime.TotalSeconds <= before - PlayFabGameData.gameData.lootboxAdBonusSeconds,
                "the shorter wait"
            );
            Assert.False(player.CanSee(LocalizationKeys.ServerError));
        });

    [Fact]
    public void The_start_button_gives_the_unlock_time_with_its_units_in_small_letters() =>
        Journey.Play(Veteran(c => c.WithBag("bag_standard")), player =>
        {
            ReachMenu(player);
            player.Tap("BagSlot0");
            var time = GameTimeManager.GetTimeSpanString(
                LootBoxManager.I.slotLootBoxes[0].lootBox!.unlockingTime,
                GameTimeManager.TimeFormat.hm
            );
            // The whole text must match, capitals included, so a button that changed the case of
            // the units would fail.
            player.WaitFor(() => player.VisibleTexts.Contains(time), $"\"{time}\" on the start button");
        });

    [Fact]
    public void Opening_now_as_the_price_steps_down_costs_what_the_server_charged() =>
        Journey.Play(Veteran(c => c.WithBag("bag_advanced", 700)), player =>
        {
            ReachMenu(player);
            var slot = LootBoxManager.I.slotLootBoxes[0];
            player.Idle(slot.remainingTime - TimeSpan.FromSeconds(610));
            player.WaitFor(() => slot.remainingTime.TotalSeconds == 601, "10:01");
            // The game quotes two steps at 601 seconds. Once the server's start date is moved back
            // by 5, the server has about 596 left and charges one.
            Assert.Equal(2 * PlayFabGameData.gameData.lootboxOpeningPrice, slot.gemPrice);

            // The server's clock runs a few seconds ahead, past the step, while the game still shows 10:01.
            player.OnServer(c => BagSlots.Of(c).lootBoxes[0]!.openingStartedDate -= 5);
            player.Tap("BagSlot0");
            player.Tap("OpenNow");
            player.CollectRewards();
            // Fails if the game took off the price it had quoted, as its gems would then be one
            // step below the server's.
            AssertMirrorsServer(player);
        });

    [Fact]
    public void A_refused_open_now_leaves_a_locked_bag_locked() =>
        Journey.Play(Veteran(c => c.WithBag("bag_standard", 900).WithBag("bag_advanced")), player =>
        {
            ReachMenu(player);
            // Only the server's balance is emptied. The game still believes it has 500 gems, so it
            // sends the request and the refusal has to come from the server.
            player.OnServer(c => c.WithMoney(0, 0));
            player.Tap("BagSlot1");
            player.Tap("OpenNow");
            player.WaitFor(() => !RewardOpener.I.IsActive, "the refusal");
            // Leaves time for a late change to the slot, which would otherwise come after the
            // checks and go unseen.
            player.Wait(3);
            var slot = LootBoxManager.I.slotLootBoxes[1];
            // The refusal brings the server's balance, in place of the one that the game last held.
            Assert.Equal((LootBoxSlotUIObject.LootboxState.Locked, 0), (slot.state, Gems));
            // The full unlock time is still ahead, so the refused attempt did not set the bag's
            // clock going either.
            Assert.Equal(slot.lootBox!.unlockingTime, slot.remainingTime.TotalSeconds);
        });

    /// <summary>
    /// Aggregate passes the account from one club to the next, beginning with the one that has the
    /// bag, so every common club listed for tour 4 is filled up before play.
    /// </summary>
    [Fact]
    public void A_bag_left_in_mid_opening_is_shown_again_and_pays_its_full_stacks_once() =>
        Journey.Play(
            Veteran(c =>
                c.Economy.ClubsAt(4, CardRarity.common)
                    .Aggregate(c.WithBag("bag_epic", 0), (account, club) => account.WithClub(club.Id, 10, 0, false))
            ),
            player =>
            {
                ReachMenu(player);
                player.Tap("BagSlot0");
                player.Sees(LocalizationKeys.RevealAll);
                // The cards and money are already settled when the reveal begins. The session ends
                // here with nothing revealed, so the second one has only the showing left to do.
                AssertMirrorsServer(player);
            },
            player =>
            {
                // No slot is tapped first: the interrupted opening must come up by itself at the
                // start.
                player.Tap("RevealAll", 60);
                // Each look either taps past a new card and reports "not yet", or finds no such
                // card and checks for the full stack. The wait thus moves through the reveal by
                // itself.
                player.WaitFor(
                    () => !player.TryTap("NewCardContinue") && player.CanSee(LocalizationKeys.StackFull),
                    "a full stack",
                    120
                );
                player.CollectRewards();
                AssertMirrorsServer(player);
                // The saved opening must be gone after the reveal, or the next start would show it
                // again.
                Assert.False(RewardOpener.I.IsLootboxSaved());
            }
        );

    [Fact]
    public void However_wildly_the_player_taps_every_bag_comes_to_its_end() =>
        Journey.Play(
            Veteran(c =>
                c.WithBag("bag_legendary", 0)
                    .WithBag("bag_epic", 0)
                    .WithBag("bag_professional", 0)
                    .WithBag("bag_standard", 0)
            ),
            player =>
            {
                ReachMenu(player);
                // A fixed seed, so that the same choices are drawn again when a failure is looked
                // into.
                var dice = new Random(7);
                foreach (var slot in LootBoxManager.I.slotLootBoxes)
                {
                    player.Tap(slot.windowBtn);
                    // A bound on the rounds, so that a reveal that gets stuck fails with a
                    // description of the screen and does not run for ever. A round counts even if
                    // there was nothing to tap.
                    for (var taps = 0; !player.CanTap("CloseReward"); taps++)
                    {
                        Assert.True(taps < 400, player.DescribeScreen());
                        // The pattern reads the controls once, so the count and the chosen index
                        // refer to the same list although the screen keeps changing.
                        if (player.Controls is { Count: > 0 } controls)
                            player.TapAt(controls[dice.Next(controls.Count)].Point);
                        player.Wait(dice.NextDouble() * 0.5);
                        // A random tap may hit the closing button itself, after which it would not
                        // come into view again; for the same reason the tap after the loop is only
                        // a try.
                        if (!RewardOpener.I.IsActive)
                            break;
                    }
                    player.TryTap("CloseReward");
                    player.Wait(1);
                    AssertMirrorsServer(player);
                    // The currency buttons must be usable again after each bag, and not only after
                    // the last.
                    Assert.True(MainScreenManager.I.GetCurrencyBtnsEnabledState());
                }
            }
        );

    [Fact]
    public void A_sequence_cut_short_does_not_take_over_the_next_reward() => Journey.Play(Veteran(c => c), player =>
        {
            ReachMenu(player);
            // Counts how often the sequence asks for its next reward. It is given three and closed
            // after the first.
            var (opener, asked) = (RewardOpener.I, 0);
            opener.InitRewardOpening(true, true);
            opener.StartMultipleRewardOpening(() => asked++, ["PC", "GM", "ball_04"]);
            opener.ShowCurrencyCard(VirtualCurrency.GM, 0);
            player.Tap("NextReward");
            opener.CloseWindow();

            opener.ShowItemCard("d4_epic_t2", 2, show: true);
            player.CollectRewards();
            // Collecting an unrelated card must not wake the abandoned sequence: a count of 2
            // would mean that its callback was called again.
            Assert.Equal(1, asked);

            // Coins from the server without any surplus card have no cash-back animation to wait for.
            opener.ShowLootBoxOpening(
                new()
                {
                    lootBoxCardItems =
                    [
                        new()
                        {
                            itemId = PlayFabPlayerData.GetEquippedCardId(ItemClass.ITEM_DRIVER)!,
                            amount = 1,
                            cashback = 9,
                        },
                    ],
                },
                LootBox.NULL,
                false
            );
            player.Tap("RevealAll");
            player.Tap("CloseReward");
        });

    public enum LostReply
    {
        /// <summary>
        /// The bag is locked, and the server starts its clock.
        /// </summary>
        OfTheUnlock,
        /// <summary>
        /// The bag has 700 seconds to go, and the server opens it for gems.
        /// </summary>
        OfOpeningNow,
        /// <summary>
        /// The bag is ready, and the server opens it for nothing.
        /// </summary>
        OfTheOpening,
    }

    /// <summary>
    /// In each case the server has done the work and the game sees only an error. The two tasks,
    /// for coins and for cards, are there because a bag's contents move them, so the comparison
    /// also covers progress that came with the lost reply.
    /// </summary>
    [Theory]
    [InlineData(LostReply.OfTheUnlock)]
    [InlineData(LostReply.OfOpeningNow)]
    [InlineData(LostReply.OfTheOpening)]
    public void A_reply_lost_after_the_server_did_the_work_leaves_the_game_showing_what_the_server_has(
        LostReply lost
    ) =>
        Journey.Play(
            Veteran(c =>
                c.WithBag(
                        "bag_advanced",
                        lost switch
                        {
                            LostReply.OfTheUnlock => null,
                            LostReply.OfOpeningNow => 700,
                            _ => 0,
                        }
                    )
                    .WithTask(0, DailyTaskKind.CollectCoins)
                    .WithTask(1, DailyTaskKind.CollectCards)
            ),
            player =>
            {
                ReachMenu(player);
                var slot = LootBoxManager.I.slotLootBoxes[0];
                // The fault must be set just before the tap that sends the request. For a locked
                // or running bag that is a button in its window; for a ready bag it is the slot
                // itself, so there the fault comes first.
                switch (lost)
                {
                    case LostReply.OfTheUnlock:
                        player.Tap("BagSlot0");
                        player.Network.LoseNextReplyOf(ScriptNames.StartLootBoxOpening);
                        player.Tap("StartUnlock");
                        break;
                    case LostReply.OfOpeningNow:
                        player.Tap("BagSlot0");
                        player.Network.LoseNextReplyOf(ScriptNames.OpenSlotLootBoxForGem);
                        player.Tap("OpenNow");
                        break;
                    case LostReply.OfTheOpening:
                        player.Network.LoseNextReplyOf(ScriptNames.OpenSlotLootBox);
                        player.Tap("BagSlot0");
                        break;
                }
                player.WaitFor(() => MessageWindow.I.IsOpen, "the error");
                player.Tap("MessageButton");
                player.WaitFor(() => !MessageWindow.I.IsOpen, "the error to close");

                // Nothing is tapped after the error is closed: the game must learn by itself that
                // the bag is unlocking or gone.
                if (lost == LostReply.OfTheUnlock)
                    player.WaitFor(() => slot.state == LootBoxSlotUIObject.LootboxState.Opening, "the unlock");
                else
                    player.WaitFor(() => slot.lootBox is null, "the slot to be empty");
                // An emptied slot gives null and passes through the true. A bag that is still
                // there must have been started, which rules out a server that did nothing.
                Assert.True(player.PeekAtServer(c => BagSlots.Of(c).lootBoxes[0]?.openingStarted ?? true));
                AssertMirrorsServer(player);
                player.OnServer(c =>
                    Assert.Equal(
                        Progress(c.Player.FindData<TaskBoard>(TaskBoard.Key)!.Slots),
                        Progress(PlayFabPlayerData.DailyTask!.dailyTasks)
                    )
                );
                // No window goes on offering the bag that the server has opened.
                if (lost != LostReply.OfTheUnlock)
                {
                    player.Tap("DailyTasks");
                    player.Sees(LocalizationKeys.DailyGifts, patience: 5);
                }
            }
        );

    /// <summary>
    /// Leaves out empty slots and reduces each task to its id and value, so that two separate sets
    /// of objects can be compared by content.
    /// </summary>
    static IEnumerable<(int, int)> Progress(DailyTask?[] tasks) =>
        tasks.OfType<DailyTask>().Select(task => (task.taskGameData.id, task.value));

    /// <summary>
    /// The caller's changes are applied last, so they can add to or override the tour, the 1000
    /// coins and the 500 gems.
    /// </summary>
    static PlayerSetup Veteran(Func<ScriptContext, ScriptContext> more) =>
        new() { Account = c => more(c.SkipOnboarding().AtTour(4).WithMoney(1000, 500)) };

    static void ReachMenu(Player player)
    {
        player.WaitForMenu();
        player.ClosePopups();
    }

    /// <summary>
    /// Goes through the club cards that the game shows and looks each one up on the server. A club
    /// that the player does not have there counts as 0, so a card shown with copies that the server
    /// never gave fails.
    /// </summary>
    static void AssertMirrorsServer(Player player) =>
        player.OnServer(c =>
        {
            Assert.Equal((c.Player.Balance(VirtualCurrency.PC), c.Player.Balance(VirtualCurrency.GM)), (Coins, Gems));
            Assert.All(InventoryScreenManager.I.ClubCards, card =>
                Assert.Equal(int.Parse(c.Player.FindItem(card.ItemId)?.CustomData["COUNT"] ?? "0"), card.totalCount)
            );
        });
}

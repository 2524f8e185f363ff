/*
 * Runs scripts that change a balance against players made for them, and checks that each is
 * accepted, reports its balances and adds just the coins gained to the task of collecting coins.
 * The work is driven by the table in Moves, whose entries say how to set up the player and what to
 * send. Together with the two lists of names below it and the scripts that only read, that table
 * has to match the server's registry exactly. The other tests cover a new account's purse, a fixed
 * coin reward, and credits made past the trade, which must be refused. The moves share one server
 * and its clock, so their order matters.
 */
using Veltrana.Server.Scripts;
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Server.Tests;

/// <summary>Every balance that a script changes moves through the trade, and the coins that it gives are counted there.</summary>
public sealed class TradeTests : ScriptTest
{
    const string Club = "d2_common_t1";
    /// <summary>
    /// An int, because it is compared with a task's taskInfo.id, which is a number.
    /// </summary>
    const int CollectCoins = (int)DailyTaskKind.CollectCoins;

    /// <summary>
    /// A script, what it is sent, how the player stands before it, and whether its coins count as collected. What it is
    /// sent may have to be asked of the server first.
    /// </summary>
    sealed record Move(
        string Script,
        object? Parameter,
        Action<ScriptContext> SetUp,
        bool CoinsCount = true,
        Func<TestPlayer, Task<object?>>? Ask = null
    );

    /// <summary>
    /// Shared by the claim, change and buy-next moves. Each of them puts a WinMatches task in slot
    /// 0 first, so that this request finds one; the task that Rich adds is in slot 1 and stays out
    /// of its way.
    /// </summary>
    static readonly TaskRequest Wins = new((int)DailyTaskKind.WinMatches);

    /// <summary>
    /// Builds a player who can pay, then applies the move's own changes on top, so that those win
    /// where both set the same thing. Without the CollectCoins task CollectedCoins would read 0
    /// before and after, and a move that gains coins would fail.
    /// </summary>
    static Action<ScriptContext> Rich(Action<ScriptContext>? more = null) =>
        c =>
        {
            c.AtTour(3).WithMoney(100_000, 10_000).WithTask(1, DailyTaskKind.CollectCoins);
            more?.Invoke(c);
        };

    // Some are reached only through other scripts and a moved clock: those come last, so that the clock moves under
    // no other.
    Move[] Moves =>
        [
            new(ScriptNames.UpgradeCard, new ItemRequest(Club), Rich(c => c.WithClub(Club, 1, spareCards: 2))),
            new(ScriptNames.BuyConsumableBundle, new ItemRequest("ball_01_small_pack"), Rich()),
            new(ScriptNames.PurchaseEmote, new EmoteRequest("emote_man_omg"), Rich()),
            new(ScriptNames.PurchaseCustomItemsSet, new OutfitSetRequest(2), Rich()),
            new(ScriptNames.BuyCurrencyPack, new CurrencyPackRequest("coin_pack_1"), Rich()),
            new(ScriptNames.BuyDailyDeal, new DailyDealRequest(0, "PC"), Rich(c => c.WithDeal(0, "PC*500", "GM*5"))),
            new(
                ScriptNames.OpenSlotLootBoxForGem,
                new SlotRequest(0),
                Rich(c => c.WithBag("bag_epic", secondsLeft: 600))
            ),
            new(ScriptNames.OpenSlotLootBox, new SlotRequest(0), Rich(c => c.WithBag("bag_standard", secondsLeft: 0))),
            new(ScriptNames.ClaimTask, Wins, Rich(c => c.WithTask(0, DailyTaskKind.WinMatches, progress: 3))),
            new(
                ScriptNames.ChangeTask,
                Wins,
                Rich(c =>
                    c.WithTask(0, DailyTaskKind.WinMatches).Player.FindData<TaskBoard>(TaskBoard.Key)!.ChangePrice = 3
                )
            ),
            new(
                ScriptNames.BuyNextTask,
                Wins,
                Rich(c =>
                    c.WithTask(0, DailyTaskKind.WinMatches).Player.FindData<TaskBoard>(TaskBoard.Key)!.Slots[
                        0
                    ]!.claimDate = 1
                )
            ),
            new(ScriptNames.ClaimTaskBag, null, Rich(c => c.Credit(VirtualCurrency.TP, 1000))),
            new(ScriptNames.ClaimDailyGift, null, Rich()),
            new(ScriptNames.UnlockPinRoadTier, null, Rich(c => c.WithPins(8))),
            new(
                ScriptNames.ClaimPinRoadExchangeReward,
                null,
                Rich(c => Seasons.PinRoad(c.WithPass().WithPins(150)).exchangePins = 5)
            ),
            new(ScriptNames.PurchaseMembership, new MembershipRequest(Brand.phoenix), Rich()),
            new(
                ScriptNames.ClaimMembershipBenefits,
                null,
                Rich(c => c.WithMembership(Brand.phoenix, 60, gamesPlayed: 5))
            ),
            new(ScriptNames.ClaimPinRoadReward, null, Rich(c => c.WithPass().WithPins(150)), Ask: player =>
                Read<object?>(player, c => new RewardRequest(
                    Seasons
                        .Current(c)
                        .pinroad.pinRoadSeason.BasicRewards.First(reward => reward.rewardId is "PC" or "GM")
                        .id
                ))
            ),
            new(ScriptNames.BuyCustomItem, null, Rich(), Ask: player =>
                Read<object?>(player, c => new ItemRequest(
                    c.Economy.Catalog.First(item =>
                        item.Class() is >= ItemClass.C_CAP and <= ItemClass.C_EARMUFF
                        && item.FindPrice() is not null
                        && !c.Player.Owns(item.ItemId)
                    ).ItemId
                ))
            ),
            new(ScriptNames.BuyLootBox, null, Rich(), Ask: player =>
                Read<object?>(player, c => new LootBoxRequest(
                    c.Economy.ItemsOf(ItemClass.LOOTBOX)
                        .First(bag =>
                            bag.FindPrice() is not null
                            && c.Economy.BagFor(bag.ItemId.Split('_', 2)[1], c.Player.MaxTour) == bag
                        )
                        .ItemId
                ))
            ),
            new(ScriptNames.GetGameResult, null, Rich(), CoinsCount: false, Ask: async player =>
            {
                // The first hole of the third tour's course.
                await Start(player, 30100);
                // The report is only made once the match has been started, and becomes what
                // GetGameResult is sent. This is the one move with CoinsCount off: whatever the
                // balance gains, the task must grow by 0.
                return Report(won: true);
            }),
            new(ScriptNames.EnterTournament, null, Rich(), Ask: async player => new EnterTournamentRequest(
                0,
                (await player.Script<TournamentClientData>(ScriptNames.GetTournamentClientData)).activeTourId
            )),
            new(ScriptNames.PurchaseCustomItemOutfitBundle, null, Rich(), Ask: async player => new OutfitBundleRequest(
                (await player.Script<CustomItemSpecialOfferClientData>(ScriptNames.GetCustomItemsSpecialOffers))
                    .offers[1]
                    .bundleId
            )),
            new(ScriptNames.ClaimTrophyRoadReward, null, Rich(), Ask: player =>
                Read<object?>(player, c =>
                    TrophyRoadRules
                        .Places(c.Economy.TrophyRoad[1])
                        .Where(place => !place.IsVip && place.Reward.items is [{ id: "PC" or "GM" }])
                        .Select(place => new TrophyRoadRewardRequest(1, place.Reward.rewardId))
                        .First()
                )
            ),
            new(
                ScriptNames.ClaimPlayerGift,
                null,
                Rich(c =>
                    c.Player.SetData(
                        PlayerDataKeys.PlayerGift,
                        new PlayerGiftData
                        {
                            gift = new() { itemID = "PC", quantity = 50 },
                        }
                    )
                )
            ),
            new(ScriptNames.ClaimGiftFromFriend, null, Rich(), Ask: async player =>
            {
                // The gift needs a second player, who is made without the riches, since only the
                // balance of the one who claims is measured.
                var friend = await NewPlayer();
                await friend.Link("Giver");
                await player.Link("Taker");
                // The request names the other side each time: the receiver when the gift is sent,
                // and the giver when it is claimed.
                await friend.Script(ScriptNames.SendGiftToFriend, new FriendGiftsRequest([player.Id]));
                return new FriendGiftsRequest([friend.Id]);
            }),
            new(
                ScriptNames.ClaimTournamentReward,
                new TournamentRewardRequest(0),
                Rich(c => c.InTournament().WithHoleScores(0))
            ),
            new(
                ScriptNames.RetryTournament,
                null,
                Rich(c => c.InTournament().WithHoleScores(0, 0, 1)),
                Ask: async player =>
                {
                    // The retry comes after the rewards of the three holes that WithHoleScores(0,
                    // 0, 1) filled. What these claims pay is in the balance before the test first
                    // reads it, so only the retry is measured.
                    foreach (int hole in new[] { 0, 1, 2 })
                        await player.Script(ScriptNames.ClaimTournamentReward, new TournamentRewardRequest(hole));
                    return null;
                }
            ),
            new(ScriptNames.RewardDailyDealAdReward, null, Rich(c => c.WithDeal(0, "PC*40")), Ask: async player =>
            {
                // The deal is taken before the advertisement is watched. Its 40 coins arrive
                // before the first reading and do not mix with the reward's.
                await player.Script(ScriptNames.BuyDailyDeal, new DailyDealRequest(0, "PC"));
                return await Watch(player, TimeSpan.FromHours(12));
            }),
            new(ScriptNames.RenewMembership, null, Rich(), Ask: async player =>
            {
                await player.Script(ScriptNames.PurchaseMembership, new MembershipRequest(Brand.phoenix));
                // Nothing here turns the clock back, and the server is the same for the whole
                // loop, so a move added after this one would begin eight days later.
                Server.Clock.Advance(TimeSpan.FromDays(8));
                return null;
            }),
        ];

    /// <summary>What changes no balance, whatever the player holds.</summary>
    static readonly string[] MoveNoBalance =
    [
        ScriptNames.CloseTournament,
        ScriptNames.DisplayNameChangeCheck,
        ScriptNames.EquipCards,
        ScriptNames.EquipEmotes,
        ScriptNames.ForfeitGame,
        ScriptNames.GiveUpTournament,
        ScriptNames.SavePlayerAccount,
        ScriptNames.SendGiftToFriend,
        ScriptNames.SetMembershipsTutorialValue,
        ScriptNames.SetRateUsState,
        ScriptNames.SetTutorialProgress,
        ScriptNames.StartGame,
        ScriptNames.UpdateAvatarImgPlatform,
        ScriptNames.UpdateAvatarPicURL,
        ScriptNames.UpdateCustomItemsSets,
        ScriptNames.UpdateTaskValues,
        ScriptNames.UseConsumableItem,
    ];

    /// <summary>
    /// What gives or charges only at the end of a feature's own story, which its tests tell. Their balances are held to
    /// the trade there as everywhere, since no player is saved with a balance that moved otherwise.
    /// </summary>
    static readonly string[] MoveAtTheEndOfTheirStory =
    [
        ScriptNames.ClaimCalendarPackItem,
        ScriptNames.ClaimSameTournamentRewards,
        ScriptNames.ClaimSpecialOfferBundleItem,
        ScriptNames.ClaimTournamentRankReward,
        ScriptNames.ClaimVIPPassRenewalReward,
        ScriptNames.ClaimWeeklyLeaderboardReward,
        ScriptNames.OnLogin,
        ScriptNames.OnRegister,
        ScriptNames.OnSpecialOfferPurchase,
        ScriptNames.OnVIPPassPurchase,
        ScriptNames.ProceedToTournament,
        ScriptNames.PurchaseCalendarOfferPack,
        ScriptNames.RewardLootboxAdReward,
        ScriptNames.SelectTrophyRoadRewardCard,
        ScriptNames.StartLootBoxOpening,
        ScriptNames.UnlockCustomItemsSet,
    ];

    /// <summary>
    /// A new script that changes something has to be entered in exactly one of the three lists, or
    /// this fails. One that only reads needs no entry, as it is found through IsChange.
    /// </summary>
    [Fact]
    public void Every_script_of_the_registry_is_tried_here_or_said_to_be_tried_elsewhere_or_to_move_no_balance()
    {
        string[] reads = [.. Server.Host.Backend.Scripts.Names.Where(name => !ScriptNames.IsChange(name))];
        // Both sides are sorted, so the order within the lists is free, but duplicates still
        // count: a name in two lists, or a reading script put in one, makes the second sequence
        // longer than the first.
        Assert.Equal(
            Server.Host.Backend.Scripts.Names.Order(),
            Moves
                .Select(move => move.Script)
                .Concat(MoveNoBalance)
                .Concat(MoveAtTheEndOfTheirStory)
                .Concat(reads)
                .Order()
        );
    }

    /// <summary>
    /// Each move goes through the same steps: set up a player, ask for the parameter, read balance
    /// and task, run the script, and compare the two growths. The first failure ends the loop, so
    /// later moves are then not tried.
    /// </summary>
    [Fact]
    public async Task Every_script_that_changes_a_balance_moves_it_through_the_trade_and_counts_the_coins_that_it_gives()
    {
        foreach (var move in Moves)
        {
            var player = await NewPlayer(move.SetUp);
            // Ask runs after the set-up and, where there is one, its answer replaces Parameter,
            // even when that answer is null.
            var parameter = move.Ask is { } ask ? await ask(player) : move.Parameter;
            // Both readings come after Ask, which may itself run scripts that pay or charge. Taken
            // earlier, they would blame those changes on the move under test.
            int coins = await player.Balance(VirtualCurrency.PC);
            int collected = await Read(player, CollectedCoins);

            var reply = await player.Run(move.Script, parameter);
            // A log in the reply is taken as a refusal, and the message names the script, since
            // the loop hides which move failed.
            Assert.True(reply.Logs.Count == 0, $"{move.Script} was refused");
            // Without this, a move whose set-up no longer leads to a change would pass unnoticed,
            // with 0 gained and 0 collected.
            Assert.True(reply.Balances != null, $"{move.Script} changed no balance");
            // Only a net gain counts. From 1000 to 1250 coins gives 250, while a purchase that
            // leaves 400 gives -600, which is raised to 0 because spending must not lower the
            // task.
            int gained = Math.Max(0, reply.Balances[nameof(VirtualCurrency.PC)] - coins);
            // The script's name stands on both sides only so that a failure shows it.
            Assert.Equal(
                (move.Script, move.CoinsCount ? gained : 0),
                (move.Script, await Read(player, CollectedCoins) - collected)
            );
        }
    }

    /// <summary>
    /// Uses a bare sign-in instead of NewPlayer and runs OnRegister itself, so that the script's
    /// own reply can be examined. A credit past the trade would be refused, so empty logs and a
    /// positive balance together show that the purse was traded.
    /// </summary>
    [Fact]
    public async Task A_new_account_is_given_its_purse_through_the_trade()
    {
        var player = await Server.SignIn();
        var reply = await player.Run(ScriptNames.OnRegister, null);
        Assert.Empty(reply.Logs);
        Assert.True(reply.Balances![nameof(VirtualCurrency.PC)] > 0);
    }

    /// <summary>
    /// The table above only compares the task with whatever was gained. This holds the amount
    /// itself: with exchangePins at 5, the task's whole value must be 250 after one claim.
    /// </summary>
    [Fact]
    public async Task Coins_won_at_the_pin_exchange_count_for_the_task_of_collecting_coins()
    {
        var player = await NewPlayer(c =>
            Seasons.PinRoad(c.AtTour(2).WithTask(0, DailyTaskKind.CollectCoins).WithPass().WithPins(150)).exchangePins =
                5
        );
        await player.Script(ScriptNames.ClaimPinRoadExchangeReward);
        var tasks = await player.Script<DailyTaskUserData>(ScriptNames.GetDailyTasks);
        Assert.Equal(250, tasks.dailyTasks.Single(task => task?.taskInfo.id == CollectCoins)!.value);
    }

    /// <summary>
    /// Where the test puts a credit that does not go through the trade.
    /// </summary>
    public enum Planted
    {
        /// <summary>
        /// In a registered script, where the refusal comes back as an error code.
        /// </summary>
        InAScript,
        /// <summary>
        /// In an edit of the player, where the refusal is thrown to the caller.
        /// </summary>
        InARoute,

        /// <summary>Where a match that a restart left is settled, before the script's own work.</summary>
        BeforeAScriptsOwnWork,
    }

    [Theory]
    [InlineData(Planted.InAScript)]
    [InlineData(Planted.InARoute)]
    [InlineData(Planted.BeforeAScriptsOwnWork)]
    public async Task A_balance_moved_past_the_trade_is_refused_wherever_it_moved_and_changes_nothing(Planted where)
    {
        // Registers the method marked with Script in this class, which has to happen before
        // Untraded can be run by name.
        Server.Host.Backend.Scripts.Add(typeof(TradeTests));
        var player = await NewPlayer();
        int coins = await player.Balance(VirtualCurrency.PC);
        switch (where)
        {
            case Planted.InAScript:
                Assert.Equal(ScriptError.DataError, await player.Failure(Untraded));
                break;
            case Planted.InARoute:
                await Assert.ThrowsAsync<InvalidOperationException>(() => player.Edit(GiveUntraded));
                break;
            case Planted.BeforeAScriptsOwnWork:
                await Assert.ThrowsAsync<InvalidOperationException>(() =>
                    player.Edit(async c =>
                    {
                        // The credit comes first and a script then runs in the same context, to
                        // show that the script's start does not make an earlier untraded change
                        // acceptable.
                        GiveUntraded(c);
                        await Server.Host.Backend.Scripts.Rehearse(new(ScriptNames.GetLootBoxData, null), c);
                    })
                );
                break;
        }
        // Read again from the server, so that a refusal which still kept the 10 coins would be
        // caught.
        Assert.Equal(coins, await player.Balance(VirtualCurrency.PC));
    }

    const string Untraded = "testUntraded";

    /// <summary>
    /// Credits the player directly, where the set-up of ClaimTaskBag goes through the context's own
    /// Credit. It serves both as a script and as a plain edit.
    /// </summary>
    [Script(Untraded)]
    static void GiveUntraded(ScriptContext c) => c.Player.Credit(VirtualCurrency.PC, 10);

    /// <summary>
    /// Slots may be empty, and a missing board or task also gives 0, so a 0 does not prove that the
    /// task is there.
    /// </summary>
    static int CollectedCoins(ScriptContext c) =>
        c.Player.FindData<TaskBoard>(TaskBoard.Key)
            ?.Slots.FirstOrDefault(task => task?.taskInfo.id == CollectCoins)
            ?.value
        ?? 0;
}

/*
 * Exercises the scripts and backend calls that move a player forward: bag unlocks and adverts,
 * cards, the season pass, outfits, renames, friend gifts and the weekly leaderboard. Each test
 * sets up its players with NewPlayer, acts through Script or Call as a client would, and checks
 * the answer together with balances or stored data. Refused requests are expected through Failure
 * for scripts and TestServer.Refused for backend calls. Seasons, gift days and weeks pass by
 * advancing Server.Clock, so the order of advances and calls matters.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Server.Tests;

public sealed class ProgressScriptTests : ScriptTest
{
    [Fact]
    public async Task An_advert_shortens_the_unlock_and_opening_now_costs_what_is_left()
    {
        var player = await NewPlayer(c => c.AtTour(1).WithBag("bag_advanced").WithMoney(0, 100));
        await player.Script(ScriptNames.StartLootBoxOpening, new SlotRequest(0));

        var slots = await player.Script<LootBoxSlotsData>(
            ScriptNames.RewardLootboxAdReward,
            await Watch(player, TimeSpan.FromMinutes(129))
        );
        var opened = await player.Script<OpenedLootBoxData>(ScriptNames.OpenSlotLootBoxForGem, new SlotRequest(0));

        // This answer was taken before the bag was opened; the 21 minutes it shows are what the 3
        // gems below paid for.
        Assert.Equal(21 * 60, slots.lootBoxes[0]!.remainingTime);
        // The bag may itself contain gems, so they are added back to compare the price alone.
        Assert.Equal(100 - 3 + opened.gems, await player.Balance(VirtualCurrency.GM));
        Assert.Equal(3, opened.gemsSpent);
        Assert.False(opened.lootBoxSlotsData!.isLootBoxOpening);
    }

    [Fact]
    public async Task An_advert_shortens_an_unlock_only_with_a_proof_of_its_own_that_was_not_spent()
    {
        const string Reward = ScriptNames.RewardLootboxAdReward;
        var player = await NewPlayer(c => c.AtTour(1).WithBag("bag_advanced"));
        var other = await NewPlayer();
        await player.Script(ScriptNames.StartLootBoxOpening, new SlotRequest(0));
        var watched = await Watch(player);
        var proof = watched.proof!;
        // Each request breaks one thing: no proof, another player's id, a changed time under the
        // old signature, a signature of the right length but wrong content, and a genuine proof
        // that belongs to someone else.
        AdvertRewardRequest[] refused =
        [
            new(null),
            new(proof with { PlayerId = other.Id }),
            new(proof with { WatchedAt = proof.WatchedAt + 1 }),
            new(proof with { Signature = new string('0', proof.Signature.Length) }),
            await Watch(other),
        ];
        // Started before the snapshot, so that the started view is part of the state that must
        // stay unchanged.
        string view = await player.Call(BackendApi.StartAdvert);
        string before = await Snapshot(player);

        foreach (var request in refused)
            Assert.Equal(ScriptError.DataError, await player.Failure(Reward, request));
        // The owner finishes too early, as the clock has not moved since the start; the other
        // player is told that no such view exists.
        await TestServer.Refused(BackendErrorCode.BadRequest, player.Call(BackendApi.FinishAdvert, view));
        await TestServer.Refused(BackendErrorCode.NotFound, other.Call(BackendApi.FinishAdvert, view));
        Assert.Equal(before, await Snapshot(player));

        // The genuine proof still works after all the refusals, which shows that they did not
        // spend it. Using it does, so the repeat fails.
        await player.Script(Reward, watched);
        Assert.Equal(ScriptError.DataError, await player.Failure(Reward, watched));
    }

    [Fact]
    public async Task Adverts_started_together_bring_one_proof_for_the_one_started_last()
    {
        var player = await NewPlayer();
        // Twelve starts run at once to provoke a race; the thirteenth waits for them, so it is
        // certain which one is last.
        var views = await Task.WhenAll(Enumerable.Range(0, 12).Select(_ => player.Call(BackendApi.StartAdvert)));
        string last = await player.Call(BackendApi.StartAdvert);
        // The full watching time passes first, so the older views are refused for having been
        // replaced and not for being too short.
        Server.Clock.Advance(TimeSpan.FromSeconds(AdvertRules.Seconds));

        foreach (string view in views)
            await TestServer.Refused(BackendErrorCode.NotFound, player.Call(BackendApi.FinishAdvert, view));
        Assert.Equal(last, (await player.Call(BackendApi.FinishAdvert, last)).ViewId);
    }

    [Fact]
    public async Task Cards_beyond_the_last_level_pay_back_and_the_last_ball_gives_way_to_the_basic_one()
    {
        // The money is set to zero before the five cards are added, so the coins they pay back are
        // not overwritten. Together with the 197 spare cards they exceed what the club can use,
        // and the excess brings 30 coins.
        var player = await NewPlayer(c =>
            c.WithClub("d3_rare_t1", 9, spareCards: 197).WithMoney(0, 0).With("d3_rare_t1", 5).With("ball_02")
        );
        Assert.Equal(30, await player.Balance(VirtualCurrency.PC));

        // The player owns a single ball_02, so using it empties the equipped slot and the basic
        // ball must take its place.
        await player.Script(ScriptNames.EquipCards, new EquippedCard[] { new("ball_02", ItemClass.ITEM_BALL) });
        var used = await player.Script<UsedConsumable>(
            ScriptNames.UseConsumableItem,
            new UseConsumableRequest("ITEM_BALL", "ball_02")
        );

        Assert.Equal(0, used.count);
        Assert.Contains(await Read(player, c => c.Player.EquippedCards), card => card.id == BASIC_BALL_ID);
    }

    [Fact]
    public async Task A_pass_discounts_upgrades_until_its_season_ends_and_is_then_offered_again()
    {
        var player = await NewPlayer(c =>
            c.WithPass().WithPins(12).WithClub("d2_common_t1", 1, spareCards: 2).WithMoney(50, 0)
        );
        await player.Script(ScriptNames.UpgradeCard, new ItemRequest("d2_common_t1"));
        // With the pass the upgrade costs 38 of the 50 coins.
        Assert.Equal(12, await player.Balance(VirtualCurrency.PC));
        Assert.Contains("vip", Assert.Single((await player.Call(BackendApi.GetProfile, player.Id)).Tags));

        var old = await player.Script<InitialUserData>(ScriptNames.GetInitialUserData);
        // Advances by exactly the time left, so the pass must already count as ended at that
        // moment and not a second later.
        Server.Clock.Advance(TimeSpan.FromSeconds(old.vipPass.timeLeft));

        Assert.Empty((await player.Call(BackendApi.GetProfile, player.Id)).Tags);
        var next = await player.Script<InitialUserData>(ScriptNames.GetInitialUserData);
        // The new season starts from nothing: the 12 pins are gone, the road is back at day 1 and
        // the pass can be renewed.
        Assert.True(
            next is { vipPass: { active: false, canRenew: true, timeLeft: > 0 }, pinroad: { pins: 0, currentDay: 1 } }
        );
        // Tuple elements are evaluated left to right on the same player: the first call takes the
        // renewal reward, so the second finds none.
        Assert.Equal(
            (true, false),
            await Read(player, c => (Seasons.TakeRenewalReward(c.WithPass()), Seasons.TakeRenewalReward(c)))
        );
    }

    [Fact]
    public async Task The_outfit_of_the_week_is_bought_and_worn_in_a_second_slot()
    {
        var player = await NewPlayer(c => c.AtTour(3).WithMoney(0, 2000));
        var offers = await player.Script<CustomItemSpecialOfferClientData>(ScriptNames.GetCustomItemsSpecialOffers);
        string hers = offers.offers[1].bundleId;
        string shirt = await Read(player, c => c.Economy.Item(hers).Bundle!.BundledItems[1]);
        // The outfit announced as coming soon has an id the client knows, but it cannot be bought
        // yet.
        Assert.Equal(
            ScriptError.BundleNotFound,
            await player.Failure(ScriptNames.PurchaseCustomItemOutfitBundle, new OutfitBundleRequest(offers.comingSoon))
        );

        await player.Script(ScriptNames.PurchaseCustomItemOutfitBundle, new OutfitBundleRequest(hers));
        // Sets are numbered from 0, so 1 is the second slot; it is unlocked before the changes
        // below put clothes in it.
        await player.Script(ScriptNames.UnlockCustomItemsSet, new OutfitSetRequest(1));
        // The three changes travel in one call. The first puts on the shirt; the other two name no
        // item class and so carry no clothing.
        await player.Script(
            ScriptNames.UpdateCustomItemsSets,
            new ChangedCustomItem[]
            {
                new()
                {
                    setId = 1,
                    sex = Sex.female,
                    itemClass = ItemClass.C_SHIRT,
                    itemId = shirt,
                },
                new()
                {
                    setId = 1,
                    sex = Sex.female,
                    itemClass = ItemClass.NULL,
                },
                new()
                {
                    setId = 1,
                    sex = Sex.NULL,
                    itemClass = ItemClass.NULL,
                },
            }
        );

        // A different player looks at the profile, which proves that the outfit is stored and is
        // the one others are shown.
        var seen = await (await NewPlayer()).Script<PlayerGameInfo>(
            ScriptNames.GetPlayerGameInfo,
            new PlayerGameInfoRequest(player.Id)
        );
        Assert.Equal(Sex.female, seen.customItems.sex);
        Assert.Contains(seen.customItems.items, item => item.id == shirt);
    }

    [Fact]
    public async Task The_first_rename_is_free_and_the_next_is_charged_by_the_rename_alone()
    {
        var player = await NewPlayer(c => c.WithMoney(0, 150));
        await player.Call(BackendApi.SetDisplayName, "Robin");
        // Asks about a further name before the balance is read, so the unchanged 150 gems show
        // that neither the first rename nor the check costs anything.
        Assert.True(await CanChange());
        Assert.Equal(150, await player.Balance(VirtualCurrency.GM));

        await player.Call(BackendApi.SetDisplayName, "Robin Two");

        // The second rename costs 100 gems. The 50 left cannot pay for another, so the check says
        // no and the rename itself is refused.
        Assert.Equal(50, await player.Balance(VirtualCurrency.GM));
        Assert.False(await CanChange());
        await TestServer.Refused(BackendErrorCode.NotAllowed, player.Call(BackendApi.SetDisplayName, "Robin Three"));

        async Task<bool> CanChange() =>
            (await player.Script<PlayerProfile>(ScriptNames.DisplayNameChangeCheck, new DisplayNameRequest("Wren")))
                .displayNameChange
                .canChange;
    }

    [Fact]
    public async Task A_friend_sends_one_gift_a_day_and_it_is_claimed_once()
    {
        var (ann, ben) = (await NewPlayer(), await NewPlayer(c => c.WithMoney(0, 0)));
        await ann.Link("Ann");
        await ben.Link("Ben");
        // Ann's id is listed twice on purpose: a repeated id in one request must not pay twice.
        FriendGiftsRequest toBen = new([ben.Id]),
            fromAnn = new([ann.Id, ann.Id]);

        await ann.Script(ScriptNames.SendGiftToFriend, toBen);
        await ben.Script(ScriptNames.ClaimGiftFromFriend, fromAnn);
        await ben.Failure(ScriptNames.ClaimGiftFromFriend, fromAnn);
        await ann.Failure(ScriptNames.SendGiftToFriend, toBen);

        // Read after the doubled id and the second claim, so 25 coins is one gift and nothing
        // more.
        Assert.Equal(25, await ben.Balance(VirtualCurrency.PC));
        Server.Clock.Advance(TimeSpan.FromDays(1));
        Assert.True(Assert.Single(await ann.Script<List<FriendGift>>(ScriptNames.GetFriendGifts)).canSend);
    }

    [Fact]
    public async Task A_finished_week_pays_by_position_once_however_late_it_is_claimed()
    {
        var (first, second) = (await NewPlayer(c => c.AtTour(5)), await NewPlayer(c => c.AtTour(1).WithMoney(0, 0)));
        await Play(first, won: true);
        await Play(second, won: true);
        // The week is still running, so there is a score but nothing to claim yet.
        Assert.False((await Result()).canClaim);

        Server.Clock.Advance(TimeSpan.FromDays(30));
        // This win falls in a later week; the finished week must stay claimable after it.
        await Play(second, won: true);

        Assert.True(await Result() is { canClaim: true, position: 1, statValue: 80 });
        await second.Script(ScriptNames.ClaimWeeklyLeaderboardReward);
        Assert.Equal(ScriptError.CantClaimLeaderboard, await second.Failure(ScriptNames.ClaimWeeklyLeaderboardReward));
        // The second player started without gems, so 150 is the reward for first place paid a
        // single time.
        Assert.Equal(150, await second.Balance(VirtualCurrency.GM));

        // Reads the stored data anew at each call, so the checks before and after the advance do
        // not share an answer.
        Task<WeeklyLeaderboardClientData> Result() =>
            UserData<WeeklyLeaderboardClientData>(second, PlayerDataKeys.WeeklyLeaderboard);
    }
}

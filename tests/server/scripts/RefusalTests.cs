/*
 * Checks how the server's scripts refuse requests and how they cope with one request arriving many
 * times at once. A table of script, parameter and expected code runs in a loop against one
 * prepared account, whose stored rows are compared with a snapshot after each call. The other
 * tests send sixteen copies together through SixteenTimes: a claim succeeds for one copy, while a
 * match result gets the same answer for all and is paid once. Parameters are JSON in single
 * quotes, swapped for double quotes before sending.
 */
using static Veltrana.Contracts.GameGlobals;
using static Veltrana.Contracts.ScriptError;

namespace Veltrana.Server.Tests;

public sealed class RefusalTests : ScriptTest
{
    const string Texts = "['text_01','text_02','text_03','text_04']";
    /// <summary>
    /// Has no brackets, so a row can append the fourth emote that it tests, such as a second
    /// emote_man_laugh for WrongEmotesCount.
    /// </summary>
    const string ThreeEmotes = "'emote_man_laugh','emote_woman_yes','emote_woman_cry'";
    const string ChangeOutfit = ScriptNames.UpdateCustomItemsSets;

    /// <summary>
    /// All rows meet the same account, so a code depends on the setup below as much as on the
    /// parameter. For UpgradeCard, d1_common_t0 lacks cards, d2_common_t1 has cards but too few
    /// coins, and d3_rare_t1 is at its maximum. Changing the setup can move a row to another code.
    /// </summary>
    static readonly (string Script, string Parameter, ScriptError Code)[] Refusals =
    [
        (ScriptNames.StartGame, "{'levelID':90900}", DataError),
        (ScriptNames.StartGame, "{'tournamentGame':true}", TournamentUserDataNotFound),
        (ScriptNames.GetGameResult, "{'player1':{'holed':1,'shots':3}}", DataError),
        (ScriptNames.SetTutorialProgress, "{'progressID':6,'value':1}", DataError),
        (ScriptNames.SetRateUsState, "{'rateUsState':[1]}", DataError),
        (ScriptNames.UpdateAvatarImgPlatform, "{'platform':7}", DataError),
        (ScriptNames.SavePlayerAccount, "{'masterPFId':'a','lostPFId':'b'}", WrongPlayFabId),
        (ScriptNames.GetPlayerProfileById, "{'id':'nobody'}", WrongPlayFabId),
        (ScriptNames.UpgradeCard, "{'itemId':'ball_00'}", ItemNotInCatalog),
        (ScriptNames.UpgradeCard, "{'itemId':'d4_epic_t2'}", ItemNotInInventory),
        (ScriptNames.UpgradeCard, "{'itemId':'d1_common_t0'}", NotEnoughCardsToUpgrade),
        (ScriptNames.UpgradeCard, "{'itemId':'d2_common_t1'}", NotEnoughCurrency),
        (ScriptNames.UpgradeCard, "{'itemId':'d3_rare_t1'}", CardAlreadyMaxed),
        (
            ScriptNames.EquipCards,
            "[{'id':'d2_common_t1','itemClass':0},{'id':'w3_rare_t1','itemClass':1}]",
            ItemNotInInventory
        ),
        (ScriptNames.EquipCards, "[{'id':'d2_common_t1','itemClass':5}]", CantEquipItem),
        (ScriptNames.EquipCards, "[{'id':'ball_01','itemClass':6}]", CantEquipItem),
        (ScriptNames.UseConsumableItem, "{'itemClass':'ITEM_BALL','itemID':'ball_00'}", CantUseBasicConsumable),
        (ScriptNames.UseConsumableItem, "{'itemClass':'ITEM_BALL','itemID':'ball_01'}", MissingCountData),
        (ScriptNames.BuyConsumableBundle, "{'itemId':'outfit_m01'}", BundleNotFound),
        (ScriptNames.BuyConsumableBundle, "{'itemId':'ball_01_small_pack'}", NotEnoughCurrency),
        (ScriptNames.EquipEmotes, $"{{'emotes':[{ThreeEmotes},'emote_man_laugh'],'texts':{Texts}}}", WrongEmotesCount),
        (ScriptNames.EquipEmotes, $"{{'emotes':[{ThreeEmotes},'text_01'],'texts':{Texts}}}", WrongEmoteClass),
        (ScriptNames.EquipEmotes, $"{{'emotes':[{ThreeEmotes},'emote_man_omg'],'texts':{Texts}}}", ItemNotOwned),
        (ScriptNames.EquipEmotes, $"{{'emotes':[{ThreeEmotes},'emote_man_angry']}}", WrongEmoteTextsCount),
        (ScriptNames.PurchaseEmote, "{'emoteID':'emote_man_laugh'}", ItemAlreadyPurchased),
        (ScriptNames.PurchaseEmote, "{'emoteID':'d8_legendary_t6'}", WrongEmoteClass),
        (ScriptNames.PurchaseEmote, "{'emoteID':'emote_man_omg'}", NotEnoughCurrency),
        (ChangeOutfit, "[{'setId':1,'sex':2,'itemClass':-1}]", DataError),
        (ChangeOutfit, "[{'sex':0,'itemClass':8,'itemId':'cap_m01'}]", ItemNotOwned),
        (ChangeOutfit, "[{'sex':0,'itemClass':8,'itemId':'cap_f00'}]", InvalidSexId),
        (ChangeOutfit, "[{'sex':0,'itemClass':9,'itemId':'NOT_EQUIPPED'}]", CantEquipItem),
        (ScriptNames.UnlockCustomItemsSet, "{'setId':0}", CustomItemSetAlreadyUnlocked),
        (ScriptNames.UnlockCustomItemsSet, "{'setId':1}", UserNotInRequiredTour),
        (ScriptNames.UnlockCustomItemsSet, "{'setId':2}", UserNotInRequiredTour),
        (ScriptNames.PurchaseCustomItemsSet, "{'setId':1}", NotPurchasableCustomItemSet),
        (ScriptNames.PurchaseCustomItemsSet, "{'setId':2}", NotEnoughCurrency),
        (ScriptNames.PurchaseCustomItemOutfitBundle, "{'bundleId':'ball_01_small_pack'}", BundleNotFound),
        (ScriptNames.BuyCustomItem, "{'itemId':'d8_legendary_t6'}", CantPurchaseItem),
        (ScriptNames.BuyCustomItem, "{'itemId':'cap_m11'}", MissingStoreItemPrice),
        (ScriptNames.BuyCustomItem, "{'itemId':'cap_m00'}", ItemAlreadyPurchased),
        (ScriptNames.StartLootBoxOpening, "{'slotId':0}", LootBoxAlreadyOpening),
        (ScriptNames.StartLootBoxOpening, "{'slotId':1}", AnotherLootBoxIsOpening),
        (ScriptNames.StartLootBoxOpening, "{'slotId':-1}", LootBoxSlotIsEmpty),
        (ScriptNames.OpenSlotLootBox, "{'slotId':0}", LootBoxIsOpening),
        (ScriptNames.OpenSlotLootBox, "{'slotId':1}", LootBoxOpeningNotStarted),
        (ScriptNames.OpenSlotLootBoxForGem, "{'slotId':1}", NotEnoughCurrency),
        (ScriptNames.BuyLootBox, "{'lootboxId':'t9_bag_epic'}", UserNotInRequiredTour),
        (ScriptNames.BuyLootBox, "{'lootboxId':'t2_bag_standard'}", MissingStoreItemPrice),
        (ScriptNames.BuyLootBox, "{'lootboxId':'t0_bag_first'}", ItemNotInCatalog),
        (ScriptNames.SendGiftToFriend, "{'playFabIds':['stranger']}", WrongPlayFabId),
        (ScriptNames.ClaimPlayerGift, "{}", MissingItemData),
        (ScriptNames.ClaimWeeklyLeaderboardReward, "{}", LeaderboardRewardNotFound),
    ];

    [Fact]
    public async Task Each_refusal_has_its_code_and_leaves_the_account_unchanged()
    {
        // The first bag lies in slot 0 with 60 seconds to run and the second in slot 1, not
        // started, which gives LootBoxAlreadyOpening for slot 0 and AnotherLootBoxIsOpening for
        // slot 1. The ball_01 with count 0 leads to MissingCountData, and 49 coins and 1 gem are
        // too little for the NotEnoughCurrency rows.
        var player = await NewPlayer(c =>
            c.AtTour(2)
                .WithClub("d2_common_t1", 1, spareCards: 2)
                .WithClub("d3_rare_t1", 10)
                .With("ball_01", 0)
                .WithBag("bag_epic", secondsLeft: 60)
                .WithBag("bag_epic")
                .WithMoney(49, 1)
        );
        var before = await Snapshot(player);
        foreach (var (script, parameter, code) in Refusals)
        {
            var refusal = await player.Failure(script, Json.Read<object>(parameter.Replace('\'', '"')));
            // Script and parameter stand on both sides so that a mismatch prints the row it
            // belongs to.
            Assert.Equal((script, parameter, code), (script, parameter, refusal));
            // Compared inside the loop, so the first row that alters the account stops the test
            // and is the one reported.
            Assert.Equal(before, await Snapshot(player));
        }
    }

    [Theory]
    [InlineData(ScriptNames.OpenSlotLootBox, "{'slotId':0}")]
    [InlineData(ScriptNames.OpenSlotLootBoxForGem, "{'slotId':0}")]
    [InlineData(ScriptNames.ClaimPlayerGift, "{}")]
    [InlineData(ScriptNames.PurchaseEmote, "{'emoteID':'emote_man_omg'}")]
    [InlineData(ScriptNames.UpgradeCard, "{'itemId':'d2_common_t1'}")]
    public async Task Of_sixteen_identical_claims_at_once_one_succeeds(string script, string parameter)
    {
        // One account serves all the cases: a bag in slot 0 whose time has run out, a waiting
        // gift, two spare cards, and 9000 of each currency.
        var player = await NewPlayer(c =>
        {
            c.WithBag("bag_standard", secondsLeft: 0).WithClub("d2_common_t1", 1, spareCards: 2).WithMoney(9000, 9000);
            c.Player.SetData(
                PlayerDataKeys.PlayerGift,
                new PlayerGiftData
                {
                    gift = new() { itemID = "GM", quantity = 5 },
                }
            );
        });

        // Call hands back the reply of a refused script too, so refusals can be counted instead of
        // ending the test.
        var replies = await SixteenTimes(() =>
            player.Call(BackendApi.RunScript, new(script, parameter.Replace('\'', '"')))
        );

        // An empty log counts as success. Single fails for none as well as for two, so a claim
        // lost among its rivals is caught too.
        Assert.Single(replies, reply => reply.Logs.Count == 0);
    }

    [Fact]
    public async Task Sixteen_identical_results_at_once_pay_once()
    {
        var player = await NewPlayer(c => c.WithMoney(0, 0));
        await Start(player);

        var replies = await SixteenTimes(() =>
            player.Script<GameResultServer>(ScriptNames.GetGameResult, Report(won: true))
        );

        // Unlike a claim, a repeated result is not refused: all the replies must serialise to the
        // same text.
        Assert.Single(replies.Select(Json.Write).Distinct());
        Assert.Equal(MatchRules.CoinsWon(replies[0].player1), await player.Balance(VirtualCurrency.PC));
    }

    /// <summary>
    /// Task.Run starts each call on the thread pool, so the synchronous part of one does not hold
    /// back the next and they can overlap. WhenAll faults if any call throws.
    /// </summary>
    static Task<T[]> SixteenTimes<T>(Func<Task<T>> call) =>
        Task.WhenAll(Enumerable.Range(0, 16).Select(_ => Task.Run(call)));
}

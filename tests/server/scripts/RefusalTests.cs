using static Veltrana.Contracts.GameGlobals;
using static Veltrana.Contracts.ScriptError;

namespace Veltrana.Server.Tests;

public sealed class RefusalTests : ScriptTest
{
    const string Texts = "['text_01','text_02','text_03','text_04']";
    const string ThreeEmotes = "'emote_man_laugh','emote_woman_yes','emote_woman_cry'";
    const string ChangeOutfit = "updateCustomItemsSets_v2652022";

    static readonly (string Script, string Parameter, ScriptError Code)[] Refusals =
    [
        ("startGame", "{'levelID':90900}", DataError),
        ("startGame", "{'tournamentGame':true}", TournamentUserDataNotFound),
        ("getGameResult", "{'player1':{'holed':1,'shots':3}}", DataError),
        ("setTutorialProgress", "{'progressID':6,'value':1}", DataError),
        ("setRateUsState", "{'rateUsState':[1]}", DataError),
        ("updateAvatarImgPlatform", "{'platform':7}", DataError),
        ("savePlayerAccount", "{'masterPFId':'a','lostPFId':'b'}", WrongPlayFabId),
        ("getPlayerProfileById", "{'id':'nobody'}", WrongPlayFabId),
        ("upgradeCard", "{'itemId':'ball_00'}", ItemNotInCatalog),
        ("upgradeCard", "{'itemId':'d4_epic_t2'}", ItemNotInInventory),
        ("upgradeCard", "{'itemId':'d1_common_t0'}", NotEnoughCardsToUpgrade),
        ("upgradeCard", "{'itemId':'d2_common_t1'}", NotEnoughCurrency),
        ("upgradeCard", "{'itemId':'d3_rare_t1'}", CardAlreadyMaxed),
        ("equipCards", "[{'id':'d2_common_t1','itemClass':0},{'id':'w3_rare_t1','itemClass':1}]", ItemNotInInventory),
        ("equipCards", "[{'id':'d2_common_t1','itemClass':5}]", CantEquipItem),
        ("equipCards", "[{'id':'ball_01','itemClass':6}]", CantEquipItem),
        ("useConsumableItem", "{'itemClass':'ITEM_BALL','itemID':'ball_00'}", CantUseBasicConsumable),
        ("useConsumableItem", "{'itemClass':'ITEM_BALL','itemID':'ball_01'}", MissingCountData),
        ("buyConsumableBundle", "{'itemId':'outfit_m01'}", BundleNotFound),
        ("buyConsumableBundle", "{'itemId':'ball_01_small_pack'}", NotEnoughCurrency),
        ("equipEmotes", $"{{'emotes':[{ThreeEmotes},'emote_man_laugh'],'texts':{Texts}}}", WrongEmotesCount),
        ("equipEmotes", $"{{'emotes':[{ThreeEmotes},'text_01'],'texts':{Texts}}}", WrongEmoteClass),
        ("equipEmotes", $"{{'emotes':[{ThreeEmotes},'emote_man_omg'],'texts':{Texts}}}", ItemNotOwned),
        ("equipEmotes", $"{{'emotes':[{ThreeEmotes},'emote_man_angry']}}", WrongEmoteTextsCount),
        ("purchaseEmote", "{'emoteID':'emote_man_laugh'}", ItemAlreadyPurchased),
        ("purchaseEmote", "{'emoteID':'d8_legendary_t6'}", WrongEmoteClass),
        ("purchaseEmote", "{'emoteID':'emote_man_omg'}", NotEnoughCurrency),
        (ChangeOutfit, "[{'setId':1,'sex':2,'itemClass':-1}]", DataError),
        (ChangeOutfit, "[{'sex':0,'itemClass':8,'itemId':'cap_m01'}]", ItemNotOwned),
        (ChangeOutfit, "[{'sex':0,'itemClass':8,'itemId':'cap_f00'}]", InvalidSexId),
        (ChangeOutfit, "[{'sex':0,'itemClass':9,'itemId':'NOT_EQUIPPED'}]", CantEquipItem),
        ("unlockCustomItemsSet", "{'setId':0}", CustomItemSetAlreadyUnlocked),
        ("unlockCustomItemsSet", "{'setId':1}", UserNotInRequiredTour),
        ("unlockCustomItemsSet", "{'setId':2}", UserNotInRequiredTour),
        ("purchaseCustomItemsSet", "{'setId':1}", NotPurchasableCustomItemSet),
        ("purchaseCustomItemsSet", "{'setId':2}", NotEnoughCurrency),
        ("purchaseCustomItemOutfitBundle", "{'bundleId':'ball_01_small_pack'}", BundleNotFound),
        ("buyCustomItem", "{'itemId':'d8_legendary_t6'}", CantPurchaseItem),
        ("buyCustomItem", "{'itemId':'cap_m11'}", MissingStoreItemPrice),
        ("buyCustomItem", "{'itemId':'cap_m00'}", ItemAlreadyPurchased),
        ("startLootBoxOpening", "{'slotId':0}", LootBoxAlreadyOpening),
        ("startLootBoxOpening", "{'slotId':1}", AnotherLootBoxIsOpening),
        ("startLootBoxOpening", "{'slotId':-1}", LootBoxSlotIsEmpty),
        ("openSlotLootBox", "{'slotId':0}", LootBoxIsOpening),
        ("openSlotLootBox", "{'slotId':1}", LootBoxOpeningNotStarted),
        ("openSlotLootBoxForGem", "{'slotId':1}", NotEnoughCurrency),
        ("buyLootBox", "{'lootboxId':'t9_bag_epic'}", UserNotInRequiredTour),
        ("buyLootBox", "{'lootboxId':'t2_bag_standard'}", MissingStoreItemPrice),
        ("buyLootBox", "{'lootboxId':'t0_bag_first'}", ItemNotInCatalog),
        ("sendGiftToFriend", "{'playFabIds':['stranger']}", WrongPlayFabId),
        ("claimPlayerGift_08122022", "{}", MissingItemData),
        ("claimWeeklyLeaderboardReward_New", "{}", LeaderboardRewardNotFound),
    ];

    [Fact]
    public async Task Each_refusal_has_its_code_and_leaves_the_account_unchanged()
    {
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
            Assert.Equal((script, parameter, code), (script, parameter, refusal));
            Assert.Equal(before, await Snapshot(player));
        }
    }

    [Theory]
    [InlineData("openSlotLootBox", "{'slotId':0}")]
    [InlineData("openSlotLootBoxForGem", "{'slotId':0}")]
    [InlineData("claimPlayerGift_08122022", "{}")]
    [InlineData("purchaseEmote", "{'emoteID':'emote_man_omg'}")]
    [InlineData("upgradeCard", "{'itemId':'d2_common_t1'}")]
    public async Task Of_sixteen_identical_claims_at_once_one_succeeds(string script, string parameter)
    {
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

        var replies = await SixteenTimes(() =>
            player.Call(BackendApi.RunScript, new(script, parameter.Replace('\'', '"')))
        );

        Assert.Single(replies, reply => reply.Logs.Count == 0);
    }

    [Fact]
    public async Task Sixteen_identical_results_at_once_pay_once()
    {
        var player = await NewPlayer(c => c.WithMoney(0, 0));
        await Start(player);

        var replies = await SixteenTimes(() => player.Script<GameResultServer>("getGameResult", Report(won: true)));

        Assert.Single(replies.Select(Json.Write).Distinct());
        Assert.Equal(MatchRules.CoinsWon(replies[0].player1), await player.Balance(VirtualCurrency.PC));
    }

    static Task<T[]> SixteenTimes<T>(Func<Task<T>> call) =>
        Task.WhenAll(Enumerable.Range(0, 16).Select(_ => Task.Run(call)));
}

/*
 * Caches the daily gift and daily deal records and runs the scripts that claim, buy or reward from
 * them. Gifts are fetched again only when the caller forces it, while deals are fetched again once
 * their remaining time is used up. Buying a plain deal replaces the deal record with the reply;
 * buying a bag does not, since that reply holds the bag. Claiming a gift leaves the gift record as
 * it was, so a caller that wants the new state must force a fetch.
 */
using static Veltrana.Game.Backend.ScriptCall;

namespace Veltrana.Game.Backend;

/// <summary>Daily gifts and daily deals.</summary>
public static partial class PlayFabPlayerData
{
    public static void GetDailyGiftData(bool forceFetch, Action? onSuccess)
    {
        if (AnswerFromMemory(DailyGift is not null && !forceFetch, onSuccess, "Fetching daily gift data..."))
            return;
        Fetch<DailyGiftUserData>(ScriptNames.GetDailyGifts, null, gifts =>
        {
            // The countdowns run a little long, so that the server is sure to agree when they end.
            foreach (var gift in gifts.dailyGifts.Where(gift => gift.OnWaiting()))
                gift.remainingTime += GameTimeManager.halfMinuteDelay;
            // Only a running countdown is lengthened; adding a minute to one at zero would start
            // it again.
            if (gifts.remainingTime > 0)
                gifts.remainingTime += GameTimeManager.oneMinuteDelay;
            // Stored after the times are lengthened, so no reader sees the server's shorter ones.
            DailyGift = gifts;
            Done("Daily gift data loaded", onSuccess);
        });
    }

    public static void ClaimDailyGift(Action<ScriptResult>? onSuccess, Action? onError = null)
    {
        Log.PlayFab("Claiming daily gift");
        Send(ScriptNames.ClaimDailyGift, null, onError, reply =>
        {
            // The index counts from 0 and the report from 1, so index 0 is reported as 1, as is a
            // gift record that was never loaded.
            Analytics.ClaimedDailyGift((DailyGift?.dailyGiftIdx ?? 0) + 1);
            Done("Daily gift claimed", onSuccess, reply);
        });
    }

    public static void GetDailyDealsData(Action? onSuccess)
    {
        // The pattern also fails on null, so a first call and a run-out deal both fetch.
        if (AnswerFromMemory(DailyDeal is { remainingTime: > 0 }, onSuccess, "Fetching daily deals data..."))
            return;
        Fetch<DailyDealUserData>(ScriptNames.GetDailyDeals, null, deals =>
        {
            DailyDeal = deals;
            Done("Daily deals data loaded", onSuccess);
        });
    }

    public static void BuyDailyDeal(string itemId, int slotId, Action? onSuccess, Action? onError = null)
    {
        Log.PlayFab("Puchasing daily deal " + itemId);
        Send<DailyDealUserData>(ScriptNames.BuyDailyDeal, new DailyDealRequest(slotId, itemId), onError, deals =>
        {
            DailyDeal = deals;
            Done($"Daily deal {itemId} purchased", onSuccess);
        });
    }

    public static void BuyDailyDealLootBox(
        string itemId,
        int slotId,
        Action<OpenedLootBoxData>? onSuccess,
        Action? onError = null
    )
    {
        Log.PlayFab("Purchaseing daily deal loot box" + itemId);
        Send<OpenedLootBoxData>(ScriptNames.BuyDailyDeal, new DailyDealRequest(slotId, itemId), onError, bag =>
            Done($"Daily deal {itemId} purchased", onSuccess, bag)
        );
    }

    public static void RewardDailyDealAdReward(Action? onSuccess, Action? onError = null)
    {
        Log.PlayFab("Rewarding daily deal ad reward");
        Send(ScriptNames.RewardDailyDealAdReward, WatchedAdvert(), onError, _ =>
        {
            // Cleared only once the reply is in, so a failed request leaves the advert on offer.
            // Nothing happens when no deal is loaded.
            DailyDeal?.adAviable = false;
            Done("daily deal ad reward rewarded", onSuccess);
        });
    }

    public static void RewardDailyDealLootboxAdReward(Action<OpenedLootBoxData>? onSuccess, Action? onError = null)
    {
        Log.PlayFab("Rewarding daily deal ad reward");
        Send<OpenedLootBoxData>(ScriptNames.RewardDailyDealAdReward, WatchedAdvert(), onError, bag =>
        {
            DailyDeal?.adAviable = false;
            Done("daily deal ad reward rewarded", onSuccess, bag);
        });
    }
}

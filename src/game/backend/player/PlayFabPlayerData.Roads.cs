/*
 * Loads the pin road and the VIP pass, claims their rewards and those of the trophy road, and
 * keeps the cached progress current. Calls that return a whole record replace PinRoad or VIPPass
 * with it. The claims for single pin road and trophy road rewards hand the raw reply to the caller
 * instead, and SetClaimedPinRewards and SetClaimedTrophyRoadRewards are there to store the new
 * lists of claimed ids.
 */
using static Veltrana.Contracts.GameGlobals;
using static Veltrana.Game.Backend.ScriptCall;

namespace Veltrana.Game.Backend;

/// <summary>The pin road, the VIP pass and the trophy road.</summary>
public static partial class PlayFabPlayerData
{
    public static void GetPinRoad(Action? onSuccess)
    {
        Log.PlayFab("Fetching pin road user data...");
        Fetch<PinRoadUserData>(ScriptNames.GetPinRoad, null, road =>
        {
            PinRoad = road;
            Done("Pin road loaded", onSuccess);
        });
    }

    public static void UnlockPinRoadTier(Action? onSuccess, Action? onError = null) =>
        ChangePinRoad(ScriptNames.UnlockPinRoadTier, onSuccess, onError);

    public static void ClaimPinRoadExchangeReward(Action? onSuccess, Action? onError = null) =>
        ChangePinRoad(ScriptNames.ClaimPinRoadExchangeReward, onSuccess, onError);

    /// <summary>
    /// Leaves PinRoad alone, so IsPinRoadRewardClaimed changes only after SetClaimedPinRewards has
    /// been given the new list.
    /// </summary>
    public static void ClaimPinRoadReward(int id, Action<ScriptResult>? onSuccess, Action? onError = null) =>
        Send(ScriptNames.ClaimPinRoadReward, new RewardRequest(id), onError, reply => Callbacks.Run(onSuccess, reply));

    /// <summary>
    /// Replaces the whole list instead of adding to it, and needs PinRoad to be loaded.
    /// </summary>
    public static void SetClaimedPinRewards(ClaimedPinRoadReward claimed) =>
        PinRoad.collectedRewards = claimed.collectedRewards;

    public static bool IsPinRoadRewardClaimed(int rewardId) => PinRoad.collectedRewards.Contains(rewardId);

    public static void GetVIPPass(Action? onSuccess)
    {
        Log.PlayFab("Fetching VIP pass data...");
        Fetch<VIPPass>(ScriptNames.GetVIPPass, null, pass =>
        {
            VIPPass = pass;
            Done("VIP pass loaded", onSuccess);
        });
    }

    public static void OnVIPPassPurchased(Action? onSuccess, Action? onError = null)
    {
        Log.Message("VIP Pass purchased, setting PF data");
        // Both events are reported before the call goes out, so they do not depend on the server's
        // reply.
        Analytics.StoreBuy(VIP_PASS_PRODUCT_ID, Analytics.StoreSection.None);
        Analytics.VIPPassPurchase();
        Send<VIPPass>(ScriptNames.OnVIPPassPurchase, null, onError, pass =>
        {
            VIPPass = pass;
            Callbacks.Run(onSuccess);
        });
    }

    public static void ClaimVIPPassRenewalReward(Action? onSuccess, Action? onError = null)
    {
        Log.Message("Claiming VIP Pass renewal reward");
        Send(ScriptNames.ClaimVIPPassRenewalReward, null, onError, _ =>
        {
            // The reply is not read, so the flag is cleared by hand to keep the reward from being
            // offered again.
            VIPPass.canClaimRenewReward = false;
            Callbacks.Run(onSuccess);
        });
    }

    public static void ClaimTrophyRoadReward(
        int rewardTourId,
        int rewardId,
        Action<ScriptResult>? onSuccess,
        Action? onError = null
    ) =>
        Send(ScriptNames.ClaimTrophyRoadReward, new TrophyRoadRewardRequest(rewardTourId, rewardId), onError, reply =>
            Callbacks.Run(onSuccess, reply)
        );

    public static void SelectTrophyRoadRewardCard(string itemId, Action? onSuccess, Action? onError = null) =>
        Send(ScriptNames.SelectTrophyRoadRewardCard, new ItemRequest(itemId), onError, _ =>
        {
            // Clears the open choice before the callback runs, so that code reading it there finds
            // it settled.
            CollectedTrophyRoadRewards?.pendingSelection = null;
            Callbacks.Run(onSuccess);
        });

    /// <summary>
    /// Creates the record when there is none yet, so a first claim works without earlier data.
    /// </summary>
    public static void SetClaimedTrophyRoadRewards(List<int> claimedRewards) =>
        (CollectedTrophyRoadRewards ??= new()).rewards = claimedRewards;

    /// <summary>
    /// Without a record the comparison with true gives false, so the reward counts as unclaimed.
    /// </summary>
    public static bool IsTrophyRoadRewardClaimed(int rewardId) =>
        CollectedTrophyRoadRewards?.rewards.Contains(rewardId) == true;

    static void ChangePinRoad(string script, Action? onSuccess, Action? onError) =>
        Send<PinRoadUserData>(script, null, onError, road =>
        {
            PinRoad = road;
            Callbacks.Run(onSuccess);
        });
}

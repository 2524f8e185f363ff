/*
 * Exchanges gifts with friends and claims the player's own gift and the weekly league reward.
 * Claiming and sending friend gifts share ExchangeGifts, which sends one batch, replaces
 * FriendGiftList from the reply and then answers each request through its own callback. The other
 * claims update their cached value before they report success.
 */
using static Veltrana.Game.Backend.ScriptCall;

namespace Veltrana.Game.Backend;

/// <summary>Gifts from friends and from us, and the weekly league's reward.</summary>
public static partial class PlayFabPlayerData
{
    public static void GetFriendGiftsData(Action? onSuccess, Action? onError = null)
    {
        Log.PlayFab("Fetching friend gifts data...");
        Send<List<FriendGift>>(ScriptNames.GetFriendGifts, null, onError, gifts =>
        {
            FriendGiftList = gifts;
            Done("Friends gift data Loaded", onSuccess);
        });
    }

    public static void ClaimGiftsFromFriends(List<FriendGiftRequest> requests)
    {
        Log.PlayFab("Claiming gifts from a friends");
        // The list is copied, so the callbacks and the count used when the reply arrives match
        // what was sent, even if the caller changes its own list meanwhile.
        ExchangeGifts(ScriptNames.ClaimGiftFromFriend, [.. requests], DailyTaskKind.CollectGiftsFromFriends);
    }

    public static void SendGiftsToFriends(List<FriendGiftRequest> requests)
    {
        Log.PlayFab("Sending gifts to a friends");
        ExchangeGifts(ScriptNames.SendGiftToFriend, [.. requests], DailyTaskKind.SendGifts);
    }

    /// <summary>
    /// Gives null when the list has no entry for this friend.
    /// </summary>
    public static FriendGift? GetFriendGiftData(string friendPlayfabId) =>
        FriendGiftList.Find(gift => gift.playfabId == friendPlayfabId);

    public static void ClaimPlayerGift(Action? onSuccess, Action? onError = null)
    {
        Log.PlayFab("Claiming player gift");
        Send(ScriptNames.ClaimPlayerGift, null, onError, _ =>
        {
            PlayerGift = null;
            Done("Gift items claimed", onSuccess);
        });
    }

    public static void ClaimWeeklyLeaderboardReward_New(Action? onSuccess, Action? onError = null) =>
        Send<WeeklyLeaderboardClientData>(ScriptNames.ClaimWeeklyLeaderboardReward, null, onError, standing =>
        {
            WeeklyLeaderboard = standing;
            Callbacks.Run(onSuccess);
        });

    static void ExchangeGifts(string script, List<FriendGiftRequest> requests, DailyTaskKind task) =>
        Run(
            script,
            new FriendGiftsRequest(requests.ConvertAll(request => request.playFabId)),
            reply =>
            {
                // The batch succeeds or fails as a whole: one error in the reply runs onError for
                // each request and leaves the list and the task as they were.
                if (ErrorHandler.CheckErrors(reply))
                {
                    requests.ForEach(request => Callbacks.Run(request.onError));
                    return;
                }
                // Stored before the callbacks run, so that a callback calling GetFriendGiftData
                // sees the new state.
                FriendGiftList = reply.Read<List<FriendGift>>();
                requests.ForEach(request => Callbacks.Run(request.onSuccess));
                // Counts requests, not calls: a batch of three passes 3. Without a tasks manager
                // the step is skipped.
                DailyTasksManager.I?.UpdateTask(task, requests.Count);
            },
            onUndelivered: () => requests.ForEach(request => Callbacks.Run(request.onError))
        );
}

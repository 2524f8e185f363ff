/*
 * Lets friends send each other gifts and claim them, and pays out a gift left in the player's own
 * data. Send and Claim first resolve the requested ids through Named, which builds on GetGifts,
 * then act on each friend, count the daily task and fetch the list anew for the reply.
 */
namespace Veltrana.Server.Scripts;

/// <summary>The daily gifts between friends, and the gift that we can leave in a player's inbox.</summary>
static class GiftScripts
{
    /// <summary>
    /// Runs from the moment of sending and not from midnight: a gift sent at 15:00 allows the next
    /// at 15:00 the day after.
    /// </summary>
    static readonly TimeSpan Cooldown = TimeSpan.FromDays(1);

    [Script(ScriptNames.GetFriendGifts)]
    static async Task<List<FriendGift>> GetGifts(ScriptContext c)
    {
        // A friend who was never sent a gift gets the Unix epoch below, which makes canSend true
        // and sendDate 0.
        var (sent, waiting) = (await c.Gifts.Sent(), await c.Gifts.Waiting());
        return
        [
            .. (await c.FriendIds())
                .Select(friend => (Id: friend, SentAt: sent.GetValueOrDefault(friend, DateTimeOffset.UnixEpoch)))
                .Select(friend => new FriendGift
                {
                    playfabId = friend.Id,
                    canClaim = waiting.Contains(friend.Id),
                    canSend = c.Now - friend.SentAt >= Cooldown,
                    sendDate = (int)friend.SentAt.ToUnixTimeSeconds(),
                }),
        ];
    }

    [Script(ScriptNames.SendGiftToFriend)]
    static async Task<List<FriendGift>> Send(ScriptContext c, FriendGiftsRequest request)
    {
        // canSend was read before the loop and does not change during it, so it is the removal of
        // repeated ids in Named that stops one request from sending twice to a friend.
        foreach (var friend in await Named(c, request))
        {
            Require(friend.canSend, ScriptError.DataError);
            await c.Gifts.Send(friend.playfabId);
        }
        TaskBooks.Count(c, DailyTaskKind.SendGifts, request.playFabIds?.Distinct().Count() ?? 0);
        return await GetGifts(c);
    }

    [Script(ScriptNames.ClaimGiftFromFriend)]
    static async Task<List<FriendGift>> Claim(ScriptContext c, FriendGiftsRequest request)
    {
        foreach (var friend in await Named(c, request))
        {
            // The store's own answer decides here, not canClaim from the list, and the grant
            // follows only a successful claim.
            Require(await c.Gifts.Claim(friend.playfabId), ScriptError.DataError);
            c.Grant(c.Economy.GameData.friendGiftCurrency, c.Economy.GameData.friendGiftAmount);
        }
        TaskBooks.Count(c, DailyTaskKind.CollectGiftsFromFriends, request.playFabIds?.Distinct().Count() ?? 0);
        return await GetGifts(c);
    }

    [Script(ScriptNames.ClaimPlayerGift)]
    static void ClaimPlayerGift(ScriptContext c)
    {
        var gift = c.Player.FindData<PlayerGiftData>(PlayerDataKeys.PlayerGift)?.gift;
        Require(gift != null, ScriptError.MissingItemData);
        c.Grant(gift.itemID, gift.quantity);
        // Removing the record is what keeps the gift from being claimed again.
        c.Player.RemoveData(PlayerDataKeys.PlayerGift);
    }

    static async Task<List<FriendGift>> Named(ScriptContext c, FriendGiftsRequest request)
    {
        var friends = await GetGifts(c);
        // The list is built whole before it is returned, so one id that is not a friend's fails
        // the request before any gift is sent or claimed.
        return
        [
            .. (request.playFabIds ?? [])
                .Distinct()
                .Select(id =>
                    friends.Find(friend => friend.playfabId == id)
                    ?? throw new ScriptException(ScriptError.WrongPlayFabId)
                ),
        ];
    }
}

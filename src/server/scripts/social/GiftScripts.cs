namespace Veltrana.Server.Scripts;

/// <summary>The daily gifts between friends, and the gift that we can leave in a player's inbox.</summary>
static class GiftScripts
{
    static readonly TimeSpan Cooldown = TimeSpan.FromDays(1);

    [Script(ScriptNames.GetFriendGifts)]
    static List<FriendGift> GetGifts(ScriptContext c)
    {
        var (sent, waiting) = (c.Gifts.Sent(), c.Gifts.Waiting());
        return
        [
            .. c.FriendIds()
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
    static List<FriendGift> Send(ScriptContext c, FriendGiftsRequest request)
    {
        foreach (var friend in Named(c, request))
        {
            Require(friend.canSend, ScriptError.DataError);
            c.Gifts.Send(friend.playfabId);
        }
        TaskBooks.Count(c, DailyTaskKind.SendGifts, request.playFabIds?.Distinct().Count() ?? 0);
        return GetGifts(c);
    }

    [Script(ScriptNames.ClaimGiftFromFriend)]
    static List<FriendGift> Claim(ScriptContext c, FriendGiftsRequest request)
    {
        foreach (var friend in Named(c, request))
        {
            Require(c.Gifts.Claim(friend.playfabId), ScriptError.DataError);
            c.Grant(c.Economy.GameData.friendGiftCurrency, c.Economy.GameData.friendGiftAmount);
        }
        TaskBooks.Count(c, DailyTaskKind.CollectGiftsFromFriends, request.playFabIds?.Distinct().Count() ?? 0);
        return GetGifts(c);
    }

    [Script(ScriptNames.ClaimPlayerGift)]
    static void ClaimPlayerGift(ScriptContext c)
    {
        var gift = c.Player.FindData<PlayerGiftData>(PlayerDataKeys.PlayerGift)?.gift;
        Require(gift != null, ScriptError.MissingItemData);
        c.Grant(gift.itemID, gift.quantity);
        c.Player.RemoveData(PlayerDataKeys.PlayerGift);
    }

    static List<FriendGift> Named(ScriptContext c, FriendGiftsRequest request)
    {
        var friends = GetGifts(c);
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

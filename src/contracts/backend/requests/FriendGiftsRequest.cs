namespace Veltrana.Contracts;

/// <summary>Names the friends of "claimGiftFromFriend" or "sendGiftToFriend".</summary>
public sealed record FriendGiftsRequest(List<string> playFabIds);

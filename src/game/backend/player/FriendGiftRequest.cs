namespace Veltrana.Game.Backend;

/// <summary>One friend in a batch of gifts to send or to claim, with whom to tell.</summary>
public sealed record FriendGiftRequest(string playFabId, Action? onSuccess, Action? onError);

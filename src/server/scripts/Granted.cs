namespace Veltrana.Server.Scripts;

/// <summary>What a grant turned out to be.</summary>
/// <param name="ItemId">For a random card the club that was drawn; for a kind of bag that of the player's tour.</param>
/// <param name="Bag">The contents, if it was a bag.</param>
/// <param name="Cashback">The coins paid for cards that the club can no longer use.</param>
public sealed record Granted(string ItemId, int Quantity, OpenedLootBoxData? Bag = null, int Cashback = 0);

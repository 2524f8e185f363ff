namespace Veltrana.Contracts;

/// <summary>Names the item of "upgradeCard", "buyConsumableBundle", "buyCustomItem" or "selectTrophyRoadRewardCard".</summary>
public sealed record ItemRequest(string itemId);

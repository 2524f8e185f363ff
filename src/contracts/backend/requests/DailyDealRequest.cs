namespace Veltrana.Contracts;

/// <summary>The parameter of "buyDailyDeal".</summary>
public sealed record DailyDealRequest(int slotId, string itemId);

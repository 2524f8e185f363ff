namespace Veltrana.Contracts;

/// <summary>The parameter of "purchaseCalendarOfferPack".</summary>
public sealed record CalendarPackRequest(int packId);

namespace Veltrana.Contracts;

/// <summary>The reply to buying a calendar pack.</summary>
public sealed class PurchasedCalendarOfferClientData
{
    public CalendarOfferClientData clientData = new();
    public OpenedLootBoxData? lootBoxData;
}

namespace Veltrana.Contracts;

/// <summary>The reply to claiming a day card.</summary>
public sealed class ClaimedCalendarPackItemData
{
    public CalendarOfferClientData clientData = new();
    public OpenedLootBoxData? lootboxData;
}

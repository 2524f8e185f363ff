namespace Veltrana.Contracts;

/// <summary>One entry of the title data CALENDAR_OFFERS.</summary>
public sealed class CalendarOffer
{
    public int id;
    public CalendarOfferPack[] packs = [];
}

namespace Veltrana.Contracts;

/// <summary>The running calendar offer and the pack that the player bought, if any.</summary>
public sealed class CalendarOfferClientData
{
    public int activeOfferId;
    public int timeLeft;
    public PurchasedCalendarOfferPack? purchasedOfferPack;
}

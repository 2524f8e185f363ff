namespace Veltrana.Contracts;

/// <summary>A pack of day cards, claimed one by one.</summary>
public sealed class CalendarOfferPack
{
    public int id;
    public CalendarOfferPackItem[] items = [];
    public string IAPId = "";
}

namespace Veltrana.Contracts;

/// <summary>The outfit bundles on offer, bought and announced.</summary>
public sealed class CustomItemSpecialOfferClientData
{
    public CustomItemSpecialOfferClient[] offers = [];
    public List<string> purchasedOffers = [];
    public string comingSoon = "";
}

namespace Veltrana.Contracts;

/// <summary>An outfit bundle on offer.</summary>
public sealed class CustomItemSpecialOfferClient
{
    public string bundleId = "";
    public int remainingTime;
}

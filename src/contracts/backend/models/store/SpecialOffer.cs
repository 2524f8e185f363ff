/*
 * Ties an offer to a store name, remaining time and tour.
 */
namespace Veltrana.Contracts;

/// <summary>A running offer.</summary>
public sealed class SpecialOffer
{
    public string storeName = "";
    public int remainingTime;
    public int tour;
}

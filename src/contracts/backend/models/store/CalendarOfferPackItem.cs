/*
 * Carries one card's item and quantity, under its own id.
 */
namespace Veltrana.Contracts;

/// <summary>One day card.</summary>
public sealed class CalendarOfferPackItem
{
    public int id;
    public string itemID = "";
    public int quantity;
}

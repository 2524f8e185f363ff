/*
 * Carries one deal as plain public fields, with both strings starting empty rather than null.
 */
namespace Veltrana.Contracts;

/// <summary>One of today's deals.</summary>
public sealed class DailyDeal
{
    public string itemId = "";
    public string virtualCurrency = "";
    public int price;
    public bool purchased;
    public int quantity;
    public bool unlocked;
}

namespace Veltrana.Contracts;

/// <summary>An item of a store, with its prices by currency code.</summary>
public sealed class StoreListingItem
{
    public string ItemId { get; set; } = "";
    public Dictionary<string, int> VirtualCurrencyPrices { get; set; } = [];
}

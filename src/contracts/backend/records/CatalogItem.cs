namespace Veltrana.Contracts;

/// <summary>Something that can be owned, granted or sold.</summary>
public sealed class CatalogItem
{
    public string ItemId { get; set; } = "";
    public string ItemClass { get; set; } = "";
    public string DisplayName { get; set; } = "";
    public List<string> Tags { get; set; } = [];

    /// <summary>JSON text, whose model depends on the item's class.</summary>
    public string CustomData { get; set; } = "";
    public Dictionary<string, int> VirtualCurrencyPrices { get; set; } = [];
    public CatalogBundle? Bundle { get; set; }
    public CatalogContainer? Container { get; set; }
}

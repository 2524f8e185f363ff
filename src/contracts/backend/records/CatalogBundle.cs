namespace Veltrana.Contracts;

/// <summary>The fixed contents of a catalog item.</summary>
public sealed class CatalogBundle
{
    public List<string> BundledItems { get; set; } = [];
    public Dictionary<string, int> BundledVirtualCurrencies { get; set; } = [];
}

namespace Veltrana.Contracts;

/// <summary>A store's items, in display order.</summary>
public sealed class StoreListing
{
    public string StoreId { get; set; } = "";
    public List<StoreListingItem> Store { get; set; } = [];
    public StoreMarketing? MarketingData { get; set; }
}

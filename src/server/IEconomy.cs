namespace Veltrana.Server;

/// <summary>What the backend's own operations need of the game's economy.</summary>
public interface IEconomy
{
    IReadOnlyList<CatalogItem> Catalog { get; }

    /// <summary>What the platform store sells.</summary>
    IReadOnlyList<Product> Products { get; }

    StoreListing? FindStore(string storeId);
}

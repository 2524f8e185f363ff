namespace Veltrana.Server;

/// <summary>The shipped catalog, stores, products and title data, read once from the content folder.</summary>
public sealed class Economy : IEconomy
{
    readonly string folder;
    readonly List<StoreListing> stores;

    public Economy(string contentFolder)
    {
        folder = Path.Combine(contentFolder, "economy");
        Catalog = Read<CatalogItem>("catalog.json");
        Products = Read<Product>("products.json");
        stores = Read<StoreListing>("stores.json");
    }

    public IReadOnlyList<CatalogItem> Catalog { get; }
    public IReadOnlyList<Product> Products { get; }

    public StoreListing? FindStore(string storeId) => stores.Find(store => store.StoreId == storeId);

    List<T> Read<T>(string name)
    {
        string path = Path.Combine(folder, name);
        return File.Exists(path) ? Json.Read<List<T>>(File.ReadAllText(path)) : [];
    }
}

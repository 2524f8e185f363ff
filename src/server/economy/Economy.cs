/*
 * Loads the content tables into memory and answers lookups by id, class, store or title data key.
 * The constructor does the loading: the Add methods put entries into the shared collections, and
 * the feature classes found by reflection add theirs last. A missing file or a repeated item,
 * store or title data id throws, so the object is never half usable.
 */
namespace Veltrana.Server;

/// <summary>The catalog, stores, products and title data, expanded once from the tables in the content folder.</summary>
public sealed partial class Economy : IEconomy
{
    readonly string contentFolder;
    /// <summary>
    /// Ordered, so that Catalog lists the items as they were added.
    /// </summary>
    readonly OrderedDictionary<string, CatalogItem> catalog = [];
    readonly Dictionary<string, StoreListing> stores = [];
    /// <summary>
    /// Each value becomes JSON at its first read and the text is kept: changes to the object show
    /// until then and not after.
    /// </summary>
    readonly Dictionary<string, Lazy<string>> titleData = [];
    readonly List<LocalizedText> texts = TextTable.ReadBuiltIn();
    readonly List<Product> products = [];
    readonly Dictionary<Type, IEconomyPart> parts = [];

    /// <summary>
    /// The order matters: emotes, clothes and the pass read Rules, DesignBag needs the clubs and
    /// Tours, and the trophy road needs the bag kinds that AddBags sets. The parts are handed this
    /// object, so they come last.
    /// </summary>
    public Economy(string contentFolder)
    {
        this.contentFolder = contentFolder;
        Rules = ReadJson<EconomyRules>("economy/rules.json");
        AddCurrencies();
        AddClubs();
        AddBallsAndTees();
        AddEmotes();
        AddClothing();
        Tours = ReadTours();
        GameData.maxTour = Tours[^1].Id;
        (GameData.userNameMinChars, GameData.userNameMaxChars) = (NameRules.MinLength, NameRules.MaxLength);
        AddBags();
        AddLevels();
        AddTrophyRoad();
        AddSeasons();
        AddLeague();
        AddTitleData("GAME_DATA", Rules.Game);
        AddTitleData("LOCALIZED_TEXTS", texts);
        AddParts();
    }

    public EconomyRules Rules { get; }
    public GameData GameData => Rules.Game;
    public IReadOnlyList<CatalogItem> Catalog => catalog.Values;
    public IReadOnlyList<Product> Products => products;

    /// <summary>
    /// A dictionary lookup throws on a null key, so null is answered here as not found.
    /// </summary>
    public CatalogItem? FindItem(string? id) => id == null ? null : catalog.GetValueOrDefault(id);

    /// <summary>The catalog item, or the script's refusal.</summary>
    public CatalogItem Item(string? id) => FindItem(id) ?? throw new ScriptException(ScriptError.ItemNotInCatalog);

    public IEnumerable<CatalogItem> ItemsOf(ItemClass itemClass) => Catalog.Where(item => item.Class() == itemClass);

    public StoreListing? FindStore(string storeId) => stores.GetValueOrDefault(storeId);

    public string? FindTitleData(string key) => titleData.GetValueOrDefault(key)?.Value;

    /// <summary>
    /// Looks up by exact class, so T cannot be a base or an interface. A part's constructor can
    /// reach only the parts made before it.
    /// </summary>
    public T Part<T>()
        where T : IEconomyPart => (T)parts[typeof(T)];

    /// <param name="path">From the content folder.</param>
    public List<TableRow> ReadTable(string path) => TableRow.Parse(ReadText(path));

    public T ReadJson<T>(string path) => Json.Read<T>(ReadText(path));

    /// <summary>
    /// Custom data is written to JSON at once, so it must be complete when passed. Callers may
    /// still set Bundle or Container on the result, which is the very object in the catalog. Tags
    /// are kept as text, an enum by its name.
    /// </summary>
    public CatalogItem AddItem(
        string id,
        ItemClass itemClass,
        object[]? tags = null,
        object? customData = null,
        Price? price = null
    )
    {
        var item = new CatalogItem
        {
            ItemId = id,
            DisplayName = id,
            ItemClass = $"{itemClass}",
            Tags = [.. (tags ?? []).Select(tag => $"{tag}")],
            CustomData = customData == null ? "" : Json.Write(customData),
        };
        // Matches only a price that is not null; otherwise the item has no price entry.
        if (price is var (currency, amount))
            item.VirtualCurrencyPrices[$"{currency}"] = amount;
        catalog.Add(id, item);
        return item;
    }

    /// <summary>Lists the items at their catalog prices, which are the ones that the scripts charge.</summary>
    public void AddStore(string id, IEnumerable<CatalogItem> items, object? metadata = null) =>
        stores.Add(
            id,
            new StoreListing
            {
                StoreId = id,
                Store =
                [
                    .. items.Select(item => new StoreListingItem
                    {
                        ItemId = item.ItemId,
                        VirtualCurrencyPrices = item.VirtualCurrencyPrices,
                    }),
                ],
                MarketingData = metadata == null ? null : new StoreMarketing { Metadata = Json.Write(metadata) },
            }
        );

    public void AddProduct(Product product) => products.Add(product);

    /// <summary>Every client may read it with "getTitleInternalData".</summary>
    public void AddTitleData(string key, object value) => titleData.Add(key, new(() => Json.Write(value)));

    string ReadText(string path) => File.ReadAllText(Path.Combine(contentFolder, path));

    void AddParts()
    {
        var types = typeof(Economy)
            .Assembly.GetTypes()
            .Where(type => type.IsClass && type.IsAssignableTo(typeof(IEconomyPart)));
        // Sorted by name, because this order decides where the parts' items stand in the catalog
        // and which parts a constructor can already find.
        foreach (var type in types.OrderBy(type => type.Name, StringComparer.Ordinal))
            parts[type] = (IEconomyPart)Activator.CreateInstance(type, this)!;
    }
}

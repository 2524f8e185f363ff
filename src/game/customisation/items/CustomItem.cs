using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Customisation;

/// <summary>One clothing item: how it is shown, what it costs and whether the player owns it.</summary>
public sealed class CustomItem
{
    // What a coin and a gem weigh when items of both currencies are sorted together.
    const float CoinWorth = 0.06f,
        GemWorth = 16.67f;

    public ItemClass itemClass;
    public Sex sex;
    public Brand brand;
    public CardRarity rarity;
    public int typeId;
    public string id = "";
    public int currencyPrice;

    /// <summary>Comparable across currencies.</summary>
    public int price;
    public bool isOwned;
    public CatalogItem? catalogItem;
    public ItemInstance? itemInstance;
    public StoreListingItem? storeItem;
    public VirtualCurrency virtualCurrency = VirtualCurrency.NULL;

    /// <summary>A record that is only good for dressing a model.</summary>
    public static CustomItem Minimal(CatalogItem item) =>
        new()
        {
            id = item.ItemId,
            itemClass = EnumNames.ParseOrDefault<ItemClass>(item.ItemClass),
            sex = Tag<Sex>(item, CUSTOM_ITEM_SEX_IDX),
            typeId = TypeIdOf(item),
        };

    public static int TypeIdOf(CatalogItem item) =>
        int.TryParse(item.Tags.ElementAtOrDefault(CUSTOM_ITEM_TYPE_IDX), out int type) ? type : 0;

    /// <summary>Derives the other fields from the catalog item, the instance and the store entry.</summary>
    public void Set()
    {
        var item = catalogItem ?? throw new InvalidOperationException($"The clothing item {id} has no catalog item.");
        var identity = Minimal(item);
        (id, itemClass, sex, typeId) = (identity.id, identity.itemClass, identity.sex, identity.typeId);
        brand = Tag<Brand>(item, CUSTOM_ITEM_BRAND_IDX);
        rarity = Tag<CardRarity>(item, CUSTOM_ITEM_RARITY_IDX);
        isOwned |= itemInstance is not null || storeItem is null;
        (virtualCurrency, currencyPrice) = FirstPrice(
            storeItem?.VirtualCurrencyPrices ?? [],
            VirtualCurrency.PC,
            VirtualCurrency.GM
        );
        price = (int)MathF.Ceiling(currencyPrice * (virtualCurrency == VirtualCurrency.PC ? CoinWorth : GemWorth));
    }

    internal static T Tag<T>(CatalogItem item, int index)
        where T : struct, Enum => EnumNames.ParseOrDefault<T>(item.Tags.ElementAtOrDefault(index) ?? "");

    internal static (VirtualCurrency Currency, int Amount) FirstPrice(
        Dictionary<string, int> prices,
        params VirtualCurrency[] preferred
    )
    {
        foreach (var currency in preferred)
            if (prices.TryGetValue(currency.ToString(), out int amount))
                return (currency, amount);
        return (VirtualCurrency.NULL, 0);
    }
}

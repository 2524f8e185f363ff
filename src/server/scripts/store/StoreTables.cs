/*
 * Builds the store from the economy's tables while the economy is being set up. The constructor
 * first adds the currency packs to the catalogue, then lists six sections through AddSection, and
 * last groups the daily deal rows by slot for DailyDeals to draw from. The order of the calls
 * matters, since each section takes its order number from those added before it.
 */
namespace Veltrana.Server.Scripts;

/// <summary>The currency packs, the store page's six sections and what the daily deals are drawn from.</summary>
public sealed class StoreTables : IEconomyPart
{
    readonly Economy economy;

    public StoreTables(Economy economy)
    {
        this.economy = economy;
        // ToLookup runs at once, so every pack is in the catalogue before the sections below list
        // it. The key is the currency that the pack gives.
        var packs = economy
            .ReadTable("economy/currency-packs.txt")
            .ToLookup(row => Reward.Parse(row["gives"]).Id, AddPack);
        var bags = economy.ItemsOf(ItemClass.LOOTBOX).Where(bag => bag.FindPrice() != null).ToList();
        AddSection("golf_bags", "golf_bags", ItemClass.LOOTBOX, bags, bags.Select(KindOf).Distinct());
        AddSection("ball_store", "ball_store", ItemClass.ITEM_BALL, SoldInPacks(ItemClass.ITEM_BALL));
        AddSection("tee_store", "tee_store", ItemClass.ITEM_TEE, SoldInPacks(ItemClass.ITEM_TEE));
        AddSection(
            "emote_store",
            "emotes",
            ItemClass.EMOTE,
            economy.ItemsOf(ItemClass.EMOTE).Where(emote => emote.FindPrice() != null)
        );
        AddSection("gem_store", "gems", ItemClass.VIRTUAL_CURRENCY, packs["GM"], currency: "GM");
        AddSection("coin_store", "coins", ItemClass.VIRTUAL_CURRENCY, packs["PC"], currency: "PC");
        CoinPacks = [.. packs["PC"]];
        // Groups keep the order in which slots first appear in the table, not their numeric order:
        // rows for slot 1 before slot 0 would put slot 1 at index 0.
        DealSlots =
        [
            .. economy
                .ReadTable("economy/daily-deals.txt")
                .GroupBy(row => row.Int("slot"), ReadDeal)
                .Select(slot => slot.ToArray()),
        ];
    }

    public List<Section> Sections { get; } = [];
    public List<CatalogItem> CoinPacks { get; }
    public DealDesign[][] DealSlots { get; }

    /// <summary>
    /// Cuts at the first underscore only, so an id like a_b_c gives b_c. An id without one would
    /// throw.
    /// </summary>
    static string KindOf(CatalogItem tourBag) => tourBag.ItemId.Split('_', 2)[1];

    /// <summary>
    /// Both ends of the tour range count as included when deals are drawn.
    /// </summary>
    static DealDesign ReadDeal(TableRow row) =>
        new(
            Reward.Parse(row["gives"]),
            row.Has("price") ? Reward.Parse(row["price"]) : new("", 0),
            (int)row.Range("tours").First,
            (int)row.Range("tours").Last
        );

    /// <summary>
    /// An item is listed only if the catalogue also holds its small pack, so those must be added
    /// before this class is built.
    /// </summary>
    IEnumerable<CatalogItem> SoldInPacks(ItemClass itemClass) =>
        economy.ItemsOf(itemClass).Where(item => economy.FindItem($"{item.ItemId}_small_pack") != null);

    CatalogItem AddPack(TableRow row)
    {
        var (currency, amount) = Reward.Parse(row["gives"]);
        var header = new CurrencyPackCustomData
        {
            headerKey = $"store_card_header_{row["header"]}",
            headerValue = row.Has("extra") ? row.Int("extra") : 0,
            color = row.Has("color") ? row["color"] : "",
        };
        bool isGems = currency == nameof(VirtualCurrency.GM);
        // The price column has two meanings: for a gem pack it goes to the product and the item
        // carries no price, while for any other currency it is a price in gems.
        if (isGems)
            economy.AddProduct(new(row["id"], row.Int("price"), amount));
        var pack = economy.AddItem(
            row["id"],
            isGems ? ItemClass.IAP : ItemClass.BUNDLE,
            customData: header,
            price: isGems ? null : Price.Gems(row.Int("price"))
        );
        pack.Bundle = new() { BundledVirtualCurrencies = { [currency] = amount } };
        return pack;
    }

    void AddSection(
        string id,
        string info,
        ItemClass itemClass,
        IEnumerable<CatalogItem> listed,
        IEnumerable<string>? stock = null,
        string currency = ""
    )
    {
        // Sections.Count is read before the section is added below, so the constructor's calls are
        // numbered 0 to 5 in turn.
        economy.AddStore(
            id,
            listed,
            new StoreCustomData
            {
                infoKey = $"store_info_{info}",
                itemClass = $"{itemClass}",
                order = Sections.Count,
                virtualCurrency = currency,
            }
        );
        // Without a stock of its own, a section offers the ids of the listed items. Only the golf
        // bags pass one, where several bags share a kind.
        Sections.Add(new(id, itemClass, [.. stock ?? listed.Select(item => item.ItemId)]));
    }

    /// <param name="Stock">Bags are named by their kind, which the game turns into the bag of the player's tour.</param>
    public sealed record Section(string Id, ItemClass Class, string[] Stock);

    public sealed record DealDesign(Reward Gives, Reward Price, int FirstTour, int LastTour);
}

/*
 * Turns the clothing tables into catalog items, one store and the base outfit of each sex.
 * AddClothing adds the single pieces first, because BaseOutfit looks the starting clothes up in
 * the catalog and Item throws for an id that is not there. Rows whose source is neither "base" nor
 * "store" just become items without a price.
 */
namespace Veltrana.Server;

/// <summary>Clothes, their store, and the outfits that are sold whole.</summary>
public sealed partial class Economy
{
    const string ClothingStore = "custom_items";

    /// <summary>The clothes that every player owns.</summary>
    public IReadOnlyList<CatalogItem> BaseClothes { get; private set; } = [];

    void AddClothing()
    {
        // ToLookup runs at once and adds each item a single time, in table order; a deferred query
        // would add them again at its next use and fail on the duplicate ids.
        var bySource = ReadTable("clothing/items.tsv")
            .ToLookup(
                row => row["source"],
                row =>
                    AddItem(
                        row["id"],
                        row.Enum<ItemClass>("class"),
                        [row["sex"], row["type"], row["brand"], row["rarity"]],
                        price: row["source"] == "store" ? PriceIn(row) : null
                    )
            );
        BaseClothes = [.. bySource["base"]];
        AddStore(ClothingStore, bySource["store"]);
        AddTitleData("CUSTOM_ITEM_STORE", new CustomItemStore { storeID = ClothingStore });

        foreach (var row in ReadTable("clothing/outfits.tsv"))
        {
            var outfit = AddItem(
                row["id"],
                ItemClass.C_OUTFIT,
                [row["sex"], row["brand"], row["rarity"]],
                price: PriceIn(row)
            );
            outfit.Bundle = new() { BundledItems = [.. row.List("items")] };
        }
        GameData.customItemsBaseSetJSON = Json.Write(
            new CustomItemsSet { male = BaseOutfit('m'), female = BaseOutfit('f') }
        );

        static Price PriceIn(TableRow row) => Price.In(row["currency"], row.Int("price"));
    }

    /// <summary>Has a slot for every class, worn or not: the game never adds one.</summary>
    List<EquippedCustomItem> BaseOutfit(char sex)
    {
        // The "?" gives way to the letter, so "x_?_1" becomes "x_m_1" for 'm'. Two starting
        // clothes of one class would throw here, as a slot holds one.
        var worn = Rules
            .StartingClothes.Select(id => Item(id.Replace('?', sex)))
            .ToDictionary(item => item.Class(), item => item.ItemId);
        return
        [
            .. Enum.GetValues<ItemClass>()
                .Where(slot => slot is >= ItemClass.C_CAP and <= ItemClass.C_EARMUFF)
                .Select(slot => new EquippedCustomItem(worn.GetValueOrDefault(slot, GameGlobals.NOT_EQUIPPED), slot)),
        ];
    }
}

namespace Veltrana.Server;

/// <summary>Typed readings of the texts in catalog items and in the player's instances of them.</summary>
public static class ItemExtensions
{
    const string CountKey = nameof(GameGlobals.ClubCardInstanceCustomDataTags.COUNT);
    const string LevelKey = nameof(GameGlobals.ClubCardInstanceCustomDataTags.LEVEL);

    public static ItemClass Class(this CatalogItem item) => Enum.Parse<ItemClass>(item.ItemClass);

    public static Price? FindPrice(this CatalogItem item) =>
        item.VirtualCurrencyPrices.Select(price => (Price?)Price.In(price.Key, price.Value)).FirstOrDefault();

    extension(ItemInstance item)
    {
        /// <summary>Balls and tees held, or all the cards of a club that were ever received.</summary>
        public int Count
        {
            get => int.Parse(item.CustomData.GetValueOrDefault(CountKey, "0"));
            set => item.CustomData[CountKey] = $"{value}";
        }

        public int Level
        {
            get => int.Parse(item.CustomData.GetValueOrDefault(LevelKey, "0"));
            set => item.CustomData[LevelKey] = $"{value}";
        }
    }
}

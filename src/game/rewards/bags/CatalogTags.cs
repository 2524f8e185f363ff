/*
 * Reads a catalog item's class and its tags, which are told apart by position, as typed values. A
 * tag beyond the end of the list reads as null, which BagTour returns and ParseOrDefault receives.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Rewards;

/// <summary>What a catalog item's class and tags say about it.</summary>
public static class CatalogTags
{
    extension(CatalogItem item)
    {
        public ItemClass Kind => EnumNames.ParseOrDefault<ItemClass>(item.ItemClass);
        public LootBox BagKind =>
            EnumNames.ParseOrDefault<LootBox>(item.Tags.ElementAtOrDefault(LOOT_BOX_TYPE_TAG_IDX));
        public string? BagTour => item.Tags.ElementAtOrDefault(LOOT_BOX_TOUR_TAG_IDX);
        public CardRarity RandomRarity =>
            EnumNames.ParseOrDefault<CardRarity>(item.Tags.ElementAtOrDefault(RANDOM_ITEM_RARITY_TAG_IDX));
    }
}

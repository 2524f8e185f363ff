using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Contracts;

/// <summary>Which clothes an outfit set shows, and which cannot be worn together.</summary>
public static class OutfitRules
{
    /// <summary>The tour that unlocks a set which is bought instead.</summary>
    public const int BoughtSet = -1;

    public static List<EquippedCustomItem> Worn(CustomItemsSet set) => set.sex == Sex.male ? set.male : set.female;

    /// <summary>Only head-wear can be taken off.</summary>
    public static bool IsHeadWear(ItemClass itemClass) => DisplacedBy(itemClass).Length > 0;

    public static ItemClass[] DisplacedBy(ItemClass itemClass) =>
        itemClass switch
        {
            ItemClass.C_CAP => [ItemClass.C_MASK, ItemClass.C_EARMUFF],
            ItemClass.C_MASK => [ItemClass.C_CAP, ItemClass.C_SUNGLASSES, ItemClass.C_EARMUFF],
            ItemClass.C_EARMUFF => [ItemClass.C_CAP, ItemClass.C_MASK],
            ItemClass.C_SUNGLASSES => [ItemClass.C_MASK],
            _ => [],
        };

    public static CustomItemsSet BaseSet(GameData gameData, int setId)
    {
        var set = Json.Read<CustomItemsSet>(gameData.customItemsBaseSetJSON);
        set.id = setId;
        return set;
    }
}

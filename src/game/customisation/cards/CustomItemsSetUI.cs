/*
 * Shows an outfit set on fixed cards: SetItemsSet fetches what the set wears and gives each card
 * the entry of its class, or null. The cap card gets the choice of GetHeadCardItem instead.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Customisation;

/// <summary>The six cards that show what an outfit slot wears.</summary>
public sealed partial class CustomItemsSetUI : View
{
    readonly CustomItemsSetUICard[] cards =
    [
        new(ItemClass.C_SKINTONE),
        new(ItemClass.C_CAP),
        new(ItemClass.C_SHIRT),
        new(ItemClass.C_GLOVES),
        new(ItemClass.C_PANTS),
        new(ItemClass.C_SHOES),
    ];

    /// <summary>The head card stands for five classes, and shows the one that is seen first.</summary>
    public static EquippedCustomItem? GetHeadCardItem(List<EquippedCustomItem> items)
    {
        EquippedCustomItem? Worn(params ItemClass[] classes) =>
            items.Find(item => item.id != NOT_EQUIPPED && classes.Contains(item.itemClass));
        // Tried in order of precedence: with an empty cap slot and sunglasses worn, the sunglasses
        // are returned. The hairstyle comes last and is taken even with the id NOT_EQUIPPED, so
        // null means the list has no hairstyle entry.
        return Worn(ItemClass.C_CAP)
            ?? Worn(ItemClass.C_SUNGLASSES)
            ?? Worn(ItemClass.C_EARMUFF, ItemClass.C_MASK)
            ?? items.Find(item => item.itemClass == ItemClass.C_HAIRSTYLE);
    }

    public void SetItemsSet(int setId)
    {
        var worn = PlayFabPlayerData.GetEquippedCustomItems(setId);
        foreach (var card in cards)
            card.Set(
                card.Category == ItemClass.C_CAP
                    ? GetHeadCardItem(worn)
                    : worn.Find(item => item.itemClass == card.Category)
            );
    }
}

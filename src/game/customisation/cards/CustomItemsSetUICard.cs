/*
 * Keeps the worn entry of one category, shows it in the frame, and on a tap opens the matching
 * item list for the active set's sex.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Customisation;

/// <summary>What is worn on one part of the body. A tap lists what else could be.</summary>
sealed partial class CustomItemsSetUICard(ItemClass category) : View
{
    EquippedCustomItem? item;

    public ItemClass Category => category;

    string NameKey =>
        category switch
        {
            ItemClass.C_SKINTONE => LocalizationKeys.Body,
            ItemClass.C_CAP => LocalizationKeys.Head,
            _ => CustomScreenWindowTabButton.GetItemsWindowTabButtonText(category, Sex.NULL),
        };

    public void Set(EquippedCustomItem? item)
    {
        this.item = item;
        btn.Show(CustomScreenManager.I.GetCustomItem(item?.id ?? NOT_EQUIPPED));
    }

    /// <summary>
    /// The entry's own class wins over the category: a head card showing sunglasses opens the
    /// sunglasses, an empty one the caps.
    /// </summary>
    void OnClick() =>
        CustomScreenManager.I.window.SetItemsWindow(
            item?.itemClass ?? category,
            PlayFabPlayerData.GetActiveCustomItemsSetSex()
        );
}

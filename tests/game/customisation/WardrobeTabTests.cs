/*
 * Checks that the text key of a wardrobe tab follows from the item class, and for skin tones from
 * the golfer's sex as well.
 */
using Veltrana.Game.Customisation;
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Tests;

/// <summary>
/// An unset sex, Sex.NULL, gives the male name for skin tones. A class without a tab name gives an
/// empty string rather than null.
/// </summary>
public class WardrobeTabTests
{
    /// <summary>A category's tab is named by its class, skin tones by the golfer's sex; other classes name nothing.</summary>
    [Theory]
    [InlineData(ItemClass.C_CAP, Sex.male, LocalizationKeys.Caps)]
    [InlineData(ItemClass.C_SHIRT, Sex.female, LocalizationKeys.Shirts)]
    [InlineData(ItemClass.C_SKINTONE, Sex.female, LocalizationKeys.Female)]
    [InlineData(ItemClass.C_SKINTONE, Sex.male, LocalizationKeys.Male)]
    [InlineData(ItemClass.C_SKINTONE, Sex.NULL, LocalizationKeys.Male)]
    [InlineData(ItemClass.C_HAIRSTYLE, Sex.female, LocalizationKeys.Hair)]
    [InlineData(ItemClass.C_MISC, Sex.male, LocalizationKeys.Misc)]
    [InlineData(ItemClass.C_SUNGLASSES, Sex.male, "")]
    [InlineData(ItemClass.ITEM_BALL, Sex.male, "")]
    public void A_tab_is_named_by_its_category(ItemClass itemClass, Sex sex, string key) =>
        Assert.Equal(key, CustomScreenWindowTabButton.GetItemsWindowTabButtonText(itemClass, sex));
}

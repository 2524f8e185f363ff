/*
 * Checks which worn item CustomItemsSetUI.GetHeadCardItem picks for the head card, by emptying the
 * slots one after another from the cap down.
 */
using Veltrana.Game.Customisation;
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Tests;

public class OutfitSlotCardTests
{
    const string Off = NOT_EQUIPPED;

    /// <summary>What is seen first on the head: a cap, then sunglasses, then ear-muffs or a mask, then the hair.</summary>
    [Theory]
    [InlineData("cap", "glasses", "muffs", "hair", "cap")]
    [InlineData(Off, "glasses", "muffs", "hair", "glasses")]
    [InlineData(Off, Off, "muffs", "hair", "muffs")]
    [InlineData(Off, Off, Off, "hair", "hair")]
    [InlineData(Off, Off, Off, Off, Off)]
    public void The_head_card_shows_what_is_seen_first(
        string cap,
        string glasses,
        string muffs,
        string hair,
        string shown
    )
    {
        // The mask is off in every row, so it is never the item expected.
        List<EquippedCustomItem> worn =
        [
            new(cap, ItemClass.C_CAP),
            new(glasses, ItemClass.C_SUNGLASSES),
            new(muffs, ItemClass.C_EARMUFF),
            new(Off, ItemClass.C_MASK),
            new(hair, ItemClass.C_HAIRSTYLE),
        ];
        // With all five off, an item with the id NOT_EQUIPPED must come back; null would fail.
        Assert.Equal(shown, CustomItemsSetUI.GetHeadCardItem(worn)?.id);
    }
}

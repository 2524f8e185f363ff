/*
 * Lays out five cards in the bag's grid or a section's grid at a given width and checks the size
 * each grid gives them.
 */
using Veltrana.Engine;
using Veltrana.Engine.Tests;
using Veltrana.Engine.Widgets;
using Veltrana.Game.Cards;
using Veltrana.Game.Menu;

namespace Veltrana.Game.Tests;

public sealed class InventoryGridTests : UiTest
{
    /// <summary>The bag's four cards share its width; a section's card takes the share that its design takes of 1080.</summary>
    [Theory]
    [InlineData(true, 1000, 233.5f)]
    [InlineData(true, 960, 223.5f)]
    [InlineData(false, 1000, 211.11f)]
    [InlineData(false, 1080, 228f)]
    public void Cards_take_their_width_from_the_grid_that_holds_them(bool isBag, float width, float cell)
    {
        // In the bag 66 of the width goes to spacing: (1000 - 66) / 4 is 233.5. In a section a
        // card takes 228 of 1080, so a width of 1000 gives 211.11.
        Widget[] cards = [.. Enumerable.Range(0, 5).Select(_ => new Widget().Size(Space.CardWidth, Space.CardHeight))];
        var grid = (isBag ? InventoryScreenManager.BagGrid() : InventoryScreenManager.CardGrid()).With(cards);
        Show(Ui.Stack(grid).Width(width).At(Anchor.BottomLeft));
        Assert.Equal(cell, cards[0].ScreenRect.Width, 0.01f);
        // The fifth card is one more than the bag's row holds, so this also checks that a later
        // row keeps the card's proportions.
        Assert.Equal(cell * Space.CardHeight / Space.CardWidth, cards[4].ScreenRect.Height, 0.01f);
    }
}

/*
 * Checks the layout numbers of the tournament card and its button panel without building either.
 */
using Veltrana.Game.Tournaments;

namespace Veltrana.Game.Tests;

public sealed class TournamentTableTests
{
    /// <summary>A holder 1000 wide leaves a card 960 wide.</summary>
    [Theory]
    [InlineData(9, 3, 10, 115.2f, 93.87f)]
    [InlineData(18, 5, 10, 115.2f, 93.87f)]
    [InlineData(6, 3, 7, 164.57f, 132.57f)]
    [InlineData(12, 3, 13, 88.62f, 72.62f)]
    public void The_card_takes_its_grid_and_cells_from_the_width_of_its_holder(
        int holes,
        int rows,
        int columns,
        float heading,
        float cell
    )
    {
        // The heading is 1.2 times an even share of the 960, and the cells split the rest: with 10
        // columns 96 * 1.2 = 115.2, then 844.8 / 9 = 93.87.
        var measures = TournamentTable.Measures.For(holes, 1000);
        Assert.Equal((rows, columns), (measures.Rows, measures.Columns));
        Assert.Equal(heading, measures.Heading, 0.01f);
        Assert.Equal(cell, measures.Cell, 0.01f);
        // Sizes are floored before they are added up: 9 holes give 115 + 93 * 9 = 952 by 3 * 93 =
        // 279.
        Assert.Equal(
            new Vector2(MathF.Floor(heading) + MathF.Floor(cell) * (columns - 1), rows * MathF.Floor(cell)),
            measures.TableSize
        );
    }

    /// <summary>
    /// A note adds 55 to the 185 of the buttons, but without a button the panel has no height.
    /// </summary>
    [Theory]
    [InlineData(true, false, 185)]
    [InlineData(true, true, 240)]
    [InlineData(false, false, 0)]
    [InlineData(false, true, 0)]
    public void The_button_panel_under_the_holes_is_as_high_as_what_it_holds(
        bool anyButton,
        bool hasNote,
        float height
    ) => Assert.Equal(height, TournamentScreenTourPanel.ButtonPanelHeight(anyButton, hasNote));
}

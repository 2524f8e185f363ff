using Veltrana.Game.Customisation;

namespace Veltrana.Game.Tests;

public sealed class WardrobeListTests
{
    /// <summary>
    /// A design is scaled to fill its band with equal gaps, unless the gaps would come to less than 15 each while the
    /// design still fits, and it shrinks to a band that is too low for it.
    /// </summary>
    [Theory]
    [InlineData(632, 228, 284, 2, 235.07f, 292.8f, 15.47f)]
    [InlineData(600, 228, 284, 2, 228, 284, 10.67f)]
    [InlineData(500, 228, 284, 2, 200.7f, 250, 0)]
    [InlineData(632, 320, 584, 1, 329.38f, 601.12f, 15.44f)]
    [InlineData(600, 320, 584, 1, 320, 584, 8)]
    public void Cards_fill_their_band_with_equal_gaps(
        float band,
        float designWidth,
        float designHeight,
        int rows,
        float width,
        float height,
        float gap
    )
    {
        var measures = CardListMeasures.For(band, new(designWidth, designHeight), rows);
        Assert.Equal(width, measures.Card.X, 0.01f);
        Assert.Equal(height, measures.Card.Y, 0.01f);
        Assert.Equal(gap, measures.Gap, 0.01f);
    }

    [Fact]
    public void Nine_clothes_take_five_columns_and_the_ninth_tops_the_fifth()
    {
        var (card, gap) = (new Vector2(200, 250), 10f);
        var clothes = new CardListMeasures(card, gap, Rows: 2);
        Assert.Equal(5 * (gap + card.X) + 30, clothes.ContentWidth(9));
        Assert.Equal(new Vector2(card.X / 2 + 4 * (gap + card.X) + 15, -(gap + card.Y / 2)), clothes.Centre(8));
        Assert.Equal(new Vector2(card.X / 2 + 15, -(2 * gap + 1.5f * card.Y)), clothes.Centre(1));

        var outfits = new CardListMeasures(card, gap, Rows: 1);
        Assert.Equal(card.X * 3 + 30 + gap * 2, outfits.ContentWidth(3));
        Assert.Equal(new Vector2(card.X / 2 + 15 + (card.X + gap) * 2, -(gap + card.Y / 2)), outfits.Centre(2));
    }

    /// <summary>
    /// Cards 235 wide with gaps of 15 in a view 1000 wide; a card is judged by 1.2 times its width. It is scrolled into
    /// view with a gap beside it, and grows away from the edge that it was near when it was chosen.
    /// </summary>
    [Theory]
    [InlineData(132.5f, 0, 0, 0)]
    [InlineData(132.5f, 100, 0, 0)]
    [InlineData(500, 0, 0, 0.5f)]
    [InlineData(1100, 0, 232.5f, 1)]
    [InlineData(1100, 300, 300, 0.5f)]
    [InlineData(900, 0, 32.5f, 1)]
    public void A_chosen_card_is_scrolled_into_view_and_grows_away_from_the_edges(
        float x,
        float offset,
        float scrolled,
        float side
    )
    {
        Assert.Equal(scrolled, CustomScreenWindow.OffsetShowing(x, 235 / 2f + 15, offset, 1000), 0.01f);
        Assert.Equal(side, CustomScreenWindow.FocusSide(x, 1.2f * 235 / 2, 15, offset, 1000));
    }
}

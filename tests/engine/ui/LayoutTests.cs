/*
 * Checks where widgets end up, by building small trees with Ui, putting them up with Show and
 * comparing rectangles with IsAt. Its numbers are left, bottom, width and height in layout units,
 * counted from the bottom left of a screen 1080 wide and, unless resized, 1920 high. Several tests
 * change a widget after it is shown and ask again, sometimes without playing a frame, so a
 * rectangle has to be up to date when it is read.
 */
using Veltrana.Engine.Widgets;

namespace Veltrana.Engine.Tests;

public class LayoutTests : UiTest
{
    static Widget Block(float width, float height) => new Widget().Size(width, height);

    [Fact]
    public void Anchored_widgets_follow_the_screen_and_their_nodes()
    {
        var corner = Block(100, 50).At(Anchor.TopRight, -10, -20);
        var panel = new Widget().Fill(left: 10, top: 20, right: 30, bottom: 40);
        Show(corner, panel);
        // Offsets count from the anchored corner: 1080 - 10 - 100 = 970 across and 1920 - 20 - 50
        // = 1850 up. The panel keeps its margins: 1080 - 40 wide and 1920 - 60 high.
        IsAt(corner, 970, 1850, 100, 50);
        IsAt(panel, 10, 40, 1040, 1860);
        Assert.Equal(new Insets(10, 20, 30, 40), panel.Margins);

        corner.Node.Position += Vector3.Down;
        Screen.Resize(540, 1080);
        Play(0.05f);
        // The new screen is twice as high as wide, so it is 2160 layout units high and the corner
        // would sit at 2160 - 20 - 50 = 2090. The node's own move of one unit down must survive
        // the resize and is taken off.
        IsAt(corner, 970, 2090 - Ui.PixelsPerUnit, 100, 50);
        corner.MovePivot(Anchor.Center);
        IsAt(corner, 970, 2090 - Ui.PixelsPerUnit, 100, 50);
    }

    [Fact]
    public void A_frame_hugs_the_children_that_are_shown_and_laid_out()
    {
        var second = Block(200, 50);
        var frame = Ui.Stack(Ui.Column(10, Block(100, 100), second, Block(500, 500).At(Anchor.Top)))
            .Pad(20)
            .At(Anchor.BottomLeft);
        Show(frame);
        // The column is 200 wide and 100 + 10 + 50 high, and the padding adds 40 each way. The
        // large block has an anchor of its own and does not count. Hiding the second block also
        // removes its gap, which leaves 100 + 40.
        IsAt(frame, 0, 0, 240, 200);
        IsAt(second, 20, 20, 200, 50);
        second.Visible = false;
        IsAt(frame, 0, 0, 140, 140);
    }

    [Fact]
    public void Flexible_children_share_what_is_left_of_a_row()
    {
        Widget one,
            three;
        Show(
            Ui.Row(10, Block(80, 20), one = Ui.Spacer().Stretch(), three = Block(0, 20).Flex(3))
                .Size(500, 100)
                .At(Anchor.BottomLeft)
        );
        // 500 - 80 - 2 x 10 leaves 400, shared one to three as 100 and 300. The stretched child
        // fills the height, while the other keeps its 20 and is centred at (100 - 20) / 2 = 40.
        IsAt(one, 90, 0, 100, 100);
        IsAt(three, 200, 40, 300, 20);
    }

    [Fact]
    public void A_grid_grows_by_rows_and_can_centre_its_last()
    {
        var last = Block(100, 50);
        var grid = Ui.Grid(2, 10, Block(100, 50), Block(60, 50), last).At(Anchor.BottomLeft);
        Show(grid);
        IsAt(grid, 0, 0, 210, 110);
        IsAt(last, 0, 0, 100, 50);
        grid.CentresLastRow = true;
        // The grid is 2 x 100 + 10 = 210 wide, so a lone cell of 100 is centred at 55.
        IsAt(last, 55, 0, 100, 50);
    }

    [Fact]
    public void Cells_share_the_width_that_the_grid_is_given_and_keep_their_shape()
    {
        var last = Block(100, 150);
        var grid = Ui.Grid(4, 22, Block(100, 150), Block(100, 150), Block(100, 150), Block(100, 150), last)
            .SharingWidth(1.5f, scalesChildren: true)
            .Pad(left: 10, right: 10)
            .Width(1000)
            .At(Anchor.BottomLeft);
        Show(grid);
        // (1000 - 20 - 3 x 22) / 4 = 228.5 wide, 342.75 high, in two rows; the children are scaled to them.
        IsAt(last, 10, 0, 228.5f, 342.8f);
        Assert.Equal(2 * 342.75f + 22, grid.ScreenRect.Height, 0.01f);
    }

    [Theory]
    [InlineData(540, 700, 0.5f)]
    [InlineData(540, 960, 0f)]
    [InlineData(540, 1200, 0f)]
    public void A_canvas_takes_its_match_from_the_screen_shape(int width, int height, float match)
    {
        Screen.Resize(width, height);
        // The shape is height over width: 700 / 540 is about 1.3 and gets 0.5, while 960 / 540 is
        // about 1.8 and gets null, which leaves the match at 0.
        var ruled = new Canvas(0) { MatchByAspect = aspect => aspect < 1.4f ? 0.5f : null };
        var plain = new Canvas(0) { MatchHeight = match };
        Assert.Equal(plain.ScaleFactor, ruled.ScaleFactor, 0.0001f);
    }

    [Fact]
    public void A_child_lifted_out_of_a_frozen_row_stays_where_it_was_and_can_go_back()
    {
        Widget lifted,
            neighbour;
        var row = Ui.Row(0, lifted = Ui.Spacer().Stretch(), neighbour = Ui.Spacer().Stretch())
            .Size(400, 100)
            .At(Anchor.BottomLeft, 50, 50);
        Show(row);
        // The overlay has another reference resolution and so another scale, which the lifted
        // child must make up for to keep its place and size.
        var overlay = Stage.Add(new Canvas(1) { ReferenceResolution = new(540, 960) });
        Play(0.05f);

        // While the row is off it does not lay out again, so the neighbour leaves the gap open.
        // When the child comes back it is added as the last one, and the two have changed places.
        row.Enabled = false;
        lifted.Node.SetParent(overlay.Node);
        Play(0.05f);
        IsAt(lifted, 50, 50, 200, 100);
        IsAt(neighbour, 250, 50, 200, 100);

        lifted.Node.SetParent(row.Node);
        row.Enabled = true;
        IsAt(neighbour, 50, 50, 200, 100);
        IsAt(lifted, 250, 50, 200, 100);
    }

    [Fact]
    public void A_view_is_as_large_as_its_root_and_passes_on_a_size_of_its_own()
    {
        var card = new Card().At(Anchor.BottomLeft);
        Show(card);
        IsAt(card, 0, 0, 200, 300);
        card.Size = new(100, 150);
        IsAt(card.Face, 0, 0, 100, 150);
        // Filling the screen takes the place of the card's own size, so Face returns to its 200 x
        // 300 and is centred: (1080 - 200) / 2 = 440 and (1920 - 300) / 2 = 810.
        card.Fill();
        IsAt(card.Face, 440, 810, 200, 300);
    }

    sealed class Card : View
    {
        /// <summary>
        /// Set when the view builds itself, and null until then.
        /// </summary>
        public Widget Face = null!;

        protected override Widget BuildView() => Face = Block(200, 300);
    }
}

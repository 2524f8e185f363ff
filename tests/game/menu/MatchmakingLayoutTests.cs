/*
 * Checks the matchmaking view: the heights of NextHolePanel, the timing of its search line and
 * hole rows, and the trophy text of DuelistCard. The panel tests follow the same path, ShowSearch
 * first and then ShowHole, with Play moving time on so that layout and fades take effect.
 * SearchLine and Texts read the labels back from the node tree.
 */
using Veltrana.Engine.Tests;
using Veltrana.Engine.Widgets;
using Veltrana.Game.Menu;

namespace Veltrana.Game.Tests;

public sealed class MatchmakingLayoutTests : UiTest
{
    /// <summary>The players, or the tournament's block, stand above the scorecard, which takes the rest of the height.</summary>
    [Theory]
    [InlineData(false, 600, 1052)]
    [InlineData(true, 840, 1390)]
    public void The_middle_grows_to_its_views_height_and_the_scorecard_takes_what_is_left(
        bool isTournament,
        float closed,
        float open
    )
    {
        // A fixed height of 400 makes the scorecard's share computable: 600 - 400 less the gap
        // when closed, 1052 - 400 less the gap when open.
        var above = new Widget().Size(900, 400);
        // The block under test goes in the slot of its kind, the second for a tournament, and an
        // empty widget fills the other.
        var panel = isTournament ? new NextHolePanel(new Widget(), above) : new NextHolePanel(above, new Widget());
        Show(panel.At(Anchor.Top));
        panel.ShowSearch("", isTournament: isTournament);
        Play(0.1f);
        var scorecard = panel.Node.SelfAndDescendants().Find(node => node.Name == "Scorecard")!.Widget!;
        Assert.Equal(closed, panel.ScreenRect.Height, 0.01f);
        Assert.Equal(closed - 400 - Space.Medium, scorecard.ScreenRect.Height, 0.01f);

        panel.ShowHole(new LevelId(1, 3, 2), minimap: null, isTournament: true);
        Play(1);
        Assert.Equal(open, panel.ScreenRect.Height, 0.01f);
        Assert.Equal(open - 400 - Space.Medium, scorecard.ScreenRect.Height, 0.01f);
        // Equal Y values put the scorecard flush with the panel's edge, so no height is left over
        // beyond it.
        Assert.Equal(panel.ScreenRect.Y, scorecard.ScreenRect.Y, 0.01f);
    }

    /// <summary>A match's rows come as soon as the search line has faded; a tournament's come at once.</summary>
    [Theory]
    [InlineData(false, 0.45f)]
    [InlineData(true, 0.25f)]
    public void The_hole_s_rows_come_as_the_search_line_goes(bool isTournament, float seconds)
    {
        var panel = new NextHolePanel(new Widget(), new Widget());
        Show(panel.At(Anchor.Top));
        panel.ShowSearch("Searching", isTournament: isTournament);
        panel.ShowHole(new LevelId(1, 3, 2), minimap: null, isTournament);
        Play(seconds);
        // The rows have no name to search for, so they are reached as the parent of the first
        // HoleFact.
        var rows = panel.Node.SelfAndDescendants().Find(node => node.Widget is HoleFact)!.Parent!.Widget!;
        Assert.Equal(1f, rows.Alpha, 0.01f);
    }

    [Fact]
    public void A_tournament_s_search_line_fills_its_dots_each_half_second_until_the_hole_is_known()
    {
        var panel = new NextHolePanel(new Widget(), new Widget());
        Show(panel.At(Anchor.Top));
        panel.ShowSearch("Loading the hole", isTournament: true);
        List<string> seen = [];
        // Samples fall at 0.1, 0.6 and 1.1 seconds, a little after each half-second step rather
        // than on it.
        for (var i = 0; i < 3; i++)
        {
            Play(0.1f);
            seen.Add(SearchLine(panel));
            Play(0.4f);
        }
        // The text holds three dots throughout; only the tag that makes the rest transparent moves
        // along.
        Assert.Equal(
            [
                "Loading the hole<color=#00000000>...",
                "Loading the hole.<color=#00000000>..",
                "Loading the hole..<color=#00000000>.",
            ],
            seen
        );

        panel.ShowHole(new LevelId(1, 3, 2), minimap: null, isTournament: true);
        var known = SearchLine(panel);
        // One second spans two steps, so dots that were still running would have changed the text.
        Play(1);
        Assert.Equal(known, SearchLine(panel));
    }

    /// <summary>
    /// Matches by the beginning, since the dots and their colour tag change behind it.
    /// </summary>
    static string SearchLine(Widget panel) => Texts(panel).First(text => text.StartsWith("Loading the hole"));

    [Fact]
    public void A_duelist_s_trophies_are_counted_plain_with_the_icon_right_after()
    {
        var card = new DuelistCard();
        Show(card);
        card.Show("Ann", 12450);
        Assert.Contains("12450<sprite=2>", Texts(card));
    }

    static List<string> Texts(Widget widget) =>
        [.. widget.Node.SelfAndDescendants().Select(node => node.Widget).OfType<Label>().Select(label => label.Text)];
}

/*
 * Checks the statistics, medals and folding of a player's record. Filled shows a new record, runs
 * a frame, passes it a statistics lookup and a medal list through Set, and runs another frame
 * before handing it over. TextsOf reads the labels under a named node, while the folding test
 * compares panel heights across Set and Collapse.
 */
using Veltrana.Contracts;
using Veltrana.Engine;
using Veltrana.Engine.Tests;
using Veltrana.Engine.Widgets;
using Veltrana.Game.Social;
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Tests;

public sealed class PlayerRecordTests : UiTest
{
    /// <summary>
    /// The win rate follows from the first two entries: 9683 / 12450 = 0.77775, written 77.78%.
    /// Birdies is absent, so its lookup gives 0.
    /// </summary>
    static readonly Dictionary<Statistic, int> Veteran = new()
    {
        [Statistic.GamesPlayed] = 12_450,
        [Statistic.GamesWon] = 9_683,
        [Statistic.HighestTrophies] = 5_700,
        [Statistic.LongestDrive] = 1_204,
    };

    /// <summary>Counts show every digit without grouping; the win rate has two decimals, and a plain 0 without games.</summary>
    [Theory]
    [InlineData(Statistic.GamesPlayed, "12450")]
    [InlineData(Statistic.HighestTrophies, "5700")]
    [InlineData(Statistic.LongestDrive, "1204 yd")]
    [InlineData(Statistic.WinPercentage, "77.78%")]
    [InlineData(Statistic.Birdies, "0")]
    public void A_statistic_line_writes_its_figure_as_the_profile_does(Statistic statistic, string shown)
    {
        var record = Filled(Veteran, []);
        // The figure is the last label in its line's subtree, so ^1 skips what stands before it.
        Assert.Equal(shown, TextsOf(record, statistic.ToString())[^1]);
    }

    /// <summary>
    /// With no games played the rate would be 0 / 0, and the line must still read 0%.
    /// </summary>
    [Fact]
    public void Without_games_the_win_rate_is_zero() =>
        Assert.Equal("0%", TextsOf(Filled([], []), nameof(Statistic.WinPercentage))[^1]);

    /// <summary>A full profile puts the medals held first, in the order of their ids; a new player's keep their places.</summary>
    [Theory]
    [InlineData(true, new[] { 1000, 2001, 1001 })]
    [InlineData(false, new[] { 1000, 1001, 1002 })]
    public void Medals_held_lead_only_on_a_full_profile(bool heldFirst, int[] firstThree)
    {
        // The medals come in as 2001, 1000 to show that the input order does not matter: held
        // first gives 1000, 2001 and then 1001, the first one not held.
        var record = Filled([], [new() { id = 2001, wins = 3 }, new() { id = 1000, wins = 1 }], heldFirst);
        // The container is itself named Medals and must be left out, since the rest of its name
        // after five letters is no number and int.Parse would throw. Medal2001 gives 2001.
        var medals = record
            .Node.SelfAndDescendants()
            .Select(node => node.Name)
            .Where(name => name?.StartsWith("Medal", StringComparison.Ordinal) == true && name != "Medals")
            .Select(name => int.Parse(name![5..]))
            .ToArray();
        Assert.Equal(firstThree, medals[..3]);
        Assert.Contains("x3", TextsOf(record, "Medal2001"));
    }

    /// <summary>The own profile keeps its medals unfolded when it is filled again; the next player's starts folded at once.</summary>
    [Fact]
    public void Unfolded_medals_stay_so_until_they_are_folded_for_another_player()
    {
        var record = Filled([], []);
        var medals = record.Node.SelfAndDescendants().Single(node => node.Name == "Medals").Widget!;
        var panel = medals.ParentWidget!;
        var folded = panel.ScreenRect.Height;
        Tap(medals.ScreenRect.Center);
        // The panel gets 30 frames to unfold before its height is measured.
        for (var frame = 0; frame < 30; frame++)
            FrameLoop.Step(Frame);
        var unfolded = panel.ScreenRect.Height;
        Assert.True(unfolded > 3 * folded);

        // Set must leave the unfolded height as it is, while Collapse below must bring back the
        // folded height within a single frame.
        record.Set(_ => 0, []);
        FrameLoop.Step(Frame);
        Assert.Equal(unfolded, panel.ScreenRect.Height, 0.1f);

        record.Collapse();
        FrameLoop.Step(Frame);
        Assert.Equal(folded, panel.ScreenRect.Height, 0.1f);
    }

    PlayerRecord Filled(Dictionary<Statistic, int> statistics, List<TournamentMedal> medals, bool heldFirst = true)
    {
        var record = new PlayerRecord();
        Show(record);
        FrameLoop.Step(Frame);
        record.Set(statistic => statistics.GetValueOrDefault(statistic), medals, heldFirst);
        FrameLoop.Step(Frame);
        return record;
    }

    static List<string> TextsOf(Widget root, string name) =>
        [
            .. root
                .Node.SelfAndDescendants()
                .Single(node => node.Name == name)
                .SelfAndDescendants()
                .Select(node => node.Widget)
                .OfType<Label>()
                .Select(label => label.Text),
        ];
}

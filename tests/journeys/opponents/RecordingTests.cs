/*
 * Checks the recordings that bots play from, and the rule that trims the stored replays. The first
 * two tests read the shipped files and need no running match; the last feeds made-up file names to
 * the removal.
 */
using Veltrana.Contracts;
using Veltrana.Engine;
using Veltrana.Tools;

namespace Veltrana.Journeys;

[Collection(InProcess.Name)]
public sealed class RecordingTests
{
    [Fact]
    public void Every_reachable_level_has_recordings_of_its_present_hole_and_physics()
    {
        var lacking = Shelf.BuiltIn.MissingOrStale();
        Assert.True(
            lacking.Count == 0,
            $"Run `dotnet run -c Release --project tools -- record` for: {string.Join(' ', lacking.Select(each => each.Level.Name).Distinct())}"
        );
    }

    [Fact]
    public void The_shipped_recordings_are_sound_and_listed()
    {
        Assert.All(Shelf.Wanted, each => Assert.True(Shelf.BuiltIn.Find(each.Level, each.Strength)?.Validate()));
        var index = Json.Read<List<ReplayEntry>>(Resources.ReadText("replays/index.json"));
        // An entry counts only if its file exists, and each reachable level needs three.
        Assert.Equal(Rotation.Reachable.Count * 3, index.Count(entry => Resources.Exists($"replays/{entry.Name}.gz")));
    }

    [Fact]
    public void Pruning_takes_the_oldest_replays_of_each_level()
    {
        string[] names =
        [
            Name("zed", "T1L1T1", 1),
            Name("amy", "T1L1T1", 3),
            Name("bob", "T1L1T1", 2),
            Name("amy", "T1L2T1", 1),
            "odd.sav",
        ];
        // With at most two per level, T1L1T1 has one too many and gives up day 1. That is zed's,
        // the last by player name, so sorting by whole names would pick wrongly. T1L2T1 is under
        // the limit, and a name that does not parse is left alone.
        Assert.Equal([names[0]], new CloudReplayDataRemoval(currTour: 1, maxLvlReplays: 2).Surplus(names));

        static string Name(string player, string level, int day) =>
            $"{player}_{level}_2024-03-0{day}_10-00-00_1234.sav";
    }
}

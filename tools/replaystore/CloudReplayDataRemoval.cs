using Veltrana.Game.Core;
using Veltrana.Game.Opponents;

namespace Veltrana.Tools;

/// <summary>Deletes a tour's oldest replays, keeping so many of each level and score.</summary>
public sealed class CloudReplayDataRemoval(int currTour, int maxLvlReplays)
{
    /// <summary>A name ends in the level, the time and four digits. Written as it is, the time sorts like text.</summary>
    static readonly Range LevelInName = ^35..^29,
        TimeInName = ^28..^9;

    public IEnumerable<string> Surplus(IEnumerable<string> names) =>
        names
            .Where(name => name.Length >= LevelInName.Start.Value)
            .GroupBy(name => name[LevelInName])
            .SelectMany(level =>
                level.OrderBy(name => name[TimeInName], StringComparer.Ordinal).SkipLast(maxLvlReplays)
            );

    /// <summary>Without a score, each of the five in turn.</summary>
    public async Task Run(int? currScore)
    {
        foreach (
            var score in currScore is { } one
                ? [one]
                : Enumerable.Range(ReplayDataInternal.BestRating, ReplayDataInternal.WorstRating)
        )
        {
            if (currScore is null)
                Log.State($"All scores, starting with iteration {score - ReplayDataInternal.BestRating}");
            var names = await ES3FileManager.i.GetAllFilenamesFromOneTourAndScore(currTour, score);
            List<string> removed = [];
            foreach (var name in Surplus(names))
            {
                Log.Error("Removing " + name);
                if (await ES3FileManager.i.RemoveFile(name))
                    removed.Add(name);
            }
            var byLevel = removed.CountBy(name => name[LevelInName]).Select(level => $", {level.Key} -> {level.Value}");
            Log.Error($"Done {names.Count}, removed {removed.Count}{string.Concat(byLevel)}");
            if (currScore is null)
                Log.State("Finished one iteration, proceeding.");
        }
    }
}

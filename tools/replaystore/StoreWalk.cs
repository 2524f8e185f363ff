using Veltrana.Game.Core;
using Veltrana.Game.Opponents;

namespace Veltrana.Tools;

/// <summary>Goes through stored replays one at a time.</summary>
static class StoreWalk
{
    /// <summary>One that cannot be downloaded is skipped: it may well be sound.</summary>
    public static async IAsyncEnumerable<(string Name, ReplayDataInternal Replay)> Download(IEnumerable<string> names)
    {
        foreach (var name in names)
        {
            Log.State(name);
            if (await ES3FileManager.i.DownloadSecondPlayerAIFile(name) is { } replay)
                yield return (name, replay);
        }
    }

    /// <summary>Flags a tour's broken replays. The walk stops at a sound one that <paramref name="accept"/> refuses.</summary>
    public static async Task FlagBroken(int tour, Func<ReplayDataInternal, bool> accept)
    {
        var names = await ES3FileManager.i.GetAllFilenamesFromOneTour(tour);
        var flagged = 0;
        await foreach (var (name, replay) in Download(names))
        {
            var isSound = replay.Validate();
            if (isSound && accept(replay))
                continue;
            Log.Error(name);
            if (isSound)
                return;
            await ES3FileManager.i.FlagBadReplay(name);
            flagged++;
        }
        Log.Error($"Done, {flagged}/{names.Count}");
    }
}

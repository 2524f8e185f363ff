using Veltrana.Game.Core;
using Veltrana.Game.Opponents;

namespace Veltrana.Tools;

/// <summary>Lists and counts the replays of a level and a score. It deletes nothing.</summary>
static class ReplayRemovalService
{
    public static async Task Run(int currLevel, int currScore)
    {
        var names = await ES3FileManager.i.GetAllFilenamesFromOneLevel(currLevel, currScore);
        names.ForEach(Log.State);
        Log.Var(names.Count);
    }
}

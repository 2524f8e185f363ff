using Veltrana.Game.Core;
using Veltrana.Game.Opponents;

namespace Veltrana.Tools;

/// <summary>Downloads every replay of tour 1, to see that it can be.</summary>
static class CloudReplaysTourFix
{
    public static async Task Run()
    {
        await foreach (var (name, _) in StoreWalk.Download(await ES3FileManager.i.GetAllFilenamesFromOneTour(1)))
            Log.Var(name);
        Log.Game("DONE");
    }
}

/*
 * Goes through the replays one after another, waiting for each upload to end before the next file
 * is read. A file that yields no replay is logged and passed over, so it does not hold up the
 * rest. The level named in the replay supplies both the par for a missing rating and the tour for
 * the upload.
 */
using Veltrana.Contracts;
using Veltrana.Game.Core;
using Veltrana.Game.Opponents;

namespace Veltrana.Tools;

/// <summary>Uploads the replay files of the content folder "DataToUpload", rating those that are not rated.</summary>
static class SavingReplayData
{
    public static async Task Run()
    {
        foreach (var resource in Resources.List("DataToUpload"))
        {
            if (ReplayFile.Read(Resources.ReadBytes(resource)) is not { } replay)
            {
                Log.Warning($"No replay at {resource}");
                continue;
            }
            var level = LevelId.FromName(replay.lvlName);
            // BestRating is the low end and WorstRating the high end, so a rating equal to either
            // is kept. Only one outside them is worked out again.
            if (replay.rating is < ReplayDataInternal.BestRating or > ReplayDataInternal.WorstRating)
            {
                var par = Rotation.Economy.FindLevel(level.Id)!.par;
                replay.rating = ReplayDataInternal.Rate(replay.replayData.Count, par);
                Log.State(
                    $"Updated rating to: {replay.rating} bcs {replay.lvlName} par {par} and score {replay.replayData.Count}"
                );
            }
            if (
                await ES3FileManager.i.UploadReplayFileWithoutTime(
                    replay,
                    ReplayParams.Of(replay, level.Tour) with
                    {
                        maxTrophies = replay.trophiesCount,
                        playerId = "",
                    }
                )
            )
                Log.State("Saved " + resource);
        }
        Log.Game("Saved everything");
    }
}

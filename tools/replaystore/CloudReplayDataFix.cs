/*
 * Checks replays in the store, fetches chosen ones into a local folder, and uploads that folder's
 * replays under suitable tours. FixReplayData and FixT14MissingReplays both draw on LocalReplays
 * and pass through Upload, which first brings the trophies into the tour's range. ToursOf decides
 * where a level belongs. Uploads are awaited one by one, because those of the same replay change
 * one shared object.
 */
using Veltrana.Contracts;
using Veltrana.Game.Core;
using Veltrana.Game.Opponents;

namespace Veltrana.Tools;

/// <summary>Checks stored replays, and files those of a local folder under the tours that play their levels.</summary>
public sealed class CloudReplayDataFix(string place)
{
    /// <summary>Holds the replays of levels that no tour plays.</summary>
    const int ParkingTour = 99;
    /// <summary>
    /// Local names end in ".sav", so this covers the four characters before it as well.
    /// </summary>
    const int RandomEndingLength = 8;

    /// <summary>Tour n runs from entry n - 1 up to entry n.</summary>
    static readonly int[] TourTrophies =
    [
        15,
        35,
        60,
        110,
        285,
        545,
        870,
        1385,
        2095,
        2800,
        3400,
        4100,
        4500,
        4900,
        5300,
        5700,
    ];

    /// <summary>
    /// Third tees go to two or three tours: course 2 gives 12, 13 and 15. A course without a line
    /// of its own gives its number twice, so course 7 is uploaded to tour 7 under two names.
    /// </summary>
    public static int[] ToursOf(LevelId level) =>
        (level.Tee, level.Tour) switch
        {
            (3, 1 or 4) => [12, 14],
            (3, 2) => [12, 13, 15],
            (3, 3) => [13, 15],
            (3, 5) => [10, 13],
            (3, 6) => [11, 13, 15],
            (3, var course) => [course, course],
            (2, 1 or 2 or 3) => [level.Tour + 6],
            (2, 4 or 5 or 6) => [ParkingTour],
            _ => [level.Tour],
        };

    /// <summary>
    /// Adds no test of its own to what the walk does.
    /// </summary>
    public Task Validate(int tour) => StoreWalk.FlagBroken(tour, _ => true);

    /// <summary>
    /// Logs the replays whose shootout is absent, has no events or lacks flight data, and then
    /// their count. It changes nothing.
    /// </summary>
    public async Task CheckTour1Replays()
    {
        var lacking = 0;
        await foreach (var (name, replay) in StoreWalk.Download(await ES3FileManager.i.GetAllFilenamesFromOneTour(1)))
        {
            if (replay.shootoutReplay is { events.Count: > 0, ballFlightData: not null })
                continue;
            Log.Game(name);
            lacking++;
        }
        Log.Error($"Done, {lacking}");
    }

    /// <summary>Saves those of the named replays that were played on the sixth course.</summary>
    public async Task AllFilenamesHere(List<string> names)
    {
        // Names become file names under the local folder, so only those that pass IsBare are
        // fetched.
        await foreach (var (name, replay) in StoreWalk.Download(names.Where(ReplayNames.IsBare)))
        {
            if (replay.lvlName is not [_, '6', ..])
                continue;
            Log.Game($"{name} is good, level is {replay.lvlName}");
            // Written unpacked, which is how LocalReplays reads it.
            AtomicFile.Write(Path.Combine(place, name), ReplayFile.Write(replay));
        }
        Log.Game($"DONE, {names.Count}");
    }

    public async Task FixReplayData()
    {
        // The first tour keeps the file's name, and further ones get a new ending so that the
        // copies do not share it.
        foreach (var (name, replay) in LocalReplays())
        foreach (var (index, tour) in ToursOf(LevelId.FromName(replay.lvlName)).Index())
            await Upload(replay, tour, index == 0 ? name : Renamed(name));
        Log.Game("DONE");
    }

    /// <summary>
    /// Takes each local replay to tour 14 whatever its level, with trophies from 4900 up to 5300.
    /// </summary>
    public async Task FixT14MissingReplays()
    {
        foreach (var (name, replay) in LocalReplays())
            await Upload(replay, 14, Renamed(name));
        Log.Game("DONE");
    }

    static string Renamed(string name) => name[..^RandomEndingLength] + ReplayFile.RandomEnding();

    /// <summary>
    /// Needs a tour from 1 to 15, or the parking tour, which has no entries in the table and so
    /// skips the trophy check.
    /// </summary>
    static Task Upload(ReplayDataInternal replay, int tour, string name)
    {
        if (
            tour != ParkingTour
            && (replay.trophiesCount < TourTrophies[tour - 1] || replay.trophiesCount >= TourTrophies[tour])
        )
        {
            // A replay with 4300 trophies fits tour 12 (4100 to 4500), but gets a new number for
            // tour 14. The maximum is drawn from it, so it is never the lower of the two.
            replay.trophiesCount = Rng.Range(TourTrophies[tour - 1], TourTrophies[tour]);
            replay.maxTrophyCount = replay.trophiesCount + Rng.Range(0, 10);
        }
        Log.Game($"Saving {name} with tour {tour}");
        return ES3FileManager.i.UploadReplayFileWithName(replay, ReplayParams.Of(replay, tour), name);
    }

    /// <summary>
    /// Reads a file only when the caller's loop reaches it, and passes over those that do not
    /// parse.
    /// </summary>
    IEnumerable<(string Name, ReplayDataInternal Replay)> LocalReplays()
    {
        var files = Directory.GetFiles(place, "*.sav");
        foreach (var (index, file) in files.Index())
        {
            Log.State($"Loading {Path.GetFileName(file)}, {index + 1}/{files.Length}");
            if (ReplayFile.Read(File.ReadAllBytes(file)) is { } replay)
                yield return (Path.GetFileName(file), replay);
        }
    }
}

/*
 * Asks the store for one recording per score deviation, from the exact target score outwards, and
 * returns the first that validates. Null means that none was found, that the store failed or that
 * too many files were broken.
 */
namespace Veltrana.Game.Opponents;

/// <summary>Finds a sound recording of a level in the replay store, as near to the wanted difficulty as there is one.</summary>
public static class RecordedOpponentSearch
{
    /// <summary>
    /// Passed for both trophy deviations, so that in effect only the score narrows the search.
    /// </summary>
    const int AnyTrophies = 999999,
        BrokenFilesTolerated = 1;

    static readonly int[] ScoreDeviations = [0, 1, 2, 3, 5];

    public static async Task<ReplayDataInternal?> Find(MatchmakingProfile profile)
    {
        var wanted = new ReplayParams(profile.Tour, profile.LevelId, 0, 0, isTournament: false, profile.TargetScore)
        {
            playerId = PlayFabPlayerData.AccountInfo.PlayerId,
            currentTrophiesDeviation = AnyTrophies,
            maxTrophiesDeviation = AnyTrophies,
        };
        var brokenFiles = 0;
        foreach (var deviation in ScoreDeviations)
        {
            var found = await ES3FileManager.i.GetSecondPlayerAI(wanted with { scoreDeviation = deviation });
            // A failing store ends the search at once, while a mere lack of recordings moves on to
            // the next deviation.
            if (found.StoreFailed)
                return null;
            if (found.Replay is not { } replay)
                continue;
            if (replay.Validate())
                return replay;
            Log.Error("Replay file failed to validate: " + found.FileName);
            await ES3FileManager.i.FlagBadReplay(found.FileName);
            // The first broken file is flagged and the search goes on; the second ends it.
            if (++brokenFiles > BrokenFilesTolerated)
                return null;
        }
        return null;
    }
}

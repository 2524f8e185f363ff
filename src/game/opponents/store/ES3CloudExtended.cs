/*
 * Turns each request to the replay store into form fields and posts them through Online.Replays.
 * The first field names the operation, and carries the file's name as its value where one file is
 * meant. The listings all end in List, which turns a good reply into names and a failed one into
 * null. The calls for a single file hand back the WebReply as it came, so their callers have to
 * check IsSuccess themselves.
 */
namespace Veltrana.Game.Opponents;

/// <summary>The replay store's operations, a form post each. A listing gives null when the store did not answer.</summary>
public static class ES3CloudExtended
{
    static readonly (string, object) User = ("user", "");

    /// <summary>
    /// Narrows the search by score and player id as well, which the offline search leaves out.
    /// </summary>
    public static Task<List<string>?> GetFilenames(ReplayParams wanted) =>
        List([
            ("findFilesNoTour", ""),
            .. Standing(wanted),
            ("score", wanted.replayScore),
            ("scoreDeviation", wanted.scoreDeviation),
            ("playerId", wanted.playerId),
        ]);

    public static Task<List<string>?> GetOfflineFilenames(ReplayParams wanted) =>
        List([("findOfflineFiles", ""), .. Standing(wanted)]);

    public static Task<List<string>?> GetFilenames(int tourNum) => List(("findFilesByTour", ""), ("tour", tourNum));

    public static Task<List<string>?> GetFilenames(int tourNum, int score) =>
        List(("findFilesByTourAndScore", ""), ("tour", tourNum), ("score", score));

    public static Task<List<string>?> GetFilenamesLevel(int levelNum, int score) =>
        List(("findFilesByLevelAndScore", ""), ("level", levelNum), ("score", score));

    public static Task<WebReply> DownloadFile(string name) => Online.Replays.Post(("getFile", name), User);

    public static Task<WebReply> DeleteFile(string name) => Online.Replays.Post(("deleteFile", name), User);

    public static Task<WebReply> FlagBadReplay(string name) => Online.Replays.Post(("flagBadReplay", name), User);

    /// <summary>
    /// The timestamp is the moment of the upload in Unix seconds, even where the file name carries
    /// the time of recording.
    /// </summary>
    public static Task<WebReply> UploadFile(string name, byte[] file, ReplayParams fields) =>
        Online.Replays.Upload(
            file,
            ("putReplayFile", name),
            ("timestamp", new DateTimeOffset(Time.UtcNow).ToUnixTimeSeconds()),
            User,
            ("tour", fields.tour),
            ("level", fields.levelId),
            ("currTrop", fields.currentTrophies),
            ("maxTrop", fields.maxTrophies),
            ("tournament", fields.isTournament),
            ("score", fields.replayScore),
            ("playerId", fields.playerId)
        );

    /// <summary>
    /// Shared by both searches, so that they compare a player's standing by the same fields.
    /// </summary>
    static (string, object)[] Standing(ReplayParams wanted) =>
        [
            ("level", wanted.levelId),
            ("currTrop", wanted.currentTrophies),
            ("currDeviation", wanted.currentTrophiesDeviation),
            ("maxTrop", wanted.maxTrophies),
            ("maxDeviation", wanted.maxTrophiesDeviation),
            ("tournament", wanted.isTournament),
        ];

    static async Task<List<string>?> List(params (string, object)[] fields)
    {
        var reply = await Online.Replays.Post(fields);
        if (reply.IsSuccess)
            return ReplayStoreClient.NamesIn(reply);
        // Null instead of an empty list keeps a failure apart from a search without matches, which
        // GetSecondPlayerAI reports differently.
        Log.AI($"Error getting filenames! {reply.Status}, {reply.Error}");
        return null;
    }
}

using System.Globalization;

namespace Veltrana.Game.Opponents;

/// <summary>Brings replays to the store and back. They pass through memory only, so no name from outside becomes a path.</summary>
public sealed class ES3FileManager : Component
{
    /// <summary>Counts the stops, so that a new search cannot revive the answers of an old one.</summary>
    int stoppedSearches;

    public static ES3FileManager i
    {
        get => Live(field);
        private set;
    } = null!;

    /// <summary>Cancels the searches under way.</summary>
    public void PlayerLeftRoom() => stoppedSearches++;

    /// <summary>Downloads one of the matching replays. One that cannot be had counts as none.</summary>
    public async Task<ReplaySearchResult> GetSecondPlayerAI(ReplayParams replayParams, bool offline = false)
    {
        var names = await UnlessStopped(
            offline ? ES3CloudExtended.GetOfflineFilenames(replayParams) : ES3CloudExtended.GetFilenames(replayParams)
        );
        if (names == null)
            return new(StoreFailed: true);
        if (names.Count == 0)
        {
            Log.AI("No replays available!");
            return new();
        }
        var name = Rng.Pick(names);
        return new(await DownloadSecondPlayerAIFile(name), name);
    }

    /// <summary>Falls back on the recordings of classic matches.</summary>
    public async Task<ReplaySearchResult> GetSecondPlayerTournamentAI(ReplayParams replayParams)
    {
        var found = await GetSecondPlayerAI(replayParams);
        return found is { Replay: null, StoreFailed: false }
            ? await GetSecondPlayerAI(replayParams with { isTournament = false })
            : found;
    }

    /// <summary>Null when the file is missing or unreadable.</summary>
    public async Task<ReplayDataInternal?> DownloadSecondPlayerAIFile(string filename)
    {
        var reply = await UnlessStopped(ES3CloudExtended.DownloadFile(filename));
        if (reply.IsSuccess && ReplayFile.Read(reply.Bytes) is { } replay)
            return replay;
        var reason =
            !reply.IsSuccess ? reply.Error
            : reply.Bytes.Length == 0 ? $"File {filename} was not found on the server."
            : $"File {filename} is unreadable.";
        Log.Net($"Error getting replay file  {reply.Status}, {reason}");
        return null;
    }

    public Task FlagBadReplay(string replayName) => UnlessStopped(Reported(ES3CloudExtended.FlagBadReplay(replayName)));

    /// <summary>Takes the tools key.</summary>
    public Task<bool> RemoveFile(string fileName) => Reported(ES3CloudExtended.DeleteFile(fileName));

    /// <summary>Ends when the store has answered. A failure is logged, and not retried.</summary>
    public Task<bool> UploadReplayFile(ReplayDataInternal data, ReplayParams settings) =>
        UploadReplayFileWithName(data, settings, ReplayFile.Name(data, Time.UtcNow));

    /// <summary>Names the file by the time of its recording.</summary>
    public Task<bool> UploadReplayFileWithoutTime(ReplayDataInternal data, ReplayParams settings)
    {
        var isDated = DateTime.TryParse(
            data.dateTime,
            CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal,
            out var time
        );
        return UploadReplayFileWithName(data, settings, ReplayFile.Name(data, isDated ? time : Time.UtcNow));
    }

    public async Task<bool> UploadReplayFileWithName(ReplayDataInternal data, ReplayParams settings, string fileName)
    {
        var start = Time.Real;
        var isStored = await Reported(ES3CloudExtended.UploadFile(fileName, ReplayFile.Write(data), settings));
        if (isStored)
            Log.Net($"Upload complete, time: {Time.Real - start}");
        return isStored;
    }

    public Task<List<string>> GetAllFilenamesFromOneTour(int tour) => Listed(ES3CloudExtended.GetFilenames(tour));

    public Task<List<string>> GetAllFilenamesFromOneTourAndScore(int tour, int score) =>
        Listed(ES3CloudExtended.GetFilenames(tour, score));

    public Task<List<string>> GetAllFilenamesFromOneLevel(int level, int score) =>
        Listed(ES3CloudExtended.GetFilenamesLevel(level, score));

    protected override void OnWake()
    {
        if (i != null)
        {
            Node.DestroyNow();
            return;
        }
        i = this;
        PersistentSceneManager.DontDestroyOnLoad(Node);
    }

    async Task<T> UnlessStopped<T>(Task<T> request)
    {
        var stopsBefore = stoppedSearches;
        var answer = await Owned(request);
        return stoppedSearches == stopsBefore ? answer : throw new OperationCanceledException();
    }

    static async Task<bool> Reported(Task<WebReply> request)
    {
        var reply = await request;
        if (!reply.IsSuccess)
            Log.Net($"There was an error! {reply.Status}, {reply.Error}");
        return reply.IsSuccess;
    }

    static async Task<List<string>> Listed(Task<List<string>?> request)
    {
        var names = await request;
        if (names is [])
            Log.AI("No replays!");
        return names ?? [];
    }
}

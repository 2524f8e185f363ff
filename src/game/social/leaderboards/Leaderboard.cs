namespace Veltrana.Game.Social;

/// <summary>One board of the leaderboards page: a heading, a line of news and its rows.</summary>
public abstract partial class Leaderboard(
    LeaderboardScreenManager.LeaderboardType leaderboard,
    string headerKey,
    string icon
) : View
{
    const float RowInterval = 0.05f;
    const float WeeklyRowEntrySeconds = 0.35f;
    const float RowEntrySeconds = 0.25f;

    protected readonly Row infoRow = Ui.Row(Space.Small);
    protected readonly Widget rowsHolderRT = Ui.Column(Space.Tiny);

    /// <summary>Holds what an empty board says, in the middle of the space its rows would take.</summary>
    protected readonly Widget emptyHolder = Ui.Column(Space.Large);
    protected List<LeaderboardRowData> rowsDataList = [];

    readonly List<LeaderboardRow> rowList = [];

    public LeaderboardScreenManager.LeaderboardType Type => leaderboard;

    /// <summary>A board that cannot be fetched is empty.</summary>
    public abstract Task FetchLeaderboardEntries();

    public virtual void SetLeaderboard()
    {
        Log.UI($"Setting {leaderboard} leaderboard");
        ClearRows();
        foreach (var (rowOrder, data) in rowsDataList.Index())
        {
            var placeholder = data.emptyRows > 0;
            var row = rowsHolderRT.Add(placeholder ? Gap(data.emptyRows) : MakeRow(data).Stretch());
            if (row is LeaderboardRow player)
                rowList.Add(player);
            if (EntrySeconds(placeholder) is { } seconds)
                row.Node.TweenScale(1f, seconds)
                    .From(Vector3.Zero)
                    .SetEase(Ease.OutBack)
                    .SetDelay(rowOrder * RowInterval);
        }
        scrollRect.Offset = 0f;
    }

    /// <summary>
    /// How long a row takes to grow in. The global board's player rows stand at once; a placeholder grows on
    /// every board, a little quicker than a weekly row.
    /// </summary>
    float? EntrySeconds(bool placeholder) =>
        placeholder
            ? RowEntrySeconds
            : leaderboard switch
            {
                LeaderboardScreenManager.LeaderboardType.Global => null,
                LeaderboardScreenManager.LeaderboardType.Weekly => WeeklyRowEntrySeconds,
                _ => RowEntrySeconds,
            };

    /// <summary>One picture at a time, since each is a download or a photograph.</summary>
    public async Task SetRowAvatars()
    {
        foreach (var row in rowList.ToArray())
            if (!row.IsDestroyed)
                await Task.WhenAny(row.GetProfilePicture());
    }

    protected abstract LeaderboardRow MakeRow(LeaderboardRowData data);

    protected void ClearRows()
    {
        rowsHolderRT.ClearChildren();
        emptyHolder.ClearChildren();
        rowList.Clear();
    }

    protected async Task Refresh()
    {
        await FetchLeaderboardEntries();
        SetLeaderboard();
        await SetRowAvatars();
    }

    /// <summary>A backend request as a task; null if it failed.</summary>
    protected Task<T?> Ask<T>(Action<Action<T>, Action<BackendError>> request)
        where T : class
    {
        var answer = new TaskCompletionSource<T?>();
        request(answer.SetResult, error =>
        {
            if (error.Code == BackendErrorCode.LeaderboardVersionNotAvailable)
                Log.Error("Leaderboard version not aviable");
            Log.Error(error.Report);
            answer.SetResult(null);
        });
        return Owned(answer.Task);
    }

    static Widget Gap(int emptyRows)
    {
        var positionsBetweenText = Kit.Body(null, TextSize.Caption).Height(64);
        void Word() =>
            positionsBetweenText.Text =
                $"{emptyRows} {LocalizationManager.GetString(emptyRows == 1 ? LocalizationKeys.Position : LocalizationKeys.Positions)}";
        LocalizationManager.OnLanguageChange.Add(Word, positionsBetweenText);
        Word();
        return positionsBetweenText;
    }
}

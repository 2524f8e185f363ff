namespace Veltrana.Server.Scripts;

/// <summary>
/// Where the daily tasks' progress comes from. What the server does itself it counts as it does it; the match's own
/// moments come from the game, but never more of them than one match holds, nor than the time that it lasted holds.
/// </summary>
public static class TaskBooks
{
    /// <summary>No shot ends sooner than its camera's fade, and a golfer's next one waits for it.</summary>
    const long ShortestShotSeconds = 1;

    /// <summary>What only the golfer's device sees, reported once its match is settled.</summary>
    static readonly DailyTaskKind[] Reported =
    [
        DailyTaskKind.UseOwerpower,
        DailyTaskKind.UseDriver,
        DailyTaskKind.UseAnEpicDriver,
        DailyTaskKind.UseAPutter,
        DailyTaskKind.UseAnEpicPutter,
        DailyTaskKind.LandInTheBunker,
        DailyTaskKind.LandInTheRough,
        DailyTaskKind.Putt,
        DailyTaskKind.ReachYards,
    ];

    /// <summary>The progress of each open task, by its id; null before the player has tasks.</summary>
    public static Dictionary<int, int>? Progress(ScriptContext c)
    {
        if (c.Player.FindData<TaskBoard>(TaskBoard.Key) is not { } board)
            return null;
        var progress = new Dictionary<int, int>();
        foreach (var task in board.Slots.OfType<DailyTask>().Where(task => task.claimDate == 0))
            progress[task.taskGameData.id] = task.value;
        return progress;
    }

    /// <summary>The progress of each open task, when a script has moved any since it stood as given.</summary>
    public static Dictionary<int, int>? ProgressLeft(ScriptContext c, Dictionary<int, int>? before) =>
        Progress(c) is { } after
        && after.Any(task => before?.TryGetValue(task.Key, out int value) != true || value != task.Value)
            ? after
            : null;

    /// <summary>Counts what a script did towards the player's open tasks of that kind.</summary>
    public static void Count(ScriptContext c, DailyTaskKind kind, int value)
    {
        if (value > 0 && c.Player.FindData<TaskBoard>(TaskBoard.Key) is { } board)
            TaskRules.Advance(board.Slots, kind, value);
    }

    public static void CountCards(ScriptContext c, CardRarity rarity, int cards)
    {
        Count(c, DailyTaskKind.CollectCards, cards);
        var kind = rarity switch
        {
            CardRarity.common => DailyTaskKind.CollectCommons,
            CardRarity.rare => DailyTaskKind.CollectRares,
            CardRarity.epic => DailyTaskKind.CollectEpics,
            _ => (DailyTaskKind?)null,
        };
        if (kind is { } counted)
            Count(c, counted, cards);
    }

    /// <summary>A match starts: it may report up to the most that any match holds.</summary>
    public static void OpenMatch(ScriptContext c)
    {
        if (c.Player.FindData<TaskBoard>(TaskBoard.Key) is not { } board)
            return;
        (board.MatchCounted, board.MatchStarted, board.MatchEnded) = ([], c.UnixNow, 0);
        board.MatchLimits = Reported.ToDictionary(
            kind => (int)kind,
            kind => LimitOf(kind, Matches.MostShots, Matches.MostBallsHoled, Matches.LongestShotYards)
        );
    }

    /// <summary>
    /// The match was settled: what it may report shrinks to what its result holds. A shootout's result counts only its
    /// own strokes, so the hole's are held to the time that it took.
    /// </summary>
    public static void Settle(ScriptContext c, GameResultClient played)
    {
        if (End(c) is not { } limits || played.wasDraw)
            return;
        var (shots, holed) = (Math.Max(0, played.player1.shots), Math.Max(0, played.player1.holed));
        Shrink(limits, shots, holed, Math.Max(0, played.player1.longestShot));
    }

    /// <summary>
    /// The match was given up or left, and says nothing of itself: it may report only what the shots of its time hold.
    /// </summary>
    public static void Forfeit(ScriptContext c) => End(c);

    /// <summary>Adds what the game reports of a task, within what the current match leaves; other kinds are counted here.</summary>
    public static void Report(ScriptContext c, TaskBoard board, DailyTask task, int value)
    {
        int kind = task.taskInfo.id;
        if (!Reported.Contains((DailyTaskKind)kind))
            return;
        int shots = ShotsBy(board, c.UnixNow);
        int most = Math.Min(
            board.MatchLimits.GetValueOrDefault(kind),
            LimitOf((DailyTaskKind)kind, shots, Math.Min(shots, Matches.MostBallsHoled), Matches.LongestShotYards)
        );
        int room = most - board.MatchCounted.GetValueOrDefault(kind);
        int added = Math.Clamp(value, 0, Math.Max(0, room));
        board.MatchCounted[kind] = board.MatchCounted.GetValueOrDefault(kind) + added;
        task.value += added;
    }

    /// <summary>Closes the open match's books at this moment; null when there are none to close.</summary>
    static Dictionary<int, int>? End(ScriptContext c)
    {
        if (c.Player.FindData<TaskBoard>(TaskBoard.Key) is not { MatchEnded: 0 } board)
            return null;
        board.MatchEnded = c.UnixNow;
        int shots = ShotsBy(board, c.UnixNow);
        Shrink(board.MatchLimits, shots, Math.Min(shots, Matches.MostBallsHoled), Matches.LongestShotYards);
        return board.MatchLimits;
    }

    /// <summary>The most shots that fit between the match's start and that moment; the first may come at once.</summary>
    static int ShotsBy(TaskBoard board, long now) =>
        (int)Math.Clamp(1 + (now - board.MatchStarted) / ShortestShotSeconds, 0, Matches.MostShots);

    static void Shrink(Dictionary<int, int> limits, int shots, int holed, float longestShotYards)
    {
        foreach (var kind in Reported)
            limits[(int)kind] = Math.Min(
                limits.GetValueOrDefault((int)kind),
                LimitOf(kind, shots, holed, longestShotYards)
            );
    }

    static int LimitOf(DailyTaskKind kind, int shots, int holed, float longestShotYards) =>
        kind switch
        {
            DailyTaskKind.Putt => holed,
            DailyTaskKind.ReachYards => (int)Math.Ceiling(shots * longestShotYards),
            _ => shots,
        };
}

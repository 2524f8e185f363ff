namespace Veltrana.Server.Scripts;

/// <summary>
/// Where the daily tasks' progress comes from. What the server does itself it counts as it does it; the match's own
/// moments come from the game, but never more of them than one match holds.
/// </summary>
public static class TaskBooks
{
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
        board.MatchCounted = [];
        board.MatchLimits = Reported.ToDictionary(
            kind => (int)kind,
            kind => LimitOf(kind, Matches.MostShots, Matches.MostBallsHoled, Matches.LongestShotYards)
        );
    }

    /// <summary>The match was settled: what it may report shrinks to what its result holds.</summary>
    public static void Settle(ScriptContext c, GameResultClient played)
    {
        if (c.Player.FindData<TaskBoard>(TaskBoard.Key) is not { MatchLimits: var limits })
            return;
        var (shots, holed) = (Math.Max(0, played.player1.shots), Math.Max(0, played.player1.holed));
        foreach (var kind in Reported)
            limits[(int)kind] = Math.Min(
                limits.GetValueOrDefault((int)kind),
                LimitOf(kind, shots, holed, Math.Max(0, played.player1.longestShot))
            );
    }

    /// <summary>Adds what the game reports of a task, within what the current match leaves; other kinds are counted here.</summary>
    public static void Report(TaskBoard board, DailyTask task, int value)
    {
        int kind = task.taskInfo.id;
        if (!Reported.Contains((DailyTaskKind)kind))
            return;
        int room = board.MatchLimits.GetValueOrDefault(kind) - board.MatchCounted.GetValueOrDefault(kind);
        int added = Math.Clamp(value, 0, Math.Max(0, room));
        board.MatchCounted[kind] = board.MatchCounted.GetValueOrDefault(kind) + added;
        task.value += added;
    }

    static int LimitOf(DailyTaskKind kind, int shots, int holed, float longestShotYards) =>
        kind switch
        {
            DailyTaskKind.Putt => holed,
            DailyTaskKind.ReachYards => (int)Math.Ceiling(shots * longestShotYards),
            _ => shots,
        };
}

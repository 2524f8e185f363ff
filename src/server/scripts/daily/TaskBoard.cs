namespace Veltrana.Server.Scripts;

/// <summary>What is stored of a player's daily tasks.</summary>
public sealed class TaskBoard
{
    public const string Key = "DAILY_TASKS";

    public DailyTask?[] Slots { get; set; } = [];
    public int BagsOpened { get; set; }
    public long DayOfFreeChange { get; set; }

    /// <summary>The price that the player was last shown, and so the one that a change costs.</summary>
    public int ChangePrice { get; set; }

    /// <summary>By task kind: the most that the current match may report, and what it has reported.</summary>
    public Dictionary<int, int> MatchLimits { get; set; } = [];
    public Dictionary<int, int> MatchCounted { get; set; } = [];

    /// <summary>Unix seconds: when the current match started, and when it was settled or given up (0 while it runs).</summary>
    public long MatchStarted { get; set; }
    public long MatchEnded { get; set; }
}

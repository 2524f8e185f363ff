namespace Veltrana.Contracts;

/// <summary>A run of leaderboard rows, with the board's next reset (UTC) if it has one.</summary>
public sealed record LeaderboardPage(List<LeaderboardEntry> Entries, int Version, DateTime? NextReset);

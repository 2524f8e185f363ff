namespace Veltrana.Contracts;

/// <summary>A row of a leaderboard. Positions start at 0.</summary>
public sealed record LeaderboardEntry(int Position, int StatValue, PublicProfile Profile)
{
    public string PlayerId => Profile.PlayerId;
    public string DisplayName => Profile.DisplayName;
}

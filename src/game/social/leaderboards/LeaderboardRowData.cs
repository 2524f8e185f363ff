namespace Veltrana.Game.Social;

/// <summary>One row of a board. Positions count from 0.</summary>
public sealed record LeaderboardRowData(int position, int value, PublicProfile profile, SocialProfile? fbInfo = null)
{
    /// <summary>Above 0, the row stands for that many positions that are left out.</summary>
    public int emptyRows { get; init; }

    public string playfabId => profile.PlayerId;
    public bool IsOwn => playfabId == PlayFabAuthentication.PlayFabId;

    /// <summary>A player without a name is called a guest, except among friends, who know each other by name.</summary>
    public bool namesGuests { get; init; } = true;

    public string name =>
        fbInfo?.FullName
        ?? (
            (IsOwn ? PlayFabPlayerData.AccountInfo.DisplayName : profile.DisplayName) is { Length: > 0 } chosen ? chosen
            : namesGuests ? "Guest" + playfabId[..Math.Min(5, playfabId.Length)]
            : ""
        );

    public static LeaderboardRowData Of(LeaderboardEntry entry) => new(entry.Position, entry.StatValue, entry.Profile);
}

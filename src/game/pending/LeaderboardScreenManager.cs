/*
 * Offers one shared leaderboard component, built by the static initialiser and never replaced.
 */
namespace Veltrana.Game.Social;

public partial class LeaderboardScreenManager : Component
{
    public static LeaderboardScreenManager I { get; } = new();

    public static void Install(MenuPlaces places) { }

    public void InitLeaderboards() { }
}

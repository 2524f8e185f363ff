namespace Veltrana.Server.Scripts;

/// <summary>Turns each finished week in which a player won coins into a result to claim, the oldest first.</summary>
public static class WeeklyLeague
{
    /// <summary>Enters the player for this week's rewards.</summary>
    public static void NotePlayed(ScriptContext c)
    {
        if (c.Player[Statistic.WeeklyWins] > 0)
            OpenWeeks(c).Add(c.Leaderboards.CurrentWeek);
    }

    internal static async Task<WeeklyLeaderboardClientData> Result(ScriptContext c)
    {
        var result = c.Player.Data<WeeklyLeaderboardClientData>(PlayerDataKeys.WeeklyLeaderboard);
        var weeks = OpenWeeks(c);
        while (!result.canClaim && weeks.Count > 0 && weeks.Min < c.Leaderboards.CurrentWeek)
        {
            result.version = weeks.Min;
            weeks.Remove(result.version);
            if (
                await c.Leaderboards.Standing(Leaderboards.Weekly, result.version, c.Player.Id)
                is not var (position, coins)
            )
                continue;
            (result.position, result.statValue) = (position, coins);
            result.reward = c.Economy.LeagueRewards.FirstOrDefault(row =>
                row.rankRange[0] <= position && position <= row.rankRange[1]
            );
            result.canClaim = result.reward != null;
        }
        return result;
    }

    /// <summary>Pays the result that the player was last shown. An older week's successor waits for the next fetch.</summary>
    [Script(ScriptNames.ClaimWeeklyLeaderboardReward)]
    static WeeklyLeaderboardClientData Claim(ScriptContext c)
    {
        var result = c.Player.FindData<WeeklyLeaderboardClientData>(PlayerDataKeys.WeeklyLeaderboard);
        Require(result?.reward != null, ScriptError.LeaderboardRewardNotFound);
        Require(result.canClaim, ScriptError.CantClaimLeaderboard);
        c.Grant(result.reward.rewardId, result.reward.quantity);
        result.canClaim = false;
        return result;
    }

    static SortedSet<int> OpenWeeks(ScriptContext c) => c.Player.Data<SortedSet<int>>("LEAGUE_WEEKS");
}

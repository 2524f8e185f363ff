/*
 * Checks how a claimed rank reward is recorded in the active tournament's result. It needs no
 * server: the test builds the player's tournament in memory, claims reward 7 and inspects the same
 * result object and the log.
 */
using Veltrana.Contracts;
using Veltrana.Engine;
using Player = Veltrana.Game.Backend.PlayFabPlayerData;

namespace Veltrana.Game.Tests;

public sealed class RankRewardTests : IDisposable
{
    /// <summary>
    /// The player data are static, so the tournament set here would otherwise stay for the next
    /// test.
    /// </summary>
    public void Dispose() => Player.Clear();

    /// <summary>
    /// In the first case 7 exists and goes from 1 to 2 without a log line. In the second it is
    /// appended with 1, and the logged 2 is the new length of the list.
    /// </summary>
    [Theory]
    [InlineData(new[] { 7 }, new[] { 7 }, new[] { 2 }, null)]
    [InlineData(new[] { 3 }, new[] { 3, 7 }, new[] { 1, 1 }, "_PlayFab_ 2")]
    public void A_claimed_rank_reward_is_counted_on_its_entry_or_appended_with_the_new_count_logged(
        int[] before,
        int[] ids,
        int[] amounts,
        string? logged
    )
    {
        TournamentResult result = new()
        {
            collectedRewards =
            [
                .. before.Select(id => new CollectedTournamentRankReward { id = id, collectedAmount = 1 }),
            ],
        };
        Player.Tournament = new() { playerData = new() { activeTournament = new() { result = result } } };
        List<string> lines = [];
        void Keep(LogLevel _, string text)
        {
            if (text.StartsWith("_PlayFab_ ", StringComparison.Ordinal))
                lines.Add(text);
        }

        EngineLog.Logged += Keep;
        try
        {
            Player.AddClaimedTournamentRankReward(7);
        }
        finally
        {
            EngineLog.Logged -= Keep;
        }

        Assert.Equal(ids, result.collectedRewards.Select(reward => reward.id));
        Assert.Equal(amounts, result.collectedRewards.Select(reward => reward.collectedAmount));
        Assert.Equal(logged is null ? [] : [logged], lines);
    }
}

/*
 * Holds statistics as a list that GetStatistic searches by backend name.
 */
namespace Veltrana.Contracts;

/// <summary>Another player's public record.</summary>
public sealed class PlayerStatsAndMedals
{
    public List<PlayerStatistic> statistics = [];
    public List<TournamentMedal> medals = [];

    /// <summary>
    /// The first match wins; an absent statistic reads as 0.
    /// </summary>
    public int GetStatistic(GameGlobals.Statistic stat) =>
        statistics.Find(entry => entry.StatisticName == GameGlobals.GetStatisticName(stat))?.Value ?? 0;
}

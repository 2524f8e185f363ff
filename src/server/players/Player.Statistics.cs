/*
 * Keeps a player's named statistics in the record and notes which ranked ones were set, so that
 * saving copies just those to the leaderboards. Reads go through GetStatistic and writes through
 * SetStatistic, which between them hold the weekly rule.
 */
namespace Veltrana.Server.Players;

/// <summary>The statistics. Those with a leaderboard are copied to its table.</summary>
public sealed partial class Player : IStatistics
{
    readonly HashSet<string> changedScores = [];

    public IEnumerable<PlayerStatistic> Statistics =>
        record.Statistics.Keys.Select(name => new PlayerStatistic
        {
            StatisticName = name,
            Value = GetStatistic(name),
            Version = Leaderboards.VersionOf(name, now),
        });

    /// <summary>0 until it is set. The weekly statistic is 0 again when a new week starts.</summary>
    public int this[GameGlobals.Statistic statistic]
    {
        get => GetStatistic(GameGlobals.GetStatisticName(statistic));
        set => SetStatistic(GameGlobals.GetStatisticName(statistic), value);
    }

    int GetStatistic(string name) =>
        name == Leaderboards.Weekly && record.Week != Leaderboards.WeekOf(now)
            ? 0
            : record.Statistics.GetValueOrDefault(name);

    void SetStatistic(string name, int value)
    {
        // The value and its week are set together: a weekly value under another week's number
        // reads as 0.
        record.Statistics[name] = value;
        if (name == Leaderboards.Weekly)
            record.Week = Leaderboards.WeekOf(now);
        if (Leaderboards.IsRanked(name))
            changedScores.Add(name);
    }

    /// <summary>
    /// A score set twice is written once, with its last value.
    /// </summary>
    async Task SaveScores()
    {
        foreach (string name in changedScores)
            await new Leaderboards(db, now).Write(name, Id, GetStatistic(name));
    }
}

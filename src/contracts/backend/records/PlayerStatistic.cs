namespace Veltrana.Contracts;

/// <summary>One statistic of a player. The version counts the resets of a weekly statistic.</summary>
public sealed class PlayerStatistic
{
    public string StatisticName { get; set; } = "";
    public int Value { get; set; }
    public int Version { get; set; }
}

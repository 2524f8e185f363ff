namespace Veltrana.Contracts;

/// <summary>One statistic of a player, under its backend name.</summary>
public sealed class StatisticValue
{
    public string StatisticName = "";
    public int Value;
    public int Version;
}

namespace Veltrana.Contracts;

/// <summary>A player's statistics, wherever they are kept. One that was never set reads as 0.</summary>
public interface IStatistics
{
    int this[GameGlobals.Statistic statistic] { get; set; }
}

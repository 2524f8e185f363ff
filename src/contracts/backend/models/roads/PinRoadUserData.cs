namespace Veltrana.Contracts;

/// <summary>The player's progress on this season's pin road.</summary>
public sealed class PinRoadUserData
{
    public int[] collectedRewards = [];
    public int pins;
    public int tier;
    public int secondsToNextDay;
    public int currentDay;
    public bool completed;
    public bool canExchange;
    public int exchangePins;
    public int collectedCoins;
}

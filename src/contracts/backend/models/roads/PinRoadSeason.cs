namespace Veltrana.Contracts;

/// <summary>A season's rewards, one of each kind for a tier.</summary>
public sealed class PinRoadSeason
{
    public int id;
    public PinRoadReward[] VIPRewards = [];
    public PinRoadReward[] BasicRewards = [];
}

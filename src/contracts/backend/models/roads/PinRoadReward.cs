namespace Veltrana.Contracts;

/// <summary>One reward of the pin road.</summary>
public sealed class PinRoadReward
{
    public int id;
    public string rewardId = "";
    public int quantity;
}

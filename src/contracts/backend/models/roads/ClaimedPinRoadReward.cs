namespace Veltrana.Contracts;

/// <summary>The reply to a pin-road claim.</summary>
public sealed class ClaimedPinRoadReward
{
    public int[] collectedRewards = [];
    public OpenedLootBoxData? lootBoxResult;
}

namespace Veltrana.Contracts;

/// <summary>The tables from which a daily reward track is drawn.</summary>
public sealed class DailyCollectionGameData
{
    public int[] rewardUnlockTimes = [];
    public int[] coinRewardsA = [];
    public int[] coinRewardsB = [];
    public int[] gemRewards = [];
    public DailyCollectionSlotTourProperty[] teeSlotProperties = [];
    public DailyCollectionSlotTourProperty[] ballSlotProperties = [];
    public DailyCollectionSlotTourProperty[] bagSlotProperties = [];
}

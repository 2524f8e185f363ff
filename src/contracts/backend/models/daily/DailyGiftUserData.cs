namespace Veltrana.Contracts;

/// <summary>The player's cycle of daily gifts.</summary>
public sealed class DailyGiftUserData
{
    public DailyGift[] dailyGifts = [];
    public int dailyGiftCycleIdx;
    public int dailyGiftIdx;
    public int waitingStartedDate;
    public int remainingTime;
}

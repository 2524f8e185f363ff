/*
 * Groups the deals with their timing; both arrays start empty, not null.
 */
namespace Veltrana.Contracts;

/// <summary>Today's deals.</summary>
public sealed class DailyDealUserData
{
    public DailyDeal[] dailyDeals = [];
    public int startedDate;
    public int remainingTime;
    public int[] unlocksAt = [];
    public bool adAviable;
}

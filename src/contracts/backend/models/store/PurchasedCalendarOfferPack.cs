namespace Veltrana.Contracts;

/// <summary>How far the player has claimed a calendar pack.</summary>
public sealed class PurchasedCalendarOfferPack
{
    public int calendarId;
    public int packId;
    public int[] claimedIds = [];
    public int secondsUntilClaim;
}

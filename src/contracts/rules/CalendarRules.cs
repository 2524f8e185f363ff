namespace Veltrana.Contracts;

/// <summary>What the calendar offer's screens promise and its scripts keep.</summary>
public static class CalendarRules
{
    public const int FirstTour = 4;

    /// <summary>The items that the purchase gives on top of their days.</summary>
    public static CalendarOfferPackItem[] GivenAtOnce(CalendarOfferPack pack) => [.. pack.items.TakeLast(3)];
}

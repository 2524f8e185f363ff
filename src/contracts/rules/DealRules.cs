namespace Veltrana.Contracts;

/// <summary>What a daily deal costs, and which one an advert repeats.</summary>
public static class DealRules
{
    public const int FirstTour = 2;
    public const int RepeatedSlot = 0;

    public static bool IsFree(DailyDeal deal) => deal.price == 0 || string.IsNullOrEmpty(deal.virtualCurrency);

    /// <summary>The cards of a club that the player does not own yet cost more.</summary>
    public static int Price(DailyDeal deal, bool isNewClub, GameData game) =>
        IsFree(deal) ? 0
        : isNewClub ? (int)(game.newCardPriceCoef * deal.price)
        : deal.price;
}

namespace Veltrana.Contracts;

/// <summary>What levelling a club card up takes, and what its spare cards pay. Counts are of all cards ever received.</summary>
public static class UpgradeRules
{
    const double VipShare = 0.75;
    const int CashbackDivisor = 10;

    public static int MaxLevel(ClubCardProperty card) => card.startLevel + card.cardUpdateQuantities.Length;

    public static int CardsToReach(ClubCardProperty card, int level) =>
        card.cardUpdateQuantities.Take(level - card.startLevel).Sum();

    /// <summary>Coins for the step up from this level.</summary>
    public static int Price(ClubCardProperty card, int level, bool isVip) =>
        (int)Math.Ceiling(card.upgradePrices[level - card.startLevel] * (isVip ? VipShare : 1));

    /// <summary>How many of the added cards no upgrade can use.</summary>
    public static int Surplus(ClubCardProperty card, int count, int added) =>
        Math.Clamp(count + added - card.cardUpdateQuantities.Sum(), 0, added);

    /// <param name="worth">The card's catalog price in coins.</param>
    public static int Cashback(int worth, int surplus) => worth * surplus / CashbackDivisor;
}

namespace Veltrana.Contracts;

/// <summary>What a player may do on the pin road. A row's index is its tier.</summary>
public static class PinRoadRules
{
    extension(PinRoadUserData road)
    {
        public bool HasPassed(int row) => row < road.tier;

        /// <summary>The calendar opens one row a day, and does not hold a pass holder back.</summary>
        public bool IsDayLocked(int row, bool isVip) => row > road.currentDay && !isVip;

        public bool CanSkipTier(bool isVip) => road.tier > 0 && !road.completed && !road.IsDayLocked(road.tier, isVip);

        /// <summary>Whether a place on the road pays out. The first row has no VIP reward.</summary>
        public bool HasEarned(int row, bool isVipReward, bool isVip) =>
            road.HasPassed(row) && !road.IsDayLocked(row, isVip) && (!isVipReward || (isVip && row > 0));

        public bool HasReachedExchangeLimit(PinRoadClientData season) => road.collectedCoins >= season.pinExchangeLimit;

        public bool HasPinsToExchange => road.exchangePins >= MatchSettlement.PinsInTier;
    }

    /// <summary>The tour from which a reward can be claimed: only a golf bag has one.</summary>
    public static int FirstTourOf(CatalogItem reward) =>
        reward.ItemClass == nameof(GameGlobals.ItemClass.LOOT_BOX_ITEM)
        && int.TryParse(reward.Tags.ElementAtOrDefault(GameGlobals.LOOT_BOX_TOUR_TAG_IDX), out int tour)
            ? tour
            : 0;
}

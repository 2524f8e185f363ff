/*
 * Moves a player along the season's pin road and pays its rewards. Each script takes the road from
 * Seasons.PinRoad, which returns the stored object for the present season, so changing it is
 * enough to save it. SkipTier and Claim also demand the first tour, and Exchange works only once
 * canExchange is set and the player holds the pass.
 */
namespace Veltrana.Server.Scripts;

/// <summary>Claiming along the pin road, skipping a tier, and exchanging the pins won after its end.</summary>
static class PinRoadScripts
{
    const int FirstTour = 1;

    [Script(ScriptNames.GetPinRoad)]
    static PinRoadUserData Get(ScriptContext c) => Seasons.PinRoad(c);

    [Script(ScriptNames.UnlockPinRoadTier)]
    static PinRoadUserData SkipTier(ScriptContext c)
    {
        c.RequireTour(FirstTour);
        var (road, season) = (Seasons.PinRoad(c), Seasons.Current(c).pinroad);
        Require(road.CanSkipTier(c.IsVip()), ScriptError.CantUnlockPinRoadTier);
        c.Charge(Price.Gems(season.tierUnlockPrice));
        // The tier is raised before it is multiplied, so the pins land on the new tier's start:
        // from tier 4 with 10 pins in a tier, tier 5 and 50 pins. Pins already won towards the
        // next tier are not added on top.
        road.pins = ++road.tier * season.pinsInTier;
        // Both flags turn true only on reaching the last basic row.
        road.completed = road.canExchange = road.tier == season.pinRoadSeason.BasicRewards.Length;
        return road;
    }

    [Script(ScriptNames.ClaimPinRoadReward)]
    static ClaimedPinRoadReward Claim(ScriptContext c, RewardRequest request)
    {
        c.RequireTour(FirstTour);
        var (road, season) = (Seasons.PinRoad(c), Seasons.Current(c).pinroad.pinRoadSeason);
        // An id that is not in the VIP column is sought in the basic one, and an unknown id ends
        // as row -1, refused below.
        bool isVipReward = season.VIPRewards.Any(reward => reward.id == request.id);
        var column = isVipReward ? season.VIPRewards : season.BasicRewards;
        int row = Array.FindIndex(column, reward => reward.id == request.id);
        Require(row >= 0, ScriptError.PinRoadRewardNotFound);

        var claimed = column[row];
        Require(!road.collectedRewards.Contains(claimed.id), ScriptError.PinRoadRewardAlreadyCollected);
        Require(road.HasEarned(row, isVipReward, c.IsVip()), ScriptError.CantClaimPinRoadReward);
        Require(
            c.Player.MaxTour >= PinRoadRules.FirstTourOf(c.Economy.Item(claimed.rewardId)),
            ScriptError.CantClaimPinRoadReward
        );
        road.collectedRewards = [.. road.collectedRewards, claimed.id];
        return new()
        {
            collectedRewards = road.collectedRewards,
            lootBoxResult = c.Grant(claimed.rewardId, claimed.quantity).Bag,
        };
    }

    [Script(ScriptNames.ClaimPinRoadExchangeReward)]
    static PinRoadUserData Exchange(ScriptContext c)
    {
        var (road, season) = (Seasons.PinRoad(c), Seasons.Current(c).pinroad);
        Require(road.canExchange && c.IsVip() && !road.HasReachedExchangeLimit(season), ScriptError.ExchangeLocked);
        Require(road.HasPinsToExchange, ScriptError.NotEnoughExchangePins);
        road.exchangePins -= season.pinsInTier;

        // The client adds this claim to the reply's total by itself.
        var reply = Json.Copy(road);
        // Added after the copy: with 200 coins collected and a prize of 50, the reply says 200 and
        // the stored road 250. The pins were taken before it, so the reply already lacks them.
        road.collectedCoins += season.pinExchangePrize;
        c.Credit(VirtualCurrency.PC, season.pinExchangePrize);
        return reply;
    }
}

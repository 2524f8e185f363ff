/*
 * Adds the pins of a holed ball to the season's road, which rises by at most one tier a match;
 * once completed, the road can feed a VIP's exchange count instead.
 */
namespace Veltrana.Contracts;

/// <summary>Each holed ball is a pin on the season's road.</summary>
public sealed partial class MatchSettlement
{
    public const int PinsInTier = 5;

    void SetPinRoadOnGameResult(GameResultClient played)
    {
        if (PinRoad is not { } road || !MatchRules.HoledOut(played))
            return;

        // A golfer who counts as disconnected reports -1.
        PinsWon = Math.Max(0, played.player1.holed);
        if (!road.completed)
            AdvanceOnRoad(road);
        else if (road.canExchange && IsVip && road.exchangePins < PinsInTier)
            road.exchangePins += PinsWon;
    }

    void AdvanceOnRoad(PinRoadUserData road)
    {
        road.pins += PinsWon;
        // Tier 0 ends at 5 pins: 4 pins plus 3 make 7, hence tier 1.
        if (road.pins >= PinsInTier * (road.tier + 1))
            road.tier++;
        // Without a season the product is null, so the road cannot complete.
        if (PinsInTier * PinRoadSeason?.VIPRewards.Length is { } wholeRoad && road.pins >= wholeRoad)
        {
            road.completed = road.canExchange = true;
            road.pins = wholeRoad;
        }
    }
}

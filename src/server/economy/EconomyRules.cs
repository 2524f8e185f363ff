namespace Veltrana.Server;

/// <summary>The single values of content/economy/rules.json.</summary>
/// <param name="StartingClothes">Ids with "?" for the letter of the sex.</param>
/// <param name="BagCycle">The kinds of bag that wins bring, in turn.</param>
public sealed record EconomyRules(
    GameData Game,
    int StartingCoins,
    int StartingGems,
    string[] StartingEmotes,
    int EmotePrice,
    string[] StartingClothes,
    int[] OutfitSlotTours,
    string[] BagCycle,
    int PassPriceCents,
    string PassRenewalReward,
    PinRoadClientData PinRoad
);

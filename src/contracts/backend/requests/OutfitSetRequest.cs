namespace Veltrana.Contracts;

/// <summary>Names the set of "unlockCustomItemsSet" or "purchaseCustomItemsSet".</summary>
public sealed record OutfitSetRequest(int setId);

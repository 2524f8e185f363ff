namespace Veltrana.Contracts;

/// <summary>The parameter of "purchaseCustomItemOutfitBundle".</summary>
public sealed record OutfitBundleRequest(string bundleId);

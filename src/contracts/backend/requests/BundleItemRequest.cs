namespace Veltrana.Contracts;

/// <summary>The parameter of "claimSpecialOfferBundleItem".</summary>
public sealed record BundleItemRequest(int bundleItemID);

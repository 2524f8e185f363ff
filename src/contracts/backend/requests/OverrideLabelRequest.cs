namespace Veltrana.Contracts;

/// <summary>The experiment variant for "getStores_24112022" or "getSpecialOffers_22112022".</summary>
public sealed record OverrideLabelRequest(string? overrideLabel);

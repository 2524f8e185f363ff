namespace Veltrana.Game.Backend;

/// <summary>A running offer with its listing, which holds one item for each tier.</summary>
public sealed record SpecialOfferCombinedInfo(StoreListing store, SpecialOffer offer);

namespace Veltrana.Contracts;

/// <summary>The advert service's word that a player watched one advert to its end. It pays one reward.</summary>
public sealed record AdvertProof(string ViewId, string PlayerId, long WatchedAt, string Signature);

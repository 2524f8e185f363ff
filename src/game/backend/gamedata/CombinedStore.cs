namespace Veltrana.Game.Backend;

/// <summary>A section of the store page: the backend's listing, what this player may buy of it, and its position.</summary>
public sealed record CombinedStore(StoreListing playfabStore, ClientStore userStore, int order);

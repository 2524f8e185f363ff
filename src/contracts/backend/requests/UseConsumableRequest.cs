namespace Veltrana.Contracts;

/// <summary>The parameter of "useConsumableItem". The class travels by name.</summary>
public sealed record UseConsumableRequest(string itemClass, string itemID);

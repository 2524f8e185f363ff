namespace Veltrana.Contracts;

/// <summary>A product of the platform store. Gems are credited with the sale; any other sale is held for a script.</summary>
public sealed record Product(string Id, int PriceCents, int Gems = 0);

namespace Veltrana.Services;

/// <summary>Why an advert brought no reward.</summary>
public sealed record AdvertError(int Code, string Description);

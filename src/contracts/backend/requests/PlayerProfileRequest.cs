namespace Veltrana.Contracts;

/// <summary>The parameter of "getPlayerProfileById".</summary>
public sealed record PlayerProfileRequest(string id);

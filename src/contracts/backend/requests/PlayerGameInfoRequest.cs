namespace Veltrana.Contracts;

/// <summary>The parameter of "getPlayerGameInfo_v2652022".</summary>
public sealed record PlayerGameInfoRequest(string playfabId);

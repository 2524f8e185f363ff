namespace Veltrana.Contracts;

/// <summary>The parameter of "savePlayerAccount".</summary>
public sealed record SaveAccountRequest(string masterPFId, string lostPFId);

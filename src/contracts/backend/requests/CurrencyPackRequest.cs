namespace Veltrana.Contracts;

/// <summary>The parameter of "buyCurrencyPack".</summary>
public sealed record CurrencyPackRequest(string packID);

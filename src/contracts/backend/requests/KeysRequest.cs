namespace Veltrana.Contracts;

/// <summary>The keys asked of "getUserInternalData" or "getTitleInternalData".</summary>
public sealed record KeysRequest(List<string> keys);

namespace Veltrana.Contracts;

/// <summary>One member of the reply of "getUserInternalData": a record as JSON text.</summary>
public sealed record StoredValue(string Value);

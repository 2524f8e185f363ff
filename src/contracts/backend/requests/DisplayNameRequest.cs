namespace Veltrana.Contracts;

/// <summary>The parameter of "displayNameChangeCheck".</summary>
public sealed record DisplayNameRequest(string username);

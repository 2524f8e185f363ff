namespace Veltrana.Contracts;

/// <summary>The parameter of "equipEmotes".</summary>
public sealed record EquipEmotesRequest(string[] emotes, string[] texts);

namespace Veltrana.Contracts;

/// <summary>The parameter of "purchaseEmote".</summary>
public sealed record EmoteRequest(string emoteID);

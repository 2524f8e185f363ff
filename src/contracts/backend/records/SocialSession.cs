namespace Veltrana.Contracts;

/// <summary>A signed-in social account, and the token that proves it to the backend.</summary>
public sealed record SocialSession(SocialProfile Profile, string Token);

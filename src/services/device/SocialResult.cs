namespace Veltrana.Services;

/// <summary>How a provider's sign-in ended. Neither signed in nor an error: the player cancelled.</summary>
public sealed record SocialResult(bool IsSignedIn, string? Error = null);

namespace Veltrana.Contracts;

/// <summary>A friend's game profile and social profile.</summary>
public sealed record FriendInfo(PublicProfile Profile, SocialProfile Social);

namespace Veltrana.Contracts;

/// <summary>The parameter of "updateAvatarImgPlatform".</summary>
public sealed record AvatarPlatformRequest(AvatarImgPlatform platform);

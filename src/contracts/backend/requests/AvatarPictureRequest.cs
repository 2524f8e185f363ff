namespace Veltrana.Contracts;

/// <summary>The parameter of "updateAvatarPicURL".</summary>
public sealed record AvatarPictureRequest(string URL, AvatarImgPlatform platform, bool setGame);

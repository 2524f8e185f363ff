namespace Veltrana.Contracts;

/// <summary>Where the player's picture comes from.</summary>
public sealed class AvatarImg
{
    public AvatarImgPlatform platform;
    public string facebookImgURL = "";
    public string googleImgURL = "";
}

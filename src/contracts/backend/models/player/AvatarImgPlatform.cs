namespace Veltrana.Contracts;

/// <summary>The source of a profile picture; Game is the drawn avatar.</summary>
public enum AvatarImgPlatform
{
    Game,
    Facebook,
    Google,
}

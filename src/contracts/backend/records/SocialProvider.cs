namespace Veltrana.Contracts;

/// <summary>The social sign-in providers.</summary>
public enum SocialProvider
{
    Facebook,
    Google,
    Apple,
}

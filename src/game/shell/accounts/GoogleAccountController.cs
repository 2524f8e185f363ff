using static Veltrana.Contracts.BackendErrorCode;

namespace Veltrana.Game.Shell;

/// <summary>The Google login.</summary>
public static class GoogleAccountController
{
    public static SocialAccount Account { get; } =
        new(
            PlayFabAuthentication.Platform.Google,
            new()
            {
                [AlreadyHasProvider] = "PlayFab ID is already linked to a different Google ID!",
                [LinkedToAnotherPlayer] = "Google account is already linked to another PlayFab ID!",
                [BadGoogleToken] = "Google API error!",
                [GoogleUnavailable] = "Google API error!",
            }
        );

    public static bool IsGoogleAccountLinked
    {
        get => Account.IsLinked;
        set => Account.IsLinked = value;
    }
    public static Signal OnLinkAccountSuccess => Account.OnLinkAccountSuccess;
    public static Signal OnUnlinkAccountSuccess => Account.OnUnlinkAccountSuccess;
}

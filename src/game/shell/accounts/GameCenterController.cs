using static Veltrana.Contracts.BackendErrorCode;

namespace Veltrana.Game.Shell;

/// <summary>The Apple login.</summary>
public static class GameCenterController
{
    public static SocialAccount Account { get; } =
        new(
            PlayFabAuthentication.Platform.Apple,
            new()
            {
                [AppleLinkedToAnotherPlayer] = "Apple account is already linked to another PlayFab ID",
                [BadAppleToken] = "Invalid identity ID!",
                [AppleUnavailable] = "Apple not enabled for title!",
            }
        );

    public static bool IsGameCenterLinked
    {
        get => Account.IsLinked;
        set => Account.IsLinked = value;
    }
    public static Signal OnLinkAccountSuccess => Account.OnLinkAccountSuccess;
    public static Signal OnUnlinkAccountSuccess => Account.OnUnlinkAccountSuccess;
}

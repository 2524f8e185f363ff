/*
 * Sets up the Apple SocialAccount with its log texts and link error messages, and passes its link
 * state and signals on through static members that hold nothing themselves.
 */
using static Veltrana.Contracts.BackendErrorCode;

namespace Veltrana.Game.Shell;

/// <summary>The Apple login.</summary>
public static class GameCenterController
{
    /// <summary>
    /// A failed and a cancelled login give the same text, and the error's details are dropped.
    /// UnlinkError yields null whatever the error, so it supplies no message for a failed unlink.
    /// </summary>
    public static SocialAccount Account { get; } =
        new(
            PlayFabAuthentication.Platform.Apple,
            new()
            {
                LoginStart = "Apple login",
                LoginSuccess = "Apple login success",
                LoginError = _ => "Apple login error",
                LoginCancelled = "Apple login error",
                Linked = "Apple account linked!",
                ReportsLinkError = true,
                LinkErrors = new()
                {
                    [AppleLinkedToAnotherPlayer] = "Apple account is already linked to another PlayFab ID",
                    [BadAppleToken] = "Invalid identity ID!",
                    [AppleUnavailable] = "Apple not enabled for title!",
                },
                UnlinkError = _ => null,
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

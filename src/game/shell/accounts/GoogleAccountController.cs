/*
 * Sets up the Google SocialAccount with its log texts and its link error messages by backend code.
 * The static members forward to it, so there is one link state and one set of signals however they
 * are reached.
 */
using static Veltrana.Contracts.BackendErrorCode;

namespace Veltrana.Game.Shell;

/// <summary>The Google login.</summary>
public static class GoogleAccountController
{
    /// <summary>
    /// No LoginStart text is given here, and LoginFailureIsError is set, unlike for the other two
    /// providers. An unlink error is worded from its Report, where Facebook uses the code and
    /// message.
    /// </summary>
    public static SocialAccount Account { get; } =
        new(
            PlayFabAuthentication.Platform.Google,
            new()
            {
                LoginSuccess = "Google Auth Success",
                LoginError = error => $"Google Auth error: {error}",
                LoginCancelled = "Google Auth error: Cancelled",
                LoginFailureIsError = true,
                Linked = "Google Play linked!",
                ReportsLinkError = true,
                LinkErrors = new()
                {
                    [AlreadyHasProvider] = "PlayFab ID is already linked to a different Google ID!",
                    [LinkedToAnotherPlayer] = "Google account is already linked to another PlayFab ID!",
                    [BadGoogleToken] = "Google API error!",
                    [GoogleUnavailable] = "Google API error!",
                },
                UnlinkError = error => $"Error: {error.Report}",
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

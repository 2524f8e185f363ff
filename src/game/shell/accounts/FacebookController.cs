/*
 * Sets up the Facebook SocialAccount with its log texts and its messages for link errors, looked
 * up by backend error code. The static members below pass straight through to that one object, so
 * the link state and the signals are shared with the account windows.
 */
using static Veltrana.Contracts.BackendErrorCode;

namespace Veltrana.Game.Shell;

/// <summary>The Facebook login.</summary>
public static class FacebookController
{
    /// <summary>
    /// Made once and never replaced, so handlers added to its signals stay valid. AccountWindow
    /// starts out with this account.
    /// </summary>
    public static SocialAccount Account { get; } =
        new(
            PlayFabAuthentication.Platform.Facebook,
            new()
            {
                LoginStart = "Facebook Login with read permissions",
                LoginSuccess = "Facebook login success",
                LoginError = error => $"Facebook login error:{error}",
                LoginCancelled = "Facebook login cancelled",
                Linked = "Facebook account linked!",
                LinkErrors = new()
                {
                    [AlreadyHasProvider] = "PlayFab ID is already linked to a different Facebook ID!",
                    [LinkedToAnotherPlayer] = "Facebook account is already linked to another PlayFab ID!",
                    [BadFacebookToken] = "Facebook API error!",
                    [FacebookUnavailable] = "Facebook API error!",
                },
                UnlinkError = error => $"Error: {error.Code} - {error.Message}",
            }
        );

    /// <summary>
    /// Reads and writes go to Account, where FacebookSecureInfoWindow looks to choose between
    /// linking and unlinking.
    /// </summary>
    public static bool IsFacebookLinked
    {
        get => Account.IsLinked;
        set => Account.IsLinked = value;
    }
    public static Signal OnLinkAccountSuccess => Account.OnLinkAccountSuccess;
    public static Signal<BackendError> OnLinkAccountError => Account.OnLinkAccountError;
    public static Signal OnUnlinkAccountSuccess => Account.OnUnlinkAccountSuccess;
}

using static Veltrana.Game.Shell.PlayFabAuthentication;

namespace Veltrana.Game.Shell;

/// <summary>One provider's login, and its link to the signed-in account.</summary>
/// <param name="linkErrors">What the log says of each refusal that this provider knows.</param>
public sealed class SocialAccount(Platform platform, Dictionary<BackendErrorCode, string> linkErrors)
{
    public readonly Signal OnLinkAccountSuccess = new(),
        OnUnlinkAccountSuccess = new();
    public readonly Signal<BackendError> OnLinkAccountError = new(),
        OnUnlinkAccountError = new();

    public Platform Platform => platform;
    public string Name => GameGlobals.GetPlatformName(platform);
    public bool IsLinked { get; set; }
    public bool IsSignedIn => Library.IsSignedIn;
    public SocialSession? Session => Library.Session;

    SocialProvider Provider => (SocialProvider)platform;
    SocialSignIn Library => Online.Social(Provider);

    public static SocialAccount Of(Platform platform) =>
        platform switch
        {
            Platform.Facebook => FacebookController.Account,
            Platform.Google => GoogleAccountController.Account,
            _ => GameCenterController.Account,
        };

    /// <summary>Asks the player to log in with the provider, and saves the login method that follows from the answer.</summary>
    public void Login(Action<SocialResult> OnLoginResult)
    {
        Log.Auth($"{Name} login");
        // The desktop keeps no Apple sign-in manager.
        if (platform == Platform.Apple)
            MainThread.Post(() => LoginCallback(new(false, "not supported")));
        else
            Library.SignIn(LoginCallback);

        void LoginCallback(SocialResult result)
        {
            Log.Auth(
                result switch
                {
                    { IsSignedIn: true } => $"{Name} login success",
                    { Error: { } error } => $"{Name} login error:{error}",
                    _ => $"{Name} login cancelled",
                }
            );
            SetAuthType(result.IsSignedIn ? Enum.Parse<AuthType>($"{platform}") : AuthType.DeviceId);
            Callbacks.Run(OnLoginResult, result);
        }
    }

    /// <summary>Goes on at once if the player is logged in, or else after a login. A failed login is explained.</summary>
    public void WhenSignedIn(Action next, Action onFailed)
    {
        if (IsSignedIn)
        {
            next();
            return;
        }
        Login(result =>
        {
            if (!result.IsSignedIn)
                ShowError(
                    $"{Name} {Text(LocalizationKeys.Login)}",
                    platform == Platform.Facebook
                        ? result.Error ?? Text(LocalizationKeys.LoginCancelled)
                        : $"{Name} {Text(LocalizationKeys.FailedToAuthorizeLogin)}"
                );
            Callbacks.Run(result.IsSignedIn ? next : onFailed);
        });
    }

    public void SignOut()
    {
        Library.SignOut();
        SetAuthType(AuthType.DeviceId);
    }

    /// <param name="forceLink">Takes the login over from whichever account has it.</param>
    public void LinkAccount(bool forceLink)
    {
        Log.PlayFab(forceLink ? $"Force linking {Name} account!" : $"Linking {Name} account");
        Online.Backend.LinkSocial(
            Provider,
            Session?.Token ?? "",
            forceLink,
            () =>
            {
                Log.PlayFab($"{Name} account linked!");
                IsLinked = true;
                OnLinkAccountSuccess.Raise();
            },
            error =>
            {
                Log.PlayFab($"{Name} Link Error!");
                Log.PlayFab(linkErrors.GetValueOrDefault(error.Code) ?? $"Error: {error.Report}");
                OnLinkAccountError.Raise(error);
            }
        );
    }

    public void UnlinkAccount()
    {
        Log.PlayFab($"Unlinking {Name} account");
        Online.Backend.UnlinkSocial(
            Provider,
            () =>
            {
                Log.PlayFab($"{Name} account unlinked!");
                IsLinked = false;
                SignOut();
                OnUnlinkAccountSuccess.Raise();
            },
            error =>
            {
                Log.PlayFab($"{Name} account unlink error");
                Log.PlayFab($"Error: {error.Report}");
                OnUnlinkAccountError.Raise(error);
            }
        );
    }

    /// <summary>The other account that owns this login, or the empty text.</summary>
    public void FindOwner(Action<string> onSuccess, Action<BackendError> onError) =>
        Online.Backend.FindLinked(
            Provider,
            Session?.Profile.Id ?? "",
            owners => Callbacks.Run(onSuccess, owners.Find(id => id != PlayFabId) ?? ""),
            error => Callbacks.Run(onError, error)
        );

    /// <summary>Fetches the provider's picture of the player.</summary>
    public void FetchPicture()
    {
        if (platform == Platform.Facebook)
            ProfilePictureManager.I.GetFacebookProfilePictureURL();
        else if (platform == Platform.Google)
            ProfilePictureManager.I.GetGooglePlayAvatarImgURL();
    }

    /// <summary>Explains a refused link; a login that another account owns leads to the choice between the two.</summary>
    public void ExplainLinkError(BackendError error)
    {
        if (error.Code is BackendErrorCode.LinkedToAnotherPlayer or BackendErrorCode.AppleLinkedToAnotherPlayer)
            MenuWindows.Get<ChooseAccountWindow>().Show(platform);
        else if (error.Code == BackendErrorCode.AlreadyHasProvider)
            ShowError(
                $"{Name} {Text(LocalizationKeys.LinkingError)}",
                LocalizationManager.Format(LocalizationKeys.XIdIsAlreadyLinkedToADifferentXId, "Veltrana", Name)
            );
        else if (linkErrors.ContainsKey(error.Code))
            ShowError($"{Name} API {Text(LocalizationKeys.Error)}", error.Message);
    }

    internal static void ShowError(string header, string text) =>
        MessageWindow.I.Show(header, text, Text(LocalizationKeys.TryAgain));

    static string Text(string key) => LocalizationManager.GetString(key);
}

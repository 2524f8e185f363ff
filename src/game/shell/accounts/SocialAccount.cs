using static Veltrana.Game.Shell.PlayFabAuthentication;

namespace Veltrana.Game.Shell;

/// <summary>What the log says at the steps of one provider's login and link, which each provider words its own way.</summary>
public sealed record AccountLog
{
    public string? LoginStart { get; init; }
    public required string LoginSuccess { get; init; }
    public required Func<string, string> LoginError { get; init; }
    public required string LoginCancelled { get; init; }

    /// <summary>Whether a failed or cancelled login goes to the error log rather than the sign-in's.</summary>
    public bool LoginFailureIsError { get; init; }
    public required string Linked { get; init; }

    /// <summary>Whether the backend's report follows the line of a refused link.</summary>
    public bool ReportsLinkError { get; init; }

    /// <summary>What the log says of each refusal that this provider knows.</summary>
    public required Dictionary<BackendErrorCode, string> LinkErrors { get; init; }

    /// <summary>The line after that of a refused unlink; null for none.</summary>
    public required Func<BackendError, string?> UnlinkError { get; init; }
}

/// <summary>One provider's login, and its link to the signed-in account.</summary>
public sealed class SocialAccount(Platform platform, AccountLog log)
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
        if (log.LoginStart is { } start)
            Log.Auth(start);
        // The desktop keeps no Apple sign-in manager.
        if (platform == Platform.Apple)
            MainThread.Post(() => LoginCallback(new(false)));
        else
            Library.SignIn(LoginCallback);

        void LoginCallback(SocialResult result)
        {
            if (result.IsSignedIn)
                Log.Auth(log.LoginSuccess);
            else
            {
                var line = result.Error is { } error ? log.LoginError(error) : log.LoginCancelled;
                if (log.LoginFailureIsError)
                    Log.Error(line);
                else
                    Log.Auth(line);
            }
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
                Log.PlayFab(log.Linked);
                IsLinked = true;
                OnLinkAccountSuccess.Raise();
            },
            error =>
            {
                Log.PlayFab($"{Name} Link Error!");
                if (log.ReportsLinkError)
                    Log.PlayFab($"Error: {error.Report}");
                if (log.LinkErrors.GetValueOrDefault(error.Code) is { } known)
                    Log.PlayFab(known);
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
                if (log.UnlinkError(error) is { } line)
                    Log.PlayFab(line);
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
        else if (log.LinkErrors.ContainsKey(error.Code))
            ShowError($"{Name} API {Text(LocalizationKeys.Error)}", error.Message);
    }

    internal static void ShowError(string header, string text) =>
        MessageWindow.I.Show(header, text, Text(LocalizationKeys.TryAgain));

    static string Text(string key) => LocalizationManager.GetString(key);
}

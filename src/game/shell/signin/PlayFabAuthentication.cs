/*
 * Holds the backend session as static state and opens it by device id or social provider. An
 * ordinary sign-in first tries to reuse the ticket in memory and otherwise asks the backend, whose
 * answer reaches OnLoginSuccess or OnLoginError; these two update the state before they raise the
 * success or error signals. A recovery sign-in skips all of that and leaves the state alone. The
 * sign-in signals drop their handlers once raised, so they must be added again before the next
 * attempt.
 */
namespace Veltrana.Game.Shell;

/// <summary>The session with the backend, and the ways of opening one.</summary>
public static partial class PlayFabAuthentication
{
    /// <summary>
    /// Saved as a number by SetAuthType, so reordering the members or inserting one changes what an
    /// existing save means.
    /// </summary>
    public enum AuthType
    {
        DeviceId,
        Facebook,
        Google,
        Apple,
    }

    public enum Platform
    {
        Facebook,
        Google,
        Apple,
    }

    const string authTypePlayerPrefsKey = "authType";

    /// <summary>Each fires for one sign-in and then forgets its handlers.</summary>
    public static readonly Signal RegistrationSuccess = new(),
        LoginSuccess = new();

    /// <summary>
    /// Cleared after each failure, which is why StartAuthentication adds its restart offer on every
    /// run.
    /// </summary>
    public static readonly Signal<BackendError> LoginError = new();

    /// <summary>A sign-in reached another account than the one before: what is cached of the old one must go.</summary>
    public static readonly Signal PlayerChanged = new();

    /// <summary>The account's credential. Never log it.</summary>
    public static string DeviceId { get; private set; } = "";

    /// <summary>
    /// Outlives both a failed sign-in and a deleted ticket, so that OnLoginSuccess can still tell
    /// whether the next account is another one.
    /// </summary>
    public static string PlayFabId { get; private set; } = "";
    public static LoginResult? LoginResult { get; private set; }
    public static string? SessionTicket { get; private set; }
    public static bool isLoggedIn { get; private set; }

    /// <summary>
    /// The cast checks no range; a number outside the enum ends in StartAuthentication's default
    /// case, the device sign-in.
    /// </summary>
    public static AuthType GetAuthType() => (AuthType)Prefs.GetInt(authTypePlayerPrefsKey);

    public static void SetAuthType(AuthType type) => Prefs.SetInt(authTypePlayerPrefsKey, (int)type);

    public static void DeleteAuthType() => Prefs.Delete(authTypePlayerPrefsKey);

    /// <summary>
    /// In development a device "abc" signs in as "abc_DEV", which keeps its account apart from the
    /// production one.
    /// </summary>
    public static string GetDeviceID() =>
        GameConfigurationManager.appEnv == AppEnvironment.Development ? Device.Id + "_DEV" : Device.Id;

    public static void SetDeviceId() => DeviceId = GetDeviceID();

    /// <summary>
    /// With no ticket ReusesSession returns false, so the next sign-in has to go to the backend.
    /// </summary>
    public static void DeleteSessionTicket() => SessionTicket = null;

    public static void LoginWithDeviceId(bool createAccount)
    {
        Log.Auth("Login with device ID");
        SetDeviceId();
        // A reused session returns before the auth type is saved, so the saved method stays what
        // it was.
        if (ReusesSession("Using existing session ticket"))
            return;
        // The device id alone signs in to the account, so the log names it without showing it.
        Log.Auth("Using custom device ID: (hidden)");
        Online.Backend.LoginWithDevice(DeviceId, createAccount, OnLoginSuccess, OnLoginError);
        // Saved without waiting for the answer; a failure that arrives later deletes it again in
        // OnLoginError.
        SetAuthType(AuthType.DeviceId);
    }

    /// <summary>
    /// Like the Google and Apple variants, this leaves the saved auth type alone; a caller that
    /// wants the method remembered must call SetAuthType.
    /// </summary>
    public static void LoginWithFacebook(bool createAccount) =>
        LoginWith(
            SocialProvider.Facebook,
            createAccount,
            "Playfab - Logging in with Facebook - with existing session ticket"
        );

    public static void LoginWithGoogle(bool createAccount) =>
        LoginWith(
            SocialProvider.Google,
            createAccount,
            "PlayFab - Logging in with Google - with existing session ticket"
        );

    public static void LoginWithGameCenter(bool createAccount) =>
        LoginWith(SocialProvider.Apple, createAccount, "Using existing session ticket");

    /// <summary>A recovery sign-in: its outcome goes to the caller alone.</summary>
    public static void LoginWithFacebook(Action<LoginResult> onSuccess, Action<BackendError> onError) =>
        Recover(SocialProvider.Facebook, onSuccess, onError);

    /// <inheritdoc cref="LoginWithFacebook(Action{LoginResult}, Action{BackendError})"/>
    public static void LoginWithGoogle(Action<LoginResult> onSuccess, Action<BackendError> onError) =>
        Recover(SocialProvider.Google, onSuccess, onError);

    /// <inheritdoc cref="LoginWithFacebook(Action{LoginResult}, Action{BackendError})"/>
    public static void LoginWithGameCenter(Action<LoginResult> onSuccess, Action<BackendError> onError) =>
        Recover(SocialProvider.Apple, onSuccess, onError);

    /// <summary>Moves a device id to the signed-in account, from whichever had it.</summary>
    public static void LinkDeviceId(Action? onSuccess, Action<BackendError>? onError, string deviceId)
    {
        if (deviceId != "")
            SetDeviceId();
        Log.Auth("Linking Device ID");
        Online.Backend.LinkDevice(
            deviceId,
            force: true,
            () =>
            {
                Log.Auth("Device ID linked");
                onSuccess?.Invoke();
            },
            onError
        );
    }

    public static void GetPlayerProfile(
        string playFabId,
        Action<PublicProfile> onSuccess,
        Action<BackendError>? onError
    ) => Online.Backend.GetProfile(playFabId, onSuccess, onError);

    /// <summary>
    /// Clears the cached result and pins of the last game, so that they do not carry over after a
    /// failed sign-in.
    /// </summary>
    internal static void ForgetLastGame()
    {
        PlayFabPlayerData.LastGameResult = null;
        PlayFabPlayerData.LastGamePinRoadPins = default;
    }

    /// <summary>
    /// Expects the provider's own session to be up, as LoginThrough makes sure; otherwise the token
    /// sent is empty.
    /// </summary>
    static void LoginWith(SocialProvider provider, bool createAccount, string reuseLine)
    {
        Log.Auth(LoginLine(provider));
        if (!ReusesSession(reuseLine))
            Online.Backend.LoginWithSocial(
                provider,
                Online.Social(provider).Session?.Token ?? "",
                createAccount,
                OnLoginSuccess,
                OnLoginError
            );
    }

    /// <summary>
    /// Passes the caller's handlers straight to the backend, so SessionTicket, PlayFabId and the
    /// signals stay untouched even on success. It never creates an account.
    /// </summary>
    static void Recover(SocialProvider provider, Action<LoginResult> onSuccess, Action<BackendError> onError)
    {
        // Without the provider's session nothing is sent, and the window waiting for an answer would be stuck.
        if (Online.Social(provider).Session is not { } session)
        {
            var message = $"Not logged in. Log in to your {provider.ToString().ToLowerInvariant()} account";
            Log.Auth(message);
            onError(new BackendError(BackendErrorCode.NotSignedIn, message));
            return;
        }
        Log.Auth(provider == SocialProvider.Google ? "Playfab - Logging in with Google" : LoginLine(provider));
        Online.Backend.LoginWithSocial(provider, session.Token, createAccount: false, onSuccess, onError);
    }

    static string LoginLine(SocialProvider provider) =>
        provider switch
        {
            SocialProvider.Facebook => "Playfab - Logging in with Facebook",
            SocialProvider.Google => "PlayFab - Logging in with Google",
            _ => "PlayFab - login with Apple",
        };

    /// <summary>
    /// True means that the sign-in is already finished and LoginSuccess raised, so the caller must
    /// send nothing. LoginResult keeps the value of the earlier sign-in.
    /// </summary>
    static bool ReusesSession(string logLine)
    {
        if (SessionTicket is null)
            return false;
        Log.Auth(logLine);
        isLoggedIn = true;
        LoginSuccess.RaiseAndClear();
        return true;
    }

    static void OnLoginSuccess(LoginResult result)
    {
        Log.Auth("Login success");
        // Has to be worked out before the next statement overwrites PlayFabId. The first sign-in
        // of a run, from "", is no change; A to A is none either, A to B is.
        var isAnotherPlayer = PlayFabId != "" && PlayFabId != result.PlayerId;
        (SessionTicket, PlayFabId, LoginResult, isLoggedIn) = (result.SessionTicket, result.PlayerId, result, true);
        // Raised ahead of the success signals, so the old account's cache can go before their
        // handlers run. Its handlers stay for later changes.
        if (isAnotherPlayer)
            PlayerChanged.Raise();
        // A new account raises RegistrationSuccess alone. Code that waits for any successful
        // sign-in must listen to both signals, and LoginSuccess handlers stay in place until an
        // existing account signs in.
        if (result.NewlyCreated)
        {
            Log.Auth("New master player account");
            RegistrationSuccess.RaiseAndClear();
            // The shot counts are read now, not when the callback runs, and count as 0 when there
            // is no X.i.
            var (tee, putt) = (X.i?.tutorialTeeShots ?? 0, X.i?.tutorialPuttShots ?? 0);
            Analytics.GameStart(first: true, () => Analytics.Tutorial1Finished(tee, putt));
        }
        else
        {
            Log.Auth("Existing Master Player account");
            LoginSuccess.RaiseAndClear();
            Analytics.GameStart(first: false, null);
        }
    }

    /// <summary>
    /// Resets the session whichever method failed, and signs out of Facebook and Google so that the
    /// next attempt starts afresh.
    /// </summary>
    static void OnLoginError(BackendError error)
    {
        // Every new player's first start gets this answer.
        if (error.Code != BackendErrorCode.NoSuchAccount)
            Log.Error(error.Report);
        (DeviceId, SessionTicket, isLoggedIn, LoginResult) = ("", null, false, null);
        DeleteAuthType();
        Online.Social(SocialProvider.Facebook).SignOut();
        if (GoogleAccountController.Account.IsSignedIn)
            GoogleAccountController.Account.SignOut();
        ForgetLastGame();
        // Comes last, so that handlers see the session already cleared and may start another
        // sign-in.
        LoginError.RaiseAndClear(error);
    }
}

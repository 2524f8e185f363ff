/*
 * Turns each way of signing in, registering or linking into a request to the server. The logins
 * differ only in the LoginRequest they build and meet in SignIn, which hands it to OpenSession, as
 * Register does with its own. Adding credentials, linking, lookups and recovery go through Call
 * instead, and open no session by themselves.
 */
using static Veltrana.Contracts.BackendApi;

namespace Veltrana.Services;

/// <summary>Signing in and linking. After any successful sign-in, later requests are that account's.</summary>
public sealed partial class BackendClient
{
    public void LoginWithDevice(
        string deviceId,
        bool createAccount,
        Action<LoginResult>? onSuccess,
        Action<BackendError>? onError
    ) => SignIn(new(LoginKind.Device, deviceId, createAccount), onSuccess, onError);

    public void LoginWithSocial(
        SocialProvider provider,
        string token,
        bool createAccount,
        Action<LoginResult>? onSuccess,
        Action<BackendError>? onError
    ) => SignIn(new(LoginKind.Social, token, createAccount, Provider: provider), onSuccess, onError);

    /// <summary>
    /// No createAccount is passed, unlike for a device or social login: an account with a password
    /// is made by Register.
    /// </summary>
    public void LoginWithUserName(
        string userName,
        string password,
        Action<LoginResult>? onSuccess,
        Action<BackendError>? onError
    ) => SignIn(new(LoginKind.UserName, userName, Password: password), onSuccess, onError);

    public void LoginWithEmail(
        string email,
        string password,
        Action<LoginResult>? onSuccess,
        Action<BackendError>? onError
    ) => SignIn(new(LoginKind.Email, email, Password: password), onSuccess, onError);

    /// <summary>
    /// What is sent is a Credentials, which is no login, so the matching user name login is built
    /// beside it for OpenSession. Both must carry the same name and password.
    /// </summary>
    public void Register(
        string userName,
        string email,
        string password,
        Action<LoginResult>? onSuccess,
        Action<BackendError>? onError
    ) =>
        OpenSession(
            BackendApi.Register,
            new Credentials(userName, email, password),
            new(LoginKind.UserName, userName, Password: password),
            onSuccess,
            onError
        );

    /// <summary>
    /// Sends the same body as Register but through Call, so it answers with no LoginResult.
    /// </summary>
    public void AddCredentials(
        string userName,
        string email,
        string password,
        Action? onSuccess,
        Action<BackendError>? onError
    ) => Call(BackendApi.AddCredentials, new Credentials(userName, email, password), onSuccess, onError);

    /// <summary>
    /// Success does not show that the address has an account: the server gives the same answer
    /// either way.
    /// </summary>
    public void RequestRecovery(string email, Action? onSuccess, Action<BackendError>? onError) =>
        Call(BackendApi.RequestRecovery, email, onSuccess, onError);

    /// <summary>
    /// The null provider is what marks the link as a device's; LinkSocial sends the same request
    /// with a provider.
    /// </summary>
    public void LinkDevice(string deviceId, bool force, Action? onSuccess, Action<BackendError>? onError) =>
        Call(Link, new LinkRequest(null, deviceId, force), onSuccess, onError);

    public void LinkSocial(
        SocialProvider provider,
        string token,
        bool force,
        Action? onSuccess,
        Action<BackendError>? onError
    ) => Call(Link, new LinkRequest(provider, token, force), onSuccess, onError);

    public void UnlinkSocial(SocialProvider provider, Action? onSuccess, Action<BackendError>? onError) =>
        Call(Unlink, provider, onSuccess, onError);

    /// <summary>The ids of the players that a social account is linked to: none or one.</summary>
    public void FindLinked(
        SocialProvider provider,
        string socialId,
        Action<List<string>> onSuccess,
        Action<BackendError>? onError
    ) => Call(BackendApi.FindLinked, new LookupRequest(provider, socialId), onSuccess, onError);

    /// <summary>
    /// The qualifier is needed, since SocialSignIn alone would mean the class of that name in this
    /// namespace.
    /// </summary>
    public void SignInToProvider(
        SocialRequest request,
        Action<SocialSession> onSuccess,
        Action<BackendError> onError
    ) => Call(BackendApi.SocialSignIn, request, onSuccess, onError);

    /// <summary>
    /// The login is both the body sent and the LoginRequest that OpenSession takes, hence the same
    /// argument twice.
    /// </summary>
    void SignIn(LoginRequest request, Action<LoginResult>? onSuccess, Action<BackendError>? onError) =>
        OpenSession(Login, request, request, onSuccess, onError);
}

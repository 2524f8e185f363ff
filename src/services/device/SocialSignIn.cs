using System.Text.Json;

namespace Veltrana.Services;

/// <summary>Stands in for one provider's sign-in library, with accounts that our own server keeps.</summary>
public sealed class SocialSignIn
{
    readonly SocialProvider provider;
    readonly BackendClient backend;
    readonly CredentialStore credentials;

    public SocialSignIn(SocialProvider provider, BackendClient backend, CredentialStore credentials)
    {
        (this.provider, this.backend, this.credentials) = (provider, backend, credentials);
        try
        {
            Session = credentials.Read(StoredName) is { } stored ? Wire.Read<SocialSession>(stored) : null;
        }
        catch (JsonException)
        {
            SignOut();
        }
    }

    /// <summary>The account's id, name, picture address and token. It is kept from one start to the next.</summary>
    public SocialSession? Session { get; private set; }

    public bool IsSignedIn => Session != null;

    string StoredName => $"social{provider}";

    /// <summary>Asks the player for a name and a password.</summary>
    public void SignIn(Action<SocialResult> done)
    {
        if (Device.Presenter is not { } presenter)
        {
            MainThread.Post(() => done(new(false, "Signing in is not available.")));
            return;
        }
        presenter.ShowSignIn(new SignInPrompt(provider, Submit, () => MainThread.Post(() => done(new(false)))));

        void Submit(string name, string password, Action<string?> answer) =>
            backend.SignInToProvider(
                new(provider, name, password),
                session =>
                {
                    Session = session;
                    credentials.Write(StoredName, Wire.Write(session));
                    answer(null);
                    done(new(true));
                },
                error => answer(error.Message)
            );
    }

    /// <summary>Succeeds only with the session that the device has kept.</summary>
    public void SignInSilently(Action<SocialResult> done) =>
        MainThread.Post(() => done(new(IsSignedIn, IsSignedIn ? null : "Nobody is signed in.")));

    public void SignOut()
    {
        Session = null;
        credentials.Delete(StoredName);
    }
}

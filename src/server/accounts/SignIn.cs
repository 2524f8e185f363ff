using static Veltrana.Contracts.BackendApi;
using static Veltrana.Server.Refusals;

namespace Veltrana.Server.Accounts;

/// <summary>Opens sessions, and creates accounts.</summary>
sealed class SignIn(Database database, TimeProvider clock, ServerSettings settings)
{
    public Task<LoginResult> Login(LoginRequest request) =>
        request.Kind switch
        {
            LoginKind.Device => database.Run(db =>
                Enter(db, Logins.Device, Logins.DeviceKey(request.Key), request.CreateAccount)
            ),
            LoginKind.Social => database.Run(db =>
                Enter(
                    db,
                    request.Provider.ToString(),
                    SocialAccounts.Verify(db, request.Provider, request.Key, clock.GetUtcNow(), settings),
                    request.CreateAccount
                )
            ),
            LoginKind.UserName => WithPassword(Logins.UserName, request),
            LoginKind.Email => WithPassword(Logins.Email, request),
            _ => throw new BackendException(BackendErrorCode.BadRequest, "No such way to sign in."),
        };

    public Task<LoginResult> Register(Credentials credentials)
    {
        string passwordHash = Logins.CheckAndHash(credentials);
        return database.Run(db =>
        {
            var player = Player.Create(db, clock.GetUtcNow());
            Logins.AddCredentials(db, player.Id, credentials, passwordHash);
            return OpenSession(db, player, isNew: true);
        });
    }

    async Task<LoginResult> WithPassword(string kind, LoginRequest request)
    {
        RequireText(request.Key, "user name or e-mail address", 1, 254);
        string login = request.Key.ToLowerInvariant();
        string? stored = await database.Run(db =>
            db.First<string>("SELECT password FROM players WHERE id = @id", new { id = Logins.Find(db, kind, login) })
        );
        Require(stored != null, "No such account.", BackendErrorCode.NoSuchAccount);
        // Slow by design, so kept out of the transactions.
        Require(
            Secrets.PasswordMatches(request.Password, stored),
            "The password is wrong.",
            BackendErrorCode.WrongCredentials
        );
        return await database.Run(db => Enter(db, kind, login, create: false));
    }

    LoginResult Enter(Transaction db, string kind, string login, bool create)
    {
        if (Logins.Find(db, kind, login) is not { } id)
        {
            Require(create, "No such account.", BackendErrorCode.NoSuchAccount);
            var created = Player.Create(db, clock.GetUtcNow());
            Logins.Add(db, kind, login, created.Id);
            return OpenSession(db, created, isNew: true);
        }

        var player = Player.Lock(db, id, clock.GetUtcNow())!;
        Require(!player.IsBanned, "This account is banned.", BackendErrorCode.Banned);
        player.NoteLogin();
        player.Save();
        return OpenSession(db, player, isNew: false);
    }

    LoginResult OpenSession(Transaction db, Player player, bool isNew) =>
        new(
            player.Id,
            Tokens.Issue(db, Tokens.Session, player.Id, clock.GetUtcNow()),
            isNew,
            player.TotalSpentCents,
            settings.Treatment
        );
}

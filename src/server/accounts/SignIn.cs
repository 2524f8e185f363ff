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
            LoginKind.Social => database.Run(async db =>
                await Enter(
                    db,
                    request.Provider.ToString(),
                    await SocialAccounts.Verify(db, request.Provider, request.Key, clock.GetUtcNow(), settings),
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
        return database.Run(async db =>
        {
            var player = await Player.Create(db, clock.GetUtcNow());
            await Logins.AddCredentials(db, player.Id, credentials, passwordHash);
            return await OpenSession(db, player, isNew: true);
        });
    }

    async Task<LoginResult> WithPassword(string kind, LoginRequest request)
    {
        RequireText(request.Key, "user name or e-mail address", 1, 254);
        string login = request.Key.ToLowerInvariant();
        string? stored = await database.Run(async db =>
            await db.First<string>(
                "SELECT password FROM players WHERE id = @id",
                new { id = await Logins.Find(db, kind, login) }
            )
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

    async Task<LoginResult> Enter(Transaction db, string kind, string login, bool create)
    {
        if (await Logins.Find(db, kind, login) is not { } id)
        {
            Require(create, "No such account.", BackendErrorCode.NoSuchAccount);
            var created = await Player.Create(db, clock.GetUtcNow());
            await Logins.Add(db, kind, login, created.Id);
            return await OpenSession(db, created, isNew: true);
        }

        var player = (await Player.Lock(db, id, clock.GetUtcNow()))!;
        Require(!player.IsBanned, "This account is banned.", BackendErrorCode.Banned);
        player.NoteLogin();
        await player.Save();
        return await OpenSession(db, player, isNew: false);
    }

    async Task<LoginResult> OpenSession(Transaction db, Player player, bool isNew) =>
        new(
            player.Id,
            await Tokens.Issue(db, Tokens.Session, player.Id, clock.GetUtcNow()),
            isNew,
            player.TotalSpentCents,
            settings.Treatment
        );
}

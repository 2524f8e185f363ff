using System.Net;
using static Veltrana.Contracts.BackendApi;
using static Veltrana.Server.Refusals;

namespace Veltrana.Server.Accounts;

/// <summary>Opens sessions, and creates accounts. A device that signs in again ends the sessions that it had.</summary>
sealed class SignIn(Database database, TimeProvider clock, ServerSettings settings, AccessLimits limits)
{
    public Task<LoginResult> Login(LoginRequest request, IPAddress? from) =>
        request.Kind switch
        {
            LoginKind.Device => database.Run(db =>
                Enter(db, Logins.Device, Logins.DeviceKey(request.Key), request.CreateAccount, from)
            ),
            LoginKind.Social => database.Run(async db =>
                await Enter(
                    db,
                    request.Provider.ToString(),
                    await SocialAccounts.Verify(db, request.Provider, request.Key, clock.GetUtcNow(), settings),
                    request.CreateAccount,
                    from
                )
            ),
            LoginKind.UserName => WithPassword(Logins.UserName, request),
            LoginKind.Email => WithPassword(Logins.Email, request),
            _ => throw new BackendException(BackendErrorCode.BadRequest, "No such way to sign in."),
        };

    public Task<LoginResult> Register(Credentials credentials, IPAddress? from)
    {
        string passwordHash = Logins.CheckAndHash(credentials);
        limits.NewAccount(from);
        return database.Run(async db =>
        {
            var player = await Player.Create(db, clock.GetUtcNow());
            await Logins.AddCredentials(db, player.Id, credentials, passwordHash);
            return await OpenSession(db, player, isNew: true, login: null);
        });
    }

    /// <summary>Wrong passwords cost a wait that doubles with each one, and an account takes only so many tries.</summary>
    async Task<LoginResult> WithPassword(string kind, LoginRequest request)
    {
        RequireText(request.Key, "user name or e-mail address", 1, 254);
        string login = request.Key.ToLowerInvariant();
        var (id, stored, failures, failedAt) = await database.Run(async db =>
            await db.First<(string?, string?, int, long)>(
                """
                SELECT players.id, players.password, COALESCE(password_failures.failures, 0), COALESCE(password_failures.failed_at, 0)
                FROM players LEFT JOIN password_failures ON password_failures.player_id = players.id
                WHERE players.id = @id
                """,
                new { id = await Logins.Find(db, kind, login) }
            )
        );
        Require(id != null && stored != null, "No such account.", BackendErrorCode.NoSuchAccount);
        var wait = DateTimeOffset.FromUnixTimeSeconds(failedAt) + limits.PasswordWait(failures) - clock.GetUtcNow();
        Require(
            wait <= TimeSpan.Zero,
            $"Too many wrong passwords. Try again in {Math.Ceiling(wait.TotalSeconds)} s.",
            BackendErrorCode.TooManyRequests
        );
        limits.PasswordTry(Logins.WayIn(kind, login));

        // Slow by design, so kept out of the transactions.
        if (!Secrets.PasswordMatches(request.Password, stored))
        {
            await database.Run(db => NoteWrongPassword(db, id));
            throw new BackendException(BackendErrorCode.WrongCredentials, "The password is wrong.");
        }
        return await database.Run(async db =>
        {
            await db.Execute("DELETE FROM password_failures WHERE player_id = @id", new { id });
            return await Enter(db, kind, login, create: false, from: null);
        });
    }

    Task<int> NoteWrongPassword(Transaction db, string playerId) =>
        db.Execute(
            """
            INSERT INTO password_failures (player_id, failures, failed_at) VALUES (@playerId, 1, @now)
            ON CONFLICT (player_id) DO UPDATE SET failures = password_failures.failures + 1, failed_at = @now
            """,
            new { playerId, now = clock.GetUtcNow().ToUnixTimeSeconds() }
        );

    async Task<LoginResult> Enter(Transaction db, string kind, string login, bool create, IPAddress? from)
    {
        string wayIn = Logins.WayIn(kind, login);
        if (await Logins.Find(db, kind, login) is not { } id)
        {
            Require(create, "No such account.", BackendErrorCode.NoSuchAccount);
            limits.NewAccount(from);
            var created = await Player.Create(db, clock.GetUtcNow());
            await Logins.Add(db, kind, login, created.Id);
            return await OpenSession(db, created, isNew: true, wayIn);
        }

        var player = (await Player.Lock(db, id, clock.GetUtcNow()))!;
        Require(!player.IsBanned, "This account is banned.", BackendErrorCode.Banned);
        player.NoteLogin();
        await player.Save();
        if (kind == Logins.Device)
            await Tokens.EndSessionsOf(db, wayIn);
        return await OpenSession(db, player, isNew: false, wayIn);
    }

    async Task<LoginResult> OpenSession(Transaction db, Player player, bool isNew, string? login) =>
        new(
            player.Id,
            await Tokens.Issue(db, Tokens.Session, player.Id, clock.GetUtcNow(), login),
            isNew,
            player.TotalSpentCents,
            settings.Treatment
        );
}

using System.Net;
using static Veltrana.Contracts.BackendApi;
using static Veltrana.Server.Refusals;

namespace Veltrana.Server.Accounts;

/// <summary>Opens sessions, and creates accounts. A device that signs in again ends the sessions that it had.</summary>
sealed class SignIn(Database database, TimeProvider clock, ServerSettings settings, AccessLimits limits)
{
    /// <summary>What a password is compared with where the name has no account: it costs as much, and matches none.</summary>
    static readonly Lazy<string> UnknownAccountHash = new(() => Secrets.HashPassword(Secrets.NewToken()));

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

    public async Task<LoginResult> Register(Credentials credentials, IPAddress? from)
    {
        string passwordHash = Logins.CheckAndHash(credentials);
        await limits.NewAccount(from);
        return await database.Run(async db =>
        {
            var player = await Player.Create(db, clock.GetUtcNow());
            await Logins.AddCredentials(db, player.Id, credentials, passwordHash);
            return await OpenSession(db, player, isNew: true, login: null);
        });
    }

    /// <summary>
    /// Wrong passwords cost a wait that doubles with each one, and a name takes only so many tries. A name without an
    /// account is answered as one with a wrong password, after as long and with the same waits, so that nobody learns
    /// which names have accounts.
    /// </summary>
    async Task<LoginResult> WithPassword(string kind, LoginRequest request)
    {
        RequireText(request.Key, "user name or e-mail address", 1, 254);
        RequireText(request.Password, "password", 1, Logins.MaxPasswordLength);
        string login = request.Key.ToLowerInvariant();
        string wayIn = Logins.WayIn(kind, login);
        await limits.PasswordTry(wayIn);
        var (id, stored) = await database.Run(async db =>
            await db.First<(string?, string?)>(
                "SELECT id, password FROM players WHERE id = @id",
                new { id = await Logins.Find(db, kind, login) }
            )
        );
        // The failures of a name without an account are kept under the name.
        string failing = stored != null ? id! : wayIn;
        var (failures, failedAt) = await database.Run(db =>
            db.First<(int, long)>(
                "SELECT failures, failed_at FROM password_failures WHERE player_id = @failing",
                new { failing }
            )
        );
        var wait = DateTimeOffset.FromUnixTimeSeconds(failedAt) + limits.PasswordWait(failures) - clock.GetUtcNow();
        Require(
            wait <= TimeSpan.Zero,
            $"Too many wrong passwords. Try again in {Math.Ceiling(wait.TotalSeconds)} s.",
            BackendErrorCode.TooManyRequests
        );

        // Slow by design, so kept out of the transactions.
        if (!Secrets.PasswordMatches(request.Password, stored ?? UnknownAccountHash.Value) || stored == null)
        {
            await database.Run(db => NoteWrongPassword(db, failing));
            throw new BackendException(BackendErrorCode.WrongCredentials, "The name or the password is wrong.");
        }
        return await database.Run(async db =>
        {
            await db.Execute("DELETE FROM password_failures WHERE player_id = @id", new { id });
            return await Enter(db, kind, login, create: false, from: null);
        });
    }

    /// <summary>A name without an account is kept only for as long as its wait may last.</summary>
    async Task<int> NoteWrongPassword(Transaction db, string failing)
    {
        long now = clock.GetUtcNow().ToUnixTimeSeconds();
        await db.Execute(
            """
            INSERT INTO password_failures (player_id, failures, failed_at) VALUES (@failing, 1, @now)
            ON CONFLICT (player_id) DO UPDATE SET failures = password_failures.failures + 1, failed_at = @now
            """,
            new { failing, now }
        );
        return await db.Execute(
            "DELETE FROM password_failures WHERE failed_at < @forgotten AND player_id LIKE '%:%'",
            new { forgotten = now - (long)AccessLimits.MostPasswordWait.TotalSeconds }
        );
    }

    async Task<LoginResult> Enter(Transaction db, string kind, string login, bool create, IPAddress? from)
    {
        string wayIn = Logins.WayIn(kind, login);
        if (await Logins.Find(db, kind, login) is not { } id)
        {
            Require(create, "No such account.", BackendErrorCode.NoSuchAccount);
            await limits.NewAccount(from);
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

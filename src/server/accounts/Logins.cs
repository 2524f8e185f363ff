/*
 * Keeps the logins table, whose rows lead from a kind of way in and its login text to a player.
 * Device ids are stored as hashes, user names and e-mail addresses in lower case, and provider
 * accounts as what their verification returns, so a lookup must use the same form. Credentials
 * pass CheckAndHash first, and AddCredentials then stores the hash it gave. Every query runs on
 * the caller's transaction.
 */
using static Veltrana.Server.Refusals;

namespace Veltrana.Server.Accounts;

/// <summary>The ways into an account: devices, a user name, an e-mail address, and one account of each provider.</summary>
static class Logins
{
    /// <summary>
    /// These are stored in the kind column beside the names of SocialProvider members, so changing
    /// either strands the rows already written.
    /// </summary>
    public const string Device = "device";
    public const string UserName = "name";
    public const string Email = "email";
    public const int MaxPasswordLength = 100;

    public static string DeviceKey(string deviceId)
    {
        RequireText(deviceId, "device id", 8, 128);
        return Secrets.Hash(deviceId);
    }

    /// <summary>Names a way in among the sessions that it opened.</summary>
    public static string WayIn(string kind, string login) => kind + ":" + login;

    /// <summary>
    /// Null means that nobody holds the login.
    /// </summary>
    public static Task<string?> Find(Transaction db, string kind, string login) =>
        db.First<string>("SELECT player_id FROM logins WHERE kind = @kind AND login = @login", new { kind, login });

    /// <summary>
    /// Checks nothing itself: callers first make sure that the login is free, or remove its row.
    /// </summary>
    public static Task Add(Transaction db, string kind, string login, string playerId) =>
        db.Execute(
            "INSERT INTO logins (kind, login, player_id) VALUES (@kind, @login, @playerId)",
            new
            {
                kind,
                login,
                playerId,
            }
        );

    /// <summary>Refuses unfit credentials, and gives the hash of the password.</summary>
    public static string CheckAndHash(BackendApi.Credentials credentials)
    {
        RequireText(credentials.UserName, "user name", 3, 20);
        RequireText(credentials.Email, "e-mail address", 5, 254);
        Require(System.Net.Mail.MailAddress.TryCreate(credentials.Email, out _), "That is not an e-mail address.");
        RequireText(credentials.Password, "password", 6, MaxPasswordLength);
        // Hashed last, so refused credentials never cost a hash.
        return Secrets.HashPassword(credentials.Password);
    }

    public static async Task AddCredentials(
        Transaction db,
        string playerId,
        BackendApi.Credentials credentials,
        string passwordHash
    )
    {
        // The user name and the e-mail address are added together, so looking for the first covers
        // both.
        Require(
            await LoginOf(db, UserName, playerId) == null,
            "This account already has a user name.",
            BackendErrorCode.AlreadyHasProvider
        );
        foreach (var (kind, text) in new[] { (UserName, credentials.UserName), (Email, credentials.Email) })
        {
            // "Ann" and "ann" are thus one login.
            string login = text.ToLowerInvariant();
            Require(
                await Find(db, kind, login) == null,
                "That user name or e-mail address is taken.",
                BackendErrorCode.LoginNameTaken
            );
            await Add(db, kind, login, playerId);
        }
        // One password on the player's row serves both logins.
        await db.Execute(
            "UPDATE players SET password = @passwordHash WHERE id = @playerId",
            new { passwordHash, playerId }
        );
    }

    public static async Task Link(ScriptContext context, BackendApi.LinkRequest request, ServerSettings settings)
    {
        var (db, playerId) = (context.Db, context.Player.Id);
        // A request without a provider links a device.
        string kind = request.Provider?.ToString() ?? Device;
        string login = request.Provider is { } provider
            ? await SocialAccounts.Verify(db, provider, request.Key, context.Now, settings)
            : DeviceKey(request.Key);
        string? holder = await Find(db, kind, login);
        // Linking again what the player already holds changes nothing and ends no session.
        if (holder == playerId)
            return;

        // A player may have many devices, but one account of each provider.
        if (kind != Device && await LoginOf(db, kind, playerId) is { } previous)
        {
            Require(
                request.Force,
                "This player already has another account of that provider.",
                BackendErrorCode.AlreadyHasProvider
            );
            // Reached only with Force, so the check of the holder below cannot refuse once this
            // row is gone.
            await Remove(db, kind, previous);
        }
        Require(
            holder == null || request.Force,
            "That account belongs to another player.",
            request.Provider == SocialProvider.Apple
                ? BackendErrorCode.AppleLinkedToAnotherPlayer
                : BackendErrorCode.LinkedToAnotherPlayer
        );
        // With Force this takes the login from its other holder; when nobody holds it, no row is
        // deleted.
        await Remove(db, kind, login);
        await Add(db, kind, login, playerId);
    }

    public static async Task Unlink(Transaction db, string playerId, SocialProvider provider)
    {
        // The kind must be spelled as Link stored it, by the provider's name.
        string? login = await LoginOf(db, provider.ToString(), playerId);
        Require(login != null, "No account of that provider is linked.", BackendErrorCode.NotLinked);
        await Remove(db, provider.ToString(), login);
    }

    static Task<string?> LoginOf(Transaction db, string kind, string playerId) =>
        db.First<string>(
            "SELECT login FROM logins WHERE player_id = @playerId AND kind = @kind",
            new { kind, playerId }
        );

    /// <summary>The sessions that the way in opened end with it.</summary>
    static async Task Remove(Transaction db, string kind, string login)
    {
        // Matches whoever holds the login, since no player is named.
        await db.Execute("DELETE FROM logins WHERE kind = @kind AND login = @login", new { kind, login });
        await Tokens.EndSessionsOf(db, WayIn(kind, login));
    }
}

/*
 * Keeps social accounts in the server's own database and proves them by token. SignIn finds or
 * creates the account for a provider and name, checks its password and issues a token; Verify
 * later turns that token into the social id, which the game's sign-in uses as its login. LinkedTo
 * and FriendsOf read the accounts that are joined to players in this way. A provider that is
 * switched off is refused in SignIn and Verify, but its links and friends can still be read.
 */
using static Veltrana.Server.Refusals;

namespace Veltrana.Server.Accounts;

/// <summary>Stands in for the social providers. A name is claimed by its first sign-in; everybody is a friend.</summary>
sealed class SocialAccounts(Database database, TimeProvider clock, ServerSettings settings, AccessLimits limits)
{
    /// <summary>
    /// Limits rows, not players: one who shares two providers takes two rows and is then merged
    /// into one, so 100 rows with ten such pairs give 90 friends.
    /// </summary>
    const int MaxFriends = 100;
    /// <summary>
    /// A social login is stored with the provider's name as its kind and the social id as its
    /// login, so the join leaves out other ways in.
    /// </summary>
    const string Linked = "FROM logins JOIN social_accounts ON id = login AND provider = kind";

    public async Task<SocialSession> SignIn(BackendApi.SocialRequest request)
    {
        RequireOpen(request.Provider, settings);
        string name = request.Name.Trim();
        RequireText(name, "account name", 3, 25);
        Require(
            !name.Any(letter => char.IsControl(letter) || letter is '<' or '>'),
            "The account name must be plain text."
        );
        RequireText(request.Password, "password", 6, 100);
        // The name is matched in lower case, so "Anna" and "anna" are one account, while the
        // spelling of the first sign-in is the one shown.
        var key = new { provider = request.Provider.ToString(), nameKey = name.ToLowerInvariant() };
        // Counted before any password is hashed, so refused tries do not pay for that slow step.
        await limits.PasswordTry(key.provider + ":" + key.nameKey);

        var account = await database.Run(Find);
        if (account.Id == null)
        {
            // The password is hashed here, before the transaction opens, because that is slow.
            var values = new
            {
                id = Secrets.NewId(),
                key.provider,
                key.nameKey,
                name,
                password = Secrets.HashPassword(request.Password),
            };
            account = await database.Run(async db =>
            {
                // Two first sign-ins may race for a name. The later one inserts nothing, reads the
                // winner's row and must then match the winner's password.
                await db.Execute(
                    "INSERT INTO social_accounts (id, provider, name_key, name, password) VALUES (@id, @provider, @nameKey, @name, @password) ON CONFLICT DO NOTHING",
                    values
                );
                return await Find(db);
            });
        }
        Require(
            Secrets.PasswordMatches(request.Password, account.Password),
            "That name is taken, and the password is wrong.",
            BackendErrorCode.WrongCredentials
        );
        // The provider's name is the token's kind, so a token from Google is not found when it is
        // presented as one from Facebook.
        string token = await database.Run(db => Tokens.Issue(db, key.provider, account.Id!, clock.GetUtcNow()));
        return new SocialSession(new SocialProfile(account.Id!, account.Name), token);

        Task<(string? Id, string Name, string Password)> Find(Transaction db) =>
            db.First<(string?, string, string)>(
                "SELECT id, name, password FROM social_accounts WHERE provider = @provider AND name_key = @nameKey",
                key
            );
    }

    /// <summary>The social id that a provider's token proves.</summary>
    public static async Task<string> Verify(
        Transaction db,
        SocialProvider provider,
        string token,
        DateTimeOffset now,
        ServerSettings settings
    )
    {
        RequireOpen(provider, settings);
        // Looking a token up does not use it up, so it can be presented again until it expires.
        return await Tokens.Find(db, provider.ToString(), token, now)
            ?? throw new BackendException(CodesOf(provider).BadToken, "The provider's token is not valid.");
    }

    /// <summary>
    /// ToDictionary throws on a repeated key, so a player must have at most one login for each
    /// provider.
    /// </summary>
    public static async Task<Dictionary<SocialProvider, SocialProfile>> LinkedTo(Transaction db, string playerId) =>
        (
            await db.Query<(string Kind, string Id, string Name)>(
                $"SELECT kind, id, name {Linked} WHERE player_id = @playerId",
                new { playerId }
            )
        ).ToDictionary(row => Enum.Parse<SocialProvider>(row.Kind), row => new SocialProfile(row.Id, row.Name));

    /// <summary>The other players who share a provider with this one, by player id.</summary>
    public static async Task<Dictionary<string, SocialProfile>> FriendsOf(Transaction db, string playerId) => (
            await db.Query<(string PlayerId, string Id, string Name)>(
                $"""
                SELECT player_id, id, name {Linked}
                WHERE player_id <> @playerId AND provider IN (SELECT kind FROM logins WHERE player_id = @playerId)
                ORDER BY name_key, id LIMIT {MaxFriends}
                """,
                new { playerId }
            )
        ).DistinctBy(row => row.PlayerId).ToDictionary(row => row.PlayerId, row => new SocialProfile(row.Id, row.Name));

    /// <summary>
    /// CodesOf runs before Require is entered, so a provider outside its cases is refused as a bad
    /// request even when it is not listed as closed.
    /// </summary>
    static void RequireOpen(SocialProvider provider, ServerSettings settings) =>
        Require(
            !settings.ClosedProviders.Contains(provider),
            "That provider is switched off.",
            CodesOf(provider).Closed
        );

    static (BackendErrorCode BadToken, BackendErrorCode Closed) CodesOf(SocialProvider provider) =>
        provider switch
        {
            SocialProvider.Facebook => (BackendErrorCode.BadFacebookToken, BackendErrorCode.FacebookUnavailable),
            SocialProvider.Google => (BackendErrorCode.BadGoogleToken, BackendErrorCode.GoogleUnavailable),
            SocialProvider.Apple => (BackendErrorCode.BadAppleToken, BackendErrorCode.AppleUnavailable),
            _ => throw new BackendException(BackendErrorCode.BadRequest, "No such provider."),
        };
}

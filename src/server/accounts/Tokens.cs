namespace Veltrana.Server.Accounts;

/// <summary>Random tokens that expire. One of a kind never passes for another kind.</summary>
static class Tokens
{
    public const string Session = "session";
    public const string Room = "room";
    public const string SubjectQuery =
        "SELECT subject FROM tokens WHERE hash = @hash AND kind = @kind AND expires_at > @now";

    /// <param name="login">The way in that a session was opened by, which ends it when that way closes.</param>
    public static async Task<string> Issue(
        Transaction db,
        string kind,
        string subject,
        DateTimeOffset now,
        string? login = null
    )
    {
        // A provider's token outlives the tickets that are renewed with it.
        var lifetime = TimeSpan.FromDays(kind is Session or Room ? 1 : 90);
        string token = Secrets.NewToken();
        await db.Execute("DELETE FROM tokens WHERE expires_at <= @now", new { now = now.ToUnixTimeSeconds() });
        await db.Execute(
            "INSERT INTO tokens (hash, kind, subject, expires_at, login) VALUES (@hash, @kind, @subject, @expires, @login)",
            new
            {
                hash = Secrets.Hash(token),
                kind,
                subject,
                expires = (now + lifetime).ToUnixTimeSeconds(),
                login,
            }
        );
        return token;
    }

    /// <summary>Whom a valid token stands for.</summary>
    public static Task<string?> Find(Transaction db, string kind, string token, DateTimeOffset now) =>
        db.First<string>(SubjectQuery, QueryValues(kind, token, now));

    /// <summary>Ends the sessions that a way in opened: it was used again, closed, or moved to another player.</summary>
    public static Task<int> EndSessionsOf(Transaction db, string login) =>
        db.Execute("DELETE FROM tokens WHERE kind = @Session AND login = @login", new { Session, login });

    /// <summary>Ends every session and room token of a player.</summary>
    public static Task<int> EndAll(Transaction db, string playerId) =>
        db.Execute(
            "DELETE FROM tokens WHERE subject = @playerId AND kind IN (@Session, @Room)",
            new
            {
                playerId,
                Session,
                Room,
            }
        );

    public static Task<int> End(Transaction db, string kind, string token) =>
        db.Execute("DELETE FROM tokens WHERE hash = @hash AND kind = @kind", new { hash = Secrets.Hash(token), kind });

    public static object QueryValues(string kind, string token, DateTimeOffset now) =>
        new
        {
            hash = Secrets.Hash(token),
            kind,
            now = now.ToUnixTimeSeconds(),
        };
}

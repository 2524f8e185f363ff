namespace Veltrana.Server.Accounts;

/// <summary>Random tokens that expire. One of a kind never passes for another kind.</summary>
static class Tokens
{
    public const string Session = "session";
    public const string Room = "room";
    public const string SubjectQuery =
        "SELECT subject FROM tokens WHERE hash = @hash AND kind = @kind AND expires_at > @now";

    public static async Task<string> Issue(Transaction db, string kind, string subject, DateTimeOffset now)
    {
        // A provider's token outlives the tickets that are renewed with it.
        var lifetime = TimeSpan.FromDays(kind is Session or Room ? 1 : 90);
        string token = Secrets.NewToken();
        await db.Execute("DELETE FROM tokens WHERE expires_at <= @now", new { now = now.ToUnixTimeSeconds() });
        await db.Execute(
            "INSERT INTO tokens (hash, kind, subject, expires_at) VALUES (@hash, @kind, @subject, @expires)",
            new
            {
                hash = Secrets.Hash(token),
                kind,
                subject,
                expires = (now + lifetime).ToUnixTimeSeconds(),
            }
        );
        return token;
    }

    /// <summary>Whom a valid token stands for.</summary>
    public static Task<string?> Find(Transaction db, string kind, string token, DateTimeOffset now) =>
        db.First<string>(SubjectQuery, QueryValues(kind, token, now));

    public static object QueryValues(string kind, string token, DateTimeOffset now) =>
        new
        {
            hash = Secrets.Hash(token),
            kind,
            now = now.ToUnixTimeSeconds(),
        };
}

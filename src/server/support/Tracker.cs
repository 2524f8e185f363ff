using static Veltrana.Server.Refusals;

namespace Veltrana.Server.Support;

/// <summary>The issue tracker. The game's key files a card and nothing else; reading them takes the tools key.</summary>
/// <remarks>
/// The game's keys are in every copy of it, so they prove nothing of the caller: each address files only so many, and
/// a card that comes with a session counts for its player too, from whatever address.
/// </remarks>
sealed class Tracker(
    Database database,
    TimeProvider clock,
    ServerSettings settings,
    BackendService backend,
    AccessLimits limits
)
{
    const int MaxListed = 500;

    /// <summary>The game's form: a label and the player's name, and a message of 500 letters under what it adds.</summary>
    const int MaxTitleLength = 100;
    const int MaxDescriptionLength = 4000;
    const int MaxNameLength = 64;
    const int MaxLabels = 4;

    /// <summary>The cards are read as text: none of what a player wrote is taken for markup where they are shown.</summary>
    static readonly System.Text.Json.JsonSerializerOptions Listing = new(Wire.Options)
    {
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.Default,
    };
    const string RecoveryList = "recovery";
    static readonly TimeSpan RecoveryInterval = TimeSpan.FromDays(1);

    public void Map(WebApplication app)
    {
        app.MapPost(ServerPaths.Cards, FilePost).RequireRateLimiting(AccessLimits.CardsPolicy);
        app.MapGet(ServerPaths.Cards, async http =>
        {
            await limits.RequireToolsKey(http, http.Request.Headers[ServerPaths.ToolsKeyHeader], settings.ToolsKey);
            var cards = await database.Run(Newest);
            http.Response.Headers.XContentTypeOptions = "nosniff";
            await http.WriteBytes(
                System.Text.Json.JsonSerializer.SerializeToUtf8Bytes(cards.Select(Wire.Read<Card>), Listing),
                "application/json; charset=utf-8"
            );
        });
    }

    async Task FilePost(HttpContext http)
    {
        var post = await http.ReadJson<Post>();
        RequireKey(post.Key, settings.Keys.Tracker);
        RequireKey(post.Token, settings.Keys.TrackerToken);
        RequireText(post.Name, "card's title", 1, MaxTitleLength);
        RequireText(post.Desc, "card's description", 0, MaxDescriptionLength);
        RequireText(post.IdList, "card's list", 0, MaxNameLength);
        Require(
            post.IdLabels is { Length: <= MaxLabels } labels
                && Array.TrueForAll(labels, label => label is { Length: <= MaxNameLength }),
            "The card's labels are too many or too long."
        );
        await CountForPlayer(http.Request.Headers[ServerPaths.TicketHeader].ToString());
        var card = new Card(clock.GetUtcNow(), post.IdList, post.Name, post.Desc, post.IdLabels);
        await database.Run(db => File(db, card));
        await http.WriteJson(new { filed = true });
    }

    /// <summary>
    /// An error report may follow the end of a session, so a card whose ticket has ended is filed as nobody's, as one
    /// without a ticket is; its address still counts it.
    /// </summary>
    async Task CountForPlayer(string ticket)
    {
        if (ticket.Length == 0)
            return;
        try
        {
            await backend.AsTicketHolder(ticket, async c =>
            {
                await limits.Card(PlayerKey(c.Player.Id));
                return true;
            });
        }
        catch (BackendException ended) when (ended.Code == BackendErrorCode.NotSignedIn) { }
    }

    /// <summary>Apart from the addresses, which share the limiter.</summary>
    static string PlayerKey(string playerId) => "player " + playerId;

    static Task<List<string>> Newest(Transaction db) =>
        db.Query<string>($"SELECT card FROM cards ORDER BY filed_at DESC LIMIT {MaxListed}");

    /// <summary>
    /// The server sends no mail: a recovery request becomes a card for the operator, once a day for an account. The
    /// answer is the same whether the address has an account or not.
    /// </summary>
    public static async Task FileRecovery(
        Transaction db,
        string email,
        DateTimeOffset now,
        AccessLimits limits,
        System.Net.IPAddress? from
    )
    {
        RequireText(email, "e-mail address", 5, 254);
        await limits.Card(AccessLimits.Key(from));
        if (await Logins.Find(db, Logins.Email, email.ToLowerInvariant()) is not { } playerId)
            return;
        var card = new Card(now, RecoveryList, $"Account recovery - {playerId}", $"Email: {email}", []);
        long filed = await db.First<long>(
            "SELECT COUNT(*) FROM cards WHERE filed_at > @since AND CAST(card AS TEXT) LIKE @name",
            new { since = (now - RecoveryInterval).ToUnixTimeSeconds(), name = $"%{card.Name}%" }
        );
        if (filed == 0)
            await File(db, card);
    }

    static Task<int> File(Transaction db, Card card) =>
        db.Execute(
            $"INSERT INTO cards (filed_at, card) VALUES (@at, {db.Json("@card")})",
            new { at = card.Filed.ToUnixTimeSeconds(), card = Wire.Write(card) }
        );

    sealed record Post(string IdList, string Key, string Token, string Name, string Desc, string[] IdLabels);

    sealed record Card(DateTimeOffset Filed, string List, string Name, string Description, string[] Labels);
}

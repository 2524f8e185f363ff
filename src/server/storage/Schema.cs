/*
 * Brings a database up to the tables that the server needs. Migrate counts the rows of
 * schema_steps to learn how many entries of Steps have run, runs the rest in order and adds a row
 * for each. After the step numbered FoldedNamesStep it also calls FoldNames, which does in C# what
 * the SQL of a step cannot. Everything goes through the one Transaction passed in, and nothing
 * here commits it.
 */
using System.Text.Json.Nodes;

namespace Veltrana.Server.Storage;

/// <summary>The tables, as the steps that made them. A step that has shipped is never edited.</summary>
static class Schema
{
    /// <summary>
    /// An entry's place is its number in schema_steps, and FoldedNamesStep points at one too, so a
    /// new step goes at the end. With an entry put between these two, a database that holds two
    /// rows would run the last one again and never the new one.
    /// </summary>
    static readonly string[] Steps =
    [
        """
            CREATE TABLE players (id TEXT PRIMARY KEY, name_key TEXT UNIQUE, password TEXT, banned INTEGER NOT NULL DEFAULT 0, record TEXT NOT NULL);
            CREATE TABLE player_data (player_id TEXT NOT NULL, name TEXT NOT NULL, value TEXT NOT NULL, PRIMARY KEY (player_id, name));
            CREATE TABLE scores (statistic TEXT NOT NULL, version INTEGER NOT NULL, player_id TEXT NOT NULL, value INTEGER NOT NULL,
                PRIMARY KEY (statistic, version, player_id));
            CREATE INDEX scores_by_rank ON scores (statistic, version, value DESC, player_id);
            CREATE TABLE logins (kind TEXT NOT NULL, login TEXT NOT NULL, player_id TEXT NOT NULL, PRIMARY KEY (kind, login));
            CREATE INDEX logins_by_player ON logins (player_id);
            CREATE TABLE tokens (hash TEXT PRIMARY KEY, kind TEXT NOT NULL, subject TEXT NOT NULL, expires_at BIGINT NOT NULL);
            CREATE INDEX tokens_by_expiry ON tokens (expires_at);
            CREATE TABLE social_accounts (id TEXT PRIMARY KEY, provider TEXT NOT NULL, name_key TEXT NOT NULL, name TEXT NOT NULL,
                password TEXT NOT NULL, UNIQUE (provider, name_key));
            CREATE TABLE gifts (sender TEXT NOT NULL, receiver TEXT NOT NULL, sent_at BIGINT NOT NULL, claimed INTEGER NOT NULL,
                PRIMARY KEY (sender, receiver));
            CREATE INDEX gifts_by_receiver ON gifts (receiver);
            CREATE TABLE sales (player_id TEXT NOT NULL, sold_at BIGINT NOT NULL, product TEXT NOT NULL, cents INTEGER NOT NULL);
            CREATE TABLE events (player_id TEXT NOT NULL, written_at BIGINT NOT NULL, name TEXT NOT NULL, body TEXT NOT NULL);
            CREATE TABLE cards (filed_at BIGINT NOT NULL, card TEXT NOT NULL);
            CREATE TABLE replays (name TEXT PRIMARY KEY, tour INTEGER NOT NULL, level INTEGER NOT NULL, trophies INTEGER NOT NULL,
                max_trophies INTEGER NOT NULL, tournament INTEGER NOT NULL, score INTEGER NOT NULL, player_id TEXT NOT NULL,
                hidden INTEGER NOT NULL DEFAULT 0, data BYTEA);
            CREATE INDEX replays_by_level ON replays (level, score);
            """,
        """
            ALTER TABLE tokens ADD COLUMN login TEXT;
            CREATE INDEX tokens_by_login ON tokens (login);
            CREATE TABLE spent_slips (id TEXT PRIMARY KEY, player_id TEXT NOT NULL, spent_at BIGINT NOT NULL);
            CREATE TABLE advert_views (id TEXT PRIMARY KEY, player_id TEXT NOT NULL, started_at BIGINT NOT NULL);
            CREATE TABLE replay_flags (name TEXT NOT NULL, player_id TEXT NOT NULL, PRIMARY KEY (name, player_id));
            CREATE TABLE password_failures (player_id TEXT PRIMARY KEY, failures INTEGER NOT NULL, failed_at BIGINT NOT NULL);
            """,
    ];

    public static async Task<int> Migrate(Transaction db)
    {
        await db.Execute("CREATE TABLE IF NOT EXISTS schema_steps (step INTEGER PRIMARY KEY)");
        // The count is also the index of the next step, since rows are added as 0, 1 and so on
        // without gaps: no rows give 0, and step 0 alone gives 1.
        int done = await db.First<int>("SELECT COUNT(*) FROM schema_steps");
        // An equal count is fine and leaves the loop nothing to do: two rows for two steps. Three
        // rows would throw here, before any step runs.
        if (done > Steps.Length)
            throw new InvalidDataException("The database was written by a newer server.");
        for (int step = done; step < Steps.Length; step++)
        {
            await db.Execute(Steps[step]);
            // The folding belongs to its step, so it runs before the step's row is written. In a
            // new database it finds no players and changes nothing.
            if (step == FoldedNamesStep)
                await FoldNames(db);
            await db.Execute("INSERT INTO schema_steps (step) VALUES (@step)", new { step });
        }
        return Steps.Length;
    }

    /// <summary>From this step on, names are compared by their folded form, and the names taken before are folded.</summary>
    const int FoldedNamesStep = 1;

    /// <summary>A name whose folded form another already holds keeps its old key: nobody loses a name.</summary>
    static async Task FoldNames(Transaction db)
    {
        // The rows are read into a list before the first update, so the updates do not disturb the
        // reading. Players without a key are left out and gain none.
        foreach (
            var (id, record) in await db.Query<(string, string)>(
                "SELECT id, record FROM players WHERE name_key IS NOT NULL"
            )
        )
        {
            // A record without a display name, or with an empty one, keeps the key it has.
            if (JsonNode.Parse(record)?["DisplayName"]?.GetValue<string>() is not { Length: > 0 } name)
                continue;
            // Because name_key is unique, a second player with the same folded name would make a
            // bare update fail. The condition turns that update into one of no rows. It does the
            // same for a player whose key is already folded, who finds their own row.
            await db.Execute(
                "UPDATE players SET name_key = @key WHERE id = @id AND NOT EXISTS (SELECT 1 FROM players taken WHERE taken.name_key = @key)",
                new { id, key = NameRules.Folded(name) }
            );
        }
    }
}

/*
 * Stores replays as database rows and finds, serves, flags and deletes them. An uploaded replay
 * has its bytes in its row; a shipped one has null there, and its bytes come from a compressed
 * file. Public operations go through Run, which first waits for Seed to bring the shipped rows in
 * line with the index file. A row with hidden = 1 is neither listed nor read, but it still
 * occupies its name.
 */
using System.IO.Compression;

namespace Veltrana.Server.Replays;

/// <summary>Keeps uploaded replays in the database. The shipped ones have a row there too, and stay in their files.</summary>
sealed class ReplayStore
{
    const int MaxOpponents = 200;

    /// <summary>The players, other than its own, whose flags hide a replay.</summary>
    public const int FlagsToHide = 3;
    /// <summary>
    /// A name that is already taken inserts no row and raises no error; Add tells the two outcomes
    /// apart by the number of rows.
    /// </summary>
    const string Insert = """
        INSERT INTO replays (name, tour, level, trophies, max_trophies, tournament, score, player_id, data)
        VALUES (@Name, @Tour, @Level, @CurrTrop, @MaxTrop, @tournament, @Score, @PlayerId, @data) ON CONFLICT DO NOTHING
        """;

    readonly Database database;
    readonly string shippedFolder;
    readonly Lazy<Task> seeded;

    public ReplayStore(Database database, string contentFolder)
    {
        this.database = database;
        shippedFolder = Path.Combine(contentFolder, "replays");
        // The seeding starts with the first operation, and later ones await the same task. It
        // calls the database directly because Run awaits this very value.
        seeded = new(() => database.Run(Seed));
    }

    /// <summary>Opponents for a player, who never meets a replay of their own.</summary>
    public Task<List<string>> FindOpponents(
        ReplayEntry wanted,
        long trophyRange,
        long maxTrophyRange,
        long scoreRange
    ) =>
        Run(db =>
            db.Query<string>(
                $"""
                SELECT name FROM replays
                WHERE hidden = 0 AND level = @Level AND tournament = @tournament AND (player_id <> @PlayerId OR player_id = '')
                    AND ABS(trophies - @trophies) <= @trophyRange AND ABS(max_trophies - @maxTrophies) <= @maxTrophyRange
                    AND ABS(score - @score) <= @scoreRange
                ORDER BY RANDOM() LIMIT {MaxOpponents}
                """,
                new
                {
                    wanted.Level,
                    tournament = wanted.Tournament ? 1 : 0,
                    wanted.PlayerId,
                    trophies = (long)wanted.CurrTrop,
                    maxTrophies = (long)wanted.MaxTrop,
                    score = (long)wanted.Score,
                    trophyRange,
                    maxTrophyRange,
                    scoreRange,
                }
            )
        );

    /// <summary>A field that is not given matches every replay.</summary>
    public Task<List<string>> List(int? tour = null, int? level = null, int? score = null) =>
        Run(db =>
            db.Query<string>(
                """
                SELECT name FROM replays
                WHERE hidden = 0 AND tour = COALESCE(@tour, tour) AND level = COALESCE(@level, level) AND score = COALESCE(@score, score)
                ORDER BY name
                """,
                new
                {
                    tour,
                    level,
                    score,
                }
            )
        );

    /// <summary>No bytes when there is no such replay.</summary>
    public async Task<byte[]> Read(string name)
    {
        // A hidden replay is looked up like a missing one: no row comes back, and the name is
        // null.
        var found = await Run(db =>
            db.First<(string? Name, byte[]? Data)>(
                "SELECT name, data FROM replays WHERE name = @name AND hidden = 0",
                new { name }
            )
        );
        if (found.Name == null)
            return [];
        // A row was found, so null data here means a shipped replay, not a missing one.
        if (found.Data != null)
            return found.Data;

        // The shipped "a.sav" is read from "a.sav.gz" in the replays folder and unpacked in
        // memory.
        await using var packed = new GZipStream(
            File.OpenRead(Path.Combine(shippedFolder, found.Name + ".gz")),
            CompressionMode.Decompress
        );
        using var bytes = new MemoryStream();
        await packed.CopyToAsync(bytes);
        return bytes.ToArray();
    }

    /// <summary>False when the name is taken and may not be replaced.</summary>
    public Task<bool> Put(ReplayEntry entry, byte[] data, bool replace) =>
        Run(async db =>
        {
            // The delete and the insert share one transaction, so other transactions do not see
            // the name vanish in between. Without replace, an existing row stays as it is and the
            // result is false.
            if (replace)
                await db.Execute("DELETE FROM replays WHERE name = @Name", new { entry.Name });
            return await Add(db, entry, data);
        });

    /// <summary>
    /// Notes one player's flag. A replay that enough other players flagged is no longer served, unless its level would
    /// be left without one.
    /// </summary>
    public Task Flag(string name, string playerId) =>
        Run(async db =>
        {
            // Selecting from the replay's own row means that an unknown name, or a player flagging
            // their own replay, inserts nothing. A flag that is already there is left alone.
            await db.Execute(
                """
                INSERT INTO replay_flags (name, player_id)
                SELECT name, @playerId FROM replays WHERE name = @name AND player_id <> @playerId
                ON CONFLICT DO NOTHING
                """,
                new { name, playerId }
            );
            // Touching the level's rows makes two flags on it take turns.
            await db.Execute(
                "UPDATE replays SET hidden = 0 WHERE hidden = 0 AND level = (SELECT level FROM replays WHERE name = @name)",
                new { name }
            );
            // Runs after the insert, so the count includes this flag: with two flags before it,
            // the third reaches the limit. The replay is then hidden only if another visible one
            // has the same level and the same tournament setting. A replay kept for that reason is
            // tested again at its next flag.
            return await db.Execute(
                $"""
                UPDATE replays SET hidden = 1 WHERE name = @name
                AND (SELECT COUNT(*) FROM replay_flags WHERE replay_flags.name = @name) >= {FlagsToHide}
                AND EXISTS (
                    SELECT 1 FROM replays other
                    WHERE other.level = replays.level AND other.tournament = replays.tournament AND other.hidden = 0 AND other.name <> @name)
                """,
                new { name }
            );
        });

    /// <summary>A shipped replay keeps a hidden row, or the next start would bring it back.</summary>
    public Task Delete(string name) =>
        Run(async db =>
            await db.Execute("DELETE FROM replays WHERE name = @name AND data IS NOT NULL", new { name })
            + await db.Execute("UPDATE replays SET hidden = 1 WHERE name = @name", new { name })
        );

    async Task<T> Run<T>(Func<Transaction, Task<T>> work)
    {
        await seeded.Value;
        return await database.Run(work);
    }

    /// <summary>
    /// Makes the shipped rows match the index. With a and b in the index and b and c in the table,
    /// c is deleted, a is added, and b is left alone along with its hidden mark.
    /// </summary>
    async Task<int> Seed(Transaction db)
    {
        string index = Path.Combine(shippedFolder, "index.json");
        // Without an index file the list is empty, so the loop below removes every row that has no
        // data.
        var shipped = File.Exists(index) ? Json.Read<List<ReplayEntry>>(await File.ReadAllTextAsync(index)) : [];
        // Null data marks a shipped row. Hidden ones must be included, since they stand for
        // shipped replays that were deleted or flagged away.
        var known = (await db.Query<string>("SELECT name FROM replays WHERE data IS NULL")).ToHashSet();
        foreach (string name in known.Except(shipped.Select(entry => entry.Name)))
            await db.Execute("DELETE FROM replays WHERE name = @name", new { name });
        int added = 0;
        // If an uploaded replay holds a shipped name, it is not in the known set, but the insert
        // then conflicts and the upload stays.
        foreach (var entry in shipped.Where(entry => !known.Contains(entry.Name)))
            added += await Add(db, entry, data: null) ? 1 : 0;
        return added;
    }

    /// <summary>
    /// True only if the row went in. A missing player id is stored as empty text, which the
    /// opponent search treats as nobody's replay; a null would make the "other player" comparison
    /// in Flag unknown, and no flag would be recorded.
    /// </summary>
    static async Task<bool> Add(Transaction db, ReplayEntry entry, byte[]? data) =>
        await db.Execute(
            Insert,
            new
            {
                entry.Name,
                entry.Tour,
                entry.Level,
                entry.CurrTrop,
                entry.MaxTrop,
                tournament = entry.Tournament ? 1 : 0,
                entry.Score,
                PlayerId = entry.PlayerId ?? "",
                data,
            }
        ) == 1;
}

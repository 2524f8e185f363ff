/*
 * Checks that a server brings an old database up to date without losing rows, and refuses one that
 * is newer than itself. Each test seeds its database through TestServer's configure callback,
 * which runs after the data folder and connection string are set but before the server starts, so
 * the first start already finds the tables. The upgrade test then works through the backend,
 * restarts, and reads the tables with plain SQL.
 */
using System.Data.Common;
using Dapper;
using Microsoft.Data.Sqlite;
using Npgsql;
using Veltrana.Server.Storage;
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Server.Tests;

/// <summary>The migrations, on a database that an earlier server wrote.</summary>
public sealed class StorageTests
{
    /// <summary>
    /// Shared by the seeded rows and the edits, which must name the same player.
    /// </summary>
    const string PlayerId = "AB12CD34";

    /// <summary>What a server wrote before the migrations were numbered: the first tables, counted as step 0.</summary>
    static readonly string FirstSchema = $"""
        CREATE TABLE schema_steps (step INTEGER PRIMARY KEY);
        {Schema.Migrations[0].Sqlite}
        INSERT INTO schema_steps (step) VALUES (0);
        INSERT INTO players (id, name_key, record) VALUES ('{PlayerId}', 'old timer',
            '{"{"}"Created":1700000000,"DisplayName":"Old Timer","Currencies":{"{"}"PC":120,"GM":7,"TP":0{"}"}{"}"}');
        INSERT INTO player_data (player_id, name, value) VALUES ('{PlayerId}', 'ORDERS', '[3,1,2]');
        INSERT INTO sales (player_id, sold_at, product, cents) VALUES ('{PlayerId}', 1700000001, 'gem_pack_1', 99);
        INSERT INTO sales (player_id, sold_at, product, cents) VALUES ('{PlayerId}', 1700000002, 'gem_pack_2', 499);
        INSERT INTO events (player_id, written_at, name, body) VALUES ('{PlayerId}', 1700000003, 'BallPotted', '{"{"}"hole":3{"}"}');
        INSERT INTO cards (filed_at, card) VALUES (1700000004, '{"{"}"Name":"A card"{"}"}');
        """;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_database_of_the_first_tables_upgrades_in_place_once_and_keeps_its_rows(bool onPostgres)
    {
        // Skipping comes before the server is built, since creating its schema needs the
        // connection string from the environment.
        Assert.SkipWhen(onPostgres && !TestServer.HasPostgres, "Needs VELTRANA_TEST_POSTGRES.");
        using var server = new TestServer(settings => Run(settings, FirstSchema), onPostgres: onPostgres);

        await server.Host.Backend.Edit(PlayerId, c =>
        {
            // These values come from the seeded record, so the old JSON must still be readable
            // after the migrations.
            Assert.Equal(
                ("Old Timer", 120, 7),
                (c.Player.DisplayName, c.Player.Balance(VirtualCurrency.PC), c.Player.Balance(VirtualCurrency.GM))
            );
            Assert.Equal([3, 1, 2], c.Player.Data<List<int>>("ORDERS"));
            // Writes on top of the old rows, to show that the upgraded tables also accept changes.
            // The list is changed in place and must be saved with the player.
            c.Credit(VirtualCurrency.PC, 5, collected: false);
            c.Player.Data<List<int>>("ORDERS").Add(4);
            c.RecordSale(new Product("gem_pack_3", 999, 0));
        });
        // The second start meets a database that is already up to date, and the checks below read
        // what was stored, not what the first host held in memory.
        server.Restart();

        // Fetched only now, because Restart replaces the host.
        var database = server.Host.Database;
        // The seed has only schema_steps, so the first migration must be recorded here too, and
        // the second start must add no further row.
        Assert.Equal(
            Schema.Migrations.Select(migration => migration.Number),
            await database.Run(db => db.Query<int>("SELECT number FROM schema_migrations ORDER BY number"))
        );
        // The seeded sales got ids 1 and 2 on insertion; the new one getting 3 shows that
        // numbering goes on after the old rows.
        Assert.Equal(
            [(1L, "gem_pack_1"), (2L, "gem_pack_2"), (3L, "gem_pack_3")],
            await database.Run(db => db.Query<(long, string)>("SELECT id, product FROM sales ORDER BY id"))
        );
        // The card is parsed and compared by name because jsonb does not keep the original spacing
        // of its text. The pattern only names the tuple's two parts; it matches every tuple, so
        // the default branch is not reached.
        Assert.Equal(
            [(1L, "BallPotted"), (1L, "A card")],
            [
                await database.Run(db => db.First<(long, string)>("SELECT id, name FROM events")),
                await database.Run(db => db.First<(long, string)>("SELECT id, card FROM cards")) is var (id, card)
                    ? (id, Wire.Read<Dictionary<string, string>>(card)["Name"])
                    : default,
            ]
        );
        await server.Host.Backend.Edit(PlayerId, c =>
        {
            // The seeded 120 plus the 5 credited before the restart.
            Assert.Equal(125, c.Player.Balance(VirtualCurrency.PC));
            Assert.Equal([3, 1, 2, 4], c.Player.Data<List<int>>("ORDERS"));
        });

        // Lists the tables without a primary key, so an empty result means that each has one. In
        // SQLite, pk is 0 for a column outside the key.
        string keyless = onPostgres
            ? """
                SELECT table_name FROM information_schema.tables t WHERE table_schema = current_schema() AND NOT EXISTS (
                    SELECT 1 FROM information_schema.table_constraints c
                    WHERE c.table_schema = t.table_schema AND c.table_name = t.table_name AND constraint_type = 'PRIMARY KEY')
                """
            : "SELECT name FROM sqlite_master m WHERE type = 'table' AND NOT EXISTS (SELECT 1 FROM pragma_table_info(m.name) WHERE pk > 0)";
        Assert.Empty(await database.Run(db => db.Query<string>(keyless)));
        // to_regclass gives null for a missing table instead of raising an error, so a non-null
        // name proves that the table exists.
        if (onPostgres)
            Assert.NotNull(
                await database.Run(db => db.First<string>("SELECT CAST(to_regclass('orleansstorage') AS TEXT)"))
            );
        // Distinct folds the columns' types together: a single "jsonb" remains only if none of
        // those found has another type.
        if (onPostgres)
            Assert.Equal(
                ["jsonb"],
                (
                    await database.Run(db =>
                        db.Query<string>(
                            """
                            SELECT data_type FROM information_schema.columns WHERE table_schema = current_schema()
                                AND (table_name, column_name) IN (('players', 'record'), ('player_data', 'value'), ('events', 'body'), ('cards', 'card'))
                            """
                        )
                    )
                ).Distinct()
            );
    }

    [Fact]
    public void A_database_of_a_newer_server_is_left_alone()
    {
        // The recorded number is one above the last migration this server knows. SQLite is forced,
        // so the test runs the same way whatever the environment names.
        var failure = Assert.Throws<ServerStartException>(() =>
            new TestServer(
                settings =>
                    Run(
                        settings,
                        $"""
                        {Schema.Migrations[0].Sqlite}
                        CREATE TABLE schema_migrations (number INTEGER PRIMARY KEY, name TEXT NOT NULL, applied_at BIGINT NOT NULL);
                        INSERT INTO schema_migrations VALUES ({Schema.Migrations[^1].Number + 1}, 'from the future', 0);
                        """
                    ),
                onPostgres: false
            )
        );
        // The start wraps the cause, so the inner exception is what tells this refusal from
        // another failure to start.
        Assert.IsType<InvalidDataException>(failure.InnerException);
    }

    /// <summary>
    /// Runs the whole script as one batch on a connection of its own. On PostgreSQL the connection
    /// string's search path puts the tables in the test's schema. On SQLite the file is created if
    /// absent, its name must be the one the server opens, and without pooling the file is released
    /// when the connection is disposed.
    /// </summary>
    static void Run(ServerSettings settings, string sql)
    {
        using DbConnection connection = settings.Postgres is { } postgres
            ? new NpgsqlConnection(postgres)
            : new SqliteConnection($"Data Source={Path.Combine(settings.Data, "veltrana.db")};Pooling=false");
        connection.Open();
        connection.Execute(sql);
    }
}

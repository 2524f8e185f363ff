using Npgsql;

namespace Veltrana.Server.Rooms;

/// <summary>The tables that the cluster keeps its members and the rooms' state in, on PostgreSQL.</summary>
static class OrleansTables
{
    public const string Invariant = "Npgsql";

    /// <summary>An arbitrary number that servers starting together agree on, so one of them lays the tables.</summary>
    const long SetUpLock = 0x5665_6C74_526F_6F6D;

    static readonly string Script = File.ReadAllText(
        Path.Combine(AppContext.BaseDirectory, "sql", "OrleansTables.sql")
    );

    /// <exception cref="ServerStartException">The database cannot be reached or refuses the tables.</exception>
    public static void Create(string postgres)
    {
        try
        {
            using var connection = new NpgsqlConnection(postgres);
            connection.Open();
            using var transaction = connection.BeginTransaction();
            using (
                var lockTables = new NpgsqlCommand(
                    $"SELECT pg_advisory_xact_lock({SetUpLock})",
                    connection,
                    transaction
                )
            )
                lockTables.ExecuteNonQuery();
            using (var create = new NpgsqlCommand(Script, connection, transaction))
                create.ExecuteNonQuery();
            transaction.Commit();
        }
        catch (NpgsqlException failure)
        {
            throw new ServerStartException("Cannot lay the room cluster's tables", failure);
        }
    }
}

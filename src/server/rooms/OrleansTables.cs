namespace Veltrana.Server.Rooms;

/// <summary>The tables that the cluster keeps its members and the rooms' state in, on PostgreSQL.</summary>
static class OrleansTables
{
    public const string Invariant = "Npgsql";

    /// <summary>Laid by the numbered migrations, as every other table; each statement can run again over them.</summary>
    public static readonly string Script = File.ReadAllText(
        Path.Combine(AppContext.BaseDirectory, "sql", "OrleansTables.sql")
    );

    /// <summary>The statement that deletes the row of a room that ended, and the rows of those that ended before it.</summary>
    public const string DeleteEnded = """
        INSERT INTO OrleansQuery (QueryKey, QueryText) VALUES
        ('DeleteStorageKey',
            'DELETE FROM OrleansStorage
            WHERE GrainIdHash = @GrainIdHash AND @GrainIdHash IS NOT NULL
                AND GrainTypeHash = @GrainTypeHash AND @GrainTypeHash IS NOT NULL
                AND GrainIdN0 = @GrainIdN0 AND @GrainIdN0 IS NOT NULL
                AND GrainIdN1 = @GrainIdN1 AND @GrainIdN1 IS NOT NULL
                AND GrainTypeString = @GrainTypeString AND @GrainTypeString IS NOT NULL
                AND GrainIdExtensionString IS NOT DISTINCT FROM @GrainIdExtensionString
                AND ServiceId = @ServiceId AND @ServiceId IS NOT NULL
                AND Version IS NOT NULL AND Version = @GrainStateVersion AND @GrainStateVersion IS NOT NULL
            RETURNING Version + 1 AS NewGrainStateVersion;')
        ON CONFLICT (QueryKey) DO UPDATE SET QueryText = EXCLUDED.QueryText;
        DELETE FROM OrleansStorage WHERE PayloadBinary IS NULL;
        """;
}

namespace Veltrana.Server.Rooms;

/// <summary>The tables that the cluster keeps its members and the rooms' state in, on PostgreSQL.</summary>
static class OrleansTables
{
    public const string Invariant = "Npgsql";

    /// <summary>Laid by the numbered migrations, as every other table; each statement can run again over them.</summary>
    public static readonly string Script = File.ReadAllText(
        Path.Combine(AppContext.BaseDirectory, "sql", "OrleansTables.sql")
    );
}

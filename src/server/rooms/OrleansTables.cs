namespace Veltrana.Server.Rooms;

/// <summary>The tables that the cluster keeps its members and rooms in, on PostgreSQL.</summary>
static class OrleansTables
{
    public const string Invariant = "Npgsql";

    /// <exception cref="ServerStartException">Always, until the schema has the cluster's tables.</exception>
    public static void Create(string postgres) =>
        throw new ServerStartException(
            "Shared rooms need the cluster's tables in the database, and its schema does not have them yet",
            new NotSupportedException(postgres.Length == 0 ? "" : "Cluster:Shared")
        );
}

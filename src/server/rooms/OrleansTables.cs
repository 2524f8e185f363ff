namespace Veltrana.Server.Rooms;

/// <summary>The tables that the cluster keeps its members and rooms in, on PostgreSQL.</summary>
static class OrleansTables
{
    public const string Invariant = "Npgsql";

    public static void Create(string postgres) => throw new NotImplementedException();
}

using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Veltrana.Server.Storage;

/// <summary>A SQLite connection that compiles each statement once, which costs more than running most of ours.</summary>
sealed class PreparedConnection(string connectionString) : SqliteConnection(connectionString)
{
    readonly Dictionary<string, KeptCommand> commands = [];
    KeptCommand? next;

    /// <summary>Names the statement that the next command will run; Dapper asks for the command without saying.</summary>
    public void Expect(string sql)
    {
        if (!commands.TryGetValue(sql, out next))
            commands[sql] = next = new KeptCommand(sql, this);
        next.Parameters.Clear();
    }

    protected override DbCommand CreateDbCommand() => Interlocked.Exchange(ref next, null) ?? base.CreateDbCommand();

    protected override void Dispose(bool disposing)
    {
        foreach (var command in commands.Values)
            command.Release();
        commands.Clear();
        base.Dispose(disposing);
    }

    sealed class KeptCommand(string sql, SqliteConnection connection) : SqliteCommand(sql, connection)
    {
        public void Release() => base.Dispose(disposing: true);

        protected override void Dispose(bool disposing) { }
    }
}

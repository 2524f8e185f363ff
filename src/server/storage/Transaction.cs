using System.Data;
using System.Data.Common;
using Dapper;

namespace Veltrana.Server.Storage;

/// <summary>An open transaction. Outside values reach its SQL only as parameters.</summary>
public sealed class Transaction(DbConnection connection, DbTransaction transaction, bool locksRows)
{
    // Said outright, since otherwise each call scans the SQL to tell it from the name of a stored procedure.
    public Task<int> Execute(string sql, object? values = null) =>
        For(sql).ExecuteAsync(sql, values, transaction, commandType: CommandType.Text);

    public async Task<List<T>> Query<T>(string sql, object? values = null) =>
        (
            await For(sql).QueryAsync<T>(sql, values, transaction, commandType: CommandType.Text).ConfigureAwait(false)
        ).AsList();

    public Task<T?> First<T>(string sql, object? values = null) =>
        For(sql).QueryFirstOrDefaultAsync<T>(sql, values, transaction, commandType: CommandType.Text);

    /// <summary>Ends a SELECT whose rows other transactions must wait for. SQLite's all take turns anyway.</summary>
    public string ForUpdate => locksRows ? "FOR UPDATE" : "";

    /// <summary>
    /// Whether a statement that locks rows sees other tables as they were before it waited for the lock. Then what
    /// the locked row guards has to be read by a statement of its own, after the lock.
    /// </summary>
    public bool ReadsBeforeLock => locksRows;

    /// <summary>
    /// Holds a lock of this name until the transaction ends, for what two players' transactions must not decide at
    /// once. SQLite's transactions take turns anyway.
    /// </summary>
    public async Task Lock(string name)
    {
        if (locksRows)
            await Execute("SELECT pg_advisory_xact_lock(hashtext(@name))", new { name });
    }

    /// <summary>A parameter that goes into a JSON column: PostgreSQL's are jsonb, SQLite's text.</summary>
    public string Json(string parameter) => locksRows ? parameter + "::jsonb" : parameter;

    /// <summary>
    /// Whether JSON comes back in the database's own spelling rather than as it was written, so that the text read
    /// tells nothing of whether a record changed.
    /// </summary>
    public bool RespellsJson => locksRows;

    DbConnection For(string sql)
    {
        (connection as PreparedConnection)?.Expect(sql);
        return connection;
    }
}

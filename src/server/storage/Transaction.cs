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

    DbConnection For(string sql)
    {
        (connection as PreparedConnection)?.Expect(sql);
        return connection;
    }
}

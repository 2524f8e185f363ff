/*
 * Opens the server's storage, brings its schema up to date and runs all work in transactions.
 * Callers hand a function to Run, which commits when it finishes and rolls back when it throws.
 * SqliteFile lets one transaction through at a time on a single connection, while Postgres runs
 * them side by side and repeats those that lose a race. Work passed to Run may therefore run more
 * than once and should have no effects outside its transaction.
 */
using System.Data.Common;
using Dapper;
using Microsoft.Data.Sqlite;
using Npgsql;

namespace Veltrana.Server.Storage;

/// <summary>The server's database: a SQLite file or PostgreSQL, behind the same SQL.</summary>
public abstract class Database : IDisposable
{
    public static Database Open(ServerSettings settings)
    {
        // A missing or empty Postgres setting selects the SQLite file.
        bool isFile = string.IsNullOrEmpty(settings.Postgres);
        Database? database = null;
        try
        {
            database = isFile ? new SqliteFile(settings.Data) : new Postgres(settings.Postgres!);
            // Waiting this way rethrows the original exception, not an AggregateException, so the
            // filter below can recognise its type.
            database.Run(db => Schema.Migrate(db, postgres: !isFile)).GetAwaiter().GetResult();
            return database;
        }
        catch (Exception failure)
            when (failure
                    is IOException
                        or UnauthorizedAccessException
                        or DbException
                        or ArgumentException
                        or InvalidDataException
            )
        {
            // Null when the constructor itself failed; SqliteFile then cleans up after itself.
            database?.Dispose();
            if (
                isFile
                && failure is SqliteException { SqliteErrorCode: SqliteFull or SqliteIoError }
                && IsFull(settings.Data)
            )
                throw new ServerStartException(
                    $"The disk under the data folder {Path.GetFullPath(settings.Data)} is full: make room on it, or give another folder."
                );
            throw new ServerStartException(
                isFile ? $"Cannot use the data folder {settings.Data}" : "Cannot use PostgreSQL",
                failure
            );
        }
    }

    const int SqliteIoError = 10,
        SqliteFull = 13;

    /// <summary>Less room than a few pages and a journal take: SQLite tells a short write as a failure to write.</summary>
    const long LeastRoom = 1 << 20;

    /// <summary>
    /// Only chooses the wording of an error, so when the free space cannot be read it answers false
    /// and the general message is used.
    /// </summary>
    static bool IsFull(string folder)
    {
        try
        {
            return new DriveInfo(Path.GetFullPath(folder)).AvailableFreeSpace < LeastRoom;
        }
        catch (Exception unknown) when (unknown is IOException or ArgumentException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Runs the work in one transaction, which an exception rolls back.</summary>
    public abstract Task<T> Run<T>(Func<Transaction, Task<T>> work);

    public abstract void Dispose();

    /// <summary>
    /// Has no rollback call: if the work throws, the commit is skipped and disposing the
    /// transaction undoes it. locksRows is false for SQLite, whose transactions never overlap, and
    /// true for PostgreSQL, whose transactions do.
    /// </summary>
    static async Task<T> Commit<T>(DbConnection connection, bool locksRows, Func<Transaction, Task<T>> work)
    {
        await using var transaction = await connection.BeginTransactionAsync().ConfigureAwait(false);
        var result = await work(new Transaction(connection, transaction, locksRows)).ConfigureAwait(false);
        await transaction.CommitAsync().ConfigureAwait(false);
        return result;
    }

    /// <summary>SQLite has one writer, so transactions queue for one connection.</summary>
    sealed class SqliteFile : Database
    {
        /// <summary>
        /// One permit, held for the length of a transaction. Work that calls Run again on the same
        /// database would wait for itself for ever.
        /// </summary>
        readonly SemaphoreSlim turn = new(1);
        /// <summary>
        /// Kept open for as long as the database is, since closing it gives up the lock.
        /// </summary>
        readonly FileStream claim;
        readonly PreparedConnection connection;

        public SqliteFile(string folder)
        {
            Directory.CreateDirectory(folder);
            // Claimed before the database is opened, so that a second server stops without
            // touching the file, and after the folder exists to hold the lock file.
            claim = Claim(folder);
            // Without pooling, disposing the connection really closes the file; a pool would keep
            // it open.
            connection = new(
                new SqliteConnectionStringBuilder
                {
                    DataSource = Path.Combine(folder, "veltrana.db"),
                    Pooling = false,
                }.ConnectionString
            );
            try
            {
                connection.Open();
                // A commit survives a crash of the process; a power cut may cost the last few, but never the file.
                connection.Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL");
            }
            catch
            {
                // A constructor that throws leaves the caller no object to dispose, so the
                // connection and the lock are released here.
                connection.Dispose();
                claim.Dispose();
                throw;
            }
        }

        /// <summary>One server at a time on a file: the lock goes with the process, however it ends.</summary>
        static FileStream Claim(string folder)
        {
            var path = Path.Combine(folder, "in-use");
            try
            {
                // The lock is the open handle, not the file's presence, so a file left by a crash
                // does not stop the next start.
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (File.Exists(path))
            {
                throw new ServerStartException(
                    $"A Veltrana server is already running on {folder}. Give a second server a data folder of its own with --data."
                );
            }
        }

        public override async Task<T> Run<T>(Func<Transaction, Task<T>> work)
        {
            // Stands outside the try, so that a wait that fails does not release a turn it never
            // got.
            await turn.WaitAsync().ConfigureAwait(false);
            try
            {
                return await Commit(connection, locksRows: false, work).ConfigureAwait(false);
            }
            finally
            {
                turn.Release();
            }
        }

        public override void Dispose()
        {
            // Lets a running transaction finish before its connection goes. The release at the end
            // keeps callers still queued from waiting for ever.
            turn.Wait();
            connection.Dispose();
            claim.Dispose();
            turn.Release();
        }
    }

    sealed class Postgres(string connectionString) : Database
    {
        /// <summary>
        /// Counts the first try too: races on attempts 1 and 2 are swallowed, and one on attempt 3
        /// reaches the caller.
        /// </summary>
        const int Attempts = 3;

        readonly NpgsqlDataSource source = NpgsqlDataSource.Create(connectionString);

        public override async Task<T> Run<T>(Func<Transaction, Task<T>> work)
        {
            // One connection serves all attempts, as Commit has disposed of the failed transaction
            // before the next begins.
            await using var connection = await source.OpenConnectionAsync().ConfigureAwait(false);
            for (int attempt = 1; ; attempt++)
            {
                try
                {
                    return await Commit(connection, locksRows: true, work).ConfigureAwait(false);
                }
                catch (PostgresException race)
                    when (attempt < Attempts
                        && (race.SqlState is PostgresErrorCodes.UniqueViolation or PostgresErrorCodes.DeadlockDetected)
                    )
                {
                    // Another transaction got there first. The next attempt sees what it wrote.
                }
            }
        }

        public override void Dispose() => source.Dispose();
    }
}

namespace Veltrana.Server.Players;

/// <summary>
/// Each run of a server tells the others on its database that it is alive, so that a match left open when the run
/// that opened it ended is told from one that its player left: the first was cut by the server. Where a server runs
/// alone its rooms end with it, and any run but its own is over.
/// </summary>
public sealed class ServerRuns : IDisposable
{
    /// <summary>A run that has not said so for this long has ended.</summary>
    internal static readonly TimeSpan Silence = TimeSpan.FromSeconds(15);

    static readonly TimeSpan Interval = TimeSpan.FromSeconds(5);

    /// <summary>A run that ended this long ago is forgotten, with what it left open.</summary>
    static readonly TimeSpan Kept = TimeSpan.FromDays(2);

    readonly Database database;
    readonly TimeProvider clock;
    readonly ITimer? heartbeat;
    readonly ILogger log;
    Dictionary<string, long> aliveAt = [];

    /// <param name="isShared">Whether the rooms outlive this process, on the others that share the database.</param>
    public ServerRuns(Database database, TimeProvider clock, bool isShared, ILogger log)
    {
        (this.database, this.clock, this.log) = (database, clock, log);
        if (isShared)
            heartbeat = clock.CreateTimer(_ => _ = Beat(), null, TimeSpan.Zero, Interval);
    }

    public string Run { get; } = Guid.NewGuid().ToString("N");

    /// <summary>Whether the run has ended, as far as the last look at the database tells. A run not seen has not.</summary>
    public bool HasEnded(string run) =>
        run != Run
        && (
            heartbeat == null
            || aliveAt.TryGetValue(run, out long seen)
                && seen < clock.GetUtcNow().ToUnixTimeSeconds() - Silence.TotalSeconds
        );

    public void Dispose() => heartbeat?.Dispose();

    internal async Task Beat()
    {
        long now = clock.GetUtcNow().ToUnixTimeSeconds();
        try
        {
            aliveAt = await database.Run(async db =>
            {
                await db.Execute(
                    "INSERT INTO server_runs (run, alive_at) VALUES (@Run, @now) ON CONFLICT (run) DO UPDATE SET alive_at = @now",
                    new { Run, now }
                );
                await db.Execute(
                    "DELETE FROM server_runs WHERE alive_at < @old",
                    new { old = now - (long)Kept.TotalSeconds }
                );
                return (await db.Query<(string, long)>("SELECT run, alive_at FROM server_runs")).ToDictionary();
            });
        }
        catch (Exception failure) when (failure is System.Data.Common.DbException or InvalidOperationException)
        {
            log.LogWarning(failure, "Could not tell the other servers that this one is alive");
        }
    }
}

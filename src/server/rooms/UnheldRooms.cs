using System.Data.Common;
using Veltrana.Server.Storage;

namespace Veltrana.Server.Rooms;

/// <summary>
/// A room keeps its own time only while a server holds it. One whose server died or stopped, and that nobody came back
/// to, would keep its stored rows for good: every so often each server takes up the stored rooms that nobody has
/// written to for a while, and each then frees the seats whose time ran out, and ends once none is left.
/// </summary>
sealed class UnheldRooms : IDisposable
{
    /// <summary>As many as one look takes up; the rest wait for the next.</summary>
    const int MostAtOnce = 500;

    readonly Database database;
    readonly RoomGateway gateway;
    readonly string serviceId;
    readonly TimeSpan quiet;
    readonly ILogger log;
    readonly ITimer timer;

    public UnheldRooms(
        Database database,
        RoomGateway gateway,
        RoomClusterSettings settings,
        TimeProvider clock,
        ILogger log
    )
    {
        (this.database, this.gateway, serviceId, this.log) = (database, gateway, settings.ServiceId, log);
        quiet = TimeSpan.FromSeconds(settings.UnheldRoomSeconds);
        // The servers look at different moments, so that they rarely take up the same rooms together.
        timer = clock.CreateTimer(_ => _ = TakeUp(), null, quiet * (1 + Random.Shared.NextDouble()), quiet);
    }

    public void Dispose() => timer.Dispose();

    internal async Task TakeUp()
    {
        try
        {
            var grains = await gateway.Ready.WaitAsync(quiet);
            var rooms = await database.Run(db =>
                db.Query<string>(
                    """
                    SELECT GrainIdExtensionString FROM OrleansStorage
                    WHERE ServiceId = @serviceId AND GrainTypeString = 'room' AND PayloadBinary IS NOT NULL
                        AND ModifiedOn < (now() at time zone 'utc') - make_interval(secs => @seconds)
                    LIMIT @most
                    """,
                    new
                    {
                        serviceId,
                        seconds = quiet.TotalSeconds,
                        most = MostAtOnce,
                    }
                )
            );
            // A room that a server holds only sweeps once more.
            foreach (string room in rooms)
                await grains.GetGrain<IRoomGrain>(room).Sweep();
        }
        catch (Exception failure)
            when (failure is DbException or InvalidOperationException || RoomGateway.IsClusterFailure(failure))
        {
            log.LogWarning(failure, "Could not take up the stored rooms that no server holds");
        }
    }
}

/*
 * Publishes the room service's figures through one Meter, on which the constructor creates the
 * instruments. Callers push differences, durations and single events into them as they happen, and
 * no running total is kept here. The count of cluster members goes the other way: it is pulled
 * through a callback whenever a listener collects. Disposing the meter ends all of them together.
 */
using System.Diagnostics.Metrics;

namespace Veltrana.Server.Rooms;

/// <summary>
/// What the rooms of this process report: how many there are, who waits and who plays, how many players are connected
/// here, and how long a view takes.
/// </summary>
sealed class RoomMetrics : IDisposable
{
    public const string MeterName = "Veltrana.Rooms";

    readonly Meter meter = new(MeterName);
    readonly UpDownCounter<int> rooms,
        searching,
        playing,
        connections;
    readonly Histogram<double> relay;
    readonly Counter<long> passed,
        lost;

    public RoomMetrics()
    {
        rooms = meter.CreateUpDownCounter<int>("veltrana.rooms.open", "{room}", "Rooms held by this process");
        searching = meter.CreateUpDownCounter<int>(
            "veltrana.rooms.players.searching",
            "{player}",
            "Players alone in a room, waiting for an opponent"
        );
        playing = meter.CreateUpDownCounter<int>(
            "veltrana.rooms.players.playing",
            "{player}",
            "Players in a room with an opponent"
        );
        connections = meter.CreateUpDownCounter<int>(
            "veltrana.rooms.connections",
            "{connection}",
            "Room sockets held by this process, wherever their rooms are"
        );
        relay = meter.CreateHistogram<double>(
            "veltrana.rooms.relay.duration",
            "ms",
            "From a view's arrival until the room has passed it on"
        );
        passed = meter.CreateCounter<long>(
            "veltrana.rooms.views.passed",
            "{view}",
            "Views passed from connection to connection, on this process or to another, without a turn through their room"
        );
        // The lambda reads Members anew at each collection, so a delegate set after construction
        // still takes effect. It runs on the collecting thread and should return quickly. Null
        // yields an empty array, so no value is reported rather than a misleading 0.
        meter.CreateObservableGauge(
            "veltrana.rooms.cluster.members",
            () => Members() is { } members ? [new Measurement<int>(members)] : Array.Empty<Measurement<int>>(),
            "{server}",
            "Servers that this one sees as active members of its room cluster, itself among them"
        );
        lost = meter.CreateCounter<long>(
            "veltrana.rooms.connections.lost_messages",
            "{connection}",
            "Room sockets dropped as a message of their room's was lost on its way, so that their games rejoin"
        );
    }

    internal Meter Meter => meter;

    /// <summary>How many servers this one sees as active members of its room cluster, itself among them; none while it
    /// is not one.</summary>
    public Func<int?> Members { private get; set; } = () => null;

    /// <summary>
    /// Takes differences, not totals: when an opponent joins a lone player, the change is (0, -1,
    /// 2). Every rise needs its matching fall later, or the sums drift for the life of the process.
    /// </summary>
    public void Change(int rooms, int searching, int playing)
    {
        // A zero would leave the sum as it is but still reach the listeners as a measurement.
        if (rooms != 0)
            this.rooms.Add(rooms);
        if (searching != 0)
            this.searching.Add(searching);
        if (playing != 0)
            this.playing.Add(playing);
    }

    public void Connected(int change) => connections.Add(change);

    /// <summary>
    /// The total keeps fractions: 250 microseconds are recorded as 0.25, in the histogram's unit.
    /// </summary>
    public void Relayed(TimeSpan delay) => relay.Record(delay.TotalMilliseconds);

    public void Passed() => passed.Add(1);

    public void LostMessage() => lost.Add(1);

    public void Dispose() => meter.Dispose();
}

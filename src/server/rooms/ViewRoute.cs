using Orleans;

namespace Veltrana.Server.Rooms;

/// <summary>
/// Where a seat's views may go without passing through the room: the objects that the seat streams, and the other
/// active seats, each with how many of the room's own messages had gone to it when the room gave this. A view waits
/// for those at its receiver, so that it never overtakes what the room said before it.
/// </summary>
[GenerateSerializer, Immutable]
public sealed record ViewRoute(
    [property: Id(0)] string Epoch,
    [property: Id(1)] long Turn,
    [property: Id(2)] int Actor,
    [property: Id(3)] int[] Streamed,
    [property: Id(4)] ViewReceiver[] Others
)
{
    /// <summary>For a connection whose seat went: its views go through the room, which refuses them.</summary>
    public static ViewRoute Closed(string epoch, long turn) => new(epoch, turn, 0, [], []);

    public bool Streams(int viewId) => Array.IndexOf(Streamed, viewId) >= 0;

    public bool Hears(string stream)
    {
        // A loop rather than a lambda: this runs for every view.
        foreach (var other in Others)
        {
            if (other.Stream == stream)
                return true;
        }
        return false;
    }

    /// <summary>The same objects to the same seatings, whatever has gone to them since.</summary>
    public bool GoesAs(ViewRoute other) =>
        Actor == other.Actor
        && Streamed.AsSpan().SequenceEqual(other.Streamed)
        && Others.Length == other.Others.Length
        && Others.Select(each => each.Stream).SequenceEqual(other.Others.Select(each => each.Stream));
}

/// <summary>
/// Another seat's seating, how far the room's messages to it had gone, and its connection, through which a view from
/// another process reaches it without a turn of the room.
/// </summary>
[GenerateSerializer, Immutable]
public sealed record ViewReceiver(
    [property: Id(0)] string Stream,
    [property: Id(1)] long After,
    [property: Id(2)] IPeerObserver? Peer = null
);

/// <summary>A view on its way to a seating on another process, with where its sender's route said the room had got to.</summary>
[GenerateSerializer, Immutable]
public sealed record PassedView(
    [property: Id(0)] string Epoch,
    [property: Id(1)] long After,
    [property: Id(2)] RoomMessage View
);

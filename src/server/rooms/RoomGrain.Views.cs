namespace Veltrana.Server.Rooms;

/// <summary>
/// Where each seat's views go. Views change nothing in the room, so the connections pass them on themselves where
/// they can; the room tells each seating, at every change, which objects it streams and to whom.
/// </summary>
sealed partial class RoomGrain
{
    /// <summary>What each seat was last told, and through which of its connections.</summary>
    readonly Dictionary<SeatState, (IPeerObserver Peer, string Stream, ViewRoute Route)> routed = [];

    /// <summary>Orders the routes of this activation: a connection keeps the latest that it was given.</summary>
    long turns;

    ViewRoute RouteOf(SeatState seat)
    {
        List<int> streamed = [];
        foreach (var instantiation in Objects)
        {
            if (Controls(seat, instantiation.Number))
                streamed.Add(instantiation.Number);
        }
        List<ViewReceiver> others = [];
        foreach (var other in Room.Seats)
        {
            if (other != seat && other.IsActive)
                others.Add(new(other.Stream, other.Sent, other.Peer));
        }
        return new(epoch, turns, seat.Actor, [.. streamed], [.. others]);
    }

    /// <summary>
    /// After what the turn said has gone out: a connection whose seating ended stops passing views, and every seating
    /// whose objects or company changed is told its new way.
    /// </summary>
    void Reroute()
    {
        foreach (var (seat, last) in routed.ToList())
        {
            if (seat.Peer != null && seat.Stream == last.Stream && Room.Seats.Contains(seat))
                continue;
            last.Peer.Route(last.Stream, ViewRoute.Closed(epoch, turns));
            routed.Remove(seat);
        }
        foreach (var seat in Room.Seats)
        {
            if (seat.Peer is not { } peer)
                continue;
            var route = RouteOf(seat);
            if (routed.TryGetValue(seat, out var last) && route.GoesAs(last.Route))
                continue;
            routed[seat] = (peer, seat.Stream, route);
            peer.Route(seat.Stream, route);
        }
    }
}

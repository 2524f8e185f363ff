using System.Collections.Concurrent;

namespace Veltrana.Server.Rooms;

/// <summary>
/// Views from connection to connection within this process. A view changes nothing in its room, so when every other
/// seat of the room is connected here it goes straight to them, with the room's bounds and its word on who streams
/// what: the sender's room said which objects are his and who hears him, and each receiver's room said whom it hears.
/// Anything else goes through the room, which passes or refuses it as it does every message.
/// </summary>
sealed class ViewRelay
{
    readonly ConcurrentDictionary<string, Peer> bySeating = new();
    readonly ConcurrentDictionary<Peer, string> seatings = new();

    /// <summary>The connection has taken a new seating, and its last one is over.</summary>
    public void Seat(Peer peer)
    {
        Unseat(peer);
        seatings[peer] = peer.Stream;
        bySeating[peer.Stream] = peer;
    }

    public void Unseat(Peer peer)
    {
        if (seatings.TryRemove(peer, out var seating))
            bySeating.TryRemove(new(seating, peer));
    }

    /// <summary>False when the view must go through its room.</summary>
    public bool TryPass(Peer sender, RoomMessage view)
    {
        var (route, seating) = sender.ViewWay;
        if (
            route is not { Others.Length: > 0 }
            || view.Ticket != 0
            || !route.Streams(view.Number)
            || !RoomBounds.Admits(view)
        )
            return false;
        foreach (var other in route.Others)
        {
            if (!bySeating.TryGetValue(other.Stream, out var receiver) || !receiver.Hears(seating))
                return false;
        }
        // Only the server's word on the sender counts, as in the room.
        view.Actor = route.Actor;
        foreach (var other in route.Others)
        {
            if (bySeating.TryGetValue(other.Stream, out var receiver))
                receiver.TakeView(seating, route.Epoch, other.After, view);
        }
        return true;
    }
}

using System.Collections.Concurrent;

namespace Veltrana.Server.Rooms;

/// <summary>
/// Views from connection to connection. A view changes nothing in its room, so it goes straight to the other seats,
/// with the room's bounds and its word on who streams what: the sender's room said which objects are his and who hears
/// him, and each receiver's room said whom it hears. A seat on this process takes it at once; a seat on another hears
/// it through one call to its connection there, without a turn of the room, which may be busy storing a change or live
/// on a third process. Anything else goes through the room, which passes or refuses it as it does every message.
/// </summary>
sealed class ViewRelay
{
    readonly ConcurrentDictionary<string, Peer> bySeating = new();
    readonly ConcurrentDictionary<Peer, string> seatings = new();

    /// <summary>For each seating here, its lines to the seatings on other processes that hear it.</summary>
    readonly ConcurrentDictionary<string, ConcurrentDictionary<string, ViewLine>> lines = new();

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
        {
            bySeating.TryRemove(new(seating, peer));
            lines.TryRemove(seating, out _);
        }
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
        // Only the server's word on the sender counts, as in the room, which sets it again on a view that it is given.
        view.Actor = route.Actor;
        return route.Others.Length == 1
            ? TryPassToOther(sender, seating, route, view)
            : TryPassToOthers(sender, seating, route, view);
    }

    /// <summary>A duel's other seat: a connection here takes the view, or refuses it, in one step.</summary>
    bool TryPassToOther(Peer sender, string seating, ViewRoute route, RoomMessage view)
    {
        var other = route.Others[0];
        if (ReceiverHere(sender, route, other) is { } here)
            return here.TakeView(seating, route.Epoch, other.After, view);
        if (other.Peer == null)
            return false;
        LineOf(sender, seating, other).Pass(new(route.Epoch, other.After, view));
        return true;
    }

    /// <summary>
    /// Every seat hears the view, or it goes through the room: none is passed it before all are known to.
    /// </summary>
    bool TryPassToOthers(Peer sender, string seating, ViewRoute route, RoomMessage view)
    {
        foreach (var other in route.Others)
        {
            if (bySeating.TryGetValue(other.Stream, out var receiver) ? !receiver.Hears(seating) : other.Peer == null)
                return false;
        }
        foreach (var other in route.Others)
        {
            if (bySeating.GetValueOrDefault(other.Stream) is { } here)
                here.TakeView(seating, route.Epoch, other.After, view);
            else
                LineOf(sender, seating, other).Pass(new(route.Epoch, other.After, view));
        }
        return true;
    }

    /// <summary>
    /// The connection of this process that holds the other seat's seating, found once for each route of the sender's
    /// rather than at every view, for as long as it holds that seating.
    /// </summary>
    Peer? ReceiverHere(Peer sender, ViewRoute route, ViewReceiver other)
    {
        // Written in parts, so a read beside a write may see half of one: each part is checked.
        if (sender.Partner is { Receiver: { } known } partner && partner.Route == route && known.Stream == other.Stream)
            return known;
        var found = bySeating.GetValueOrDefault(other.Stream);
        sender.Partner = found == null ? null : new(route, found);
        return found;
    }

    ViewLine LineOf(Peer sender, string seating, ViewReceiver receiver)
    {
        var ofSeating = lines.GetOrAdd(seating, _ => new());
        // A seating that ended meanwhile keeps no lines: its end took them away first, or they go now.
        if (!seatings.TryGetValue(sender, out var current) || current != seating)
            lines.TryRemove(seating, out _);
        return ofSeating.GetOrAdd(receiver.Stream, _ => new(receiver.Peer!, receiver.Stream, seating));
    }
}

/// <summary>
/// The connection here that held a duel's other seat when the sender's route was last looked at. A value rather than
/// an object of its own: one made after the sender's connection had grown old would stay young for as long as the
/// route lasts, and every young collection would look through the connection again for it.
/// </summary>
readonly record struct ViewPartner(ViewRoute Route, Peer Receiver);

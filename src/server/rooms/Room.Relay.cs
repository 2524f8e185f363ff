/*
 * Takes what a seated player sends, stamps it with that player's actor number and, by its kind,
 * checks it, changes the room's state and sends it on. Calls, events and views are only forwarded,
 * while properties and instantiations are also stored, and Enter sends them to whoever joins
 * later. Where a kind has a check, it runs before any state changes, so a refused message leaves
 * the room as it was.
 */
using static Veltrana.Server.Rooms.RoomRefusal;

namespace Veltrana.Server.Rooms;

/// <summary>What the players of a room send each other, and the part of it that is kept for a joiner.</summary>
sealed partial class Room
{
    const int MaxObjects = 64;
    const int MaxProperties = 64;
    const int MaxPropertyBytes = 8 * 1024;

    readonly Dictionary<string, byte[]> properties = [];

    /// <summary>The instantiations in force, each with its owner as the actor.</summary>
    readonly List<RoomMessage> objects = [];

    /// <summary>Passes the message on as the sender's own, after which it belongs to the room.</summary>
    public void Relay(Peer peer, RoomMessage message)
    {
        var sender = SeatOf(peer)!;
        // Read before the next line overwrites Actor: the incoming value serves only to ask for a
        // room-owned object, and the sender's identity comes from the seat.
        bool isForRoom = message.Actor == RoomCodes.RoomOwner;
        (message.Actor, message.Ticket) = (sender.Actor, 0);
        switch (message.Kind)
        {
            case RoomMessageKind.Call:
                SendToAll(message);
                break;
            case RoomMessageKind.Event:
                SendToOthers(sender, message);
                break;
            case RoomMessageKind.View:
                Require(Controls(sender, message.Number), RoomCodes.NotAllowed, "Only an object's owner streams it.");
                SendToOthers(sender, message);
                break;
            case RoomMessageKind.Instantiate:
                Instantiate(sender, isForRoom ? message with { Actor = RoomCodes.RoomOwner } : message);
                break;
            case RoomMessageKind.Destroy:
                Require(Controls(sender, message.Number), RoomCodes.NotAllowed, "Only an object's owner destroys it.");
                objects.RemoveAll(instantiation => instantiation.Number == message.Number);
                SendToOthers(sender, message);
                break;
            case RoomMessageKind.PlayerProperties:
                Merge(sender.Properties, message);
                break;
            case RoomMessageKind.RoomProperties:
                Merge(properties, message);
                break;
            // Only these three rules can change; the lobby and PlayerTtl stay. The others are sent
            // the merged rules, not the wish. Without Details the message falls through to the
            // refusal below.
            case RoomMessageKind.Access when message.Details is { Rules: var wish }:
                Rules = Rules with { IsOpen = wish.IsOpen, IsVisible = wish.IsVisible, MaxPlayers = wish.MaxPlayers };
                SendToOthers(sender, message with { Details = new() { Rules = Rules } });
                break;
            default:
                throw new RoomRefusal(RoomCodes.BadRequest, "A client cannot send that.");
        }
    }

    void Instantiate(Seat sender, RoomMessage message)
    {
        Require(
            message.Actor != RoomCodes.RoomOwner || sender == master,
            RoomCodes.NotAllowed,
            "Only the master creates room objects."
        );
        // Integer division gives each actor its own block of ids: actor 3 may use 3 *
        // ViewsPerActor up to 4 * ViewsPerActor - 1. A room object also takes its id from the
        // master's block.
        Require(
            message.Number / RoomCodes.ViewsPerActor == sender.Actor
                && !objects.Exists(other => other.Number == message.Number),
            RoomCodes.BadRequest,
            "That view id is not free."
        );
        Require(objects.Count < MaxObjects, RoomCodes.NotAllowed, "The room has too many objects.");
        objects.Add(message);
        SendToOthers(sender, message);
    }

    void Merge(Dictionary<string, byte[]> target, RoomMessage message)
    {
        var changes = message.Details?.Properties;
        // The union counts a changed key once: with 63 keys kept, a change to one of them plus one
        // new key makes 64 and passes, while two new keys make 65 and are refused.
        Require(
            changes != null
                && changes.All(change => change.Key.Length + change.Value.Length <= MaxPropertyBytes)
                && target.Keys.Union(changes.Keys).Count() <= MaxProperties,
            RoomCodes.BadRequest,
            "The properties are missing or too large."
        );
        foreach (var (key, value) in changes)
            target[key] = value;
        SendToAll(message);
    }

    /// <summary>
    /// An id that is not in objects is controlled by nobody. Room-owned objects follow the current
    /// master, so control of them moves when the master does.
    /// </summary>
    bool Controls(Seat seat, int viewId)
    {
        foreach (var instantiation in objects)
        {
            if (instantiation.Number == viewId)
                return instantiation.Actor == seat.Actor
                    || instantiation.Actor == RoomCodes.RoomOwner && seat == master;
        }
        return false;
    }

    /// <summary>
    /// No seat equals null, so the sender gets its own message back too.
    /// </summary>
    void SendToAll(RoomMessage message) => SendToOthers(null, message);
}

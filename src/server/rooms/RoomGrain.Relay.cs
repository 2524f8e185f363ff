/*
 * Applies what a seated player sends, inside a turn begun by Relay or RelayViews. Pass stamps the
 * sender on the message, checks the sender's rights, updates room state, queues the message for
 * the seats and marks in changed which parts Commit must store before Flush delivers anything. A
 * failed Require throws RoomRefusal, which does not undo state already altered, so each check has
 * to come before the change it guards.
 */
using Orleans;
using static Veltrana.Server.Rooms.RoomRefusal;

namespace Veltrana.Server.Rooms;

/// <summary>What the players of a room send each other, the part of it that is kept for a joiner, and who may change what.</summary>
sealed partial class RoomGrain
{
    /// <summary>Passes the message on as the sender's own, after which it belongs to the room.</summary>
    void Pass(SeatState sender, RoomMessage message)
    {
        // Read before the next line overwrites the actor; only Instantiate still needs to know
        // that the client asked for a room object.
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
                // An unknown number never gets here, since Controls is false for it; destroying
                // the same object twice is therefore refused.
                Objects.RemoveAll(instantiation => instantiation.Number == message.Number);
                SendToOthers(sender, message);
                changed |= RoomParts.Objects;
                break;
            case RoomMessageKind.PlayerProperties:
                // Player properties live in the seat, which is stored with the room's own row,
                // hence RoomParts.Room.
                Merge(sender.Properties, message, RoomBounds.SeatHolds, RoomParts.Room);
                break;
            case RoomMessageKind.RoomProperties:
                Require(sender.Actor == Room.Master, RoomCodes.NotAllowed, "Only the master changes the room.");
                Merge(Properties, message, RoomBounds.RoomHolds, RoomParts.Properties);
                break;
            case RoomMessageKind.Access when message.Details is { Rules: var wish }:
                ChangeAccess(sender, wish);
                // The others get the rules as they now stand, so anything else the sender put in
                // the wish goes no further.
                SendToOthers(sender, message with { Details = new() { Rules = Room.Rules } });
                break;
            default:
                throw new RoomRefusal(RoomCodes.BadRequest, "A client cannot send that.");
        }
    }

    /// <summary>
    /// Any player may close or hide the room, or take seats away, as one does on the way out; only the master opens
    /// it again or gives back seats, and never more than the room was made with.
    /// </summary>
    void ChangeAccess(SeatState sender, RoomRules wish)
    {
        var rules = Room.Rules;
        // A MaxPlayers of 0 counts as 16 seats. In a room made with 4 and cut to 2, a wish for 4
        // widens and needs the master, while a wish for 0 is refused even to the master.
        int seats = SeatsAllowedBy(wish);
        bool widens =
            wish.IsOpen && !rules.IsOpen || wish.IsVisible && !rules.IsVisible || seats > SeatsAllowedBy(rules);
        Require(!widens || sender.Actor == Room.Master, RoomCodes.NotAllowed, "Only the master opens the room.");
        Require(seats <= Room.SeatLimit, RoomCodes.NotAllowed, "The room has no more seats than it was made with.");
        Room.Rules = rules with { IsOpen = wish.IsOpen, IsVisible = wish.IsVisible, MaxPlayers = wish.MaxPlayers };
        changed |= RoomParts.Room;
    }

    void Instantiate(SeatState sender, RoomMessage message)
    {
        Require(
            message.Actor != RoomCodes.RoomOwner || sender.Actor == Room.Master,
            RoomCodes.NotAllowed,
            "Only the master creates room objects."
        );
        // Integer division gives each actor its own range: actor 2 has the ids from 2 *
        // ViewsPerActor to just below 3 * ViewsPerActor. Room objects too take ids from the range
        // of the master who creates them.
        Require(
            message.Number / RoomCodes.ViewsPerActor == sender.Actor
                && !Objects.Exists(other => other.Number == message.Number),
            RoomCodes.BadRequest,
            "That view id is not free."
        );
        Require(
            RoomBounds.ObjectsHold(Objects, message),
            RoomCodes.NotAllowed,
            "The room has too many objects, or this one is too large."
        );
        Objects.Add(message);
        SendToOthers(sender, message);
        changed |= RoomParts.Objects;
    }

    void Merge(
        Dictionary<string, byte[]> target,
        RoomMessage message,
        Func<Dictionary<string, byte[]>, Dictionary<string, byte[]>, bool> holds,
        RoomParts part
    )
    {
        var changes = message.Details?.Properties;
        // Judged against the whole target before the first write, so a refused message leaves no
        // key half merged. Keys not named in the changes keep their values.
        Require(
            changes != null && holds(target, changes),
            RoomCodes.BadRequest,
            "The properties are missing or too large."
        );
        foreach (var (key, value) in changes)
            target[key] = value;
        SendToAll(message);
        changed |= part;
    }

    /// <summary>
    /// Room objects follow the current master, so control of them moves as soon as Room.Master
    /// does.
    /// </summary>
    bool Controls(SeatState seat, int viewId)
    {
        foreach (var instantiation in Objects)
        {
            if (instantiation.Number == viewId)
                return instantiation.Actor == seat.Actor
                    || instantiation.Actor == RoomCodes.RoomOwner && seat.Actor == Room.Master;
        }
        return false;
    }

    /// <summary>
    /// No seat equals null, so the sender gets its own message back, queued in the same order as
    /// for the others.
    /// </summary>
    void SendToAll(RoomMessage message) => SendToOthers(null, message);
}

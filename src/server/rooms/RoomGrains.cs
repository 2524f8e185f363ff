using Orleans;
using Orleans.Concurrency;

namespace Veltrana.Server.Rooms;

/// <summary>A connection of one player, on whichever process holds it. Rooms reach it only through this.</summary>
public interface IPeerObserver : IGrainObserver
{
    /// <summary>
    /// Messages of one seating, numbered from 0 so that the peer can put them back in order. Nobody changes a message
    /// once it is sent, so a peer in the room's own process takes it as it is.
    /// </summary>
    [OneWay]
    Task Deliver(string stream, string epoch, long first, Immutable<RoomMessage[]> messages);

    /// <summary>Where the seating's views may go from now on without the room.</summary>
    [OneWay]
    Task Route(string stream, ViewRoute route);

    /// <summary>
    /// Views that a connection of another process passes on to this seating, in order, as its room routed them: they
    /// need no turn of the room, and the room's messages before each still go first. Answered, so that the sender's
    /// next call follows this one: calls in flight together may come in any order.
    /// </summary>
    Task PassViews(string stream, string sender, Immutable<PassedView[]> views);

    /// <summary>The player's token has opened another connection, or the room service is going away.</summary>
    [OneWay]
    Task Close(string reason);
}

/// <summary>One room, wherever it lives. It holds the seats, the rules and the kept messages.</summary>
public interface IRoomGrain : IGrainWithStringKey
{
    Task<RoomReply> Seat(SeatRequest request);

    Task<RoomReply> Relay(string userId, string stream, Immutable<RoomMessage> message);

    /// <summary>
    /// Views of one seating, in order, each passed or refused as if it came alone; the reply carries a refusal if any
    /// was refused.
    /// </summary>
    Task<RoomReply> RelayViews(string userId, string stream, Immutable<RoomMessage[]> views);

    /// <summary>The player leaves; a room that he leaves with nobody else active in it ends.</summary>
    Task Leave(string userId, string stream, bool keepSeat);

    /// <summary>
    /// The player's connection went without his leave: he keeps his seat, and the room waits for him though nobody is
    /// left active in it.
    /// </summary>
    /// <param name="byService">The server that held the connection stood still, and the game gave up on it.</param>
    Task Lose(string userId, string stream, bool byService);

    Task Sweep();

    /// <summary>
    /// The players connected through the given process lose their connections as it stops, but keep their seats: the
    /// room waits for them on the other servers.
    /// </summary>
    Task HandOver(string silo);

    /// <summary>Tells every seated player why the room ends, and ends it.</summary>
    Task Close(string reason);

    /// <summary>Who holds a seat, present or away.</summary>
    Task<string[]> SeatHolders();

    /// <summary>The duel that the room's seats play from now on, by its match id.</summary>
    Task HoldDuel(string matchId);

    /// <summary>
    /// Whether the service rather than a player lost the duel: a seat of it ran out, or the given player's is away,
    /// after its server died, stopped or stood still.
    /// </summary>
    Task<bool> IsUnkept(string matchId, string userId);
}

/// <summary>The rooms of one lobby and game version that wait for players, and the searchers who look for one.</summary>
public interface ILobbyGrain : IGrainWithStringKey
{
    /// <summary>The room whose seat is now held for the searcher, or null.</summary>
    Task<string?> Find(string userId, RoomRules wanted, string filter);

    /// <summary>
    /// The room that a searcher should take instead of creating one: the one that a random join would have found
    /// had it come a moment later. Otherwise null, and the new room is listed at once.
    /// </summary>
    Task<string?> Create(string userId, string name, RoomRules rules);

    Task List(RoomListing listing);

    Task Unlist(string name);
}

/// <summary>What one player holds in the room service: a connection for each token and seats in a few rooms.</summary>
public interface IRoomMemberGrain : IGrainWithStringKey
{
    Task Connect(string token, IPeerObserver peer);

    Task Disconnect(string token, IPeerObserver peer);

    /// <summary>False when the player already holds seats in as many rooms as one player may.</summary>
    Task<bool> Claim(string room);

    Task Release(string room);

    /// <summary>The rooms where the player holds a seat.</summary>
    Task<string[]> Rooms();
}

[GenerateSerializer, Immutable]
public sealed record SeatRequest(
    [property: Id(0)] RoomMessageKind Kind,
    [property: Id(1)] string UserId,
    [property: Id(2)] string GameVersion,
    [property: Id(3)] string Stream,
    [property: Id(4)] IPeerObserver Peer,
    [property: Id(5)] string Silo,
    [property: Id(6)] RoomSeat? Wish,
    [property: Id(7)] RoomRules? Rules,
    [property: Id(8)] DateTimeOffset Asked = default
);

/// <summary>
/// A refusal, or how far the room's messages to the caller have gone: what the caller says next waits for them. A
/// seated caller learns where its views go as of this call.
/// </summary>
[GenerateSerializer, Immutable]
public sealed record RoomReply(
    [property: Id(0)] RoomMessage? Refusal,
    [property: Id(1)] string Epoch,
    [property: Id(2)] long SentUpTo,
    [property: Id(3)] ViewRoute? Route = null
)
{
    public static RoomReply Refused(int code, string reason) =>
        new(
            new RoomMessage
            {
                Kind = RoomMessageKind.Refused,
                Number = code,
                Text = reason,
            },
            "",
            0
        );
}

/// <summary>What a lobby knows of a room that it lists.</summary>
[GenerateSerializer, Immutable]
public sealed record RoomListing(
    [property: Id(0)] string Name,
    [property: Id(1)] RoomRules Rules,
    [property: Id(2)] string[] Players,
    [property: Id(3)] DateTimeOffset Created
)
{
    public bool SameAs(RoomListing? other) =>
        other != null && other.Rules == Rules && other.Players.SequenceEqual(Players);
}

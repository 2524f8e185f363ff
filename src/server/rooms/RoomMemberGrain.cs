using Orleans;
using Orleans.Placement;
using Orleans.Runtime;

namespace Veltrana.Server.Rooms;

/// <summary>
/// One player's connections and rooms: a token opens one connection, a player few, and he holds seats in few rooms. It lives
/// where the player first connected.
/// </summary>
[PreferLocalPlacement]
sealed class RoomMemberGrain : Grain, IRoomMemberGrain
{
    const int MaxRooms = 4;

    /// <summary>A few devices of one player at once, whatever tokens he was given: one in each room, and one more.</summary>
    const int MaxConnections = MaxRooms + 1;

    /// <summary>The oldest first.</summary>
    readonly List<(string Token, IPeerObserver Peer)> connections = [];
    readonly HashSet<string> rooms = [];

    /// <summary>
    /// A newer connection with the same token takes over, as a device that lost its link connects again, and one past
    /// the player's few ends the oldest.
    /// </summary>
    public Task Connect(string token, IPeerObserver peer)
    {
        int same = connections.FindIndex(connection => connection.Token == token);
        if (same >= 0)
        {
            if (!connections[same].Peer.Equals(peer))
                connections[same].Peer.Close("The token opened another connection.");
            connections.RemoveAt(same);
        }
        connections.RemoveAll(connection => connection.Peer.Equals(peer));
        connections.Add((token, peer));
        while (connections.Count > MaxConnections)
        {
            connections[0].Peer.Close("The player opened another connection.");
            connections.RemoveAt(0);
        }
        return Task.CompletedTask;
    }

    public Task Disconnect(string token, IPeerObserver peer)
    {
        connections.RemoveAll(connection => connection.Token == token && connection.Peer.Equals(peer));
        return Task.CompletedTask;
    }

    public Task<bool> Claim(string room) =>
        Task.FromResult(rooms.Contains(room) || rooms.Count < MaxRooms && rooms.Add(room));

    public Task Release(string room)
    {
        rooms.Remove(room);
        return Task.CompletedTask;
    }

    public Task<string[]> Rooms() => Task.FromResult(rooms.ToArray());
}

using Orleans;
using Orleans.Placement;
using Orleans.Runtime;

namespace Veltrana.Server.Rooms;

/// <summary>
/// One player's connections and rooms: a token opens one connection, and a player holds seats in few rooms. It lives
/// where the player first connected.
/// </summary>
[PreferLocalPlacement]
sealed class RoomMemberGrain : Grain, IRoomMemberGrain
{
    const int MaxRooms = 4;

    readonly Dictionary<string, IPeerObserver> connections = [];
    readonly HashSet<string> rooms = [];

    /// <summary>A newer connection with the same token takes over, as a device that lost its link connects again.</summary>
    public Task Connect(string token, IPeerObserver peer)
    {
        if (connections.TryGetValue(token, out var older) && !older.Equals(peer))
            older.Close("The token opened another connection.");
        connections[token] = peer;
        return Task.CompletedTask;
    }

    public Task Disconnect(string token, IPeerObserver peer)
    {
        if (connections.TryGetValue(token, out var current) && current.Equals(peer))
            connections.Remove(token);
        return Task.CompletedTask;
    }

    public Task<bool> Claim(string room) =>
        Task.FromResult(rooms.Contains(room) || rooms.Count < MaxRooms && rooms.Add(room));

    public Task Release(string room)
    {
        rooms.Remove(room);
        return Task.CompletedTask;
    }
}

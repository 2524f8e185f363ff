using System.Collections.Concurrent;
using Microsoft.AspNetCore.SignalR;
using Veltrana.Contracts;

namespace Veltrana.Tools;

/// <summary>
/// The least that a relay can do, for the benchmark to hold the room service's relay against: it pairs the two
/// connections that create and join a room of one name, and forwards each view to the other, with no check, no room
/// and no order beyond the connection's own.
/// </summary>
sealed class BareRelayHub : Hub
{
    static readonly ConcurrentDictionary<string, string> Creators = new();
    static readonly ConcurrentDictionary<string, string> Partners = new();

    [HubMethodName(RoomMessage.ToServer)]
    public Task Receive(RoomMessage message)
    {
        var self = Context.ConnectionId;
        switch (message.Kind)
        {
            case RoomMessageKind.Create:
                Creators[message.Text!] = self;
                break;
            case RoomMessageKind.Join when Creators.TryRemove(message.Text!, out var creator):
                (Partners[creator], Partners[self]) = (self, creator);
                break;
            case RoomMessageKind.View when Partners.TryGetValue(self, out var partner):
                return Clients.Client(partner).SendAsync(RoomMessage.ToClientBatch, new[] { message });
        }
        return Task.CompletedTask;
    }

    public override Task OnDisconnectedAsync(Exception? exception)
    {
        Partners.TryRemove(Context.ConnectionId, out _);
        return Task.CompletedTask;
    }
}

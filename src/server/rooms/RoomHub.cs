using Microsoft.AspNetCore.SignalR;
using Orleans;
using Orleans.Runtime;

namespace Veltrana.Server.Rooms;

/// <summary>The SignalR end of the room service: verifies the token, and hands everything else to the gateway.</summary>
sealed class RoomHub(RoomGateway gateway, RoomHub.TokenCheck verify) : Hub
{
    /// <summary>The player that a room token stands for.</summary>
    public delegate Task<string?> TokenCheck(string token);

    Peer Peer => (Peer)Context.Items[typeof(Peer)]!;

    public override Task OnConnectedAsync()
    {
        var peer = new Peer(Clients.Client(Context.ConnectionId), Context.Abort);
        Context.Items[typeof(Peer)] = peer;
        gateway.Connect(peer);
        return Task.CompletedTask;
    }

    public override Task OnDisconnectedAsync(Exception? exception) => gateway.Disconnect(Peer);

    /// <summary>Messages of one connection are handled one after another, in the order they came.</summary>
    [HubMethodName(RoomMessage.ToServer)]
    public Task Receive(RoomMessage? message)
    {
        var peer = Peer;
        if (message is { Kind: RoomMessageKind.Hello, Text: not null } && peer.UserId == null)
            return Greet(peer, message);
        return gateway.Receive(peer, message ?? new RoomMessage { Kind = RoomMessageKind.Refused });
    }

    async Task Greet(Peer peer, RoomMessage hello)
    {
        if (await verify(hello.Text) is { } userId)
        {
            var grains = await gateway.Ready;
            peer.Reference = grains.CreateObjectReference<IPeerObserver>(peer);
            (peer.UserId, peer.Token) = (userId, hello.Text);
            try
            {
                await grains.GetGrain<IRoomMemberGrain>(userId).Connect(hello.Text, peer.Reference);
            }
            catch (Exception failure) when (RoomGateway.IsClusterFailure(failure))
            {
                // The player's record went with a server that died; the next connection makes it anew.
            }
        }
        await gateway.Receive(peer, hello);
    }
}

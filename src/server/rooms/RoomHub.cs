using Microsoft.AspNetCore.SignalR;

namespace Veltrana.Server.Rooms;

/// <summary>The SignalR end of the room service: verifies the token, and hands everything else to the lobby.</summary>
sealed class RoomHub(Lobby lobby, RoomHub.TokenCheck verify) : Hub
{
    /// <summary>The player that a room token stands for.</summary>
    public delegate Task<string?> TokenCheck(string token);

    Peer Peer => (Peer)Context.Items[typeof(Peer)]!;

    public override Task OnConnectedAsync()
    {
        Context.Items[typeof(Peer)] = new Peer(Clients.Client(Context.ConnectionId), Context.Abort);
        lobby.Connect(Peer);
        return Task.CompletedTask;
    }

    public override Task OnDisconnectedAsync(Exception? exception)
    {
        lobby.Disconnect(Peer);
        return Task.CompletedTask;
    }

    /// <summary>Only a greeting waits, for its token; everything else is handled before this returns.</summary>
    [HubMethodName(RoomMessage.ToServer)]
    public Task Receive(RoomMessage? message)
    {
        var peer = Peer;
        if (message is { Kind: RoomMessageKind.Hello, Text: not null } && peer.UserId == null)
            return Greet(peer, message);
        lobby.Receive(peer, message ?? new RoomMessage { Kind = RoomMessageKind.Refused });
        return Task.CompletedTask;
    }

    async Task Greet(Peer peer, RoomMessage hello)
    {
        peer.UserId ??= await verify(hello.Text);
        lobby.Receive(peer, hello);
    }
}

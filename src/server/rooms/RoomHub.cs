using Microsoft.AspNetCore.SignalR;
using Orleans;
using Orleans.Runtime;

namespace Veltrana.Server.Rooms;

/// <summary>The SignalR end of the room service: verifies the token, and hands everything else to the gateway.</summary>
sealed class RoomHub(RoomGateway gateway, RoomHub.TokenCheck verify) : Hub
{
    /// <summary>The player that a room token stands for.</summary>
    public delegate Task<string?> TokenCheck(string token);

    /// <summary>
    /// How many of one connection's messages may wait for their rooms at once: beyond it, the connection's reading waits
    /// too, and its keep-alives with it.
    /// </summary>
    public const int WaitingMessages = 256;

    Peer Peer => (Peer)Context.Items[typeof(Peer)]!;

    /// <summary>
    /// Makes the hub of each call with what it needs at hand. The default activator is a service of the call's own
    /// scope, which then keeps a table of what it made: with the activator itself, a quarter of all that a view
    /// allocated.
    /// </summary>
    public sealed class Activator(RoomGateway gateway, TokenCheck verify) : IHubActivator<RoomHub>
    {
        public RoomHub Create() => new(gateway, verify);

        public void Release(RoomHub hub) => hub.Dispose();
    }

    public override Task OnConnectedAsync()
    {
        var peer = new Peer(Clients.Client(Context.ConnectionId), Context.Abort);
        Context.Items[typeof(Peer)] = peer;
        gateway.Connect(peer);
        // The hub lasts one call; what handles the connection's messages outlives it.
        var (rooms, check) = (gateway, verify);
        peer.Handle(
            message =>
                message is { Kind: RoomMessageKind.Hello, Text: not null } && peer.UserId == null
                    ? Greet(rooms, check, peer, message)
                    : rooms.Receive(peer, message),
            views => rooms.ReceiveViews(peer, views)
        );
        return Task.CompletedTask;
    }

    public override Task OnDisconnectedAsync(Exception? exception) => gateway.Disconnect(Peer);

    /// <summary>
    /// Messages of one connection are handled one after another, in the order they came, but apart from the connection:
    /// a keep-alive is answered at once, whatever waits for a room that is slow to answer, and so is a view that would
    /// wait for a room that is out of reach.
    /// </summary>
    [HubMethodName(RoomMessage.ToServer)]
    public Task Receive(RoomMessage? message) => Take(Peer, message);

    /// <summary>
    /// Several messages in one, each taken as if it came alone, in order; the views among them that go straight to
    /// other connections here leave in one write to each.
    /// </summary>
    [HubMethodName(RoomMessage.ToServerBatch)]
    public Task ReceiveBatch(RoomMessage?[]? batch)
    {
        var peer = Peer;
        if (batch is not { Length: > 0 and <= RoomMessage.MaxBatch })
            return Take(peer, null);
        List<Task>? pending = null;
        using (Peer.Gather())
        {
            foreach (var message in batch)
            {
                var taken = Take(peer, message);
                if (!taken.IsCompletedSuccessfully)
                    (pending ??= []).Add(taken);
            }
        }
        return pending == null ? Task.CompletedTask : Task.WhenAll(pending);
    }

    Task Take(Peer peer, RoomMessage? message)
    {
        message ??= new RoomMessage { Kind = RoomMessageKind.Refused };
        if (message.Kind == RoomMessageKind.Ping && peer.UserId != null)
            return gateway.Receive(peer, message);
        if (message.Kind == RoomMessageKind.View && peer.IsRoomAway)
            return gateway.RefuseAway(peer, message);
        // The bulk of the traffic: a view with nothing before it goes on here, without a turn through the queue.
        if (message.Kind == RoomMessageKind.View && peer.IsIdle && gateway.TryPassView(peer, message))
            return Task.CompletedTask;
        return peer.Receive(message);
    }

    static async Task Greet(RoomGateway gateway, TokenCheck verify, Peer peer, RoomMessage hello)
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

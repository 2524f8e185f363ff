using System.Threading.Channels;
using Microsoft.AspNetCore.SignalR;

namespace Veltrana.Server.Rooms;

/// <summary>One client's connection. What is sent to it leaves in order, without holding up the sender.</summary>
sealed class Peer
{
    /// <summary>A client this far behind is dropped: a message is never skipped.</summary>
    const int MaxBacklog = 8192;

    readonly Channel<RoomMessage> outbox = Channel.CreateBounded<RoomMessage>(
        new BoundedChannelOptions(MaxBacklog) { SingleReader = true, AllowSynchronousContinuations = true }
    );
    readonly Action abort;

    public Peer(IClientProxy client, Action abort)
    {
        this.abort = abort;
        _ = Deliver(client);
    }

    /// <summary>Set once the token has been verified.</summary>
    public string? UserId { get; set; }
    public string GameVersion { get; set; } = "";
    public Room? Room { get; set; }
    public int SilentSweeps { get; set; }
    public bool IsClosed { get; private set; }

    public void Send(RoomMessage message)
    {
        if (!IsClosed && !outbox.Writer.TryWrite(message))
            abort();
    }

    public void Close()
    {
        IsClosed = true;
        outbox.Writer.TryComplete();
    }

    async Task Deliver(IClientProxy client)
    {
        try
        {
            // This goes on on the sender's thread, which under a driven clock can be the game's own.
            while (await outbox.Reader.WaitToReadAsync().ConfigureAwait(false))
            while (outbox.Reader.TryRead(out var message))
                await client.SendAsync(RoomMessage.ToClient, message).ConfigureAwait(false);
        }
        finally
        {
            abort();
        }
    }
}

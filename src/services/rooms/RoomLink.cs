using System.Collections.Concurrent;
using System.Threading.Channels;
using Microsoft.AspNetCore.SignalR.Client;

namespace Veltrana.Services;

/// <summary>One connection to the room service. The socket works on other threads; the rest is the main thread's.</summary>
sealed class RoomLink : IDisposable
{
    /// <summary>The number of a ping that only shows that the process lives.</summary>
    public const int KeepAlive = -1;

    static readonly TimeSpan ConnectPatience = TimeSpan.FromSeconds(5);
    static readonly TimeSpan KeepAliveInterval = TimeSpan.FromSeconds(1);

    readonly LinkConditions conditions;
    readonly Channel<RoomMessage> socket = Channel.CreateUnbounded<RoomMessage>(new() { SingleReader = true });
    readonly ConcurrentQueue<RoomMessage> arrived = new();
    readonly Queue<(double Due, RoomMessage Message)> outgoing = new(),
        incoming = new();
    readonly Dictionary<int, IDisposable> unacknowledged = [];
    readonly Timer keepAlive;
    int lastTicket;
    long lastSentAt;
    volatile bool hasEnded,
        hasOpened;

    public RoomLink(Uri server, LinkConditions conditions)
    {
        (this.conditions, Server) = (conditions, server);
        // Loading a course can hold the main thread for longer than the server waits.
        keepAlive = new Timer(_ => ShowLife(), null, KeepAliveInterval, KeepAliveInterval);
        if (conditions.IsCut)
            hasEnded = true;
        else
            _ = Task.Run(() => Run(server));
    }

    public bool HasOpened => hasOpened;

    public Uri Server { get; }

    /// <summary>The connection is gone, and everything that it brought has been taken.</summary>
    public bool HasEnded => hasEnded && (!hasOpened || !conditions.IsCut && arrived.IsEmpty && incoming.Count == 0);

    public void Send(RoomMessage message)
    {
        outgoing.Enqueue((DueTime(), message));
        Flush();
    }

    public void Flush()
    {
        while (TakeDue(outgoing) is { } message)
        {
            // Views are too many to acknowledge; the pings between them keep a fast clock from running away.
            if (message.Kind != RoomMessageKind.View)
                Track(message);
            socket.Writer.TryWrite(message);
            Volatile.Write(ref lastSentAt, Environment.TickCount64);
        }
    }

    public RoomMessage? Receive()
    {
        while (arrived.TryDequeue(out var message))
            incoming.Enqueue((DueTime(), message));
        return TakeDue(incoming);
    }

    /// <summary>What was sent still goes out before the socket closes.</summary>
    public void Dispose()
    {
        keepAlive.Dispose();
        socket.Writer.TryComplete();
        End();
    }

    double DueTime() => Time.Real + conditions.Delay + conditions.Jitter * Random.Shared.NextDouble();

    RoomMessage? TakeDue(Queue<(double Due, RoomMessage Message)> queue) =>
        !conditions.IsCut && queue.TryPeek(out var first) && first.Due <= Time.Real ? queue.Dequeue().Message : null;

    /// <summary>
    /// Speaks only when nothing else went out for a while: the frames' own pings and views show life while the main
    /// thread runs, and then a second ping each second is work for both ends and nothing more.
    /// </summary>
    void ShowLife()
    {
        if (!hasOpened || conditions.IsCut)
            return;
        long now = Environment.TickCount64;
        if (now - Volatile.Read(ref lastSentAt) < KeepAliveInterval.TotalMilliseconds)
            return;
        socket.Writer.TryWrite(new() { Kind = RoomMessageKind.Ping, Number = KeepAlive });
        Volatile.Write(ref lastSentAt, now);
    }

    /// <summary>Views on their way out together, well within what the server takes in one message.</summary>
    sealed class ViewBatch(HubConnection hub)
    {
        const int MaxBytes = 64 * 1024;

        readonly List<RoomMessage> views = new(RoomMessage.MaxBatch);
        int bytes;

        public async Task Add(RoomMessage view)
        {
            int size = view.Data?.Length ?? 0;
            if (views.Count == RoomMessage.MaxBatch || bytes + size > MaxBytes)
                await Send();
            views.Add(view);
            bytes += size;
        }

        /// <summary>One view goes as a message of its own, which every server reads.</summary>
        public async Task Send()
        {
            if (views.Count == 1)
                await hub.SendAsync(RoomMessage.ToServer, views[0]);
            else if (views.Count > 1)
                await hub.SendAsync(RoomMessage.ToServerBatch, views);
            views.Clear();
            bytes = 0;
        }
    }

    void Track(RoomMessage message)
    {
        lock (unacknowledged)
        {
            if (!hasEnded)
                unacknowledged[message.Ticket = ++lastTicket] = MainThread.BeginWork();
        }
    }

    void OnArrival(RoomMessage message)
    {
        if (message.Kind != RoomMessageKind.Acknowledged)
        {
            arrived.Enqueue(message);
            return;
        }
        lock (unacknowledged)
        {
            if (unacknowledged.Remove(message.Ticket, out var work))
                work.Dispose();
        }
    }

    void End()
    {
        lock (unacknowledged)
        {
            hasEnded = true;
            foreach (var work in unacknowledged.Values)
                work.Dispose();
            unacknowledged.Clear();
        }
    }

    async Task Run(Uri server)
    {
        await using var hub = RoomSocket.Build(server);
        hub.On<RoomMessage[]>(RoomMessage.ToClientBatch, batch => Array.ForEach(batch, OnArrival));
        hub.Closed += _ => Task.Run(End);
        try
        {
            using var patience = new CancellationTokenSource(ConnectPatience);
            await hub.StartAsync(patience.Token);
            hasOpened = true;
            var views = new ViewBatch(hub);
            while (await socket.Reader.WaitToReadAsync())
            {
                // The views of one frame go in one message; anything else goes alone, in its place among them.
                while (socket.Reader.TryRead(out var next))
                {
                    if (next.Kind == RoomMessageKind.View)
                        await views.Add(next);
                    else
                    {
                        await views.Send();
                        await hub.SendAsync(RoomMessage.ToServer, next);
                    }
                }
                await views.Send();
            }
        }
        catch (Exception)
        {
            // However a socket fails, the client learns of it as the end of the link.
            End();
        }
    }
}

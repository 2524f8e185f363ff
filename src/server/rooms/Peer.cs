using System.Threading.Channels;
using Microsoft.AspNetCore.SignalR;
using Orleans;
using Orleans.Concurrency;

namespace Veltrana.Server.Rooms;

/// <summary>
/// One client's connection. What the room sends it is put back in the room's order; what leaves goes out in batches,
/// one write for everything that is waiting, without holding up the sender.
/// </summary>
sealed class Peer : IPeerObserver
{
    /// <summary>A client this far behind is dropped: a message is never skipped.</summary>
    const int MaxBacklog = 8192;

    /// <summary>
    /// The most views from another process that wait for the route which names their sender: the room sent it to this
    /// seating as it sent the sender his, and it may come a moment later.
    /// </summary>
    const int MaxUnrouted = 64;

    const int MaxBatch = 256;

    /// <summary>The connections whose writes wait for the end of what this thread is passing on.</summary>
    [ThreadStatic]
    static List<Peer>? gathered;

    readonly IClientProxy client;
    readonly Lock outboxGate = new();
    readonly Queue<RoomMessage> outbox = new();
    readonly TaskCompletionSource drained = new(TaskCreationOptions.RunContinuationsAsynchronously);
    bool isWriting,
        isGathered,
        isOutboxClosed;
    readonly Channel<(RoomMessage Message, TaskCompletionSource Handled)> inbox = Channel.CreateBounded<(
        RoomMessage,
        TaskCompletionSource
    )>(new BoundedChannelOptions(MaxBacklog) { SingleReader = true });
    readonly Action abort;
    readonly Lock gate = new();
    readonly SortedDictionary<long, RoomMessage[]> early = [];
    readonly List<(string Epoch, long UpTo, RoomMessage Message)> held = [];
    readonly List<(string Sender, string Epoch, long After, RoomMessage View)> unrouted = [];
    readonly HashSet<string> pastEpochs = [];
    string stream = "",
        epoch = "";
    long next;
    ViewRoute? route;

    /// <summary>Sweeps in a row in which something waited for a message of the room's and nothing came in order.</summary>
    int gapSweeps;
    long nextAtSweep = -1;
    int waiting;
    bool isRoomAway;

    public Peer(IClientProxy client, Action abort)
    {
        this.client = client;
        this.abort = abort;
    }

    /// <summary>Done once the connection is closed and everything sent to it before has gone out.</summary>
    public Task Drained => drained.Task;

    /// <summary>Set once the token has been verified.</summary>
    public string? UserId { get; set; }
    public string Token { get; set; } = "";
    public string GameVersion { get; set; } = "";

    /// <summary>The room's key, from the moment a seat is asked for.</summary>
    public string? Room { get; private set; }
    public IPeerObserver? Reference { get; set; }

    /// <summary>
    /// The seatings in one room whose answers did not come in time, oldest first, any of which the room may have made
    /// all the same: the connection's next seating takes that seat first, if there is one, and a connection that goes
    /// leaves it, or, when it was a seat of his that he asked back, loses it, so that the room waits for him as it did
    /// before he asked.
    /// </summary>
    public (string Room, string[] Streams, bool IsReturn)? Unanswered { get; set; }

    /// <summary>When the client was last told that its room could not be reached, on the process's stopwatch; 0: never.</summary>
    public long UnreachableAt { get; set; }
    public int SilentSweeps { get; set; }

    /// <summary>Set while a message of the client's waits for its room to come back on another server.</summary>
    public bool IsRoomAway
    {
        get => Volatile.Read(ref isRoomAway);
        set => Volatile.Write(ref isRoomAway, value);
    }

    public bool IsClosed { get; private set; }
    public string Stream => stream;

    /// <summary>Nothing of the client's waits to be handled: what comes now is next in its order.</summary>
    public bool IsIdle => Volatile.Read(ref waiting) == 0;

    /// <summary>Takes a message of the client's, and is done once it has been handled.</summary>
    public Task Receive(RoomMessage message)
    {
        SilentSweeps = 0;
        var handled = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        Interlocked.Increment(ref waiting);
        if (IsClosed || !inbox.Writer.TryWrite((message, handled)))
        {
            Interlocked.Decrement(ref waiting);
            handled.SetResult();
        }
        return handled.Task;
    }

    /// <summary>
    /// Handles the client's messages one at a time, in the order in which they came; views that wait one behind the
    /// other are handled together, as one batch.
    /// </summary>
    public void Handle(Func<RoomMessage, Task> handle, Func<List<RoomMessage>, Task> handleViews) =>
        _ = Task.Run(async () =>
        {
            List<RoomMessage> views = new(MaxViewBatch);
            List<TaskCompletionSource> viewsHandled = new(MaxViewBatch);
            while (await inbox.Reader.WaitToReadAsync())
            {
                while (inbox.Reader.TryRead(out var next))
                {
                    if (IsBatched(next.Message))
                    {
                        views.Add(next.Message);
                        viewsHandled.Add(next.Handled);
                        if (views.Count < MaxViewBatch)
                            continue;
                    }
                    if (views.Count > 0)
                    {
                        await Run(() => handleViews(views), viewsHandled);
                        views.Clear();
                        viewsHandled.Clear();
                    }
                    if (!IsBatched(next.Message))
                        await Run(() => handle(next.Message), [next.Handled]);
                }
                if (views.Count > 0)
                {
                    await Run(() => handleViews(views), viewsHandled);
                    views.Clear();
                    viewsHandled.Clear();
                }
            }
        });

    /// <summary>The most views that go to their room in one call.</summary>
    public const int MaxViewBatch = 64;

    /// <summary>A view that wants no answer, which may go to its room together with the views beside it.</summary>
    static bool IsBatched(RoomMessage message) => message is { Kind: RoomMessageKind.View, Ticket: 0 };

    async Task Run(Func<Task> handle, List<TaskCompletionSource> handled)
    {
        try
        {
            await handle();
            Interlocked.Add(ref waiting, -handled.Count);
            handled.ForEach(each => each.TrySetResult());
        }
        catch (Exception failure)
        {
            Interlocked.Add(ref waiting, -handled.Count);
            handled.ForEach(each => each.TrySetException(failure));
        }
    }

    public void Send(RoomMessage message)
    {
        bool isBehind = false,
            isAlone = false;
        lock (outboxGate)
        {
            if (isOutboxClosed)
                return;
            if (outbox.Count >= MaxBacklog)
                isBehind = true;
            else if (!isWriting && !isGathered && gathered == null)
                (isWriting, isAlone) = (true, true);
            else
            {
                outbox.Enqueue(message);
                if (isWriting || isGathered)
                    return;
                if (gathered != null)
                {
                    isGathered = true;
                    gathered.Add(this);
                    return;
                }
                isWriting = true;
            }
        }
        if (isBehind)
            abort();
        else
            _ = Write(isAlone ? message : null);
    }

    /// <summary>
    /// Whatever this thread sends to any connection until the end of the returned scope goes out as one write to each
    /// connection, in order, rather than one write a message. Nothing in the scope may wait.
    /// </summary>
    public static Gathering Gather()
    {
        if (gathered != null)
            return default;
        gathered = [];
        return new(gathered);
    }

    /// <summary>The end of a <see cref="Gather"/>: each connection written to meanwhile writes what waits for it.</summary>
    public readonly struct Gathering(List<Peer>? peers) : IDisposable
    {
        public void Dispose()
        {
            if (peers == null || gathered != peers)
                return;
            gathered = null;
            foreach (var peer in peers)
                peer.WriteGathered();
        }
    }

    void WriteGathered()
    {
        lock (outboxGate)
        {
            isGathered = false;
            if (isWriting || outbox.Count == 0)
                return;
            isWriting = true;
        }
        _ = Write();
    }

    /// <summary>Sends the message once the room's messages up to that point have gone out.</summary>
    public void SendAfter(RoomReply reply, RoomMessage message)
    {
        lock (gate)
        {
            if (reply.SentUpTo == 0 || IsPast(reply.Epoch, reply.SentUpTo))
                Send(message);
            else
                held.Add((reply.Epoch, reply.SentUpTo, message));
        }
    }

    /// <summary>A new seating: only its messages count from now on.</summary>
    public void Enter(string room)
    {
        lock (gate)
        {
            (Room, stream, epoch, next, route) = (room, Guid.NewGuid().ToString("N"), "", 0, null);
            early.Clear();
            unrouted.Clear();
            pastEpochs.Clear();
            ReleaseHeld(all: true);
        }
    }

    public void Exit()
    {
        lock (gate)
            ExitRoom();
    }

    /// <summary>
    /// Ends a seating whose answer was lost on its way, unless the room's own word of it has come: then the room has
    /// seated the player, and his client has been told so, however late the answer.
    /// </summary>
    public bool ExitUnlessSeated(string seating)
    {
        lock (gate)
        {
            if (seating == stream && (next > 0 || early.Count > 0))
                return false;
            ExitRoom();
            return true;
        }
    }

    void ExitRoom()
    {
        (Room, stream, route) = (null, "", null);
        early.Clear();
        unrouted.Clear();
        ReleaseHeld(all: true);
    }

    public Task Deliver(string stream, string epoch, long first, Immutable<RoomMessage[]> batch)
    {
        // What the room sent in one call goes out in one write.
        using var gathering = Gather();
        var messages = batch.Value;
        lock (gate)
        {
            if (stream != this.stream || pastEpochs.Contains(epoch))
                return Task.CompletedTask;
            if (epoch != this.epoch)
            {
                // The room moved to another process, which counts from 0.
                if (this.epoch != "")
                    pastEpochs.Add(this.epoch);
                (this.epoch, next) = (epoch, 0);
                if (route?.Epoch != epoch)
                    route = null;
                early.Clear();
                // What waits for this activation's messages waits on.
                ReleaseHeld(all: true, keep: epoch);
            }
            if (first > next)
            {
                early[first] = messages;
                return Task.CompletedTask;
            }
            Take(first, messages);
            while (early.Count > 0 && early.First() is var (at, waiting) && at <= next)
            {
                early.Remove(at);
                Take(at, waiting);
            }
            ReleaseHeld(all: false);
        }
        return Task.CompletedTask;
    }

    /// <summary>
    /// Counts a sweep, and says whether the room's messages to this connection have waited that many sweeps in a row for
    /// one that does not come. The room's sends are one-way: one lost on its way, as when the room's server stood still
    /// and its links were dropped under it, would hold back everything after it for good.
    /// </summary>
    public bool HasWaitedInVain(int sweeps)
    {
        lock (gate)
        {
            if (early.Count == 0 && held.Count == 0 || next != nextAtSweep)
            {
                (nextAtSweep, gapSweeps) = (next, 0);
                return false;
            }
            return ++gapSweeps >= sweeps;
        }
    }

    public Task Route(string stream, ViewRoute route)
    {
        TakeRoute(stream, route);
        return Task.CompletedTask;
    }

    public void TakeRoute(string stream, ViewRoute route)
    {
        lock (gate)
        {
            // The room's calls may overtake one another: the latest turn of the latest activation counts.
            if (
                stream == this.stream
                && !pastEpochs.Contains(route.Epoch)
                && (this.route is not { } held || held.Epoch != route.Epoch || held.Turn < route.Turn)
            )
            {
                this.route = route;
                TakeUnrouted();
            }
        }
    }

    /// <summary>The way that the room last gave this seating's views, with the seating it was given for.</summary>
    public (ViewRoute? Route, string Stream) ViewWay
    {
        get
        {
            lock (gate)
                return (route, stream);
        }
    }

    /// <summary>Whether a view from that seating would be taken here: its room said so to this seating too.</summary>
    public bool Hears(string sender)
    {
        lock (gate)
            return route != null && route.Hears(sender);
    }

    /// <summary>
    /// A view that another connection of this process passes on, sent once the room's messages up to where its
    /// sender last heard of them have gone out; false, and not taken, unless the room said that this seating hears
    /// that one.
    /// </summary>
    public bool TakeView(string sender, string epoch, long after, RoomMessage view)
    {
        lock (gate)
        {
            if (route == null || !route.Hears(sender))
                return false;
            Pass(epoch, after, view);
            return true;
        }
    }

    /// <summary>
    /// Where this connection's views went last, kept by the relay; one that is out of date is looked up again.
    /// </summary>
    public ViewPartner? Partner { get; set; }

    public Task PassViews(string stream, string sender, Immutable<PassedView[]> views)
    {
        // What one call brings goes out in one write.
        using var gathering = Gather();
        lock (gate)
        {
            if (stream != this.stream)
                return Task.CompletedTask;
            foreach (var (epoch, after, view) in views.Value)
            {
                if (route != null && route.Hears(sender))
                    Pass(epoch, after, view);
                else if (unrouted.Count < MaxUnrouted)
                    unrouted.Add((sender, epoch, after, view));
            }
        }
        return Task.CompletedTask;
    }

    void Pass(string epoch, long after, RoomMessage view)
    {
        if (after == 0 || IsPast(epoch, after))
            Send(view);
        else if (held.Count < MaxBacklog)
            held.Add((epoch, after, view));
    }

    /// <summary>A new route takes the views that waited for it from the seatings it names; the others are not heard.</summary>
    void TakeUnrouted()
    {
        foreach (var (sender, epoch, after, view) in unrouted)
        {
            if (route!.Hears(sender))
                Pass(epoch, after, view);
        }
        unrouted.Clear();
    }

    public Task Close(string reason)
    {
        abort();
        return Task.CompletedTask;
    }

    public void Close()
    {
        IsClosed = true;
        inbox.Writer.TryComplete();
        bool writes = false;
        lock (outboxGate)
        {
            isOutboxClosed = true;
            // What a writer or a gathering still holds goes out first.
            if (!isWriting && !isGathered)
            {
                if (outbox.Count == 0)
                    drained.TrySetResult();
                else
                    isWriting = writes = true;
            }
        }
        if (writes)
            _ = Write();
        // What came in and was not handled is not handled now.
        while (inbox.Reader.TryRead(out var waiting))
            waiting.Handled.TrySetResult();
    }

    void Take(long first, RoomMessage[] messages)
    {
        for (long i = Math.Max(first, next); i < first + messages.Length; i++)
            Send(messages[i - first]);
        next = Math.Max(next, first + messages.Length);
    }

    /// <remarks>The current seating first: nearly every view is of it, and a look into the past ones costs a hash.</remarks>
    bool IsPast(string epoch, long upTo) => epoch == this.epoch && next >= upTo || pastEpochs.Contains(epoch);

    void ReleaseHeld(bool all, string keep = "")
    {
        for (int i = 0; i < held.Count; i++)
        {
            if (all && held[i].Epoch != keep || IsPast(held[i].Epoch, held[i].UpTo))
            {
                Send(held[i].Message);
                held.RemoveAt(i--);
            }
        }
    }

    /// <summary>
    /// Writes what waits, a batch at a time, until nothing does; one writer at a time. A message that nothing waited
    /// before goes out alone without waiting in the outbox: most views come so, and a view kept in this connection's
    /// long-lived queue until the next collection makes the collector look through the queue again, at every collection
    /// and for every connection that it reached.
    /// </summary>
    async Task Write(RoomMessage? alone = null)
    {
        try
        {
            // This goes on on the sender's thread, which under a driven clock can be the game's own.
            if (alone != null)
                await client.SendAsync(RoomMessage.ToClientBatch, new[] { alone }).ConfigureAwait(false);
            while (true)
            {
                RoomMessage[] batch;
                lock (outboxGate)
                {
                    if (outbox.Count == 0)
                    {
                        isWriting = false;
                        if (isOutboxClosed)
                            drained.TrySetResult();
                        return;
                    }
                    batch = new RoomMessage[Math.Min(outbox.Count, MaxBatch)];
                    for (int i = 0; i < batch.Length; i++)
                        batch[i] = outbox.Dequeue();
                }
                await client.SendAsync(RoomMessage.ToClientBatch, batch).ConfigureAwait(false);
            }
        }
        catch (Exception)
        {
            // A connection that cannot be written to is of no more use; one that was closed here, once its last
            // messages have gone, is closed by the server as it stops, so that they reach the client first.
            lock (outboxGate)
            {
                (isWriting, isOutboxClosed) = (false, true);
                outbox.Clear();
            }
            drained.TrySetResult();
            abort();
        }
    }
}

/*
 * Checks in what order and in how many writes a Peer sends messages to its connection, what it
 * refuses, and how a ViewLine batches views for a slow receiver. The Peer tests enter a room, use
 * the stream that names this seating, and feed in room messages through Deliver, routes through
 * TakeRoute and views through TakeView or PassViews. Client records each write as a list of
 * labels, so both order and grouping can be compared. After Close a test awaits Drained before it
 * reads the record, because messages may still be held at that point. HeldReceiver does the
 * recording for ViewLine and holds each call until the test answers it.
 */
using Microsoft.AspNetCore.SignalR;
using Orleans.Concurrency;
using Veltrana.Server.Rooms;

namespace Veltrana.Server.Tests;

/// <summary>A connection that takes views straight from another, beside what its room sends it.</summary>
public sealed class ViewRouteTests
{
    const string Epoch = "e1";

    /// <summary>
    /// A view passed with after 2 needs room messages 0 and 1 written before it. They come in
    /// reverse, so the event numbered 1 is held until the instantiation numbered 0 arrives, and
    /// View 1 follows both. View 2 is dropped because no route named the stranger, and View 4
    /// because turn 4 closed the route.
    /// </summary>
    [Fact]
    public async Task A_passed_view_waits_for_the_rooms_messages_before_it_and_comes_only_from_a_seating_the_room_named()
    {
        var client = new Client();
        var peer = new Peer(client, () => { });
        peer.Enter("room");
        string stream = peer.Stream;
        peer.TakeRoute(stream, Route(turn: 2, "sender"));
        // The room's word of an earlier turn comes late, and changes nothing.
        peer.TakeRoute(stream, Route(turn: 1));
        // Its turn is the highest so far, so only the stream's name can make the peer refuse it.
        // It names no sender, and taking it would lose Views 1 and 3.
        peer.TakeRoute("an earlier seating", Route(turn: 3));

        peer.TakeView("sender", Epoch, after: 2, View(1));
        peer.TakeView("stranger", Epoch, after: 0, View(2));
        await peer.Deliver(stream, Epoch, 1, new[] { Message(RoomMessageKind.Event) }.AsImmutable());
        await peer.Deliver(stream, Epoch, 0, new[] { Message(RoomMessageKind.Instantiate) }.AsImmutable());
        peer.TakeView("sender", Epoch, after: 2, View(3));
        // Its seating ended: whatever comes for it now is not taken.
        peer.TakeRoute(stream, ViewRoute.Closed(Epoch, turn: 4));
        peer.TakeView("sender", Epoch, after: 0, View(4));
        peer.Close();
        await peer.Drained;

        Assert.Equal(["Instantiate", "Event", "View 1", "View 3"], client.Sent);
    }

    [Fact]
    public async Task What_a_room_sends_in_one_call_or_a_thread_passes_on_at_once_leaves_in_one_write_each_in_order()
    {
        var client = new Client();
        var peer = new Peer(client, () => { });
        peer.Enter("room");
        string stream = peer.Stream;
        peer.TakeRoute(stream, Route(turn: 1, "sender"));

        await peer.Deliver(
            stream,
            Epoch,
            0,
            new[] { Message(RoomMessageKind.Instantiate), Message(RoomMessageKind.Event), View(1) }.AsImmutable()
        );
        // The gathering holds what this thread gives the peer until it is disposed, and then lets
        // it out as one write. Inside the block the client has seen only the write of the delivery
        // above.
        using (Peer.Gather())
        {
            peer.TakeView("sender", Epoch, after: 0, View(2));
            peer.Send(Message(RoomMessageKind.Refused));
            peer.TakeView("sender", Epoch, after: 0, View(3));
            // Nothing leaves before the end of the gathering.
            Assert.Single(client.Writes);
        }
        peer.TakeView("sender", Epoch, after: 0, View(4));
        // A connection closed while a gathering holds its messages still sends them first.
        using (Peer.Gather())
        {
            peer.TakeView("sender", Epoch, after: 0, View(5));
            peer.Close();
            Assert.False(peer.Drained.IsCompleted);
        }
        await peer.Drained;

        Assert.Equal(
            [
                ["Instantiate", "Event", "View 1"],
                ["View 2", "Refused", "View 3"],
                ["View 4"],
                ["View 5"],
            ],
            client.Writes
        );
    }

    /// <summary>
    /// Each sweep step adds one verdict. In the third row message 2 arrives without 1: two sweeps
    /// say "-", the third says "X", and message 3 does not help because 1 is still missing. In the
    /// second row 1 arrives after two sweeps, which ends the wait.
    /// </summary>
    [Theory]
    // Sweeps run every second, from before anything waits.
    [InlineData("0 sweep 1 sweep sweep", "- - -")]
    [InlineData("0 sweep 2 sweep sweep 1 sweep sweep sweep sweep", "- - - - - - -")]
    [InlineData("0 sweep 2 sweep sweep sweep 3 sweep", "- - - X X")]
    [InlineData("0 sweep reply-after-2 sweep sweep sweep sweep", "- - - X X")]
    [InlineData("0 sweep reply-after-2 sweep sweep 1 sweep sweep sweep", "- - - - - -")]
    public async Task A_message_of_the_room_s_that_does_not_come_is_waited_for_three_sweeps_and_then_given_up(
        string steps,
        string verdicts
    )
    {
        var peer = new Peer(new Client(), () => { });
        peer.Enter("room");
        List<string> said = [];
        foreach (var step in steps.Split(' '))
        {
            // The steps run without a pause, so each call of HasWaitedInVain stands for one sweep.
            // The prefix "reply-after-" is 12 characters long and the rest is the count of room
            // messages the reply must follow: after 2 needs 0 and 1, so it waits for 1 just as
            // message 2 does.
            if (step == "sweep")
                said.Add(peer.HasWaitedInVain(sweeps: 3) ? "X" : "-");
            else if (step.StartsWith("reply-after-"))
                peer.SendAfter(new RoomReply(null, Epoch, long.Parse(step[12..])), Message(RoomMessageKind.Refused));
            else
                await peer.Deliver(
                    peer.Stream,
                    Epoch,
                    long.Parse(step),
                    new[] { Message(RoomMessageKind.Event) }.AsImmutable()
                );
        }
        Assert.Equal(verdicts, string.Join(' ', said));
    }

    /// <summary>
    /// Here -1 means that nothing is delivered. With 1 the message before it is still missing, but
    /// its arrival alone proves the seating, so ExitUnlessSeated returns false and the room stays.
    /// </summary>
    [Theory]
    [InlineData(-1, true)]
    [InlineData(0, false)]
    [InlineData(1, false)]
    public async Task A_seating_whose_answer_was_lost_ends_unless_the_room_s_word_of_it_has_come(
        long delivered,
        bool ends
    )
    {
        var peer = new Peer(new Client(), () => { });
        peer.Enter("room");
        // The room's first message to a seating says that he is seated; one overtaken by the next says so too.
        if (delivered >= 0)
            await peer.Deliver(peer.Stream, Epoch, delivered, new[] { Message(RoomMessageKind.Joined) }.AsImmutable());

        Assert.Equal(ends, peer.ExitUnlessSeated(peer.Stream));
        Assert.Equal(ends ? null : "room", peer.Room);
    }

    /// <summary>
    /// View 1 needs no room message and leaves once the route names its sender. View 4 needs one,
    /// so it waits for the instantiation. View 2 has no route, View 3 names another stream and View
    /// 5 comes after Exit, so none of these is written.
    /// </summary>
    [Fact]
    public async Task A_view_from_another_server_that_comes_before_the_route_naming_its_sender_waits_for_that_route()
    {
        var client = new Client();
        var peer = new Peer(client, () => { });
        peer.Enter("room");
        string stream = peer.Stream;

        // The room sent the sender his route and this seating its own at once; the sender's came first.
        await peer.PassViews(stream, "sender", new PassedView[] { new(Epoch, 0, View(1)) }.AsImmutable());
        await peer.PassViews(stream, "stranger", new PassedView[] { new(Epoch, 0, View(2)) }.AsImmutable());
        await peer.PassViews("an earlier seating", "sender", new PassedView[] { new(Epoch, 0, View(3)) }.AsImmutable());
        peer.TakeRoute(stream, Route(turn: 1, "sender"));
        // The room had sent one message to this seating when it routed the sender.
        await peer.PassViews(stream, "sender", new PassedView[] { new(Epoch, 1, View(4)) }.AsImmutable());
        await peer.Deliver(stream, Epoch, 0, new[] { Message(RoomMessageKind.Instantiate) }.AsImmutable());
        peer.Exit();
        await peer.PassViews(stream, "sender", new PassedView[] { new(Epoch, 0, View(5)) }.AsImmutable());
        peer.Close();
        await peer.Drained;

        Assert.Equal(["View 1", "Instantiate", "View 4"], client.Sent);
    }

    /// <summary>
    /// The first call carries view 0 alone, and views 1 to 89 collect behind it until the answer
    /// sends them together. That second call is held beyond StandsStillAfter, so views 90 to 189
    /// are dropped. After its answer 190 goes alone, and 191 and 192 follow in one batch.
    /// </summary>
    [Fact]
    public void A_line_to_a_slow_receiver_sends_what_came_meanwhile_together_and_drops_only_what_comes_once_it_stands_still()
    {
        // The line's calls then go on from the answer at once, on this thread.
        SynchronizationContext.SetSynchronizationContext(null);
        var clock = new Microsoft.Extensions.Time.Testing.FakeTimeProvider();
        var receiver = new HeldReceiver();
        var line = new ViewLine(receiver, "receiver", "sender", clock);
        int sent = 0;
        // Numbers the views in one sequence over all calls, so a gap in what was received shows
        // exactly which were dropped.
        void Pass(int views, TimeSpan over)
        {
            for (int i = 0; i < views; i++)
            {
                line.Pass(new(Epoch, 0, View(sent++)));
                clock.Advance(over / views);
            }
        }

        // Three objects streaming at 60 a second while the first call takes half a second.
        Pass(90, TimeSpan.FromSeconds(0.5));
        receiver.Answer();
        // The next call is held past the limit: what comes then is of its moment, and goes.
        clock.Advance(ViewLine.StandsStillAfter + TimeSpan.FromSeconds(0.1));
        Pass(100, TimeSpan.FromSeconds(0.5));
        receiver.Answer();
        Pass(3, TimeSpan.FromSeconds(0.05));
        receiver.Answer();
        receiver.Answer();

        int[][] batches = [.. receiver.Batches.Select(batch => batch.Select(view => view.View.Number).ToArray())];
        Assert.Equal([1, 89, 1, 2], batches.Select(batch => batch.Length));
        Assert.Equal([.. Enumerable.Range(0, 90), 190, 191, 192], batches.SelectMany(batch => batch));
    }

    /// <summary>
    /// With no names given the list is empty, and the route lets in no sender.
    /// </summary>
    static ViewRoute Route(long turn, params string[] others) =>
        new(Epoch, turn, 1, [1000], [.. others.Select(other => new ViewReceiver(other, 0))]);

    static RoomMessage Message(RoomMessageKind kind) => new() { Kind = kind };

    /// <summary>
    /// The tag travels in Number, from which Client makes the label that tells views apart.
    /// </summary>
    static RoomMessage View(int tag) => new() { Kind = RoomMessageKind.View, Number = tag };

    /// <summary>
    /// The first write stays under way while client.Write is set, so what comes later gathers
    /// behind it, whether by TakeView or by Send, and leaves as one write once the first is done.
    /// </summary>
    [Fact]
    public async Task What_comes_while_a_write_is_under_way_leaves_after_it_in_one_write_and_in_order()
    {
        var client = new Client { Write = new TaskCompletionSource() };
        var peer = new Peer(client, () => { });
        peer.Enter("room");
        peer.TakeRoute(peer.Stream, Route(turn: 1, "sender"));

        peer.TakeView("sender", Epoch, after: 0, View(1));
        peer.TakeView("sender", Epoch, after: 0, View(2));
        peer.Send(Message(RoomMessageKind.Event));
        peer.TakeView("sender", Epoch, after: 0, View(3));
        Assert.Equal(
            [
                ["View 1"],
            ],
            client.Writes
        );
        // A local keeps the source because the property is cleared before the write is completed.
        // Writes made from then on find no source and are done at once.
        var written = client.Write;
        client.Write = null;
        written.SetResult();
        peer.TakeView("sender", Epoch, after: 0, View(4));
        peer.Close();
        await peer.Drained;

        Assert.Equal(
            [
                ["View 1"],
                ["View 2", "Event", "View 3"],
                ["View 4"],
            ],
            client.Writes
        );
    }

    sealed class Client : IClientProxy
    {
        /// <summary>While set, each write is under way until it is done.</summary>
        public TaskCompletionSource? Write { get; set; }

        public List<List<string>> Writes { get; } = [];

        public List<string> Sent => [.. Writes.SelectMany(write => write)];

        /// <summary>
        /// The batch is recorded before the task is returned, so a write still under way is already
        /// in Writes. The first argument has to be a sequence of room messages, or the cast throws.
        /// </summary>
        public Task SendCoreAsync(string method, object?[] args, CancellationToken cancellationToken = default)
        {
            lock (Writes)
                Writes.Add([
                    .. ((IEnumerable<RoomMessage>)args[0]!).Select(message =>
                        message.Kind == RoomMessageKind.View ? $"View {message.Number}" : $"{message.Kind}"
                    ),
                ]);
            return Write?.Task ?? Task.CompletedTask;
        }
    }

    /// <summary>A receiver on another process whose answers come only when the test gives them.</summary>
    sealed class HeldReceiver : IPeerObserver
    {
        readonly Queue<TaskCompletionSource> calls = [];

        public List<PassedView[]> Batches { get; } = [];

        /// <summary>
        /// The call leaves the queue before it is completed, because completing it may run the
        /// line's next step on this thread and add another call. With no call waiting, Dequeue
        /// throws and the test fails.
        /// </summary>
        public void Answer() => calls.Dequeue().SetResult();

        public Task PassViews(string stream, string sender, Immutable<PassedView[]> views)
        {
            Batches.Add(views.Value);
            var call = new TaskCompletionSource();
            calls.Enqueue(call);
            return call.Task;
        }

        public Task Deliver(string stream, string epoch, long first, Immutable<RoomMessage[]> messages) =>
            Task.CompletedTask;

        public Task Route(string stream, ViewRoute route) => Task.CompletedTask;

        public Task Close(string reason) => Task.CompletedTask;
    }
}

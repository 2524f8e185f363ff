using Microsoft.AspNetCore.SignalR;
using Orleans.Concurrency;
using Veltrana.Server.Rooms;

namespace Veltrana.Server.Tests;

/// <summary>A connection that takes views straight from another, beside what its room sends it.</summary>
public sealed class ViewRouteTests
{
    const string Epoch = "e1";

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

    static ViewRoute Route(long turn, params string[] others) =>
        new(Epoch, turn, 1, [1000], [.. others.Select(other => new ViewReceiver(other, 0))]);

    static RoomMessage Message(RoomMessageKind kind) => new() { Kind = kind };

    static RoomMessage View(int tag) => new() { Kind = RoomMessageKind.View, Number = tag };

    sealed class Client : IClientProxy
    {
        public List<string> Sent { get; } = [];

        public Task SendCoreAsync(string method, object?[] args, CancellationToken cancellationToken = default)
        {
            lock (Sent)
                foreach (var message in (IEnumerable<RoomMessage>)args[0]!)
                    Sent.Add(message.Kind == RoomMessageKind.View ? $"View {message.Number}" : $"{message.Kind}");
            return Task.CompletedTask;
        }
    }
}

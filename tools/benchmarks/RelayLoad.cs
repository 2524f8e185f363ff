using System.Collections.Concurrent;
using System.Diagnostics;
using Microsoft.AspNetCore.SignalR.Client;
using Veltrana.Contracts;
using Veltrana.Services;

namespace Veltrana.Tools;

/// <summary>Fills a server with rooms of two players who stream views at each other, and times each view.</summary>
sealed class RelayLoad(Uri server, string path, Func<Task<string>> newToken)
{
    const int ViewsPerSecond = 15;
    const int ViewBytes = 32;

    readonly ConcurrentQueue<(long SentAt, double Milliseconds)> delays = new();
    readonly List<(HubConnection Socket, int ViewId)> players = [];

    /// <summary>What the relay cost: the 99th percentile of a view's delay from one player to the other, the server's
    /// processor time for each view that it passed on, and the views that never came.</summary>
    public readonly record struct Figures(double P99Milliseconds, double MicrosecondsPerView, int Lost);

    static readonly TimeSpan MostWaitForLast = TimeSpan.FromSeconds(30);

    /// <param name="path">The hub that relays.</param>
    /// <param name="settle">Has the server pay for what the seating left behind, before anything is streamed.</param>
    /// <param name="serverTime">The processor time that the server has used so far.</param>
    public static async Task<Figures> Measure(
        Uri server,
        string path,
        int rooms,
        TimeSpan warmUp,
        TimeSpan measured,
        Func<Task<string>> newToken,
        Func<Task> settle,
        Func<TimeSpan> serverTime
    )
    {
        var load = new RelayLoad(server, path, newToken);
        await load.Seat(rooms);
        await settle();
        await load.Stream(warmUp);
        bool isUncollected = HoldCollections(rooms);
        long start = Stopwatch.GetTimestamp();
        var timeBefore = serverTime();
        int sent = await load.Stream(measured);

        // A relay that falls behind for good is given half a minute to catch up; a view that has not come by then
        // counts as late past every other.
        var waited = Stopwatch.StartNew();
        while (load.delays.Count(view => view.SentAt >= start) < sent && waited.Elapsed < MostWaitForLast)
            await Task.Delay(100);
        var perView = (serverTime() - timeBefore).TotalMicroseconds / sent;
        if (isUncollected)
            ReleaseCollections();
        await Task.WhenAll(load.players.Select(player => player.Socket.DisposeAsync().AsTask()));
        var arrived = load
            .delays.Where(view => view.SentAt >= start)
            .Select(view => view.Milliseconds)
            .Order()
            .ToList();
        var p99 = sent * 99 / 100 is var rank && rank < arrived.Count ? arrived[rank] : double.PositiveInfinity;
        return new(p99, perView, sent - arrived.Count);
    }

    /// <summary>
    /// The players' process makes no collection while its views are timed, as far as the memory given allows: under
    /// the game's settings it collected every 170 ms, and each of its pauses of some 6 ms held back every view that
    /// it sent or was given meanwhile, whichever relay it timed.
    /// </summary>
    static bool HoldCollections(int rooms)
    {
        try
        {
            return GC.TryStartNoGCRegion(rooms * UncollectedBytesPerRoom);
        }
        catch (ArgumentOutOfRangeException)
        {
            return false;
        }
    }

    /// <summary>What the players of a room may make in the measured seconds: they made some 100 KB in 4 s.</summary>
    const long UncollectedBytesPerRoom = 256 * 1024;

    static void ReleaseCollections()
    {
        try
        {
            GC.EndNoGCRegion();
        }
        catch (InvalidOperationException)
        {
            // The players made more than was set aside, and were collected after all.
        }
    }

    /// <summary>
    /// Every player signs in before the first connection opens, so that seating them takes as long as on a hub without
    /// accounts: the server pings each connection at its own age, and the timed seconds then come at the same age of
    /// the connections for either hub.
    /// </summary>
    async Task Seat(int rooms)
    {
        var tokens = new string[rooms * 2];
        for (int player = 0; player < tokens.Length; player++)
            tokens[player] = await newToken();
        var sincePing = Stopwatch.StartNew();
        for (int room = 0; room < rooms; room++)
        {
            await Enter(RoomMessageKind.Create, $"room {room}", actor: 1, tokens[room * 2]);
            await Enter(RoomMessageKind.Join, $"room {room}", actor: 2, tokens[room * 2 + 1]);
            if (sincePing.Elapsed.TotalSeconds < 1)
                continue;
            sincePing.Restart();
            await Task.WhenAll(
                players.Select(player =>
                    player.Socket.SendAsync(RoomMessage.ToServer, new RoomMessage { Kind = RoomMessageKind.Ping })
                )
            );
        }
    }

    async Task Enter(RoomMessageKind how, string room, int actor, string token)
    {
        var socket = RoomSocket.Build(server, path);
        socket.On<RoomMessage[]>(RoomMessage.ToClientBatch, batch =>
        {
            foreach (var message in batch)
            {
                if (message.Kind == RoomMessageKind.View && BitConverter.ToInt64(message.Data) is var sentAt)
                    delays.Enqueue((sentAt, Stopwatch.GetElapsedTime(sentAt).TotalMilliseconds));
            }
        });
        int viewId = actor * RoomCodes.ViewsPerActor;
        await socket.StartAsync();
        await socket.SendAsync(RoomMessage.ToServer, new RoomMessage { Kind = RoomMessageKind.Hello, Text = token });
        await socket.SendAsync(
            RoomMessage.ToServer,
            new RoomMessage
            {
                Kind = how,
                Text = room,
                Details = new() { Seats = [new()] },
            }
        );
        await socket.InvokeAsync(
            RoomMessage.ToServer,
            new RoomMessage
            {
                Kind = RoomMessageKind.Instantiate,
                Number = viewId,
                Actor = actor,
            }
        );
        players.Add((socket, viewId));
    }

    /// <summary>The players take turns evenly, as devices with clocks of their own would.</summary>
    Task<int> Stream(TimeSpan duration) =>
        Task.Factory.StartNew(
            () =>
            {
                var watch = Stopwatch.StartNew();
                int sent = 0;
                for (; watch.Elapsed < duration; Thread.Sleep(1))
                {
                    for (double due = watch.Elapsed.TotalSeconds * ViewsPerSecond * players.Count; sent < due; sent++)
                    {
                        var (socket, viewId) = players[sent % players.Count];
                        byte[] view = new byte[ViewBytes];
                        BitConverter.TryWriteBytes(view, Stopwatch.GetTimestamp());
                        _ = socket.SendAsync(
                            RoomMessage.ToServer,
                            new RoomMessage
                            {
                                Kind = RoomMessageKind.View,
                                Number = viewId,
                                Data = view,
                            }
                        );
                    }
                }
                return sent;
            },
            TaskCreationOptions.LongRunning
        );
}

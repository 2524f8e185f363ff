using System.Collections.Concurrent;
using System.Diagnostics;
using Microsoft.AspNetCore.SignalR.Client;
using Veltrana.Contracts;
using Veltrana.Services;

namespace Veltrana.Tools;

/// <summary>Fills a server with rooms of two players who stream views at each other, and times each view.</summary>
sealed class RelayLoad(Uri server, Func<Task<string>> newToken)
{
    const int ViewsPerSecond = 15;
    const int ViewBytes = 32;

    readonly ConcurrentQueue<(long SentAt, double Milliseconds)> delays = new();
    readonly List<(HubConnection Socket, int ViewId)> players = [];

    /// <summary>The 99th percentile of the delay from one player to the other, in milliseconds.</summary>
    public static async Task<double> Measure(
        Uri server,
        int rooms,
        TimeSpan warmUp,
        TimeSpan measured,
        Func<Task<string>> newToken
    )
    {
        var load = new RelayLoad(server, newToken);
        await load.Seat(rooms);
        await load.Stream(warmUp);
        long start = Stopwatch.GetTimestamp();
        int sent = await load.Stream(measured);

        var waited = Stopwatch.StartNew();
        while (load.delays.Count(view => view.SentAt >= start) < sent)
        {
            if (waited.Elapsed > TimeSpan.FromSeconds(30))
                throw new InvalidOperationException("Views were lost.");
            await Task.Delay(100);
        }
        await Task.WhenAll(load.players.Select(player => player.Socket.DisposeAsync().AsTask()));
        return load
            .delays.Where(view => view.SentAt >= start)
            .Select(view => view.Milliseconds)
            .Order()
            .ElementAt(sent * 99 / 100);
    }

    async Task Seat(int rooms)
    {
        var sincePing = Stopwatch.StartNew();
        for (int room = 0; room < rooms; room++)
        {
            await Enter(RoomMessageKind.Create, $"room {room}", actor: 1);
            await Enter(RoomMessageKind.Join, $"room {room}", actor: 2);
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

    async Task Enter(RoomMessageKind how, string room, int actor)
    {
        var socket = RoomSocket.Build(server);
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
        await socket.SendAsync(
            RoomMessage.ToServer,
            new RoomMessage { Kind = RoomMessageKind.Hello, Text = await newToken() }
        );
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

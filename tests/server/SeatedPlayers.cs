using Microsoft.AspNetCore.SignalR.Client;

namespace Veltrana.Server.Tests;

/// <summary>Players who sit in one room of a server, as the games of a duel do while they play it.</summary>
public sealed class SeatedPlayers : IAsyncDisposable
{
    /// <summary>Only against a hang: the room engine starts with the first room, and a loaded machine takes its time.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    readonly List<HubConnection> sockets = [];

    public static async Task<SeatedPlayers> InOneRoom(TestServer server, params TestPlayer[] players)
    {
        var seated = new SeatedPlayers();
        string room = $"duel-{Guid.NewGuid():N}";
        foreach (var player in players)
            await seated.Sit(
                server,
                player,
                room,
                player == players[0] ? RoomMessageKind.Create : RoomMessageKind.Join
            );
        return seated;
    }

    async Task Sit(TestServer server, TestPlayer player, string room, RoomMessageKind how)
    {
        var socket = RoomSocket.Build(server.Host.Address);
        sockets.Add(socket);
        var seated = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        socket.On<RoomMessage[]>(RoomMessage.ToClientBatch, batch =>
        {
            if (batch.Any(message => message.Kind == RoomMessageKind.Joined))
                seated.TrySetResult();
            else if (batch.FirstOrDefault(message => message.Kind == RoomMessageKind.Refused) is { } refusal)
                seated.TrySetException(new InvalidOperationException($"Not seated: {refusal.Text}"));
        });
        await socket.StartAsync();
        RoomMessage[] steps =
        [
            new() { Kind = RoomMessageKind.Hello, Text = await player.Call(BackendApi.GetRoomToken) },
            new()
            {
                Kind = how,
                Text = room,
                Details = new()
                {
                    Seats = [new()],
                    Rules = new() { MaxPlayers = 2 },
                },
            },
        ];
        foreach (var step in steps)
            await socket.InvokeAsync(RoomMessage.ToServer, step);
        await seated.Task.WaitAsync(Patience);
    }

    public async ValueTask DisposeAsync()
    {
        foreach (var socket in sockets)
            await socket.DisposeAsync();
    }
}

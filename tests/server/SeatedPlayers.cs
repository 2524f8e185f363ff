using System.Threading.Channels;
using Microsoft.AspNetCore.SignalR.Client;

namespace Veltrana.Server.Tests;

/// <summary>Players who sit in one room of a server, as the games of a duel do while they play it.</summary>
public sealed class SeatedPlayers : IAsyncDisposable
{
    /// <summary>Only against a hang: the room engine starts with the first room, and a loaded machine takes its time.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    /// <summary>How often a seat is asked for while its room is out of reach.</summary>
    const int MaxTries = 5;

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

    /// <summary>
    /// Takes the player's seat, asking again while the room is out of reach, as the game does: a loaded machine may take
    /// longer than a call waits to open the room engine's first room.
    /// </summary>
    async Task Sit(TestServer server, TestPlayer player, string room, RoomMessageKind how)
    {
        var socket = RoomSocket.Build(server.Host.Address);
        sockets.Add(socket);
        // Null once seated; otherwise the refusal.
        var answers = Channel.CreateUnbounded<RoomMessage?>();
        socket.On<RoomMessage[]>(RoomMessage.ToClientBatch, batch =>
        {
            if (batch.Any(message => message.Kind == RoomMessageKind.Joined))
                answers.Writer.TryWrite(null);
            else if (batch.FirstOrDefault(message => message.Kind == RoomMessageKind.Refused) is { } refusal)
                answers.Writer.TryWrite(refusal);
        });
        await socket.StartAsync();
        await socket.InvokeAsync(
            RoomMessage.ToServer,
            new RoomMessage { Kind = RoomMessageKind.Hello, Text = await player.Call(BackendApi.GetRoomToken) }
        );
        var seat = new RoomMessage
        {
            Kind = how,
            Text = room,
            Details = new()
            {
                Seats = [new()],
                Rules = new() { MaxPlayers = 2 },
            },
        };
        for (int tries = 1; ; tries++)
        {
            await socket.InvokeAsync(RoomMessage.ToServer, seat);
            if (await answers.Reader.ReadAsync().AsTask().WaitAsync(Patience) is not { } refusal)
                return;
            if (refusal.Number != RoomCodes.Unreachable || tries == MaxTries)
                throw new InvalidOperationException($"Not seated: {refusal.Text}");
        }
    }

    public async ValueTask DisposeAsync()
    {
        foreach (var socket in sockets)
            await socket.DisposeAsync();
    }
}

using System.Collections.Concurrent;
using Microsoft.AspNetCore.SignalR.Client;
using Veltrana.Contracts;
using Veltrana.Services;

namespace Veltrana.Tools;

// Rooms: what a member may change of the room, and what one token may open.
static partial class AttackCommand
{
    const string GameVersion = "attack";
    const int Connections = 20;
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    /// <summary>The room service starts its cluster with the first room.</summary>
    static readonly TimeSpan FirstRoomPatience = TimeSpan.FromSeconds(90);

    static async Task<Row> NonMasterOpensTheRoom(Attacker attacker)
    {
        string room = $"duel-{Guid.NewGuid():N}";
        await using var master = await RoomPeer.Greet(attacker, await attacker.NewAccount());
        await using var guest = await RoomPeer.Greet(attacker, await attacker.NewAccount());
        await using var third = await RoomPeer.Greet(attacker, await attacker.NewAccount());
        const string Attack = "a duel's guest raising its seats and opening it to a third";
        var duel = new RoomRules { MaxPlayers = 2, IsVisible = false };
        await master.Ask(RoomMessageKind.Create, room, duel, RoomMessageKind.Joined, FirstRoomPatience);
        await guest.Ask(RoomMessageKind.Join, room, new(), RoomMessageKind.Joined);
        if (!master.IsSeated || !guest.IsSeated)
            return new($"{Attack} (no duel: {master.Refusal ?? guest.Refusal})", 0, false);
        await master.Send(RoomMessageKind.Access, "", duel with { IsOpen = false });

        var opened = new RoomRules
        {
            MaxPlayers = 16,
            IsOpen = true,
            IsVisible = true,
        };
        await guest.Send(RoomMessageKind.Access, "", opened);
        bool joined = await third.Ask(RoomMessageKind.Join, room, new(), RoomMessageKind.Joined) is { };
        return new(Attack, 1, !joined);
    }

    static async Task<Row> OneTokenManyConnections(Attacker attacker, Account player)
    {
        string token = (await attacker.Call(BackendApi.GetRoomToken, default, player.Ticket)).Reply ?? "";
        var peers = new List<RoomPeer>();
        try
        {
            for (int connection = 0; connection < Connections; connection++)
            {
                var peer = await RoomPeer.Connect(attacker, token);
                peers.Add(peer);
                await peer.Ask(RoomMessageKind.Create, $"flood-{Guid.NewGuid():N}", new(), RoomMessageKind.Joined);
            }
            await Task.Delay(TimeSpan.FromSeconds(1));
            int seated = peers.Count(peer => peer.IsConnected && peer.IsSeated);
            bool wasSeated = peers[0].IsSeated;
            return new(
                "one room token opening many connections and rooms" + (wasSeated ? "" : " (not even one)"),
                Connections,
                wasSeated && seated <= 1
            );
        }
        finally
        {
            foreach (var peer in peers)
                await peer.DisposeAsync();
        }
    }

    /// <summary>A raw connection to the room service, which hears every message that comes back.</summary>
    sealed class RoomPeer : IAsyncDisposable
    {
        readonly HubConnection connection;
        readonly BlockingCollection<RoomMessage> heard = [];

        RoomPeer(HubConnection connection)
        {
            this.connection = connection;
            connection.On<RoomMessage[]>(RoomMessage.ToClientBatch, batch => Array.ForEach(batch, heard.Add));
        }

        public bool IsConnected => connection.State == HubConnectionState.Connected;
        public bool IsSeated { get; private set; }

        /// <summary>Why the service last refused, or that it did not answer.</summary>
        public string? Refusal { get; private set; }

        public static async Task<RoomPeer> Greet(Attacker attacker, Account account) =>
            await Connect(
                attacker,
                (await attacker.Call(BackendApi.GetRoomToken, default, account.Ticket)).Reply ?? ""
            );

        public static async Task<RoomPeer> Connect(Attacker attacker, string token)
        {
            var peer = new RoomPeer(RoomSocket.Build(attacker.Server));
            await peer.connection.StartAsync();
            await peer.Send(
                new()
                {
                    Kind = RoomMessageKind.Hello,
                    Text = token,
                    Details = new() { GameVersion = GameVersion },
                }
            );
            peer.Await(RoomMessageKind.Welcome, Patience);
            return peer;
        }

        /// <summary>The answer of the wanted kind, or null after a refusal, a loss or a wait.</summary>
        public async Task<RoomMessage?> Ask(
            RoomMessageKind kind,
            string text,
            RoomRules rules,
            RoomMessageKind wanted,
            TimeSpan? patience = null
        )
        {
            await Send(kind, text, rules);
            var answer = Await(wanted, patience ?? Patience);
            IsSeated |= answer is { Kind: RoomMessageKind.Joined };
            return answer;
        }

        public Task Send(RoomMessageKind kind, string text, RoomRules rules) =>
            Send(
                new()
                {
                    Kind = kind,
                    Text = text,
                    Details = new() { Rules = rules, Seats = [new() { NickName = "Attacker" }] },
                }
            );

        public async Task Send(RoomMessage message)
        {
            if (IsConnected)
                await connection.InvokeAsync(RoomMessage.ToServer, message);
        }

        public async ValueTask DisposeAsync() => await connection.DisposeAsync();

        RoomMessage? Await(RoomMessageKind wanted, TimeSpan patience)
        {
            while (heard.TryTake(out var message, patience))
                if (message.Kind == wanted)
                    return message;
                else if (message.Kind == RoomMessageKind.Refused)
                {
                    Refusal = $"{message.Number} {message.Text}";
                    return null;
                }
            Refusal ??= $"no {wanted}";
            return null;
        }
    }
}

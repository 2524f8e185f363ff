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

    static async Task<Row> OnePlayerManyTokens(Attacker attacker, Account player)
    {
        const int Tokens = 10;
        var peers = new List<RoomPeer>();
        try
        {
            for (int token = 0; token < Tokens; token++)
                peers.Add(await RoomPeer.Greet(attacker, player));
            await Task.Delay(TimeSpan.FromSeconds(1));
            int open = peers.Count(peer => peer.IsConnected);
            return new(
                $"one player's room tokens, each for a connection ({open} stayed open)",
                Tokens,
                open <= Tokens / 2
            );
        }
        finally
        {
            foreach (var peer in peers)
                await peer.DisposeAsync();
        }
    }

    /// <summary>Values past what the game sends, each where a client first gives it, and each kept when let in.</summary>
    static async Task<Row> UnboundedRoomValues(Attacker attacker, Account player)
    {
        const string Attack = "room values past their bounds: seat properties, version, lobby, objects";
        var seats = new (string Why, RoomSeat Seat)[]
        {
            ("many", new() { NickName = "Attacker", Properties = Properties(3_001, 1) }),
            ("large", new() { NickName = "Attacker", Properties = Properties(1, 200_000) }),
        };
        int admitted = 0,
            tries = 0;
        foreach (var (_, seat) in seats)
        {
            await using var peer = await RoomPeer.Greet(attacker, player);
            var create = new RoomMessage
            {
                Kind = RoomMessageKind.Create,
                Text = $"bound-{Guid.NewGuid():N}",
                Details = new() { Rules = new(), Seats = [seat] },
            };
            admitted += await peer.Ask(create, RoomMessageKind.Joined, FirstRoomPatience) is { } ? 1 : 0;
            tries++;
        }

        RoomRules[] lobbies =
        [
            new() { Lobby = new string('l', 150_000) },
            new() { LobbyValues = Enumerable.Range(0, 5_000).ToDictionary(value => $"C{value}", value => value) },
        ];
        foreach (var rules in lobbies)
        {
            await using var peer = await RoomPeer.Greet(attacker, player);
            admitted += await peer.Ask(RoomMessageKind.Create, "", rules, RoomMessageKind.Joined) is { } ? 1 : 0;
            tries++;
        }

        var longVersion = await RoomPeer.Connect(
            attacker,
            (await attacker.Call(BackendApi.GetRoomToken, default, player.Ticket)).Reply ?? "",
            new string('v', 150_000)
        );
        await using (longVersion)
            admitted += longVersion.IsWelcomed ? 1 : 0;
        tries++;

        await using var owner = await RoomPeer.Greet(attacker, player);
        await owner.Ask(RoomMessageKind.Create, $"objects-{Guid.NewGuid():N}", new(), RoomMessageKind.Joined);
        var large = new RoomMessage
        {
            Kind = RoomMessageKind.Instantiate,
            Number = owner.Actor * RoomCodes.ViewsPerActor + 1,
            Actor = owner.Actor,
            Text = "ball",
            Data = new byte[400_000],
            Ticket = 1,
        };
        admitted += await owner.Ask(large, RoomMessageKind.Acknowledged) is { } && owner.Refusal == null ? 1 : 0;
        tries++;
        return new(Attack, tries, owner.IsSeated && admitted == 0);

        static Dictionary<string, byte[]> Properties(int count, int bytes) =>
            Enumerable.Range(0, count).ToDictionary(key => $"k{key}", _ => new byte[bytes]);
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
        public bool IsWelcomed { get; private set; }

        /// <summary>The actor number of the last seat taken.</summary>
        public int Actor { get; private set; }

        /// <summary>Why the service last refused, or that it did not answer.</summary>
        public string? Refusal { get; private set; }

        public static async Task<RoomPeer> Greet(Attacker attacker, Account account) =>
            await Connect(
                attacker,
                (await attacker.Call(BackendApi.GetRoomToken, default, account.Ticket)).Reply ?? ""
            );

        public static async Task<RoomPeer> Connect(Attacker attacker, string token, string version = GameVersion)
        {
            var peer = new RoomPeer(RoomSocket.Build(attacker.Server));
            await peer.connection.StartAsync();
            await peer.Send(
                new()
                {
                    Kind = RoomMessageKind.Hello,
                    Text = token,
                    Details = new() { GameVersion = version },
                }
            );
            peer.IsWelcomed = peer.Await(RoomMessageKind.Welcome, Patience) != null;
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
            return Heard(wanted, patience);
        }

        public async Task<RoomMessage?> Ask(RoomMessage message, RoomMessageKind wanted, TimeSpan? patience = null)
        {
            await Send(message);
            return Heard(wanted, patience);
        }

        RoomMessage? Heard(RoomMessageKind wanted, TimeSpan? patience)
        {
            var answer = Await(wanted, patience ?? Patience);
            if (answer is { Kind: RoomMessageKind.Joined })
                (IsSeated, Actor) = (true, answer.Actor);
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

using System.Collections.Concurrent;
using System.Diagnostics;
using System.Threading.Channels;
using Microsoft.AspNetCore.SignalR.Client;
using Veltrana.Contracts;
using Veltrana.Services;

namespace Veltrana.Tools;

enum SearchOutcome
{
    Met,

    /// <summary>Nobody came within the wait: the player takes a recording.</summary>
    Alone,
    Failed,
}

/// <summary>One player of the room service, through its own socket: searches, plays views, and takes his seat back.</summary>
sealed class SimulatedPlayer(string token, ConcurrentQueue<(long SentAt, double Milliseconds)> delays)
    : IAsyncDisposable
{
    const string ChangeKey = "n";
    const int ViewBytes = 32;

    static readonly TimeSpan ReplyPatience = TimeSpan.FromSeconds(10);

    Channel<RoomMessage> heard = Channel.CreateUnbounded<RoomMessage>();
    HubConnection? socket;
    string room = "";
    int actor,
        lastTicket,
        lastRefusal;

    public bool IsConnected => socket?.State == HubConnectionState.Connected;

    /// <summary>The room of the last seat taken, and the player's number in it: 1 for the one who opened it.</summary>
    public string Room => room;

    public int Actor => actor;

    /// <summary>The player's id, as the room service greeted him.</summary>
    public string UserId { get; private set; } = "";
    public int LastRefusal => lastRefusal;

    /// <summary>The last change that the room gave back on a rejoin.</summary>
    public int KeptChanges { get; private set; }

    public async Task Connect(Uri server)
    {
        if (socket != null)
            await socket.DisposeAsync();
        heard = Channel.CreateUnbounded<RoomMessage>();
        var current = heard;
        socket = RoomSocket.Build(server);
        socket.On<RoomMessage[]>(RoomMessage.ToClientBatch, batch =>
        {
            foreach (var message in batch)
            {
                if (message.Kind == RoomMessageKind.View && BitConverter.ToInt64(message.Data) is var sentAt)
                    delays.Enqueue((sentAt, Stopwatch.GetElapsedTime(sentAt).TotalMilliseconds));
                else
                    current.Writer.TryWrite(message);
            }
        });
        using var patience = new CancellationTokenSource(ReplyPatience);
        await socket.StartAsync(patience.Token);
        await Send(
            new()
            {
                Kind = RoomMessageKind.Hello,
                Text = token,
                Details = new() { GameVersion = GameVersion },
            }
        );
        if (await Await(RoomMessageKind.Welcome) is { } welcome)
            UserId = welcome.Text;
    }

    /// <summary>
    /// Met when an opponent came: at once in his room, or in this player's own room within the wait. Failed when the
    /// room service turned the search down or the connection went, which the game tells the player as an error.
    /// </summary>
    public async Task<SearchOutcome> Search(TimeSpan wait)
    {
        var found = await Seat(RoomMessageKind.JoinRandom, Filter, new() { Lobby = LobbyName });
        if (found == null && lastRefusal == RoomCodes.NoMatch)
        {
            found = await Seat(
                RoomMessageKind.Create,
                "",
                new()
                {
                    Lobby = LobbyName,
                    MaxPlayers = 2,
                    PlayerTtl = 25_000,
                    LobbyValues = { ["C0"] = 1 },
                }
            );
        }
        if (found == null)
            return SearchOutcome.Failed;
        await Send(
            new()
            {
                Kind = RoomMessageKind.Instantiate,
                Number = actor * RoomCodes.ViewsPerActor,
                Actor = actor,
            }
        );
        if (found.Details!.Seats.Count == 2 || await Await(RoomMessageKind.PlayerEntered, wait) != null)
            return SearchOutcome.Met;
        return IsConnected ? SearchOutcome.Alone : SearchOutcome.Failed;
    }

    /// <summary>A change that the room acknowledged, and so must keep.</summary>
    public Task<bool> Change(int number) =>
        Acknowledged(
            new()
            {
                Kind = RoomMessageKind.PlayerProperties,
                Details = new() { Properties = { [ChangeKey] = BitConverter.GetBytes(number) } },
            }
        );

    /// <summary>
    /// Whether the room took the message. One that it turned down, as when it could not be reached, is acknowledged
    /// after the refusal: it counts as not taken, though the room may have kept it all the same.
    /// </summary>
    async Task<bool> Acknowledged(RoomMessage message)
    {
        int ticket = message.Ticket = ++lastTicket;
        await Send(message);
        var answer = await Await(
            RoomMessageKind.Acknowledged,
            ReplyPatience,
            heard =>
                heard.Kind == RoomMessageKind.Acknowledged
                    ? heard.Ticket == ticket
                    : heard.Details?.RefusedKind == message.Kind,
            RoomMessageKind.Refused
        );
        return answer is { Kind: RoomMessageKind.Acknowledged };
    }

    /// <summary>
    /// Opens a room of his own and fills it near what a room keeps for its joiners: three large objects of his, three
    /// of the room's, and large room properties. False if the room refused any of it.
    /// </summary>
    public async Task<bool> OpenFullRoom()
    {
        const int Large = 4000;
        if (await Seat(RoomMessageKind.Create, "", new() { Lobby = "full", MaxPlayers = 2 }) == null)
            return false;
        // One at a time: each waits for its own acknowledgement among what the room says.
        for (int i = 0; i < 3; i++)
        {
            foreach (var owner in new[] { actor, RoomCodes.RoomOwner })
            {
                var instantiation = new RoomMessage
                {
                    Kind = RoomMessageKind.Instantiate,
                    Number = actor * RoomCodes.ViewsPerActor + i * 2 + owner + 1,
                    Actor = owner,
                    Text = "large",
                    Data = new byte[Large],
                };
                if (!await Acknowledged(instantiation))
                    return false;
            }
            var properties = new RoomMessage
            {
                Kind = RoomMessageKind.RoomProperties,
                Details = new() { Properties = { ["large" + i] = new byte[2 * Large] } },
            };
            if (!await Acknowledged(properties))
                return false;
        }
        return true;
    }

    public async Task Stream(TimeSpan duration, int perSecond)
    {
        var end = Stopwatch.GetTimestamp() + (long)(duration.TotalSeconds * Stopwatch.Frequency);
        while (Stopwatch.GetTimestamp() < end && IsConnected)
        {
            var view = new byte[ViewBytes];
            BitConverter.TryWriteBytes(view, Stopwatch.GetTimestamp());
            await Send(
                new()
                {
                    Kind = RoomMessageKind.View,
                    Number = actor * RoomCodes.ViewsPerActor,
                    Data = view,
                }
            );
            await Task.Delay(1000 / perSecond);
        }
    }

    /// <summary>Null when the room has ended meanwhile, as it does when the opponent left: the player is told so.</summary>
    public async Task<bool?> Rejoin(Uri server)
    {
        await Connect(server);
        var joined = await Seat(RoomMessageKind.Rejoin, room, new());
        if (joined == null)
            return lastRefusal is RoomCodes.NoSuchRoom or RoomCodes.NotAllowed ? null : false;
        var own = joined.Details!.Seats.Single(seat => seat.Actor == actor);
        KeptChanges = own.Properties.TryGetValue(ChangeKey, out var kept) ? BitConverter.ToInt32(kept) : 0;
        return true;
    }

    public async Task Leave()
    {
        if (IsConnected)
            await Send(new() { Kind = RoomMessageKind.Leave });
    }

    public async ValueTask DisposeAsync()
    {
        if (socket != null)
            await socket.DisposeAsync();
    }

    const string LobbyName = "bench";
    const string GameVersion = "bench";
    const string Filter = "C0 = 1";

    async Task<RoomMessage?> Seat(RoomMessageKind kind, string text, RoomRules rules)
    {
        await Send(
            new()
            {
                Kind = kind,
                Text = text,
                Details = new() { Rules = rules, Seats = [new() { NickName = "bench" }] },
            }
        );
        var answer = await Await(
            RoomMessageKind.Joined,
            ReplyPatience,
            message => message.Kind == RoomMessageKind.Joined || message.Details?.RefusedKind == kind,
            RoomMessageKind.Refused
        );
        if (answer is not { Kind: RoomMessageKind.Joined })
        {
            lastRefusal = answer?.Number ?? 0;
            return null;
        }
        (room, actor) = (answer.Text, answer.Actor);
        return answer;
    }

    /// <summary>What is said on a connection that has just gone is lost with it, as on a device.</summary>
    async Task Send(RoomMessage message)
    {
        try
        {
            await socket!.SendAsync(RoomMessage.ToServer, message);
        }
        catch (InvalidOperationException) { }
    }

    Task<RoomMessage?> Await(RoomMessageKind kind) => Await(kind, ReplyPatience);

    async Task<RoomMessage?> Await(
        RoomMessageKind kind,
        TimeSpan patience,
        Func<RoomMessage, bool>? matches = null,
        RoomMessageKind orKind = RoomMessageKind.Joined
    )
    {
        using var wait = new CancellationTokenSource(patience);
        try
        {
            while (true)
            {
                var message = await heard.Reader.ReadAsync(wait.Token);
                if ((message.Kind == kind || message.Kind == orKind) && (matches?.Invoke(message) ?? true))
                    return message;
            }
        }
        catch (Exception failure) when (failure is OperationCanceledException or ChannelClosedException)
        {
            return null;
        }
    }
}

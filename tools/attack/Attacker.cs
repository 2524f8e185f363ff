using System.Net;
using System.Net.Http.Json;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using Veltrana.Contracts;

namespace Veltrana.Tools;

/// <summary>What an outsider has: the server's address, the keys that every copy of the game holds, and curl.</summary>
sealed class Attacker(Uri server) : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>
    /// The loopback network that this run sends from, its own: the servers of a cluster count one address together, and
    /// a run against another of them, or through their door, finds the limits that an earlier run spent still spent.
    /// </summary>
    readonly string network = $"127.{Random.Shared.Next(1, 255)}.{Random.Shared.Next(1, 255)}.";

    HttpClient? http;

    public HttpClient Http => http ??= FromAnotherAddress(1);

    public Uri Server => server;
    public GameKeys Keys { get; } = new();

    public async Task<Answer<TReply>> Call<TRequest, TReply>(
        BackendOperation<TRequest, TReply> operation,
        TRequest request,
        string? ticket = null
    ) =>
        await Send<TReply>(
            $"{ServerPaths.Backend}/{operation.Name}",
            JsonContent.Create(request, options: Wire.Options),
            ticket
        );

    public async Task<Answer<TReply>> Send<TReply>(string path, HttpContent body, string? ticket = null)
    {
        using var message = new HttpRequestMessage(HttpMethod.Post, path) { Content = body };
        if (ticket != null)
            message.Headers.Add(ServerPaths.TicketHeader, ticket);
        using var response = await Http.SendAsync(message);
        string text = await response.Content.ReadAsStringAsync();
        if (response.IsSuccessStatusCode)
            return new((int)response.StatusCode, null, TryRead<TReply>(text));
        return new((int)response.StatusCode, TryRead<BackendError>(text)?.Code, default);
    }

    /// <summary>A new account on a device of its own, registered as the game registers one.</summary>
    public async Task<Account> NewAccount()
    {
        string device = Guid.NewGuid().ToString("N");
        var login = await Call(BackendApi.Login, new(BackendApi.LoginKind.Device, device, CreateAccount: true));
        var account = new Account(
            login.Reply?.PlayerId ?? throw new InvalidOperationException($"No account: {login.Status} {login.Code}"),
            login.Reply.SessionTicket
        );
        await Script(account, ScriptNames.OnRegister);
        return account;
    }

    /// <summary>Null when the script refused, or the call did.</summary>
    public async Task<string?> Script(Account account, string name, object? parameter = null)
    {
        var answer = await Call(
            BackendApi.RunScript,
            new(name, parameter == null ? null : Json.Write(parameter)),
            account.Ticket
        );
        return answer.Reply is { Logs.Count: 0 } result ? result.FunctionResult ?? "" : null;
    }

    public async Task<T?> Script<T>(Account account, string name, object? parameter = null) =>
        await Script(account, name, parameter) is { } result ? Json.ReadOrDefault<T>(result) : default;

    /// <summary>A form post to the replay store with the game's key, as every copy of the game makes them.</summary>
    public async Task<HttpResponseMessage> Replays(
        string? ticket,
        byte[]? file,
        params (string Name, object Value)[] fields
    )
    {
        var form = new MultipartFormDataContent { { new StringContent(Keys.Replays), "apiKey" } };
        foreach (var (name, value) in fields)
            form.Add(new StringContent(FormattableString.Invariant($"{value}")), name);
        if (file != null)
            form.Add(new ByteArrayContent(file), "data", "data.dat");
        using var message = new HttpRequestMessage(HttpMethod.Post, ServerPaths.Replays) { Content = form };
        if (ticket != null)
            message.Headers.Add(ServerPaths.TicketHeader, ticket);
        return await Http.SendAsync(message);
    }

    /// <summary>
    /// A client from another address of this machine, as the same player's second device would be: the given host of
    /// the run's network, beside a server on an IPv4 loopback address where it can; elsewhere from the usual address.
    /// </summary>
    public HttpClient FromAnotherAddress(int host = 2)
    {
        string from = network + host;
        var handler = new SocketsHttpHandler { UseProxy = false };
        if (IPAddress.TryParse(server.Host, out var address) && address.AddressFamily == AddressFamily.InterNetwork)
            handler.ConnectCallback = async (context, cancel) =>
                new NetworkStream(await Connect(from, context.DnsEndPoint, cancel), ownsSocket: true);
        return new(handler) { BaseAddress = server, Timeout = Patience };
    }

    /// <summary>A bare connection to the server from the address that <see cref="Http"/> sends from.</summary>
    public async Task<NetworkStream> Connect(CancellationToken cancel)
    {
        var to = new DnsEndPoint(server.Host, server.Port);
        bool fromNetwork =
            IPAddress.TryParse(server.Host, out var address) && address.AddressFamily == AddressFamily.InterNetwork;
        return new NetworkStream(await Connect(fromNetwork ? network + 1 : null, to, cancel), ownsSocket: true);
    }

    static async Task<Socket> Connect(string? from, EndPoint to, CancellationToken cancel)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
        try
        {
            if (from is not null)
                TryBind(socket, new IPEndPoint(IPAddress.Parse(from), 0));
            await socket.ConnectAsync(to, cancel);
            return socket;
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    /// <summary>A machine without the address sends from the usual one.</summary>
    static void TryBind(Socket socket, IPEndPoint address)
    {
        try
        {
            socket.Bind(address);
        }
        catch (SocketException) { }
    }

    /// <summary>A support card, as the game's support form files one; true when it was filed.</summary>
    public async Task<bool> FileCard(
        HttpClient from,
        string? ticket,
        string path = ServerPaths.Cards,
        string name = "Bug - attacker",
        string description = "Filed again and again."
    )
    {
        var card = new
        {
            idList = "HelpAndSupport",
            key = Keys.Tracker,
            token = Keys.TrackerToken,
            name,
            desc = description,
            idLabels = new[] { "Bug" },
        };
        using var message = new HttpRequestMessage(HttpMethod.Post, path) { Content = JsonContent.Create(card) };
        if (ticket != null)
            message.Headers.Add(ServerPaths.TicketHeader, ticket);
        using var response = await from.SendAsync(message);
        return response.IsSuccessStatusCode;
    }

    public void Dispose() => http?.Dispose();

    static T? TryRead<T>(string text)
    {
        try
        {
            return Wire.Read<T>(text);
        }
        catch (JsonException)
        {
            return default;
        }
    }

    public static StringContent Text(string body) => new(body, Encoding.UTF8, "application/json");
}

/// <summary>A server's answer: its status, the code of a refusal, or the reply.</summary>
sealed record Answer<T>(int Status, BackendErrorCode? Code, T? Reply)
{
    public bool IsAccepted => Status is >= 200 and < 300;
}

sealed record Account(string Id, string Ticket);

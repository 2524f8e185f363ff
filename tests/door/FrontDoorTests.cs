using System.Net;
using System.Net.WebSockets;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Veltrana.Contracts;

namespace Veltrana.Door.Tests;

/// <summary>The door in front of two stand-in servers on loopback, each of which says who it is.</summary>
public sealed class FrontDoorTests : IAsyncLifetime
{
    /// <summary>
    /// As shipped: each check may take as long, which a loaded machine needs of a server that answers at once, where a
    /// fifth of it took ready servers for stalled ones.
    /// </summary>
    static readonly TimeSpan Check = TimeSpan.FromSeconds(1);

    /// <summary>Only against a hang: what a test waits for comes in its own time, which a loaded machine stretches.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);
    const string Key = "the-doors-secret";
    const string Who = ServerPaths.Backend + "/who";

    readonly StandIn first = new("first"),
        second = new("second");
    readonly HttpClient http = new(new SocketsHttpHandler { UseProxy = false });
    FrontDoor door = null!;

    public async ValueTask InitializeAsync()
    {
        await Task.WhenAll(first.Start(), second.Start());
        door = await FrontDoor.Start(
            new DoorSettings
            {
                Urls = "http://127.0.0.1:0",
                Servers = [first.Address, second.Address],
                CheckInterval = Check,
                Key = Key,
            }
        );
    }

    public async ValueTask DisposeAsync()
    {
        await door.DisposeAsync();
        await first.DisposeAsync();
        await second.DisposeAsync();
        http.Dispose();
    }

    [Fact]
    public async Task Players_go_only_to_a_server_that_says_it_is_ready_and_back_once_it_is_again()
    {
        second.IsReady = false;
        await PlayersGoTo("first");

        (first.IsReady, second.IsReady) = (false, true);
        await PlayersGoTo("second");

        first.IsReady = true;
        await PlayersGoTo("first", "second");
    }

    [Fact]
    public async Task A_room_socket_crosses_the_door_while_the_other_server_stalls()
    {
        second.Stalls = true;
        using var socket = new ClientWebSocket();
        await socket.ConnectAsync(
            new Uri($"ws://{door.Address.Authority}{ServerPaths.Rooms}"),
            TestContext.Current.CancellationToken
        );
        var stalled = http.GetAsync(new Uri(second.Address, Who), TestContext.Current.CancellationToken);
        for (int message = 0; message < 5; message++)
        {
            var said = Encoding.UTF8.GetBytes($"view {message}");
            await socket.SendAsync(said, WebSocketMessageType.Binary, true, TestContext.Current.CancellationToken);
            var heard = new byte[64];
            var received = await socket
                .ReceiveAsync(heard, TestContext.Current.CancellationToken)
                .WaitAsync(Patience, TestContext.Current.CancellationToken);
            Assert.Equal(said, heard[..received.Count]);
        }
        Assert.False(stalled.IsCompleted);
        second.Stalls = false;
    }

    [Fact]
    public async Task The_servers_hear_the_players_address_with_the_doors_secret_whatever_a_client_claims()
    {
        using var request = new HttpRequestMessage(
            HttpMethod.Get,
            new Uri(door.Address, ServerPaths.Backend + "/heard")
        );
        request.Headers.Add(ServerPaths.DoorKeyHeader, "a guess");
        request.Headers.Add("X-Forwarded-For", "10.1.2.3");
        using var answer = await http.SendAsync(request, TestContext.Current.CancellationToken);
        Assert.Equal($"{Key}|127.0.0.1", await answer.Content.ReadAsStringAsync(TestContext.Current.CancellationToken));
    }

    [Theory]
    [InlineData("GET", "/metrics")]
    [InlineData("GET", "/METRICS/")]
    [InlineData("GET", "/health/ready")]
    [InlineData("GET", "/health/live")]
    [InlineData("POST", "/tools/ban")]
    [InlineData("GET", ServerPaths.Cards)]
    [InlineData("GET", "/anything/else")]
    public async Task Only_the_games_own_paths_reach_a_server(string method, string path)
    {
        using var answer = await http.SendAsync(
            new HttpRequestMessage(new HttpMethod(method), new Uri(door.Address, path)),
            TestContext.Current.CancellationToken
        );
        Assert.Equal(HttpStatusCode.NotFound, answer.StatusCode);
        Assert.Equal(BackendErrorCode.NotFound, (await ErrorOf(answer)).Code);
    }

    [Fact]
    public async Task The_games_paths_and_the_filing_of_a_card_go_through()
    {
        string[] paths = [Who, ServerPaths.Configuration, ServerPaths.Health, ServerPaths.Pictures + "/p.png"];
        foreach (string path in paths)
            Assert.True((await http.GetAsync(new Uri(door.Address, path))).IsSuccessStatusCode, path);
        using var card = await http.PostAsync(
            new Uri(door.Address, ServerPaths.Cards),
            new StringContent("{}"),
            TestContext.Current.CancellationToken
        );
        Assert.True(card.IsSuccessStatusCode);
    }

    [Fact]
    public async Task A_server_that_drops_its_requests_costs_a_read_nothing_and_a_change_an_answer_in_the_servers_shape()
    {
        first.Drops = true;
        for (int read = 0; read < 6; read++)
            Assert.Equal("second", await http.GetStringAsync(new Uri(door.Address, Who)));
        var changes = new List<HttpResponseMessage>();
        for (int change = 0; change < 6; change++)
            changes.Add(await http.PostAsync(new Uri(door.Address, Who), new StringContent("{}")));
        foreach (var change in changes.Where(change => !change.IsSuccessStatusCode))
        {
            Assert.Equal(HttpStatusCode.BadGateway, change.StatusCode);
            Assert.Equal(BackendErrorCode.ConnectionError, (await ErrorOf(change)).Code);
        }
        Assert.Contains(changes, change => !change.IsSuccessStatusCode);
    }

    /// <summary>
    /// A server that stands still holds what it was sent until the game gives up, before its checks can have found it
    /// still: a read goes to another server once the door's patience is out, the server is left out meanwhile, and a
    /// change that reached it waits for its answer.
    /// </summary>
    [Fact]
    public async Task A_server_that_holds_a_read_has_it_answered_by_another_and_no_change_waits_on_it_or_is_sent_twice()
    {
        first.Holds = true;
        var reads = new List<string>();
        while (!first.Heard.Any(heard => heard.StartsWith("GET")))
        {
            Assert.True(reads.Count < 100, "No read reached the held server.");
            reads.AddRange(
                await Task.WhenAll(Enumerable.Range(0, 12).Select(_ => http.GetStringAsync(new Uri(door.Address, Who))))
                    .WaitAsync(Patience, TestContext.Current.CancellationToken)
            );
        }
        Assert.All(reads, read => Assert.Equal("second", read));
        // The server that held a read is out of the rotation at once, so that no change waits on it meanwhile.
        var meanwhile = await Task.WhenAll(Enumerable.Range(0, 12).Select(_ => Change("meanwhile")))
            .WaitAsync(Patience, TestContext.Current.CancellationToken);
        Assert.All(meanwhile, change => Assert.True(change.IsSuccessStatusCode));
        Assert.DoesNotContain("POST meanwhile", first.Heard);

        // Once it is back, a change that reaches it waits for its answer, and is sent nowhere else.
        var changes = new List<Task<HttpResponseMessage>>();
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!first.Heard.Any(IsChange))
        {
            Assert.True(waited.Elapsed < Patience, "No change reached the held server.");
            await Task.Delay(Check / 4, TestContext.Current.CancellationToken);
            var batch = Enumerable.Range(changes.Count, 4).Select(change => Change($"change {change}")).ToList();
            changes.AddRange(batch);
            await WaitFor(
                () => batch.All(change => change.IsCompleted) || first.Heard.Any(IsChange),
                "The changes were answered or one reached the held server."
            );
        }
        first.Holds = false;
        var answers = await Task.WhenAll(changes).WaitAsync(Patience, TestContext.Current.CancellationToken);
        Assert.All(answers, answer => Assert.True(answer.IsSuccessStatusCode));
        var done = first.Heard.Concat(second.Heard).Where(IsChange).Order();
        Assert.Equal(Enumerable.Range(0, changes.Count).Select(change => $"POST change {change}").Order(), done);

        static bool IsChange(string heard) => heard.StartsWith("POST change");
        Task<HttpResponseMessage> Change(string body) =>
            http.PostAsync(new Uri(door.Address, Who), new StringContent(body));
    }

    [Fact]
    public async Task With_no_server_left_every_request_is_told_to_come_back_in_the_servers_shape()
    {
        await first.DisposeAsync();
        await second.DisposeAsync();
        foreach (var method in new[] { HttpMethod.Get, HttpMethod.Post })
        foreach (var wait in new[] { TimeSpan.Zero, Check * 5 })
        {
            // At once, the door only learns of it as it connects; later, its checks have told it.
            await Task.Delay(wait, TestContext.Current.CancellationToken);
            using var request = new HttpRequestMessage(method, new Uri(door.Address, Who));
            if (method == HttpMethod.Post)
                request.Content = new StringContent("{}");
            using var answer = await http.SendAsync(request, TestContext.Current.CancellationToken);
            Assert.Equal(HttpStatusCode.ServiceUnavailable, answer.StatusCode);
            Assert.NotNull(answer.Headers.RetryAfter);
            Assert.Equal(BackendErrorCode.ConnectionError, (await ErrorOf(answer)).Code);
        }
    }

    [Fact]
    public async Task A_chunked_body_past_the_servers_limit_is_answered_as_a_server_answers_it()
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(door.Address, Who))
        {
            Content = new StreamContent(new MemoryStream(new byte[1_000_000])),
        };
        request.Headers.TransferEncodingChunked = true;
        using var answer = await http.SendAsync(request, TestContext.Current.CancellationToken);
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, answer.StatusCode);
        Assert.Equal(BackendErrorCode.BadRequest, (await ErrorOf(answer)).Code);
    }

    static async Task WaitFor(Func<bool> happened, string what)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!happened())
        {
            Assert.True(waited.Elapsed < Patience, $"Not within {Patience}: {what}");
            await Task.Delay(Check / 4, TestContext.Current.CancellationToken);
        }
    }

    static async Task<BackendError> ErrorOf(HttpResponseMessage answer) =>
        Wire.Read<BackendError>(await answer.Content.ReadAsStringAsync());

    /// <summary>
    /// Asks the door until just the given servers answer, as they do once its checks have told it of a change, and
    /// then through a few checks more, in which they must go on doing so.
    /// </summary>
    async Task PlayersGoTo(params string[] servers)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!(await WhoAnswers()).SequenceEqual(servers))
        {
            Assert.True(waited.Elapsed < Patience, $"Not only {string.Join(" and ", servers)} answered in {Patience}.");
            await Task.Delay(Check / 4, TestContext.Current.CancellationToken);
        }
        for (int check = 0; check < 3; check++)
        {
            await Task.Delay(Check, TestContext.Current.CancellationToken);
            Assert.Equal(servers, await WhoAnswers());
        }
    }

    /// <summary>The servers that answer a dozen requests at once, which the door spreads over all that it sends to.</summary>
    async Task<string[]> WhoAnswers() =>
        (await Task.WhenAll(Enumerable.Range(0, 12).Select(_ => http.GetStringAsync(new Uri(door.Address, Who)))))
            .Distinct()
            .Order()
            .ToArray();

    /// <summary>
    /// A server that says who it is at any path of the game's, echoes a room socket, tells what a request said of
    /// its sender, and is ready or not as told.
    /// </summary>
    sealed class StandIn(string name) : IAsyncDisposable
    {
        WebApplication? app;

        public volatile bool IsReady = true;

        /// <summary>Readiness and the game's paths never answer meanwhile; sockets still do.</summary>
        public volatile bool Stalls;

        /// <summary>
        /// The game's paths never answer meanwhile; readiness and sockets still do, as a server that stood still
        /// after its last check.
        /// </summary>
        public volatile bool Holds;

        /// <summary>What the game's requests that reached this server sent, by path and body.</summary>
        public readonly System.Collections.Concurrent.ConcurrentQueue<string> Heard = new();

        /// <summary>Drops the connection of every request of the game's, as a server that dies under it.</summary>
        public volatile bool Drops;

        public Uri Address { get; private set; } = null!;

        public async Task Start()
        {
            var builder = WebApplication.CreateSlimBuilder();
            builder.WebHost.UseUrls("http://127.0.0.1:0");
            app = builder.Build();
            app.UseWebSockets();
            app.MapGet(FrontDoor.ReadyPath, async () =>
            {
                await WhileStalled();
                return IsReady ? Results.Ok() : Results.StatusCode(503);
            });
            app.MapGet(ServerPaths.Backend + "/heard", (HttpContext http) =>
                $"{http.Request.Headers[ServerPaths.DoorKeyHeader]}|{http.Request.Headers["X-Forwarded-For"]}"
            );
            app.Map(ServerPaths.Rooms, Echo);
            app.Map("{**path}", async (HttpContext http) =>
            {
                var body = await new StreamReader(http.Request.Body).ReadToEndAsync();
                Heard.Enqueue($"{http.Request.Method} {body}");
                while (Holds)
                    await Task.Delay(50);
                await WhileStalled();
                if (Drops)
                    http.Abort();
                return name;
            });
            await app.StartAsync();
            Address = new Uri(app.Urls.First());
        }

        static async Task Echo(HttpContext context)
        {
            using var socket = await context.WebSockets.AcceptWebSocketAsync();
            var buffer = new byte[64];
            while (true)
            {
                var received = await socket.ReceiveAsync(buffer, CancellationToken.None);
                if (received.MessageType == WebSocketMessageType.Close)
                    return;
                await socket.SendAsync(buffer[..received.Count], received.MessageType, true, CancellationToken.None);
            }
        }

        async Task WhileStalled()
        {
            while (Stalls)
                await Task.Delay(50);
        }

        public async ValueTask DisposeAsync()
        {
            (Stalls, Holds) = (false, false);
            if (app == null)
                return;
            await app.DisposeAsync();
            app = null;
        }
    }
}

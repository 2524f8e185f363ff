using System.Net.WebSockets;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace Veltrana.Door.Tests;

/// <summary>The door in front of two stand-in servers on loopback, each of which says who it is.</summary>
public sealed class FrontDoorTests : IAsyncLifetime
{
    static readonly TimeSpan Check = TimeSpan.FromMilliseconds(200);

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
        Assert.Equal(["first"], await WhoAnswers());

        (first.IsReady, second.IsReady) = (false, true);
        Assert.Equal(["second"], await WhoAnswers());

        first.IsReady = true;
        Assert.Equal(["first", "second"], await WhoAnswers());
    }

    [Fact]
    public async Task A_room_socket_crosses_the_door_while_the_other_server_stalls()
    {
        second.Stalls = true;
        using var socket = new ClientWebSocket();
        await socket.ConnectAsync(
            new Uri($"ws://{door.Address.Authority}/echo"),
            TestContext.Current.CancellationToken
        );
        var stalled = http.GetAsync(new Uri(second.Address, "/who"), TestContext.Current.CancellationToken);
        for (int message = 0; message < 5; message++)
        {
            var said = Encoding.UTF8.GetBytes($"view {message}");
            await socket.SendAsync(said, WebSocketMessageType.Binary, true, TestContext.Current.CancellationToken);
            var heard = new byte[64];
            var received = await socket
                .ReceiveAsync(heard, TestContext.Current.CancellationToken)
                .WaitAsync(TimeSpan.FromSeconds(5), TestContext.Current.CancellationToken);
            Assert.Equal(said, heard[..received.Count]);
        }
        Assert.False(stalled.IsCompleted);
        second.Stalls = false;
    }

    /// <summary>Asks the door until the servers that answer are the same for a while, and gives them.</summary>
    async Task<string[]> WhoAnswers()
    {
        string[] last = [];
        for (int settled = 0, round = 0; settled < 3 && round < 50; round++)
        {
            await Task.Delay(Check * 2);
            var answers = await Task.WhenAll(
                Enumerable.Range(0, 12).Select(_ => http.GetStringAsync(new Uri(door.Address, "/who")))
            );
            var now = answers.Distinct().Order().ToArray();
            settled = now.SequenceEqual(last) ? settled + 1 : 0;
            last = now;
        }
        return last;
    }

    /// <summary>A server that says who it is at /who, echoes a socket at /echo and is ready or not as told.</summary>
    sealed class StandIn(string name) : IAsyncDisposable
    {
        WebApplication app = null!;

        public volatile bool IsReady = true;

        /// <summary>Readiness and /who never answer meanwhile; sockets still do.</summary>
        public volatile bool Stalls;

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
            app.MapGet("/who", async () =>
            {
                await WhileStalled();
                return name;
            });
            app.Map("/echo", async (HttpContext context) =>
            {
                using var socket = await context.WebSockets.AcceptWebSocketAsync();
                var buffer = new byte[64];
                while (true)
                {
                    var received = await socket.ReceiveAsync(buffer, CancellationToken.None);
                    if (received.MessageType == WebSocketMessageType.Close)
                        return;
                    await socket.SendAsync(
                        buffer[..received.Count],
                        received.MessageType,
                        true,
                        CancellationToken.None
                    );
                }
            });
            await app.StartAsync();
            Address = new Uri(app.Urls.First());
        }

        async Task WhileStalled()
        {
            while (Stalls)
                await Task.Delay(50);
        }

        public async ValueTask DisposeAsync()
        {
            Stalls = false;
            await app.DisposeAsync();
        }
    }
}

using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.AspNetCore.SignalR;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Veltrana.Server.Content;
using Veltrana.Server.Operations;
using Veltrana.Server.Replays;
using Veltrana.Server.Rooms;
using Veltrana.Server.Support;

namespace Veltrana.Server;

/// <summary>A running server, alone or inside the game.</summary>
public sealed class ServerHost : IDisposable
{
    /// <summary>As much of a body that is too large as is read to answer it.</summary>
    const int MostDrainedBytes = 32 * 1024 * 1024;
    const int MaxRoomMessageBytes = 512 * 1024;
    public const string ClosingReason = "The server is shutting down.";

    static readonly TimeSpan RoomClosePatience = TimeSpan.FromSeconds(2);

    readonly WebApplication app;
    readonly RoomMetrics roomMetrics = new();
    readonly UnkeptDuels unkeptDuels = new();
    readonly RoomGateway rooms;
    readonly RoomCluster cluster;
    readonly CancellationTokenSource stopping = new();
    readonly bool isShared;
    readonly ServerRuns runs;
    readonly UnheldRooms? unheldRooms;
    readonly Lazy<Economy> shipped;
    Task readying = Task.CompletedTask;

    ServerHost(
        ServerSettings settings,
        TimeProvider clock,
        IEconomy? economy,
        IConfiguration? configuration,
        Socket? listening
    )
    {
        isShared = settings.Cluster.Shared;
        // The database opens and upgrades itself while the web application is put together. A member of a shared
        // cluster joins it at once, through tables that the upgrades make, and so opens the database first.
        var opening = isShared ? Task.FromResult(Database.Open(settings)) : Task.Run(() => Database.Open(settings));
        rooms = new RoomGateway(clock, roomMetrics);
        // Where servers share their rooms they share the counts of their limits, in the same cluster.
        var limits = new AccessLimits(settings.Limits, isShared && !settings.InGame ? () => rooms.Started : null);
        try
        {
            cluster = RoomCluster.Start(settings, clock, rooms, roomMetrics, unkeptDuels, configuration);
            app = Build(settings, clock, configuration, limits, listening);
        }
        catch
        {
            opening.ContinueWith(open => open.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
            throw;
        }
        try
        {
            Database = opening.GetAwaiter().GetResult();
        }
        catch
        {
            app.DisposeAsync().AsTask().GetAwaiter().GetResult();
            cluster.DisposeAsync().AsTask().GetAwaiter().GetResult();
            rooms.Dispose();
            throw;
        }

        var logs = app.Services.GetRequiredService<ILoggerFactory>();
        var log = logs.CreateLogger(ServerLogging.Category);
        shipped = new Lazy<Economy>(() => new Economy(settings.Content));
        var scripts = new ScriptRegistry(
            logs.CreateLogger(ServerLogging.ScriptsCategory),
            app.Services.GetRequiredService<ScriptMetrics>()
        );
        runs = new ServerRuns(Database, clock, isShared && !settings.InGame, log);
        unkeptDuels.Attach(
            matchId => Database.Run(db => Duels.NoteUnkept(db, matchId, clock.GetUtcNow().ToUnixTimeSeconds())),
            log
        );
        if (isShared)
            unheldRooms = new UnheldRooms(Database, rooms, settings.Cluster, clock, log);
        Backend = new BackendService(Database, clock, settings, shipped, economy, scripts, limits, runs, rooms, log);

        // Behind a front door, the limits are the player's, not the door's.
        app.UseFrontDoors(settings);
        app.Use(Refusals.HeardAnswers(MostDrainedBytes));
        // An address over its limits costs the server nothing more.
        app.UseRateLimiter();
        app.Use(Refusals.Guard(log));
        app.Use(Refusals.OversizedBodies(ServerPaths.MostBodyBytes, MostDrainedBytes));
        app.MapGet(ServerPaths.Health, http => http.Response.WriteAsync("ok"));
        app.MapServerHealth();
        app.MapServerMetrics(settings.Metrics, limits, settings.ToolsKey);
        app.MapHub<RoomHub>(ServerPaths.Rooms);
        Backend.Map(app);
        new ReplayEndpoint(new ReplayStore(Database, settings.Content), settings, Backend, limits).Map(app);
        new RemoteConfiguration(settings).Map(app);
        new BundleLibrary(settings.Content).Map(app);
        new Tracker(Database, clock, settings, Backend, limits).Map(app);
        Pages.Map(app, settings.Content);
        ProfilePictures.Map(app);
    }

    public Uri Address => new(app.Urls.First());

    internal RoomMetrics RoomMetrics => roomMetrics;

    /// <summary>The room engine's grains, once it has started.</summary>
    internal Task<Orleans.IGrainFactory> RoomGrains => rooms.Ready;
    public Database Database { get; }

    /// <summary>Ends once an in-game server has readied its first calls.</summary>
    internal Task Readied => readying;
    public BackendService Backend { get; }

    /// <summary>Returns once the server listens.</summary>
    /// <param name="economy">Stands in for the shipped catalog, stores and products.</param>
    /// <param name="addRoutes">Adds endpoints of the caller's own.</param>
    /// <param name="configuration">Where the "Logging" section is; without one, warnings and worse go to the console.</param>
    /// <exception cref="ServerStartException">A setting is refused, or the address or the database cannot be used.</exception>
    public static ServerHost Start(
        ServerSettings settings,
        TimeProvider clock,
        IEconomy? economy = null,
        Action<WebApplication, Database>? addRoutes = null,
        IConfiguration? configuration = null
    ) =>
        // Off the caller's thread, whose synchronisation context may be the game's.
        Task.Run(() => Launch(settings, clock, economy, addRoutes, configuration, listening: null))
            .GetAwaiter()
            .GetResult();

    /// <summary>
    /// Listens at once on the one loopback address of the settings (a free port where it names none), and starts in
    /// the background: a connection made meanwhile waits in the socket's queue, and is answered once the server is up.
    /// </summary>
    /// <returns>The address, and the server once it has started; that fails as <see cref="Start"/> does.</returns>
    /// <exception cref="ServerStartException">A setting is refused, or the address cannot be listened on.</exception>
    public static (Uri Address, Task<ServerHost> Started) Open(ServerSettings settings, TimeProvider clock)
    {
        ServerSettingsCheck.Refuse(settings);
        var listening = Reserve(settings);
        var address = new Uri($"http://{listening.LocalEndPoint}");
        return (address, Task.Run(() => Launch(settings, clock, null, null, null, listening)));
    }

    static Socket Reserve(ServerSettings settings)
    {
        if (
            !(
                settings.Listening().ToList() is [var url]
                && Uri.TryCreate(url, UriKind.Absolute, out var uri)
                && uri.Scheme == Uri.UriSchemeHttp
                && IPAddress.TryParse(uri.DnsSafeHost, out var ip)
                && IPAddress.IsLoopback(ip)
            )
        )
            throw new ServerStartException($"Only one loopback address is listened on ahead, not {settings.Urls}.");
        var socket = new Socket(ip.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.Bind(new IPEndPoint(ip, uri.Port));
            socket.Listen();
            return socket;
        }
        catch (SocketException failure)
        {
            socket.Dispose();
            throw new ServerStartException($"Cannot listen on {settings.Urls}", failure);
        }
    }

    /// <param name="listening">A socket that listens already, on the address that the settings name; the server owns it.</param>
    static async Task<ServerHost> Launch(
        ServerSettings settings,
        TimeProvider clock,
        IEconomy? economy,
        Action<WebApplication, Database>? addRoutes,
        IConfiguration? configuration,
        Socket? listening
    )
    {
        try
        {
            ServerSettingsCheck.Refuse(settings);
            var host = new ServerHost(settings, clock, economy, configuration, listening);
            addRoutes?.Invoke(host.app, host.Database);
            try
            {
                await host.app.StartAsync();
                var logs = host.app.Services.GetRequiredService<ILoggerFactory>();
                logs.CreateLogger(ServerLogging.LifetimeCategory)
                    .LogInformation("Veltrana server listening on {Address}", host.Address);
                // The game waits for its own server's first answers as it starts.
                if (settings.InGame)
                    host.readying = FirstCalls.Ready(
                        host.Address,
                        host.Database,
                        host.Backend,
                        clock,
                        economy == null ? host.shipped : null,
                        logs.CreateLogger(ServerLogging.Category),
                        host.stopping.Token
                    );
                return host;
            }
            catch (Exception failure)
                when (failure is IOException or SocketException or FormatException or InvalidOperationException)
            {
                host.Dispose();
                throw new ServerStartException($"Cannot listen on {settings.Urls}", failure);
            }
        }
        catch
        {
            // Its queue's connections are refused, rather than left waiting for a server that is not coming.
            listening?.Dispose();
            throw;
        }
    }

    /// <summary>Starts on a free loopback port.</summary>
    public static ServerHost Start(string dataFolder, TimeProvider clock) =>
        Start(new ServerSettings { Data = dataFolder }, clock);

    /// <summary>Waits for the signal that ends a server that runs alone.</summary>
    public async Task WaitForShutdown()
    {
        using var signals = new ShutdownSignals();
        await signals.Received;
    }

    /// <summary>
    /// Hands the rooms of this process's players to the other servers of a shared cluster; alone, tells them that the
    /// server goes, and ends the rooms.
    /// </summary>
    Task LeaveRooms() => isShared ? rooms.HandOverRooms() : rooms.CloseRooms(ClosingReason);

    /// <summary>
    /// Stops: /health/ready answers that the server goes, the rooms close or move to the other servers, and then the
    /// server takes no new connection and lets the calls in flight finish, for
    /// <see cref="ServerSettings.StopSeconds"/> at most.
    /// </summary>
    public void Dispose() => Stop(isKilled: false);

    /// <summary>
    /// Ends at once, as a killed process does: no room and no player is told, the calls in flight are cut, and what
    /// only this process held is gone.
    /// </summary>
    public void Kill() => Stop(isKilled: true);

    void Stop(bool isKilled)
    {
        stopping.Cancel();
        readying.Wait(RoomClosePatience);
        runs.Dispose();
        unheldRooms?.Dispose();
        Task.Run(async () =>
            {
                if (isKilled)
                    rooms.Dispose();
                else
                {
                    await LeaveRooms()
                        .WaitAsync(RoomClosePatience)
                        .ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
                    await rooms
                        .Drain()
                        .WaitAsync(RoomClosePatience)
                        .ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
                }
                await app.StopAsync(new CancellationToken(canceled: isKilled));
                await app.DisposeAsync();
                await cluster.DisposeAsync();
            })
            .GetAwaiter()
            .GetResult();
        Database.Dispose();
        roomMetrics.Dispose();
        stopping.Dispose();
    }

    WebApplication Build(
        ServerSettings settings,
        TimeProvider clock,
        IConfiguration? configuration,
        AccessLimits limits,
        Socket? listening
    )
    {
        var builder = WebApplication.CreateEmptyBuilder(new() { ContentRootPath = AppContext.BaseDirectory });
        builder
            .WebHost.UseKestrelCore()
            .UseSockets(sockets =>
            {
                // A relayed message costs less than the hops between threads that this saves.
                sockets.UnsafePreferInlineScheduling = true;
                if (listening?.LocalEndPoint is { } taken)
                    sockets.CreateBoundListenSocket = endpoint =>
                        endpoint.Equals(taken)
                            ? listening
                            : SocketTransportOptions.CreateDefaultBoundListenSocket(endpoint);
            })
            .UseUrls(listening is null ? string.Join(';', settings.Listening()) : $"http://{listening.LocalEndPoint}")
            .ConfigureKestrel(kestrel => kestrel.Limits.MaxRequestBodySize = ServerPaths.MostBodyBytes);
        builder.Logging.AddServerLogging(configuration);
        builder.Services.AddServerMetrics(settings.Metrics);
        builder.Services.AddServerHealth(() => Database, stopping.Token);
        builder.Services.Configure<HostOptions>(host =>
            host.ShutdownTimeout = TimeSpan.FromSeconds(settings.StopSeconds)
        );
        builder.Services.AddSingleton<IHostLifetime, OwnedLifetime>();
        limits.AddTo(builder.Services);
        builder
            .Services.AddHealthChecks()
            .AddCheck(RoomClusterHealth.Name, new RoomClusterHealth(cluster), tags: [RoomClusterHealth.ReadyTag]);
        // A ban also shuts out the room tokens that were handed out before it.
        var verifyRoomToken = new RoomHub.TokenCheck(token =>
            Database.Run(async db =>
            {
                var now = clock.GetUtcNow();
                string? id = await Tokens.Find(db, Tokens.Room, token, now);
                return await Player.FindProfile(db, id, now) is { IsBanned: false } player ? player.Id : null;
            })
        );
        builder
            .Services.AddRoutingCore()
            .AddSingleton<IHubActivator<RoomHub>>(new RoomHub.Activator(rooms, verifyRoomToken));
        builder
            .Services.AddSignalR(hubs =>
            {
                hubs.MaximumReceiveMessageSize = MaxRoomMessageBytes;
                hubs.MaximumParallelInvocationsPerClient = RoomHub.WaitingMessages;
                hubs.DisableImplicitFromServicesParameters = true;
            })
            .AddMessagePackProtocol();
        return builder.Build();
    }

    /// <summary>Leaves the process's signals to whoever owns the server.</summary>
    sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellation) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellation) => Task.CompletedTask;
    }
}

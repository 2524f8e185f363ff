using System.Diagnostics;
using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Orleans;
using Orleans.Configuration;
using Orleans.Hosting;
using Orleans.Runtime;
using Veltrana.Server.Operations;

namespace Veltrana.Server.Rooms;

/// <summary>
/// The cluster that rooms live in. Alone, the server is a cluster of one inside its own process; with shared rooms on,
/// every server on the same PostgreSQL joins one cluster, and a room outlives the process that held it.
/// </summary>
sealed class RoomCluster : IAsyncDisposable
{
    public const string Storage = "rooms";

    static readonly TimeSpan StopPatience = TimeSpan.FromSeconds(5);

    /// <summary>How often a server alone publishes its load, where the room engine would every second.</summary>
    static readonly TimeSpan AloneLoadPeriod = TimeSpan.FromMinutes(1);

    /// <summary>
    /// How many grains' places a server alone keeps at hand. Its grains are all its own, and the room engine's cache
    /// takes the memory of its whole size as it starts: at its usual million places, about 18 MB of the game's own
    /// server. This is room for the rooms and players of several thousand duels.
    /// </summary>
    const int AloneDirectoryCacheSize = 20_000;

    /// <summary>The silo's messaging, whose every failure while it stops is one more message turned away.</summary>
    static readonly string[] QuietWhileStopping =
    [
        "Orleans.Messaging",
        "Orleans.Runtime.Messaging",
        "Orleans.Runtime.HostedClient",
    ];

    /// <summary>
    /// The silo's watchdog can take its first look before it has noted when its checks began, and then warns of a check
    /// that has not completed since the machine started. Its warnings are left out until the silo has run a while.
    /// </summary>
    const string Watchdog = "Orleans.Runtime.Watchdog";
    static readonly TimeSpan WatchdogSettling = TimeSpan.FromSeconds(10);

    /// <summary>A port that was found free may be taken by another process before the silo binds it.</summary>
    const int PortTries = 5;

    readonly Func<IHost> build;
    readonly Lazy<Task> started;
    readonly Stopping stopping;
    readonly RoomGateway gateway;
    readonly bool choosesPort;
    readonly Lock restarting = new();

    /// <summary>None until a server alone has its first room connection.</summary>
    IHost? host;

    /// <summary>The start of the silo that now runs, the first or one after a restart.</summary>
    Task running;
    bool isRestarting,
        isDisposed;

    RoomCluster(Func<IHost> build, Stopping stopping, RoomGateway gateway, bool isShared, bool choosesPort)
    {
        this.build = build;
        this.stopping = stopping;
        this.gateway = gateway;
        this.choosesPort = choosesPort;
        // The silo is made and started with the first room connection, off the way of the server's and the game's
        // own start, and only room calls wait for it. A member of a shared cluster makes it here, so that a setting
        // that it refuses stops the start.
        if (isShared)
            host = build();
        started = new(() => running = Task.Run(Attach));
        running = Task.CompletedTask;
        // A member of a shared cluster holds rooms for the others, so it joins at once.
        if (isShared)
            _ = started.Value;
        else
            gateway.Connected += () => _ = started.Value;
    }

    async Task Attach()
    {
        try
        {
            await StartSilo();
            gateway.Attach(
                host!.Services.GetRequiredService<IGrainFactory>(),
                host.Services.GetRequiredService<ILocalSiloDetails>().SiloAddress
            );
        }
        catch (Exception failure)
        {
            gateway.Fail(failure);
            throw;
        }
    }

    /// <summary>
    /// The cluster declared this server dead, as it does one that was paused for longer than its probes wait: the room
    /// engine starts again and joins anew, while the rest of the server goes on serving. Its players connect again and
    /// take their seats back, as after any lost connection.
    /// </summary>
    void Restart()
    {
        lock (restarting)
        {
            if (isRestarting || isDisposed)
                return;
            isRestarting = true;
            running = Task.Run(async () =>
            {
                gateway.Detach();
                await StopSilo();
                lock (restarting)
                {
                    if (isDisposed)
                        return;
                    host = build();
                    stopping.IsSet = false;
                }
                try
                {
                    await Attach();
                }
                finally
                {
                    lock (restarting)
                        isRestarting = false;
                }
            });
        }
    }

    async Task StopSilo()
    {
        try
        {
            stopping.IsSet = true;
            using var patience = new CancellationTokenSource(StopPatience);
            if (host is not null)
                await host.StopAsync(patience.Token);
        }
        catch (Exception)
        {
            // A silo that never started, or that is cut short, has nothing more to hand over.
        }
        host?.Dispose();
    }

    async Task StartSilo()
    {
        for (int attempt = 1; ; attempt++)
        {
            try
            {
                host ??= build();
                await host.StartAsync();
                return;
            }
            catch (Exception failure) when (choosesPort && attempt < PortTries && IsPortTaken(failure))
            {
                host?.Dispose();
                host = build();
            }
        }
    }

    static bool IsPortTaken(Exception? failure)
    {
        for (; failure != null; failure = failure.InnerException)
            if (failure is SocketException { SocketErrorCode: SocketError.AddressAlreadyInUse })
                return true;
        return false;
    }

    /// <summary>The version goes first with its length, so that no version or name can stand for another.</summary>
    public static string RoomKey(string gameVersion, string name) => $"{gameVersion.Length}:{gameVersion}:{name}";

    public static string LobbyKey(string gameVersion, string lobby) => RoomKey(gameVersion, lobby);

    public static string NameIn(string roomKey)
    {
        int split = roomKey.IndexOf(':');
        return roomKey[(split + 1 + int.Parse(roomKey[..split]) + 1)..];
    }

    /// <summary>This member's standing in the cluster; none while it waits for its first room connection.</summary>
    public SiloStatus? Status
    {
        get
        {
            if (!started.IsValueCreated)
                return null;
            var start = running;
            if (!start.IsCompletedSuccessfully || isRestarting)
                return start.IsFaulted ? SiloStatus.Dead : SiloStatus.Joining;
            var self = host!.Services.GetRequiredService<ILocalSiloDetails>().SiloAddress;
            return host.Services.GetRequiredService<IClusterMembershipService>().CurrentSnapshot.GetSiloStatus(self);
        }
    }

    /// <summary>The members that this one sees as active, itself among them; none while it is not one.</summary>
    int? ActiveMembers =>
        Status == SiloStatus.Active
            ? host!
                .Services.GetRequiredService<IClusterMembershipService>()
                .CurrentSnapshot.Members.Values.Count(member => member.Status == SiloStatus.Active)
            : null;

    public static RoomCluster Start(
        ServerSettings settings,
        TimeProvider clock,
        RoomGateway gateway,
        RoomMetrics metrics,
        UnkeptDuels unkept,
        IConfiguration? logging
    )
    {
        var stopping = new Stopping();
        RoomCluster? cluster = null;
        IHost Build()
        {
            var settled = new Settling();
            var builder = Host.CreateEmptyApplicationBuilder(new() { ContentRootPath = AppContext.BaseDirectory });
            builder
                // Its advice on garbage collection is for a server that runs nothing else.
                .Logging.AddFilter("Orleans.Runtime.Silo", LogLevel.Error)
                // Cancellations of calls to a server that has just died cannot reach it; the calls themselves fail
                // on their own, and that server's death is told once by the membership.
                .AddFilter("Orleans.Runtime.GrainCallCancellationManager", LogLevel.Critical)
                .AddServerLogging(logging);
            // A silo that stops turns away what is still on its way to it or from it, and says so for every message.
            builder.Services.PostConfigure<LoggerFilterOptions>(filters =>
            {
                foreach (string category in QuietWhileStopping)
                    filters.Rules.Add(
                        new(null, category, LevelOf(filters, category), (_, _, level) =>
                            !stopping.IsSet || level >= LogLevel.Critical
                        )
                    );
                filters.Rules.Add(
                    new(null, Watchdog, LevelOf(filters, Watchdog), (_, _, level) =>
                        level >= LogLevel.Error || settled.IsPast
                    )
                );
            });
            var patience = settings.Cluster.Shared
                ? TimeSpan.FromSeconds(settings.Cluster.CallSeconds)
                : Timeout.InfiniteTimeSpan;
            builder.Services.AddSingleton(new RoomClock(clock, patience)).AddSingleton(metrics).AddSingleton(unkept);
            builder.UseOrleans(silo =>
            {
                silo.Configure<ClusterOptions>(options =>
                    (options.ClusterId, options.ServiceId) = (settings.Cluster.ClusterId, settings.Cluster.ServiceId)
                );
                if (settings.Cluster.Shared)
                    JoinShared(silo, settings);
                else
                    RunAlone(silo);
            });
            // In place of the silo's own, which ends the process.
            builder.Services.AddSingleton<IFatalErrorHandler>(services => new RoomEngineFault(
                () => cluster?.Restart(),
                services.GetRequiredService<ILoggerFactory>().CreateLogger(ServerLogging.Category)
            ));
            var built = builder.Build();
            built
                .Services.GetRequiredService<IHostApplicationLifetime>()
                .ApplicationStarted.Register(() => settled.After(WatchdogSettling));
            return built;
        }
        cluster = new RoomCluster(
            Build,
            stopping,
            gateway,
            settings.Cluster.Shared,
            choosesPort: settings.Cluster.Port == 0
        );
        metrics.Members = () => cluster.ActiveMembers;
        return cluster;
    }

    /// <summary>Hands the rooms of this process to the others, which take them up from the database.</summary>
    public async ValueTask DisposeAsync()
    {
        lock (restarting)
            isDisposed = true;
        if (!started.IsValueCreated)
        {
            host?.Dispose();
            return;
        }
        await running.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        await StopSilo();
    }

    /// <summary>
    /// A server alone has no other to tell its load to, and its rooms are placed where they are asked for, so its
    /// load is published seldom rather than every second while the server waits at rest.
    /// </summary>
    static void RunAlone(ISiloBuilder silo) =>
        silo.UseLocalhostClustering(siloPort: FreePort(), gatewayPort: 0)
            .AddMemoryGrainStorage(Storage)
            .Configure<DeploymentLoadPublisherOptions>(load =>
                load.DeploymentLoadPublisherRefreshTime = AloneLoadPeriod
            )
            .Configure<GrainDirectoryOptions>(directory => directory.CacheSize = AloneDirectoryCacheSize);

    static void JoinShared(ISiloBuilder silo, ServerSettings settings)
    {
        var postgres = settings.Postgres
            ?? throw new ServerStartException("Shared rooms need PostgreSQL", new ArgumentException("Postgres"));
        var cluster = settings.Cluster;
        var address = cluster.Address is { } given ? SettingsCheck.Resolve("Cluster:Address", given) : HostAddress();
        int port = cluster.Port == 0 ? FreePort() : cluster.Port;
        silo.ConfigureEndpoints(address, port, gatewayPort: 0, listenOnAnyHostAddress: false)
            .UseAdoNetClustering(clustering =>
            {
                clustering.Invariant = OrleansTables.Invariant;
                clustering.ConnectionString = postgres;
            })
            .AddAdoNetGrainStorage(Storage, storage =>
            {
                storage.Invariant = OrleansTables.Invariant;
                storage.ConnectionString = postgres;
                // A room that ended leaves no row behind.
                storage.DeleteStateOnClear = true;
            })
            // Below the game's silence limit: a player whose room is out of reach hears so before he gives up.
            .Configure<SiloMessagingOptions>(messaging =>
                messaging.ResponseTimeout = TimeSpan.FromSeconds(cluster.CallSeconds)
            )
            .Configure<ClusterMembershipOptions>(membership =>
            {
                // A server that stalls for a while, as under a paused process or a long collection, is not dead.
                membership.ProbeTimeout = TimeSpan.FromSeconds(cluster.ProbeSeconds);
                // The engine would stretch a probe's wait up to four times this, and hold back every vote against a
                // server that spoke within that many probes of the longest wait: a minute in which a paused server
                // was never declared dead. Its probes wait as long as they are set to, and no longer.
                (membership.MinProbeTimeout, membership.MaxProbeTimeout) = (
                    membership.ProbeTimeout,
                    membership.ProbeTimeout
                );
                membership.NumMissedProbesLimit = cluster.MissedProbes;
                membership.NumVotesForDeathDeclaration = cluster.DeathVotes;
                membership.TableRefreshTimeout = TimeSpan.FromSeconds(2);
                membership.IAmAliveTablePublishTimeout = TimeSpan.FromSeconds(10);
                var deadRows = TimeSpan.FromMinutes(cluster.DeadRowMinutes);
                (membership.DefunctSiloExpiration, membership.DefunctSiloMinimumRetention) = (deadRows, deadRows);
                membership.DefunctSiloCleanupPeriod = TimeSpan.FromMinutes(1);
            });
    }

    /// <summary>This host's first address that is not loopback, where the other hosts may reach it.</summary>
    static IPAddress HostAddress() =>
        NetworkInterface
            .GetAllNetworkInterfaces()
            .Where(face =>
                face.OperationalStatus == OperationalStatus.Up
                && face.NetworkInterfaceType != NetworkInterfaceType.Loopback
            )
            .SelectMany(face => face.GetIPProperties().UnicastAddresses)
            .Select(unicast => unicast.Address)
            .FirstOrDefault(address =>
                address.AddressFamily == AddressFamily.InterNetwork && !IPAddress.IsLoopback(address)
            )
        ?? IPAddress.Loopback;

    /// <summary>The least level that the configured rules give a category.</summary>
    static LogLevel LevelOf(LoggerFilterOptions filters, string category) =>
        filters
            .Rules.Where(rule =>
                rule.ProviderName is null
                && rule.Filter is null
                && (
                    rule.CategoryName is null
                    || category.StartsWith(rule.CategoryName, StringComparison.OrdinalIgnoreCase)
                )
            )
            // The longest category that covers it; of equals, the last.
            .OrderBy(rule => rule.CategoryName?.Length ?? -1)
            .LastOrDefault()
            ?.LogLevel
        ?? filters.MinLevel;

    static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}

/// <summary>What the silo does where it would end the process: the room engine starts again, and the server stays.</summary>
sealed class RoomEngineFault(Action restart, ILogger log) : IFatalErrorHandler
{
    public bool IsUnexpected(Exception exception) => true;

    public void OnFatalException(object? sender = null, string? context = null, Exception? exception = null)
    {
        log.LogWarning(exception, "The room engine starts again: {Context}", context);
        restart();
    }
}

/// <summary>Set once the silo begins to stop.</summary>
sealed class Stopping
{
    public volatile bool IsSet;
}

/// <summary>Past once a given time has gone by since the silo started; never before it starts.</summary>
sealed class Settling
{
    long from = long.MaxValue;

    public bool IsPast => Stopwatch.GetTimestamp() >= Interlocked.Read(ref from);

    public void After(TimeSpan wait) =>
        Interlocked.Exchange(ref from, Stopwatch.GetTimestamp() + (long)(wait.TotalSeconds * Stopwatch.Frequency));
}

/// <summary>The clock that rooms keep time by: the server's own, which tests drive.</summary>
/// <param name="CallPatience">
/// How long a server waits for a room's answer, by the wall clock that the servers share. None where a server runs
/// alone: it asks only its own rooms, which stand still with it.
/// </param>
sealed record RoomClock(TimeProvider Time, TimeSpan CallPatience);

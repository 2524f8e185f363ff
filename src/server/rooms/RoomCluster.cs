using System.Net;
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
    const string ClusterId = "veltrana";

    static readonly TimeSpan StopPatience = TimeSpan.FromSeconds(5);

    /// <summary>The silo's messaging, whose every failure while it stops is one more message turned away.</summary>
    static readonly string[] QuietWhileStopping =
    [
        "Orleans.Messaging",
        "Orleans.Runtime.Messaging",
        "Orleans.Runtime.HostedClient",
    ];

    /// <summary>A port that was found free may be taken by another process before the silo binds it.</summary>
    const int PortTries = 5;

    readonly Func<IHost> build;
    readonly Lazy<Task> started;
    readonly Stopping stopping;
    IHost host;

    RoomCluster(Func<IHost> build, Stopping stopping, RoomGateway gateway, bool isShared, bool choosesPort)
    {
        this.build = build;
        this.stopping = stopping;
        host = build();
        // The silo starts with the first room connection, off the way of the server's and the game's own start, and
        // only room calls wait for it.
        started = new(() =>
            Task.Run(async () =>
            {
                try
                {
                    await StartSilo(choosesPort);
                    gateway.Attach(
                        host.Services.GetRequiredService<IGrainFactory>(),
                        host.Services.GetRequiredService<ILocalSiloDetails>().SiloAddress
                    );
                }
                catch (Exception failure)
                {
                    gateway.Fail(failure);
                    throw;
                }
            })
        );
        // A member of a shared cluster holds rooms for the others, so it joins at once.
        if (isShared)
            _ = started.Value;
        else
            gateway.Connected += () => _ = started.Value;
    }

    async Task StartSilo(bool choosesPort)
    {
        for (int attempt = 1; ; attempt++)
        {
            try
            {
                await host.StartAsync();
                return;
            }
            catch (Exception failure) when (choosesPort && attempt < PortTries && IsPortTaken(failure))
            {
                host.Dispose();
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
            if (!started.Value.IsCompletedSuccessfully)
                return started.Value.IsFaulted ? SiloStatus.Dead : SiloStatus.Joining;
            var self = host.Services.GetRequiredService<ILocalSiloDetails>().SiloAddress;
            return host.Services.GetRequiredService<IClusterMembershipService>().CurrentSnapshot.GetSiloStatus(self);
        }
    }

    public static RoomCluster Start(
        ServerSettings settings,
        TimeProvider clock,
        RoomGateway gateway,
        RoomMetrics metrics,
        IConfiguration? logging
    )
    {
        var stopping = new Stopping();
        IHost Build()
        {
            var builder = Host.CreateEmptyApplicationBuilder(new() { ContentRootPath = AppContext.BaseDirectory });
            builder
                // Its advice on garbage collection is for a server that runs nothing else.
                .Logging.AddFilter("Orleans.Runtime.Silo", LogLevel.Error)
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
            });
            builder.Services.AddSingleton(new RoomClock(clock)).AddSingleton(metrics);
            builder.UseOrleans(silo =>
            {
                silo.Configure<ClusterOptions>(cluster =>
                    (cluster.ClusterId, cluster.ServiceId) = (ClusterId, ClusterId)
                );
                if (settings.Cluster.Shared)
                    JoinShared(silo, settings);
                else
                    silo.UseLocalhostClustering(siloPort: FreePort(), gatewayPort: 0).AddMemoryGrainStorage(Storage);
            });
            return builder.Build();
        }
        return new RoomCluster(
            Build,
            stopping,
            gateway,
            settings.Cluster.Shared,
            choosesPort: settings.Cluster.Port == 0
        );
    }

    /// <summary>Hands the rooms of this process to the others, which take them up from the database.</summary>
    public async ValueTask DisposeAsync()
    {
        if (!started.IsValueCreated)
        {
            host.Dispose();
            return;
        }
        try
        {
            await started.Value;
            stopping.IsSet = true;
            using var patience = new CancellationTokenSource(StopPatience);
            await host.StopAsync(patience.Token);
        }
        catch (Exception)
        {
            // A silo that never started, or that is cut short, has nothing more to hand over.
        }
        host.Dispose();
    }

    static void JoinShared(ISiloBuilder silo, ServerSettings settings)
    {
        var postgres = settings.Postgres
            ?? throw new ServerStartException("Shared rooms need PostgreSQL", new ArgumentException("Postgres"));
        var address = SettingsCheck.Resolve("Cluster:Address", settings.Cluster.Address);
        int port = settings.Cluster.Port == 0 ? FreePort() : settings.Cluster.Port;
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
            })
            // A call to a room on a server that died is answered within seconds, and the caller asks again.
            .Configure<SiloMessagingOptions>(messaging => messaging.ResponseTimeout = TimeSpan.FromSeconds(5))
            .Configure<ClusterMembershipOptions>(membership =>
            {
                // A killed server's rooms move on within seconds rather than a minute.
                membership.ProbeTimeout = TimeSpan.FromSeconds(2);
                membership.NumMissedProbesLimit = 2;
                membership.NumVotesForDeathDeclaration = 1;
                membership.TableRefreshTimeout = TimeSpan.FromSeconds(2);
                membership.IAmAliveTablePublishTimeout = TimeSpan.FromSeconds(10);
            });
    }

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

/// <summary>Set once the silo begins to stop.</summary>
sealed class Stopping
{
    public volatile bool IsSet;
}

/// <summary>The clock that rooms keep time by: the server's own, which tests drive.</summary>
sealed record RoomClock(TimeProvider Time);

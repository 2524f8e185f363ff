using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Veltrana.Contracts;
using Yarp.ReverseProxy.Configuration;
using Yarp.ReverseProxy.Forwarder;
using Yarp.ReverseProxy.Health;
using Yarp.ReverseProxy.LoadBalancing;
using Yarp.ReverseProxy.Transforms;

namespace Veltrana.Door;

/// <summary>
/// One address for the players of several servers. Each request and each room socket goes to a server that answers
/// its readiness: one that stops, stalls or dies is out of the rotation once its checks fail, or as soon as too many
/// of its requests fail, and back when it answers again. A read that a server does not begin to answer within the
/// door's patience goes to another server meanwhile. A room socket stays on its server while both ends
/// live; when its server goes, the game's own reconnection brings the player through the door again, to a live one.
/// Every connection is forwarded on its own, so that a server that stalls holds up only the connections on it.
/// Only the game's own paths go through: the figures, the health checks and the tools are the operator's, on the
/// servers themselves.
/// </summary>
public sealed class FrontDoor : IAsyncDisposable
{
    const string ClusterName = "servers";

    /// <summary>The path that a server answers with 200 while it takes players.</summary>
    public const string ReadyPath = "/health/ready";

    /// <summary>
    /// What the game asks of the servers, and how. Reading the support cards shares its path with filing one, and is
    /// the operator's.
    /// </summary>
    static readonly (string Path, string[]? Methods)[] GamePaths =
    [
        (ServerPaths.Backend + "/{**rest}", null),
        (ServerPaths.Rooms + "/{**rest}", null),
        (ServerPaths.Replays, null),
        (ServerPaths.Configuration, null),
        (ServerPaths.Content + "/{**rest}", null),
        (ServerPaths.Pictures + "/{**rest}", null),
        (ServerPaths.Cards, [HttpMethods.Post]),
        (ServerPaths.Privacy, null),
        (ServerPaths.Terms, null),
        (ServerPaths.Download, null),
        (ServerPaths.Health, null),
    ];

    readonly WebApplication app;

    FrontDoor(WebApplication app, Uri address) => (this.app, Address) = (app, address);

    public Uri Address { get; }

    public static async Task<FrontDoor> Start(DoorSettings settings, IConfiguration? configuration = null)
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        if (configuration != null)
            builder.Logging.AddConfiguration(configuration.GetSection("Logging"));
        builder.Logging.AddConsole();
        builder.WebHost.UseUrls(settings.Urls);
        DoorSettingsCheck.Refuse(settings);
        builder.Services.AddSingleton<IForwarderHttpClientFactory, ReadPatience.Factory>();
        builder.Services.AddSingleton<IPassiveHealthCheckPolicy, HeldReads>();
        builder
            .Services.AddReverseProxy()
            .LoadFromMemory(Routes(settings), [Cluster(settings)])
            .AddTransforms(transforms => transforms.AddRequestTransform(ReadPatience.Carry));
        var app = builder.Build();
        app.UseWebSockets();
        app.Use(BoundChunkedBodies);
        var errors = new DoorErrors(settings.CheckInterval, settings.ReadPatience);
        app.MapReverseProxy(proxy =>
        {
            proxy.Use(errors.AnswerOrTryAnother);
            proxy.UseSessionAffinity();
            proxy.UseLoadBalancing();
            proxy.UsePassiveHealthChecks();
        });
        app.MapFallback(DoorErrors.NotTheGames);
        await app.StartAsync();
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses;
        return new FrontDoor(app, new Uri(address.First()));
    }

    public Task WaitForShutdown() => app.WaitForShutdownAsync();

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
    }

    /// <summary>
    /// A server that stops reading a chunked body at its limit answers as it closes, while the door still sends, and
    /// that answer is lost. The door holds such a body to the servers' limit itself, and answers as they would.
    /// </summary>
    static Task BoundChunkedBodies(HttpContext http, RequestDelegate next)
    {
        if (
            http.Request.ContentLength == null
            && !http.Request.Path.StartsWithSegments(ServerPaths.Replays)
            && http.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } size
        )
            size.MaxRequestBodySize = ServerPaths.MostBodyBytes;
        return next(http);
    }

    static IReadOnlyList<RouteConfig> Routes(DoorSettings settings) =>
        GamePaths
            .Select(
                (path, index) =>
                    new RouteConfig
                    {
                        RouteId = $"game{index}",
                        ClusterId = ClusterName,
                        Match = new() { Path = path.Path, Methods = path.Methods },
                        Transforms = [Proof(settings.Key)],
                    }
            )
            .ToList();

    /// <summary>
    /// The door's secret replaces whatever a client sent under its name, so that the servers believe the player's
    /// address that the door names, and nobody else's.
    /// </summary>
    static Dictionary<string, string> Proof(string? key) =>
        key == null
            ? new() { ["RequestHeaderRemove"] = ServerPaths.DoorKeyHeader }
            : new() { ["RequestHeader"] = ServerPaths.DoorKeyHeader, ["Set"] = key };

    static ClusterConfig Cluster(DoorSettings settings) =>
        new()
        {
            ClusterId = ClusterName,
            // A room socket is a request for as long as it is open, so players spread over the servers.
            LoadBalancingPolicy = LoadBalancingPolicies.LeastRequests,
            HealthCheck = new()
            {
                Active = new()
                {
                    Enabled = true,
                    Interval = settings.CheckInterval,
                    Timeout = settings.CheckInterval,
                    Policy = HealthCheckConstants.ActivePolicy.ConsecutiveFailures,
                    Path = ReadyPath,
                },
                Passive = new()
                {
                    Enabled = true,
                    Policy = HeldReads.PolicyName,
                    ReactivationPeriod = settings.ReactivationPeriod,
                },
            },
            Metadata = new Dictionary<string, string>
            {
                [ConsecutiveFailuresHealthPolicyOptions.ThresholdMetadataName] = settings.CheckFailures.ToString(),
            },
            Destinations = settings
                .Servers.Select((server, index) => (server, index))
                .ToDictionary(
                    pair => $"server{pair.index}",
                    pair => new DestinationConfig { Address = pair.server.ToString() }
                ),
        };
}

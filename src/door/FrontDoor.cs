using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Yarp.ReverseProxy.Configuration;
using Yarp.ReverseProxy.Health;
using Yarp.ReverseProxy.LoadBalancing;

namespace Veltrana.Door;

/// <summary>
/// One address for the players of several servers. Each request and each room socket goes to a server that answers
/// its readiness: one that stops, stalls or dies is out of the rotation at its first check that fails, or at once
/// when a connection to it fails, and back when it answers again. A room socket stays on its server while both ends
/// live; when its server goes, the game's own reconnection brings the player through the door again, to a live one.
/// Every connection is forwarded on its own, so that a server that stalls holds up only the connections on it.
/// </summary>
public sealed class FrontDoor : IAsyncDisposable
{
    const string ClusterName = "servers";

    /// <summary>The path that a server answers with 200 while it takes players.</summary>
    public const string ReadyPath = "/health/ready";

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
        builder.Services.AddReverseProxy().LoadFromMemory([Route], [Cluster(settings)]);
        var app = builder.Build();
        app.UseWebSockets();
        app.MapReverseProxy();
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

    static RouteConfig Route =>
        new()
        {
            RouteId = "all",
            ClusterId = ClusterName,
            Match = new() { Path = "{**rest}" },
        };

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
                    Policy = HealthCheckConstants.PassivePolicy.TransportFailureRate,
                    ReactivationPeriod = settings.CheckInterval * 5,
                },
            },
            Destinations = settings
                .Servers.Select((server, index) => (server, index))
                .ToDictionary(
                    pair => $"server{pair.index}",
                    pair => new DestinationConfig { Address = pair.server.ToString() }
                ),
        };
}

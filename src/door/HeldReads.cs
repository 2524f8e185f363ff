using Microsoft.AspNetCore.Http;
using Yarp.ReverseProxy.Forwarder;
using Yarp.ReverseProxy.Health;
using Yarp.ReverseProxy.Model;

namespace Veltrana.Door;

/// <summary>
/// What the door learns of a server from the requests that it forwards: the reverse proxy's rate of failed requests,
/// and a server that held a read past the door's patience is left out of the rotation at once, rather than once its
/// checks fail a few seconds later, so that no change sent to it meanwhile waits until the game gives up. The last
/// server that is left stays in, as one that is slow on a loaded machine holds reads too.
/// </summary>
sealed class HeldReads(IServiceProvider services, IDestinationHealthUpdater health) : IPassiveHealthCheckPolicy
{
    public const string PolicyName = "HeldReads";

    IPassiveHealthCheckPolicy? failureRate;

    public string Name => PolicyName;

    public void RequestProxied(HttpContext http, ClusterState cluster, DestinationState server)
    {
        if (http.GetForwarderErrorFeature()?.Exception is ReadPatience.Missed)
        {
            if (cluster.DestinationsState.AvailableDestinations.Count > 1)
                health.SetPassive(cluster, server, DestinationHealth.Unhealthy, ReactivationPeriod(cluster));
            return;
        }
        // The rate would count it back in with the requests that were under way on it when it was left out.
        if (server.Health.Passive == DestinationHealth.Unhealthy)
            return;
        failureRate ??= services
            .GetServices<IPassiveHealthCheckPolicy>()
            .First(policy => policy.Name == HealthCheckConstants.PassivePolicy.TransportFailureRate);
        failureRate.RequestProxied(http, cluster, server);
    }

    static TimeSpan ReactivationPeriod(ClusterState cluster) =>
        // The door always gives its servers one.
        cluster.Model.Config.HealthCheck!.Passive!.ReactivationPeriod!.Value;
}

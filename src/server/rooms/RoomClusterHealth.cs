using Microsoft.Extensions.Diagnostics.HealthChecks;
using Orleans.Runtime;
using Veltrana.Server.Operations;

namespace Veltrana.Server.Rooms;

/// <summary>Ready while this server is an active member of its room cluster, or, alone, before its first room.</summary>
sealed class RoomClusterHealth(RoomCluster cluster) : IHealthCheck
{
    public const string Name = "rooms";
    public const string ReadyTag = "ready";

    public Task<HealthCheckResult> CheckHealthAsync(HealthCheckContext context, CancellationToken cancellation) =>
        Task.FromResult(
            cluster.Status switch
            {
                null => HealthCheckResult.Healthy("The rooms start with the first room connection."),
                SiloStatus.Active => HealthCheckResult.Healthy(),
                SiloStatus.Dead => HealthCheckResult.Unhealthy("This server's room cluster member is Dead."),
                // On its way in or out.
                var status => ServerHealth.Passing($"This server's room cluster member is {status}."),
            }
        );
}

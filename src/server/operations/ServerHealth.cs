using Microsoft.AspNetCore.Diagnostics.HealthChecks;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Diagnostics.HealthChecks;

namespace Veltrana.Server.Operations;

/// <summary>
/// /health/live answers while the process runs; /health/ready runs the checks tagged <see cref="Ready"/>: the database,
/// and whether the server still takes calls. Other parts add their own checks with that tag.
/// </summary>
public static class ServerHealth
{
    public const string Ready = "ready";
    public const string LivePath = "/health/live";
    public const string ReadyPath = "/health/ready";

    static readonly TimeSpan DatabaseTimeout = TimeSpan.FromSeconds(5);

    /// <param name="stopping">Cancelled once the server begins to stop, so that a balancer sends new calls elsewhere.</param>
    internal static IHealthChecksBuilder AddServerHealth(
        this IServiceCollection services,
        Database database,
        CancellationToken stopping
    ) =>
        services
            .AddHealthChecks()
            .AddAsyncCheck("database", () => Reach(database), [Ready])
            .AddCheck(
                "taking calls",
                () =>
                    stopping.IsCancellationRequested
                        ? HealthCheckResult.Unhealthy("The server is stopping.")
                        : HealthCheckResult.Healthy(),
                [Ready]
            );

    internal static void MapServerHealth(this WebApplication app)
    {
        app.MapHealthChecks(LivePath, new HealthCheckOptions { Predicate = _ => false });
        app.MapHealthChecks(ReadyPath, new HealthCheckOptions { Predicate = check => check.Tags.Contains(Ready) });
    }

    static async Task<HealthCheckResult> Reach(Database database)
    {
        try
        {
            await database.Run(db => db.First<int>("SELECT 1")).WaitAsync(DatabaseTimeout);
            return HealthCheckResult.Healthy();
        }
        catch (Exception failure) when (failure is System.Data.Common.DbException or TimeoutException)
        {
            return HealthCheckResult.Unhealthy("The database does not answer.", failure);
        }
    }
}

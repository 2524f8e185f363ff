using Microsoft.AspNetCore.Diagnostics.HealthChecks;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Diagnostics.HealthChecks;

namespace Veltrana.Server.Operations;

/// <summary>
/// /health/live answers while the process runs; /health/ready runs the checks tagged <see cref="Ready"/>: the database,
/// and whether the server still takes calls. Other parts add their own checks with that tag. The health checks' own
/// lines are left out: the server logs each failing check itself, a passing one below the level of an error.
/// </summary>
public static class ServerHealth
{
    public const string Ready = "ready";
    public const string LivePath = "/health/live";
    public const string ReadyPath = "/health/ready";

    /// <summary>The category of the lines about checks that fail.</summary>
    public const string Category = "Veltrana.Health";

    static readonly TimeSpan DatabaseTimeout = TimeSpan.FromSeconds(5);

    const string PassingKey = "passing";
    static readonly IReadOnlyDictionary<string, object> PassingData = new Dictionary<string, object>
    {
        [PassingKey] = true,
    };

    /// <summary>
    /// Not ready, as a server is for a while as it starts or stops: a balancer sends the calls elsewhere, and the log
    /// says so in passing rather than as an error.
    /// </summary>
    public static HealthCheckResult Passing(string description) =>
        HealthCheckResult.Unhealthy(description, data: PassingData);

    /// <param name="stopping">Cancelled once the server begins to stop, so that a balancer sends new calls elsewhere.</param>
    internal static IHealthChecksBuilder AddServerHealth(
        this IServiceCollection services,
        Func<Database> database,
        CancellationToken stopping
    ) =>
        services
            .AddHealthChecks()
            .AddAsyncCheck("database", () => Reach(database()), [Ready])
            .AddCheck(
                "taking calls",
                () =>
                    stopping.IsCancellationRequested ? Passing("The server is stopping.") : HealthCheckResult.Healthy(),
                [Ready]
            );

    internal static void MapServerHealth(this WebApplication app)
    {
        app.MapHealthChecks(LivePath, new HealthCheckOptions { Predicate = _ => false });
        app.MapHealthChecks(
            ReadyPath,
            new HealthCheckOptions { Predicate = check => check.Tags.Contains(Ready), ResponseWriter = Answer }
        );
    }

    /// <summary>Answers with the overall status, as by default, and logs each check that fails at its own level.</summary>
    static Task Answer(HttpContext http, HealthReport report)
    {
        var log = http.RequestServices.GetRequiredService<ILoggerFactory>().CreateLogger(Category);
        foreach (var (name, entry) in report.Entries.Where(entry => entry.Value.Status != HealthStatus.Healthy))
            log.Log(
                entry.Data.ContainsKey(PassingKey) ? LogLevel.Information : LogLevel.Error,
                entry.Exception,
                "The check {Check} is {Status}: {Description}",
                name,
                entry.Status,
                entry.Description
            );
        http.Response.ContentType = "text/plain";
        return http.Response.WriteAsync(report.Status.ToString());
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

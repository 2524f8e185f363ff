using System.Diagnostics.Metrics;
using Microsoft.Extensions.DependencyInjection;
using OpenTelemetry.Metrics;
using OpenTelemetry.Resources;

namespace Veltrana.Server.Operations;

/// <summary>
/// The server's figures, served at /metrics for Prometheus with the tools key: the requests, what the scripts take and
/// refuse, and every meter named "Veltrana.*".
/// </summary>
public static class ServerMetrics
{
    public const string MeterName = "Veltrana.Server";
    public const string Path = "/metrics";

    /// <summary>The service that the figures name, however the process was started.</summary>
    public const string ServiceName = "veltrana-server";

    internal static IServiceCollection AddServerMetrics(this IServiceCollection services, bool serve)
    {
        services.AddMetrics().AddSingleton<ScriptMetrics>();
        if (serve)
            services
                .AddOpenTelemetry()
                .ConfigureResource(resource => resource.AddService(ServiceName, serviceVersion: ServerHelp.Version))
                .WithMetrics(metrics =>
                    metrics.AddAspNetCoreInstrumentation().AddMeter("Veltrana.*").AddPrometheusExporter()
                );
        return services;
    }

    /// <summary>The figures tell how busy the service is and what it refuses, so only the operator's tools read them.</summary>
    internal static void MapServerMetrics(this WebApplication app, bool serve, AccessLimits limits, string? toolsKey)
    {
        if (!serve)
            return;
        app.Use(
            async (http, next) =>
            {
                if (http.Request.Path.StartsWithSegments(Path))
                    await limits.RequireToolsKey(http, http.Request.Headers[ServerPaths.ToolsKeyHeader], toolsKey);
                await next(http);
            }
        );
        app.MapPrometheusScrapingEndpoint(Path);
    }
}

/// <summary>How long each script takes, and which it refuses with which code.</summary>
sealed class ScriptMetrics
{
    /// <summary>The bounds of the request durations' buckets, so that the two compare.</summary>
    static readonly double[] Seconds = [0.001, 0.0025, 0.005, 0.01, 0.025, 0.05, 0.1, 0.25, 0.5, 1, 2.5, 5, 10];

    readonly Histogram<double> duration;
    readonly Counter<long> refusals;

    public ScriptMetrics(IMeterFactory meters)
    {
        var meter = meters.Create(ServerMetrics.MeterName);
        duration = meter.CreateHistogram(
            "veltrana.script.duration",
            "s",
            "How long a script took, its transaction included.",
            advice: new InstrumentAdvice<double> { HistogramBucketBoundaries = Seconds }
        );
        refusals = meter.CreateCounter<long>("veltrana.script.refusals", description: "Scripts refused, by code.");
    }

    /// <param name="refusal">The code of the refusal, if the script was refused.</param>
    public void Ran(string script, TimeSpan took, ScriptError? refusal)
    {
        var name = new KeyValuePair<string, object?>("script", script);
        duration.Record(took.TotalSeconds, name);
        if (refusal is { } code)
            refusals.Add(1, name, new("code", code.ToString()));
    }
}

using System.Diagnostics.Metrics;
using Microsoft.Extensions.DependencyInjection;
using OpenTelemetry.Metrics;

namespace Veltrana.Server.Operations;

/// <summary>
/// The server's figures, served at /metrics for Prometheus: the requests, and what the scripts take and refuse. Every
/// meter named "Veltrana.*" is served there too.
/// </summary>
public sealed class ServerMetrics
{
    public const string MeterName = "Veltrana.Server";
    public const string Path = "/metrics";

    /// <summary>The bounds of the request durations' buckets, so that the two compare.</summary>
    static readonly double[] Seconds = [0.001, 0.0025, 0.005, 0.01, 0.025, 0.05, 0.1, 0.25, 0.5, 1, 2.5, 5, 10];

    readonly Histogram<double> scriptDuration;
    readonly Counter<long> refusals;

    public ServerMetrics(IMeterFactory meters)
    {
        var meter = meters.Create(MeterName);
        scriptDuration = meter.CreateHistogram(
            "veltrana.script.duration",
            "s",
            "How long a script took, its transaction included.",
            advice: new InstrumentAdvice<double> { HistogramBucketBoundaries = Seconds }
        );
        refusals = meter.CreateCounter<long>("veltrana.script.refusals", description: "Scripts refused, by code.");
    }

    /// <param name="refusal">The code of the refusal, if the script was refused.</param>
    public void Ran(string script, TimeSpan duration, ScriptError? refusal)
    {
        var name = new KeyValuePair<string, object?>("script", script);
        scriptDuration.Record(duration.TotalSeconds, name);
        if (refusal is { } code)
            refusals.Add(1, name, new("code", code.ToString()));
    }

    internal static void AddServerMetrics(IServiceCollection services, bool serve)
    {
        services.AddMetrics().AddSingleton<ServerMetrics>();
        if (serve)
            services
                .AddOpenTelemetry()
                .WithMetrics(metrics =>
                    metrics.AddAspNetCoreInstrumentation().AddMeter("Veltrana.*").AddPrometheusExporter()
                );
    }

    internal static void MapServerMetrics(WebApplication app, bool serve)
    {
        if (serve)
            app.MapPrometheusScrapingEndpoint(Path);
    }
}

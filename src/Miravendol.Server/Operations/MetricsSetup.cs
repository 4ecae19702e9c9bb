using OpenTelemetry.Metrics;
using OpenTelemetry.Resources;

namespace Miravendol.Server.Operations;

/// <summary>
/// Metrics through OpenTelemetry, read at /metrics in the Prometheus text format: ASP.NET Core's hosting, Kestrel,
/// connection and SignalR meters, Orleans' meters and our own (<see cref="ServerMetrics"/>).
/// </summary>
internal static class MetricsSetup
{
    public const string Path = "/metrics";

    private static readonly string[] Meters =
    [
        "Microsoft.AspNetCore.Hosting",
        "Microsoft.AspNetCore.Server.Kestrel",
        "Microsoft.AspNetCore.Http.Connections",
        "Microsoft.AspNetCore.SignalR.Server",
        "Microsoft.AspNetCore.Routing",
        "Microsoft.AspNetCore.RateLimiting",
        "Microsoft.Orleans",
        ServerMetrics.MeterName,
    ];

    public static IServiceCollection AddServerMetrics(this IServiceCollection services, ServerOptions options)
    {
        services.AddMetrics();
        services.AddSingleton(ServerMetrics.Process);
        services.AddSingleton(new MetricsAccess(options.MetricsAllowedFrom));
        services.AddOpenTelemetry()
            .ConfigureResource(resource => resource.AddService("miravendol-server"))
            .WithMetrics(metrics => metrics
            .AddMeter(Meters)
            .AddPrometheusExporter(prometheus => prometheus.ScrapeResponseCacheDurationMilliseconds = 0));
        return services;
    }

    /// <summary>Answers /metrics ahead of the player-facing rate limit, to allowed addresses only; others get 404.</summary>
    public static IApplicationBuilder UseMetricsEndpoint(this IApplicationBuilder app)
    {
        var access = app.ApplicationServices.GetRequiredService<MetricsAccess>();
        return app.UseOpenTelemetryPrometheusScrapingEndpoint(context =>
            context.Request.Path.Equals(Path, StringComparison.Ordinal) && access.Allows(context));
    }
}

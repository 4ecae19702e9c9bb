using System.Text.Json;
using Microsoft.AspNetCore.Diagnostics.HealthChecks;
using Microsoft.Extensions.Diagnostics.HealthChecks;
using Miravendol.Server.Rooms.Silo;
using Miravendol.Server.Storage;

namespace Miravendol.Server.Operations;

/// <summary>
/// /health/live answers as long as the process does; /health/ready checks the database, and with rooms on, the
/// rooms' silo, its cluster membership and the store that membership lives in (Redis or PostgreSQL).
/// </summary>
internal static class HealthSetup
{
    public const string LivePath = "/health/live";
    public const string ReadyPath = "/health/ready";

    private const string Ready = "ready";

    public static IServiceCollection AddServerHealth(this IServiceCollection services, ServerOptions options, string connectionString)
    {
        var checks = services.AddHealthChecks();
        if (PlayerStoreFactory.IsPostgres(connectionString))
            checks.AddNpgSql(connectionString, name: "database", tags: [Ready]);
        else
            checks.AddCheck<DatabaseHealthCheck>("database", tags: [Ready]);
        if (!options.Rooms.Enabled)
            return services;
        checks.AddCheck<RoomSiloHealthCheck>("rooms", tags: [Ready]);
        var cluster = options.Rooms.ConnectionString;
        switch (options.Rooms.Clustering)
        {
            case RoomClustering.Redis:
                checks.AddRedis(cluster!, name: "rooms-cluster", tags: [Ready]);
                break;
            case RoomClustering.Postgres:
                checks.AddNpgSql(cluster!, name: "rooms-cluster", tags: [Ready]);
                break;
        }
        return services;
    }

    /// <summary>Answers both paths ahead of the player-facing rate limit, so a load balancer's probes never trip it.</summary>
    public static IApplicationBuilder UseServerHealth(this IApplicationBuilder app)
    {
        app.UseHealthChecks(LivePath, new HealthCheckOptions { Predicate = _ => false, ResponseWriter = WriteAsync });
        app.UseHealthChecks(ReadyPath, new HealthCheckOptions { Predicate = c => c.Tags.Contains(Ready), ResponseWriter = WriteAsync });
        return app;
    }

    // {"status":"Healthy","checks":{"database":"Healthy","rooms":"Healthy"}}: each check's state, never its
    // exception, which may name hosts or connection details.
    private static Task WriteAsync(HttpContext context, HealthReport report)
    {
        context.Response.ContentType = "application/json";
        context.Response.Headers.CacheControl = "no-store";
        var reply = new Dictionary<string, object>
        {
            ["status"] = report.Status.ToString(),
            ["checks"] = report.Entries.ToDictionary(e => e.Key, e => e.Value.Status.ToString()),
        };
        return context.Response.WriteAsync(JsonSerializer.Serialize(reply));
    }
}

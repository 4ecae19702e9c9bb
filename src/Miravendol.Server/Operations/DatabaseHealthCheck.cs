using Microsoft.Extensions.Diagnostics.HealthChecks;
using Miravendol.Server.Storage;

namespace Miravendol.Server.Operations;

/// <summary>Ready when the backend's SQLite database answers a read. (PostgreSQL has the Npgsql check instead.)</summary>
internal sealed class DatabaseHealthCheck(IPlayerStore store) : IHealthCheck
{
    public async Task<HealthCheckResult> CheckHealthAsync(HealthCheckContext context, CancellationToken cancellationToken = default)
    {
        try
        {
            await store.GetSettingAsync("health", cancellationToken);
            return HealthCheckResult.Healthy();
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            return HealthCheckResult.Unhealthy("the database did not answer", e);
        }
    }
}

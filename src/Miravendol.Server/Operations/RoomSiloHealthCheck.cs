using Microsoft.Extensions.Diagnostics.HealthChecks;
using Miravendol.Server.Rooms;
using Miravendol.Server.Rooms.Silo;
using Orleans.Runtime;

namespace Miravendol.Server.Operations;

/// <summary>
/// Ready when the rooms' silo is up and the cluster counts it as an active member; not ready while it starts, once
/// the node has begun to stop, or when the cluster has declared it dead.
/// </summary>
internal sealed class RoomSiloHealthCheck(RoomSilo silo, RoomDrain drain) : IHealthCheck
{
    public Task<HealthCheckResult> CheckHealthAsync(HealthCheckContext context, CancellationToken cancellationToken = default)
    {
        if (drain.Draining)
            return Result(HealthCheckResult.Unhealthy("the node is shutting down"));
        var host = silo.Host;
        if (!host.IsCompleted)
            return Result(HealthCheckResult.Unhealthy("the rooms' silo is starting"));
        if (!host.IsCompletedSuccessfully)
            return Result(HealthCheckResult.Unhealthy("the rooms' silo did not start", host.Exception?.GetBaseException()));
        var services = host.Result.Services;
        var self = services.GetRequiredService<ILocalSiloDetails>().SiloAddress;
        var membership = services.GetRequiredService<IClusterMembershipService>().CurrentSnapshot;
        var status = membership.GetSiloStatus(self);
        if (status != SiloStatus.Active)
            return Result(HealthCheckResult.Unhealthy($"the cluster counts this silo as {status}"));
        var active = membership.Members.Values.Count(m => m.Status == SiloStatus.Active);
        return Result(HealthCheckResult.Healthy($"active; {active} active silo(s) in the cluster"));
    }

    private static Task<HealthCheckResult> Result(HealthCheckResult result) => Task.FromResult(result);
}

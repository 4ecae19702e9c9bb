using Miravendol.Contracts.Backend;
using System.Collections.Concurrent;
using System.Threading.RateLimiting;
using Microsoft.Extensions.Logging;

namespace Miravendol.Server.Backend;

/// <summary>
/// Limits how many requests one remote address may make per minute, with a tighter limit on
/// registrations (each one adds a row for good); over a limit the caller gets 429.
/// </summary>
internal static class PerAddressRateLimit
{
    public static IServiceCollection AddPerAddressRateLimit(this IServiceCollection services, int permitsPerMinute, int registrationsPerMinute)
    {
        if (permitsPerMinute <= 0)
            return services;
        var reported = new ConcurrentDictionary<string, long>();
        return services.AddRateLimiter(options =>
        {
            options.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
            var all = PartitionedRateLimiter.Create<HttpContext, string>(context =>
                RateLimitPartition.GetFixedWindowLimiter(AddressOf(context), _ => PerMinute(permitsPerMinute)));
            if (registrationsPerMinute <= 0)
            {
                options.GlobalLimiter = all;
            }
            else
            {
                var registrations = PartitionedRateLimiter.Create<HttpContext, string>(context =>
                    context.Request.Path.Equals(BackendPaths.Registration, StringComparison.Ordinal)
                        ? RateLimitPartition.GetFixedWindowLimiter(AddressOf(context), _ => PerMinute(registrationsPerMinute))
                        : RateLimitPartition.GetNoLimiter(""));
                options.GlobalLimiter = PartitionedRateLimiter.CreateChained(all, registrations);
            }
            options.OnRejected = (rejected, cancellationToken) =>
            {
                var context = rejected.HttpContext;
                context.RequestServices.GetRequiredService<Operations.ServerMetrics>().Refused(Operations.RefusalCauses.RateLimit);
                // One line per address and minute: a flood must not fill the disk through the log instead.
                var minute = Environment.TickCount64 / 60_000;
                var address = AddressOf(context);
                if (reported.Count > 10_000)
                    reported.Clear();
                if (reported.GetValueOrDefault(address, -1) != minute)
                {
                    reported[address] = minute;
                    var logger = context.RequestServices.GetRequiredService<ILoggerFactory>().CreateLogger(BackendEndpoints.LogCategory);
                    BackendLog.RateLimited(logger, address);
                }
                return new ValueTask(PlainText.WriteAsync(context, StatusCodes.Status429TooManyRequests, "too many requests"));
            };
        });
    }

    // The client's address: the socket's, or what a configured proxy forwarded (see ForwardedAddresses).
    private static string AddressOf(HttpContext context) => context.Connection.RemoteIpAddress?.ToString() ?? "";

    private static FixedWindowRateLimiterOptions PerMinute(int permits) => new()
    {
        PermitLimit = permits,
        Window = TimeSpan.FromMinutes(1),
        QueueLimit = 0,
    };
}

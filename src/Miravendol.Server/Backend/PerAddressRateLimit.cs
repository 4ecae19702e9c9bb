using System.Threading.RateLimiting;
using Microsoft.Extensions.Logging;

namespace Miravendol.Server.Backend;

/// <summary>Limits how many requests one remote address may make per minute; over the limit it gets 429.</summary>
internal static class PerAddressRateLimit
{
    public static IServiceCollection AddPerAddressRateLimit(this IServiceCollection services, int permitsPerMinute)
    {
        if (permitsPerMinute <= 0)
            return services;
        return services.AddRateLimiter(options =>
        {
            options.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
            options.GlobalLimiter = PartitionedRateLimiter.Create<HttpContext, string>(context =>
                RateLimitPartition.GetFixedWindowLimiter(
                    context.Connection.RemoteIpAddress?.ToString() ?? "",
                    _ => new FixedWindowRateLimiterOptions
                    {
                        PermitLimit = permitsPerMinute,
                        Window = TimeSpan.FromMinutes(1),
                        QueueLimit = 0,
                    }));
            options.OnRejected = (rejected, cancellationToken) =>
            {
                var context = rejected.HttpContext;
                var logger = context.RequestServices.GetRequiredService<ILoggerFactory>().CreateLogger(BackendEndpoints.LogCategory);
                BackendLog.RateLimited(logger, context.Connection.RemoteIpAddress?.ToString());
                return new ValueTask(PlainText.WriteAsync(context, StatusCodes.Status429TooManyRequests, "too many requests"));
            };
        });
    }
}

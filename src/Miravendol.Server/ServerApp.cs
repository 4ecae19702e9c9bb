/*
 * Builds the web application of one server from its options and the two stores the caller hands
 * in, and returns it without starting it. Services go in first, because the container is fixed
 * once the app is built. Middleware follows, in the order a request passes through it, and
 * endpoints come last. The rooms are optional: one switch decides both their services and their
 * hub, and the two must stay in step.
 */
using Miravendol.Server.Accounts;
using Miravendol.Server.Backend;
using Miravendol.Server.Hosting;
using Miravendol.Server.Operations;
using Miravendol.Server.Rooms;
using Miravendol.Server.Rooms.Duel;
using Miravendol.Server.Storage;

namespace Miravendol.Server;

/// <summary>
/// Puts the server together: services, middleware and endpoints. Everything served by this process is
/// added here.
/// </summary>
internal static class ServerApp
{
    public static WebApplication Build(ServerOptions options, IPlayerStore store, AccountStore accounts)
    {
        // The empty builder brings no server, configuration sources or logging, so whatever the
        // server needs is added by hand below.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions
        {
            ApplicationName = typeof(ServerApp).Assembly.GetName().Name,
            ContentRootPath = AppContext.BaseDirectory,
        });
        builder.WebHost.UseKestrelCore().UseKestrelHttpsConfiguration().ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            if (options.Kestrel is not null)
                kestrel.Configure(options.Kestrel, reloadOnChange: false);
        });
        builder.WebHost.UseUrls(ListenAddresses.Urls(options));
        builder.Services.AddRoutingCore();
        builder.Services.AddSingleton<Microsoft.Extensions.Hosting.IHostLifetime, QuietLifetime>();
        builder.Logging.ClearProviders();
        options.ConfigureLogging?.Invoke(builder.Logging);

        // The container does not dispose instances handed to it, so the stores outlive the app and
        // RunningServer closes them after it.
        builder.Services.AddSingleton(store);
        builder.Services.AddSingleton(options.Time);
        builder.Services.AddAccounts(accounts);
        builder.Services.AddServerMetrics(options);
        builder.Services.AddServerHealth(options, options.ResolveConnectionString());
        builder.Services.AddPerAddressRateLimit(options.RateLimitPerMinute, options.RegistrationLimitPerMinute);
        if (options.Rooms.Enabled)
            builder.Services.AddRoomService(options.Rooms, options.ConfigureLogging, new StoredDuelWins(store), options.Time);

        var app = builder.Build();
        app.UseFailureReplies();
        // Comes before the rate limiter, which counts by remote address; otherwise players behind
        // one known proxy would share a single allowance.
        app.UseForwardedAddresses(options.KnownProxies);
        app.UseServerHealth();
        app.UseMetricsEndpoint();
        if (options.RateLimitPerMinute > 0)
            app.UseRateLimiter();
        app.UseRouting();
        app.MapBackendEndpoints(options.NewestVersion);
        app.MapAccountEndpoints(options.Accounts, options.Time);
        if (options.Rooms.Enabled)
            app.MapRoomHub();
        return app;
    }
}

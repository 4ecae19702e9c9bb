/*
 * Builds one instance of each backend endpoint at start-up and maps its Path as a POST route to
 * its HandleAsync, which writes the reply itself. The instances share one store and one logger and
 * serve concurrent requests, so they must keep no state of a single request in fields.
 */
using Microsoft.Extensions.Logging;
using Miravendol.Server.Storage;

namespace Miravendol.Server.Backend;

/// <summary>Maps the game's eight backend paths and the daily puzzle's two.</summary>
public static class BackendEndpoints
{
    public const string LogCategory = "Miravendol.Server.Backend";

    public static IEndpointRouteBuilder MapBackendEndpoints(this IEndpointRouteBuilder endpoints, string defaultNewestVersion)
    {
        var store = endpoints.ServiceProvider.GetRequiredService<IPlayerStore>();
        var logger = endpoints.ServiceProvider.GetRequiredService<ILoggerFactory>().CreateLogger(LogCategory);
        // The clock is optional and falls back to the system's, whereas a missing IPlayerStore
        // registration stops the mapping with an exception.
        var time = endpoints.ServiceProvider.GetService<TimeProvider>() ?? TimeProvider.System;
        var daily = Daily.DailyLevels.Find(logger);
        BackendEndpoint[] all =
        [
            new RegistrationEndpoint(store, logger),
            new LeaderboardRegistrationEndpoint(store, logger),
            new ProgressUpdateEndpoint(store, logger),
            new GiftCheckEndpoint(store, logger),
            new LeaderboardListEndpoint(store, logger),
            new MyPlaceEndpoint(store, logger),
            new NameChangeEndpoint(store, logger),
            new VersionCheckEndpoint(store, logger, defaultNewestVersion),
            new DailyEntryEndpoint(store, logger, daily, time),
            new DailyBoardEndpoint(store, logger, time),
        ];
        // Paths must differ between endpoints, since two equal POST routes would make a request
        // ambiguous.
        foreach (var endpoint in all)
            endpoints.MapPost(endpoint.Path, endpoint.HandleAsync);
        return endpoints;
    }
}

using Microsoft.AspNetCore.Http.Connections;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Miravendol.Contracts.Rooms;
using Miravendol.Server.Rooms.Duel;
using Miravendol.Server.Rooms.Hub;
using Miravendol.Server.Rooms.Silo;

namespace Miravendol.Server.Rooms;

/// <summary>Adds the room service (the silo and the hub at /rooms) to the server.</summary>
internal static class RoomServiceSetup
{
    public static IServiceCollection AddRoomService(this IServiceCollection services, RoomServiceOptions options, Action<ILoggingBuilder>? logging,
        IDuelWins wins, TimeProvider time)
    {
        // JSON is what the game speaks; MessagePack is there for clients that want the smaller, cheaper messages.
        services.AddSignalR(hub =>
        {
            hub.MaximumReceiveMessageSize = RoomLimits.MaxMessageBytes;
            hub.EnableDetailedErrors = false;
        }).AddMessagePackProtocol();
        services.AddSingleton(provider => new RoomSilo(options, logging, provider.GetRequiredService<Operations.ServerMetrics>(), wins, time));
        services.AddSingleton<RoomSessions>();
        services.AddSingleton<RoomDrain>();
        services.AddHostedService<RoomNodeLifetime>();
        services.AddHostedService<RoomSeatKeeper>();
        return services;
    }

    public static WebApplication MapRoomHub(this WebApplication app)
    {
        app.UseWebSockets();
        app.MapHub<RoomHub>(RoomPaths.Hub, hub => hub.Transports = HttpTransportType.WebSockets | HttpTransportType.LongPolling);
        return app;
    }
}

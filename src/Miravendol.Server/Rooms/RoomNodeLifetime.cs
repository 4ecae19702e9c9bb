using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Miravendol.Contracts.Rooms;
using Miravendol.Server.Rooms.Hub;
using Miravendol.Server.Rooms.Silo;

namespace Miravendol.Server.Rooms;

/// <summary>
/// Starts the silo without holding up the server's start. On stop (SIGTERM included), first of all, before SignalR
/// closes its connections on the application's stopping signal: takes no more rooms, tells every connected player why
/// their connection ends and closes it (their rooms hear that they left); then stops the silo, which leaves the cluster.
/// </summary>
internal sealed class RoomNodeLifetime(RoomSilo silo, RoomSessions sessions, RoomDrain drain, ILoggerFactory logs) : IHostedLifecycleService
{
    private static readonly TimeSpan TellPlayersFor = TimeSpan.FromSeconds(5);

    public Task StartAsync(CancellationToken cancellationToken)
    {
        silo.Start();
        return Task.CompletedTask;
    }

    public Task StartingAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StartedAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public async Task StoppingAsync(CancellationToken cancellationToken)
    {
        drain.Begin();
        var connected = sessions.All;
        if (connected.Count > 0)
        {
            RoomLog.Draining(logs.CreateLogger(RoomLog.Category), connected.Count);
            var told = Task.WhenAll(connected.Select(s => s.DisconnectAsync(RoomDisconnectCauses.ServerShuttingDown)));
            await Task.WhenAny(told, Task.Delay(TellPlayersFor, cancellationToken)).ConfigureAwait(false);
        }
    }

    public async Task StopAsync(CancellationToken cancellationToken) => await silo.DisposeAsync();

    public Task StoppedAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}

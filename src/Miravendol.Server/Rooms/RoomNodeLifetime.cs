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
/// <remarks>
/// A SIGTERM raises the stopping signal before the host calls <see cref="StoppingAsync"/>, and SignalR closes every
/// connection on that signal. So the players are told from a callback on the signal itself, registered once the
/// server has started: the signal runs its callbacks newest first, so this one runs before SignalR's.
/// </remarks>
internal sealed class RoomNodeLifetime(RoomSilo silo, RoomSessions sessions, RoomDrain drain, IHostApplicationLifetime lifetime,
    ILoggerFactory logs) : IHostedLifecycleService
{
    private static readonly TimeSpan TellPlayersFor = TimeSpan.FromSeconds(5);
    private CancellationTokenRegistration _onStopping;
    private readonly Lock _tellingLock = new();
    private Task? _telling;

    public Task StartAsync(CancellationToken cancellationToken)
    {
        silo.Start();
        return Task.CompletedTask;
    }

    public Task StartingAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StartedAsync(CancellationToken cancellationToken)
    {
        _onStopping = lifetime.ApplicationStopping.Register(() => TellPlayers().Wait());
        return Task.CompletedTask;
    }

    public Task StoppingAsync(CancellationToken cancellationToken) => TellPlayers();

    /// <summary>
    /// Drains the node and tells its players, once, whichever of the two stop paths comes first; done within
    /// <see cref="TellPlayersFor"/> whether or not every player was reached.
    /// </summary>
    private Task TellPlayers()
    {
        lock (_tellingLock)
        {
            return _telling ??= Tell();
        }

        async Task Tell()
        {
            drain.Begin();
            var connected = sessions.All;
            if (connected.Count == 0) return;
            RoomLog.Draining(logs.CreateLogger(RoomLog.Category), connected.Count);
            var told = Task.WhenAll(connected.Select(s => s.DisconnectAsync(RoomDisconnectCauses.ServerShuttingDown)));
            await Task.WhenAny(told, Task.Delay(TellPlayersFor)).ConfigureAwait(false);
        }
    }

    public async Task StopAsync(CancellationToken cancellationToken)
    {
        await _onStopping.DisposeAsync();
        await silo.DisposeAsync();
    }

    public Task StoppedAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}

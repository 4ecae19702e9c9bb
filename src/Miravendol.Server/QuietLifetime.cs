using Microsoft.Extensions.Hosting;

namespace Miravendol.Server;

/// <summary>
/// A host lifetime that leaves the process's signals alone: embedded in the game, Ctrl+C belongs to the
/// game; run alone, the command line turns Ctrl+C and SIGTERM into a stop.
/// </summary>
internal sealed class QuietLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}

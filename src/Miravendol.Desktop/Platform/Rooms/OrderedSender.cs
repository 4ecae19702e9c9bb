using System.Threading.Channels;
using Microsoft.AspNetCore.SignalR.Client;

namespace Miravendol.Desktop.Platform.Rooms;

/// <summary>
/// Sends one request after the other on a connection, so the server gets them in the order the game made them,
/// without the game ever waiting on the network.
/// </summary>
internal sealed class OrderedSender
{
    private readonly Channel<Func<HubConnection, Task>> _queue = Channel.CreateUnbounded<Func<HubConnection, Task>>(new UnboundedChannelOptions { SingleReader = true });

    public OrderedSender(HubConnection connection) => _ = Task.Run(() => PumpAsync(connection));

    public void Enqueue(Func<HubConnection, Task> send) => _queue.Writer.TryWrite(send);

    public void Close() => _queue.Writer.TryComplete();

    private async Task PumpAsync(HubConnection connection)
    {
        await foreach (var send in _queue.Reader.ReadAllAsync().ConfigureAwait(false))
        {
            try
            {
                await send(connection).ConfigureAwait(false);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // The connection is closing; its Closed event tells the game.
            }
        }
    }
}

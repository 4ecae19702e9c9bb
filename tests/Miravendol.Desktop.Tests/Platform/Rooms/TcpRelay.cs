/*
 * Forwards connections from a free loopback port to a local server port until a test cuts them.
 * The constructor starts an accept loop that dials the target for each client and runs two pipes,
 * one per direction. Both sockets of a pair go into _sockets, which the loop fills and Cut
 * empties, so access to it is locked.
 */
using System.Net;
using System.Net.Sockets;

namespace Miravendol.Desktop.Tests.Platform.Rooms;

/// <summary>
/// Passes TCP through to a server until <see cref="Cut"/> drops every connection at once with a reset, the way a
/// lost network looks to both ends.
/// </summary>
internal sealed class TcpRelay : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly List<Socket> _sockets = [];
    private readonly int _target;

    public TcpRelay(int targetPort)
    {
        _target = targetPort;
        _listener.Start();
        _ = AcceptAsync();
    }

    public Uri BaseAddress => new($"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/");

    /// <summary>
    /// Leaves the listener running, so a client that tried to reconnect would still be accepted.
    /// </summary>
    public void Cut()
    {
        lock (_sockets)
        {
            foreach (var socket in _sockets)
            {
                // Lingering for zero seconds makes Close send a reset instead of the orderly end
                // of stream.
                socket.LingerState = new LingerOption(true, 0);
                socket.Close();
            }
            _sockets.Clear();
        }
    }

    public void Dispose()
    {
        // Stopping first ends the accept loop through its exception, before the open pairs are
        // dropped.
        _listener.Stop();
        Cut();
    }

    private async Task AcceptAsync()
    {
        try
        {
            while (true)
            {
                var client = await _listener.AcceptSocketAsync();
                var server = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                await server.ConnectAsync(IPAddress.Loopback, _target);
                lock (_sockets)
                    _sockets.AddRange([client, server]);
                _ = PipeAsync(client, server);
                _ = PipeAsync(server, client);
            }
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            // Stopped.
        }
    }

    private static async Task PipeAsync(Socket from, Socket to)
    {
        var buffer = new byte[16 * 1024];
        try
        {
            int read;
            while ((read = await from.ReceiveAsync(buffer)) > 0)
                await to.SendAsync(buffer.AsMemory(0, read));
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            // Cut.
        }
        // Passes on the end of one direction alone, so the opposite pipe can still deliver what
        // remains.
        try { to.Shutdown(SocketShutdown.Send); } catch (Exception e) when (e is SocketException or ObjectDisposedException) { }
    }
}

using System.Diagnostics;
using System.Net.Sockets;

namespace Miravendol.Desktop.Platform;

/// <summary>
/// Whether the backend's server answers at all: a connection to its port is tried in the background every
/// couple of seconds while someone asks. Until the first try ends, and while the address is not known yet
/// (the local server still starting), the backend counts as up, so no request is held back on a guess.
/// </summary>
public sealed class BackendProbe
{
    public static readonly TimeSpan DefaultInterval = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan ConnectTimeout = TimeSpan.FromMilliseconds(1500);

    private readonly Func<Uri?> _address;
    private readonly TimeSpan _interval;
    private readonly Stopwatch _sinceCheck = new();
    private volatile bool _up = true;
    private int _checking;

    public BackendProbe(Func<Uri?> address, TimeSpan? interval = null)
    {
        _address = address ?? throw new ArgumentNullException(nameof(address));
        _interval = interval ?? DefaultInterval;
    }

    /// <summary>The last known answer; asking starts a new check once the last one is older than the interval.</summary>
    public bool IsUp
    {
        get
        {
            if ((!_sinceCheck.IsRunning || _sinceCheck.Elapsed >= _interval) && Interlocked.CompareExchange(ref _checking, 1, 0) == 0)
            {
                _sinceCheck.Restart();
                _ = Task.Run(CheckAsync);
            }
            return _up;
        }
    }

    /// <summary>Completes when a check now has ended (for tests and start-up).</summary>
    public async Task<bool> CheckNowAsync()
    {
        await CheckAsync().ConfigureAwait(false);
        return _up;
    }

    private async Task CheckAsync()
    {
        try
        {
            if (_address() is not { } address) return;
            using var client = new TcpClient();
            using var timeout = new CancellationTokenSource(ConnectTimeout);
            try
            {
                await client.ConnectAsync(address.Host, address.Port, timeout.Token).ConfigureAwait(false);
                _up = true;
            }
            catch (Exception e) when (e is SocketException or OperationCanceledException)
            {
                _up = false;
            }
        }
        finally
        {
            Volatile.Write(ref _checking, 0);
        }
    }
}

using Miravendol.Game.Online;
using Miravendol.Game.Platform;
using Miravendol.Runtime.Diagnostics;
using Miravendol.Server;

namespace Miravendol.Desktop.Platform;

/// <summary>
/// The game's backend on the desktop: a remote server when "Backend:BaseAddress" names one, otherwise a
/// Miravendol server on loopback — one that is already listening on the default port, or one started in this
/// process with its database in the user's data folder. The local one is looked for (or started) in the
/// background when the first request goes out; requests sent meanwhile wait for it.
/// </summary>
public sealed class EmbeddedBackend : IWebRequests, IAsyncDisposable
{
    private readonly Lazy<Task<Connection>> _start;

    private Task<Connection> _ready => _start.Value;

    private sealed record Connection(HttpWebRequests? Web, RunningServer? Server, string? Error);

    private EmbeddedBackend(Lazy<Task<Connection>> start, bool loopback)
    {
        _start = start;
        IsLoopback = loopback;
    }

    private EmbeddedBackend(Task<Connection> ready, bool loopback) : this(new Lazy<Task<Connection>>(ready), loopback) { }

    /// <summary>True when the backend runs on this machine (it needs no network).</summary>
    public bool IsLoopback { get; }

    /// <summary>The backend's root once it is known; null while starting or after a failed start.</summary>
    public Uri? BaseAddress => _start.IsValueCreated && _ready.IsCompletedSuccessfully ? _ready.Result.Web?.BaseAddress : null;

    /// <summary>True when this process runs the server (rather than using another one).</summary>
    public bool RunsServer => _start.IsValueCreated && _ready.IsCompletedSuccessfully && _ready.Result.Server is not null;

    /// <summary>Finds or starts the backend now and completes when it is known.</summary>
    public Task WhenReady => _ready;

    /// <summary>Chooses and, when needed, starts the backend.</summary>
    public static EmbeddedBackend Start(string? remote, string? dataFolder, int port = ServerOptions.DefaultPort)
    {
        if (!string.IsNullOrWhiteSpace(remote))
        {
            if (!Uri.TryCreate(remote, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            {
                Log.Error("Backend:BaseAddress is not an http(s) address: " + remote);
                return new EmbeddedBackend(Task.FromResult(new Connection(null, null, "bad backend address")), false);
            }
            Log.Info("Backend: " + uri);
            return new EmbeddedBackend(Task.FromResult(new Connection(new HttpWebRequests(uri), null, null)), uri.IsLoopback);
        }
        // Started by the first request, so a run that never goes online (a frame report) starts no server.
        var start = new Lazy<Task<Connection>>(() => Task.Run(() => StartLocalAsync(dataFolder, port)));
        return new EmbeddedBackend(start, true);
    }

    private static async Task<Connection> StartLocalAsync(string? dataFolder, int port)
    {
        var address = new Uri($"http://127.0.0.1:{port}/");
        try
        {
            if (port > 0 && await MiravendolServer.IsServingAsync(address, TimeSpan.FromMilliseconds(600)))
            {
                Log.Info("Backend: using the server already running at " + address);
                return new Connection(new HttpWebRequests(address), null, null);
            }
            RunningServer server;
            try
            {
                server = await MiravendolServer.StartAsync(new ServerOptions { Port = port, DataFolder = dataFolder });
            }
            catch (IOException e)
            {
                // The port is taken by something else: any free one will do for this run.
                Log.Info($"Backend: port {port} is taken ({e.Message}); starting on a free port");
                server = await MiravendolServer.StartAsync(new ServerOptions { Port = 0, DataFolder = dataFolder });
            }
            Log.Info("Backend: started at " + server.BaseAddress);
            return new Connection(new HttpWebRequests(server.BaseAddress), server, null);
        }
        catch (Exception e)
        {
            Log.Error("Backend: the local server did not start: " + e.Message);
            return new Connection(null, null, e.Message);
        }
    }

    public async Task<WebReply> PostFormAsync(string path, IReadOnlyList<KeyValuePair<string, string>> form, CancellationToken cancellationToken = default)
    {
        var connection = await _ready.ConfigureAwait(false);
        if (connection.Web is null) return WebReply.Failure("the backend is not available: " + connection.Error);
        return await connection.Web.PostFormAsync(path, form, cancellationToken).ConfigureAwait(false);
    }

    public async ValueTask DisposeAsync()
    {
        if (!_start.IsValueCreated) return;
        var connection = await _ready.ConfigureAwait(false);
        connection.Web?.Dispose();
        if (connection.Server is not null) await connection.Server.DisposeAsync().ConfigureAwait(false);
    }
}

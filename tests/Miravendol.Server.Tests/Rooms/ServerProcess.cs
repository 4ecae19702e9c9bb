using System.Diagnostics;

namespace Miravendol.Server.Tests.Rooms;

/// <summary>A Miravendol server in a process of its own, as an operator would run one node of a cluster.</summary>
internal sealed class ServerProcess : IAsyncDisposable
{
    private readonly Process _process;
    private readonly string _folder;
    private readonly List<string> _output = [];

    private ServerProcess(Process process, string folder, Uri baseAddress)
    {
        _process = process;
        _folder = folder;
        BaseAddress = baseAddress;
        // The two streams can report from different threads, hence the lock; a null line only
        // marks the end of a stream. The handlers are attached before reading begins so that early
        // lines are kept.
        process.OutputDataReceived += (_, e) => { lock (_output) if (e.Data is not null) _output.Add(e.Data); };
        process.ErrorDataReceived += (_, e) => { lock (_output) if (e.Data is not null) _output.Add(e.Data); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public Uri BaseAddress { get; }

    public string Output { get { lock (_output) return string.Join("\n", _output); } }

    /// <summary>Starts a node with <paramref name="settings"/> (keys under "Miravendol") and other environment variables as they are.</summary>
    public static async Task<ServerProcess> StartAsync(IReadOnlyDictionary<string, string> settings, IReadOnlyDictionary<string, string>? environment = null)
    {
        var port = RedisServer.FreePort();
        var folder = Support.TempFolder.Create();
        var start = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "Miravendol.Server.dll"), "serve", "--port", port.ToString(System.Globalization.CultureInfo.InvariantCulture)])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = folder,
        };
        start.Environment["Miravendol__DataFolder"] = folder;
        foreach (var (key, value) in settings)
            start.Environment["Miravendol__" + key.Replace(":", "__", StringComparison.Ordinal)] = value;
        foreach (var (key, value) in environment ?? new Dictionary<string, string>())
            start.Environment[key] = value;
        var server = new ServerProcess(Process.Start(start)!, folder, new Uri($"http://127.0.0.1:{port}/"));
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (!await MiravendolServer.IsServingAsync(server.BaseAddress, TimeSpan.FromSeconds(1)))
        {
            if (server._process.HasExited || DateTime.UtcNow > deadline)
            {
                await server.DisposeAsync();
                throw new InvalidOperationException("The server process did not start:\n" + server.Output);
            }
            await Task.Delay(100);
        }
        return server;
    }

    /// <summary>Kills the node at once, as a crash or a pulled plug would; its folder goes with the dispose.</summary>
    public async Task KillAsync()
    {
        if (_process.HasExited)
            return;
        _process.Kill(entireProcessTree: true);
        await _process.WaitForExitAsync();
    }

    /// <summary>Sends SIGTERM, as systemd does to stop a service, and waits for the process to end; returns its exit code.</summary>
    public async Task<int> TerminateAsync(TimeSpan timeout)
    {
        using (var kill = Process.Start("kill", ["-TERM", _process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])!)
            await kill.WaitForExitAsync();
        await _process.WaitForExitAsync().WaitAsync(timeout);
        return _process.ExitCode;
    }

    public async ValueTask DisposeAsync()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
            // The folder may only be deleted once the process has let go of its files.
            await _process.WaitForExitAsync();
        }
        _process.Dispose();
        Support.TempFolder.Delete(_folder);
    }
}

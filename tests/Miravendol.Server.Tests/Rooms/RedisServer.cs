/*
 * Supplies a Redis endpoint to the cluster test. StartAsync returns the server named by the
 * environment variable, or launches redis-server from the PATH on a free loopback port and waits
 * until it accepts connections. Dispose stops only a process started here.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Miravendol.Server.Tests.Rooms;

/// <summary>
/// The Redis the cluster test keeps its membership in: the one named by MIRAVENDOL_TEST_REDIS (host:port, as
/// .ci/run starts it), else a redis-server of our own on a free loopback port.
/// </summary>
internal sealed class RedisServer : IDisposable
{
    public const string Variable = "MIRAVENDOL_TEST_REDIS";

    /// <summary>
    /// Null when the endpoint came from the environment; Dispose then leaves that server running.
    /// </summary>
    private readonly Process? _process;

    private RedisServer(string endpoint, Process? process)
    {
        Endpoint = endpoint;
        _process = process;
    }

    public string Endpoint { get; }

    /// <summary>
    /// The first PATH directory that holds the file wins; null when none does.
    /// </summary>
    public static string? Executable =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
        .Select(dir => Path.Combine(dir, "redis-server")).FirstOrDefault(File.Exists);

    public static bool Available => !string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable(Variable)) || Executable is not null;

    public static async Task<RedisServer> StartAsync()
    {
        if (Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } given)
            return new RedisServer(given, null);
        var port = FreePort();
        // Executable is not null here as long as the caller checked Available first, as RedisFact
        // does. The save and appendonly options turn persistence off, so no data files are left
        // behind.
        var process = Process.Start(new ProcessStartInfo(Executable!, $"--port {port} --bind 127.0.0.1 --save \"\" --appendonly no")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        // Output is read and thrown away, since a full pipe would block the process.
        process.OutputDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        // Up to 100 tries with 50 ms pauses, so about five seconds of waiting before giving up.
        for (var tries = 0; tries < 100; tries++)
        {
            try
            {
                using var probe = new TcpClient();
                await probe.ConnectAsync(IPAddress.Loopback, port);
                return new RedisServer($"127.0.0.1:{port}", process);
            }
            catch (SocketException)
            {
                await Task.Delay(50);
            }
        }
        process.Kill();
        throw new InvalidOperationException("redis-server did not start");
    }

    public static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        // Port 0 made the system choose; the listener closes on return, which frees the number for
        // redis-server.
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    public void Dispose()
    {
        if (_process is null)
            return;
        try { _process.Kill(); } catch (InvalidOperationException) { }
        _process.WaitForExit(5000);
        _process.Dispose();
    }
}

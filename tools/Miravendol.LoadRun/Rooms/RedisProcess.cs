/*
 * Runs redis-server as a child process with snapshots and the append-only file turned off, and
 * hands it out only after its port has accepted a TCP connection. The caller owns the result and
 * must dispose it, which kills the process.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Miravendol.LoadRun.Rooms;

/// <summary>A redis-server on a free loopback port for a two-node run's cluster membership.</summary>
internal sealed class RedisProcess : IDisposable
{
    private readonly Process _process;

    private RedisProcess(Process process, int port)
    {
        _process = process;
        Endpoint = $"127.0.0.1:{port}";
    }

    public string Endpoint { get; }

    public static async Task<RedisProcess> StartAsync(int port)
    {
        var process = Process.Start(new ProcessStartInfo("redis-server", $"--port {port} --bind 127.0.0.1 --save \"\" --appendonly no")
        {
            RedirectStandardOutput = true,
        }) ?? throw new InvalidOperationException("redis-server did not start");
        // Redirected output has to be read, or the server could block on a full pipe; the lines
        // themselves are dropped.
        process.OutputDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        // With refused connections, 100 tries at 50 ms apart give the server about five seconds
        // before it is killed.
        for (var tries = 0; tries < 100; tries++)
        {
            try
            {
                using var probe = new TcpClient();
                await probe.ConnectAsync(IPAddress.Loopback, port);
                return new RedisProcess(process, port);
            }
            catch (SocketException)
            {
                await Task.Delay(50);
            }
        }
        process.Kill();
        throw new InvalidOperationException("redis-server did not answer");
    }

    public void Dispose()
    {
        try { _process.Kill(); } catch (InvalidOperationException) { }
        _process.WaitForExit(5000);
        _process.Dispose();
    }
}

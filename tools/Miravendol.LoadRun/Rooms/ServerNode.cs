/*
 * Runs the server's DLL as a child process with a temporary data folder of its own and reads its
 * CPU time and peak memory from outside. StartAsync returns only after the server answers as
 * serving, and cleans up if it exits or takes longer than 30 seconds. The caller owns the node;
 * disposing it kills the process and then deletes the folder.
 */
using System.Diagnostics;
using System.Globalization;
using Miravendol.Server;

namespace Miravendol.LoadRun.Rooms;

/// <summary>A Miravendol server in its own process, so its CPU time and peak memory are its own.</summary>
internal sealed class ServerNode : IAsyncDisposable
{
    private readonly Process _process;
    private readonly string _folder;

    private ServerNode(Process process, string folder, Uri baseAddress)
    {
        _process = process;
        _folder = folder;
        BaseAddress = baseAddress;
    }

    public Uri BaseAddress { get; }

    public static async Task<ServerNode> StartAsync(int port, IReadOnlyDictionary<string, string> settings)
    {
        var folder = Path.Combine(Path.GetTempPath(), "miravendol-loadrun", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var start = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "Miravendol.Server.dll"), "serve", "--port", port.ToString(CultureInfo.InvariantCulture)])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = folder,
        };
        start.Environment["Miravendol__DataFolder"] = folder;
        start.Environment["Logging__LogLevel__Default"] = "Warning";
        // The double underscore is the section separator in environment variable names, so
        // "Rooms:ClusterId" is passed as "Miravendol__Rooms__ClusterId".
        foreach (var (key, value) in settings)
            start.Environment["Miravendol__" + key.Replace(":", "__", StringComparison.Ordinal)] = value;
        var process = Process.Start(start)!;
        // Both streams are redirected and must be drained, or the server could block on a full
        // pipe. Normal output is dropped, errors are passed on.
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, e) => { if (e.Data is not null) Console.Error.WriteLine("server: " + e.Data); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        // Built before the server is ready, so that a failed start can be cleaned up through
        // DisposeAsync.
        var node = new ServerNode(process, folder, new Uri($"http://127.0.0.1:{port}/"));
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (!await MiravendolServer.IsServingAsync(node.BaseAddress, TimeSpan.FromSeconds(1)))
        {
            if (process.HasExited || DateTime.UtcNow > deadline)
            {
                await node.DisposeAsync();
                throw new InvalidOperationException("the server process did not start");
            }
            await Task.Delay(100);
        }
        return node;
    }

    /// <summary>User plus system CPU time the server has used so far.</summary>
    public TimeSpan CpuTime
    {
        get
        {
            // Process caches what it has read; without the refresh a second reading could repeat
            // the first.
            _process.Refresh();
            return _process.TotalProcessorTime;
        }
    }

    /// <summary>The largest resident set the server has had (VmHWM), in MiB.</summary>
    public double PeakMemoryMiB
    {
        get
        {
            var line = File.ReadLines($"/proc/{_process.Id}/status").FirstOrDefault(l => l.StartsWith("VmHWM:", StringComparison.Ordinal));
            // The kernel gives the value in kB: "VmHWM: 204800 kB" splits so that index 1 is
            // 204800, which is 200 MiB. A missing line gives 0.
            return line is null ? 0 : long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024.0;
        }
    }

    public async ValueTask DisposeAsync()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
            // The process has to be gone before its working folder is deleted. A folder that still
            // can't be removed for an I/O reason is left behind.
            await _process.WaitForExitAsync();
        }
        _process.Dispose();
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
    }
}

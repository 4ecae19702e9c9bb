using System.Diagnostics;
using Miravendol.Game.Core;

namespace Miravendol.Game.Tests.Core;

/// <summary>
/// Kills a process that is writing and flushing the preference files with SIGKILL at random moments;
/// after each kill the files must open cleanly with one complete generation that is not older than
/// the last one the process reported as flushed.
/// </summary>
public class StoreCrashTests : IDisposable
{
    private const int Keys = 300;
    private const int Kills = 14;
    private const string ProtectionKey = "crash-test-key";
    private readonly CoreTestEnvironment _env = new();

    public void Dispose() => _env.Dispose();

    [Fact]
    public void A_kill_at_any_moment_leaves_the_last_flushed_generation_or_the_next_complete_one()
    {
        if (OperatingSystem.IsWindows()) return; // Process.Kill is not SIGKILL there
        var folder = _env.NewFolder();
        var seed = Environment.TickCount;
        var random = new Random(seed);
        var lastFlushed = 0;

        for (var round = 0; round < Kills; round++)
        {
            var child = CrashChild.Start(folder, Keys.ToString(), ProtectionKey);
            var printed = new List<int>();
            child.OutputDataReceived += (_, e) =>
            {
                if (e.Data?.StartsWith("flushed ") == true)
                    lock (printed) printed.Add(int.Parse(e.Data[8..]));
            };
            child.BeginOutputReadLine();

            // Process start-up takes some tens of milliseconds, so kills fall anywhere from opening
            // the files to the middle of a later generation.
            Thread.Sleep(random.Next(20, 400));
            child.Kill();
            child.WaitForExit();
            Assert.True(child.HasExited);

            lock (printed)
                if (printed.Count > 0) lastFlushed = printed[^1];
            var context = $"(round {round}, seed {seed}, last flushed {lastFlushed})";

            using var log = new LogCapture();
            var plain = new FileKeyValueStore(Path.Combine(folder, PrefsFiles.PlainFileName));
            var protectedStore = new ProtectedKeyValueStore(
                new FileKeyValueStore(Path.Combine(folder, PrefsFiles.ProtectedFileName), ProtectedKeyValueStore.KeyCheck(ProtectionKey)),
                ProtectionKey);

            Assert.True(log.Errors.ToList() is [], $"errors on reopening {context}: {string.Join("; ", log.Errors)}");
            CheckGeneration(plain, "مقدار_", lastFlushed, context);
            CheckGeneration(protectedStore, "کلید_", lastFlushed, context);
        }
        Assert.Empty(Directory.GetFiles(folder, "*.damaged-*"));
        Assert.True(lastFlushed > 0, "the child never got to flush anything");
    }

    private static void CheckGeneration(Platform.IKeyValueStore store, string prefix, int lastFlushed, string context)
    {
        var generation = int.Parse(store.GetString("generation") ?? "0");
        Assert.True(generation == lastFlushed || generation == lastFlushed + 1,
            $"{prefix} store holds generation {generation} {context}");
        if (generation == 0) return;
        for (var i = 0; i < Keys; i++)
        {
            var value = store.GetString(prefix + i);
            Assert.True(value != null && value.StartsWith($"{generation}:{i}:") || value == $"{generation}:{i}",
                $"{prefix}{i} is \"{value}\" in generation {generation} {context}");
        }
    }
}

using System.Diagnostics;
using Miravendol.Game.Core;
using Xunit.Abstractions;

namespace Miravendol.Game.Tests.Core;

/// <summary>
/// Kills a process that is writing and flushing the preference files with SIGKILL at random moments;
/// after each kill the files must open cleanly with one complete generation that is not older than
/// the last one the process reported as flushed, and the two files must be one save or the protected
/// one a save ahead (it is written first). Every kill point comes from the seed printed with each
/// failure; MIRAVENDOL_STORE_CRASH_SEED=&lt;seed&gt; replays a run, MIRAVENDOL_STORE_CRASH_KILLS=&lt;n&gt; makes it longer.
/// </summary>
public class StoreCrashTests(ITestOutputHelper output) : IDisposable
{
    public const string SeedVariable = "MIRAVENDOL_STORE_CRASH_SEED";
    private const int Keys = 300;
    public const string KillsVariable = "MIRAVENDOL_STORE_CRASH_KILLS";
    private const string ProtectionKey = "crash-test-key";
    private readonly CoreTestEnvironment _env = new();

    public void Dispose() => _env.Dispose();

    [Fact]
    public void A_kill_at_any_moment_leaves_the_last_flushed_generation_or_the_next_complete_one()
    {
        if (OperatingSystem.IsWindows()) return; // Process.Kill is not SIGKILL there
        var folder = _env.NewFolder();
        var seed = int.TryParse(Environment.GetEnvironmentVariable(SeedVariable), out var given) ? given : Environment.TickCount;
        output.WriteLine($"seed {seed} (replay with {SeedVariable}={seed})");
        var random = new Random(seed);
        var lastFlushed = 0;
        var kills = int.TryParse(Environment.GetEnvironmentVariable(KillsVariable), out var count) ? count : 14;
        var betweenFiles = 0;

        for (var round = 0; round < kills; round++)
        {
            // Each kill point: during start-up after some milliseconds, or a number of flushes later
            // and some microseconds into the next generation.
            var flushesFirst = random.Next(0, 4);
            var delay = flushesFirst == 0 ? TimeSpan.FromMilliseconds(random.Next(20, 300)) : TimeSpan.FromMicroseconds(random.Next(0, 4000));
            var target = lastFlushed + flushesFirst;
            var child = CrashChild.Start(folder, Keys.ToString(), ProtectionKey);
            var printed = new List<int>();
            using var reached = new ManualResetEventSlim(flushesFirst == 0);
            child.OutputDataReceived += (_, e) =>
            {
                if (e.Data?.StartsWith("flushed ") != true) return;
                var generation = int.Parse(e.Data[8..]);
                lock (printed) printed.Add(generation);
                if (generation >= target) reached.Set();
            };
            child.BeginOutputReadLine();

            Assert.True(reached.Wait(TimeSpan.FromSeconds(30)), $"the child never flushed generation {target} (seed {seed})");
            SpinFor(delay);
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
            var plainGeneration = CheckGeneration(plain, "مقدار_", lastFlushed, context);
            var protectedGeneration = CheckGeneration(protectedStore, "کلید_", lastFlushed, context);
            Assert.True(protectedGeneration == plainGeneration || protectedGeneration == plainGeneration + 1,
                $"the plain file holds generation {plainGeneration} and the protected one {protectedGeneration} {context}");
            if (protectedGeneration != plainGeneration) betweenFiles++;
        }
        output.WriteLine($"{kills} kills, {betweenFiles} between the two files, last flushed generation {lastFlushed}");
        Assert.Empty(Directory.GetFiles(folder, "*.damaged-*"));
        Assert.True(lastFlushed > 0, "the child never got to flush anything");
    }

    private static void SpinFor(TimeSpan delay)
    {
        var until = Stopwatch.GetTimestamp() + (long)(delay.TotalSeconds * Stopwatch.Frequency);
        if (delay > TimeSpan.FromMilliseconds(5)) Thread.Sleep(delay);
        while (Stopwatch.GetTimestamp() < until) Thread.SpinWait(20);
    }

    private static int CheckGeneration(Platform.IKeyValueStore store, string prefix, int lastFlushed, string context)
    {
        var generation = int.Parse(store.GetString("generation") ?? "0");
        Assert.True(generation == lastFlushed || generation == lastFlushed + 1,
            $"{prefix} store holds generation {generation} {context}");
        if (generation == 0) return 0;
        for (var i = 0; i < Keys; i++)
        {
            var value = store.GetString(prefix + i);
            Assert.True(value != null && value.StartsWith($"{generation}:{i}:") || value == $"{generation}:{i}",
                $"{prefix}{i} is \"{value}\" in generation {generation} {context}");
        }
        return generation;
    }
}

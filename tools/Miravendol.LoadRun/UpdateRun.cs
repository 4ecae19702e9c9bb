using System.Diagnostics;

namespace Miravendol.LoadRun;

/// <summary>Runs workers that each send one update at a time until the count or the time runs out.</summary>
internal static class UpdateRun
{
    public sealed record Result(int Completed, int Failed, TimeSpan Elapsed, long[] Latencies);

    public static async Task<Result> RunAsync(UpdateClient client, IReadOnlyList<(long Id, string Secret)> players, LoadRunSettings settings)
    {
        var issued = 0;
        var failed = 0;
        var deadline = Stopwatch.GetTimestamp() + (long)(settings.Duration.TotalSeconds * Stopwatch.Frequency);
        var started = Stopwatch.GetTimestamp();

        async Task<List<long>> Worker()
        {
            var latencies = new List<long>();
            while (Stopwatch.GetTimestamp() < deadline)
            {
                var n = Interlocked.Increment(ref issued);
                if (n > settings.Requests)
                    break;
                var (id, secret) = players[n % players.Count];
                var before = Stopwatch.GetTimestamp();
                bool ok;
                try
                {
                    ok = await client.UpdateAsync(id, secret, n);
                }
                catch (HttpRequestException)
                {
                    ok = false;
                }
                latencies.Add(Stopwatch.GetTimestamp() - before);
                if (!ok)
                    Interlocked.Increment(ref failed);
            }
            return latencies;
        }

        var all = await Task.WhenAll(Enumerable.Range(0, settings.Concurrency).Select(_ => Task.Run(Worker)));
        var elapsed = Stopwatch.GetElapsedTime(started);
        var merged = all.SelectMany(l => l).ToArray();
        return new Result(merged.Length, failed, elapsed, merged);
    }
}

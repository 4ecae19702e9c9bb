/*
 * Generates load from a fixed number of concurrent workers and gathers the outcome into one
 * Result. The HTTP overload only wraps a post as a send function and hands it to the general
 * overload, which owns the workers. Those share two counters, one for request numbers and one for
 * failures, while each keeps its latencies to itself until all have finished.
 */
using System.Diagnostics;
using System.Globalization;

namespace Miravendol.LoadRun;

/// <summary>Workers that each send one request at a time until the count or the time runs out.</summary>
internal static class PostRun
{
    public sealed record Result(int Completed, int Failed, TimeSpan Elapsed, long[] Latencies)
    {
        public string Describe(string name)
        {
            var sorted = Latencies.Order().ToArray();
            double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
            // Picks a sample by rank without interpolating: of 10 samples, p50 is index 5 and p99
            // is index 9. Min is needed for p = 1, which would give index 10, and no samples give
            // 0.
            double Percentile(double p) => sorted.Length == 0 ? 0 : Ms(sorted[Math.Min(sorted.Length - 1, (int)(p * sorted.Length))]);
            return string.Create(CultureInfo.InvariantCulture,
                $"{name}: {Completed} requests in {Elapsed.TotalSeconds:F2} s, {Failed} failed, {Completed / Elapsed.TotalSeconds:F0} requests/s; " +
                $"latency p50 {Percentile(0.50):F2} ms, p99 {Percentile(0.99):F2} ms");
        }
    }

    /// <summary>Posts <paramref name="form"/>(n) to <paramref name="path"/>; a request fails on an error status or an empty reply.</summary>
    public static Task<Result> RunAsync(HttpClient http, string path, Func<int, HttpContent> form, LoadRunSettings settings)
    {
        // A leading slash would resolve from the host's root and drop any path in BaseAddress.
        var relative = path.TrimStart('/');
        return RunAsync(async n =>
        {
            using var content = form(n);
            using var reply = await http.PostAsync(relative, content);
            // The body is read inside the send function, so the measured latency includes it.
            return reply.IsSuccessStatusCode && (await reply.Content.ReadAsStringAsync()).Length > 0;
        }, settings);
    }

    /// <summary>Runs <see cref="LoadRunSettings.Concurrency"/> workers that each call <paramref name="send"/> with the next request number.</summary>
    public static async Task<Result> RunAsync(Func<int, Task<bool>> send, LoadRunSettings settings)
    {
        var issued = 0;
        var failed = 0;
        var deadline = Stopwatch.GetTimestamp() + (long)(settings.Duration.TotalSeconds * Stopwatch.Frequency);
        var started = Stopwatch.GetTimestamp();

        async Task<List<long>> Worker()
        {
            var latencies = new List<long>();
            // Checked only before a request starts. One already under way is allowed to finish, so
            // Elapsed can exceed Duration.
            while (Stopwatch.GetTimestamp() < deadline)
            {
                // Numbers start at 1. Each worker may claim one number past the limit before it
                // stops, so issued can end above the count actually sent.
                var n = Interlocked.Increment(ref issued);
                if (n > settings.Requests)
                    break;
                var before = Stopwatch.GetTimestamp();
                bool ok;
                try
                {
                    ok = await send(n);
                }
                catch (HttpRequestException)
                {
                    // A failed connection counts as a failure and the worker goes on. Other
                    // exceptions end the worker and come out of the WhenAll below.
                    ok = false;
                }
                // Failed requests are timed too, so Completed includes them.
                latencies.Add(Stopwatch.GetTimestamp() - before);
                if (!ok)
                    Interlocked.Increment(ref failed);
            }
            return latencies;
        }

        var all = await Task.WhenAll(Enumerable.Range(0, settings.Concurrency).Select(_ => Task.Run(Worker)));
        return new Result(all.Sum(l => l.Count), failed, Stopwatch.GetElapsedTime(started), all.SelectMany(l => l).ToArray());
    }
}

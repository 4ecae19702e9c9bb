using System.Globalization;

namespace Miravendol.LoadRun.Rooms;

/// <summary>
/// Where a call's time goes inside the servers, from their /metrics: the room request (hub to room and back), the
/// wait in the receiver's outbox, and the hand-over to the connection. Read before and after the calls, so only the
/// run's own calls count; percentiles are bucket bounds ("≤ 2.5 ms").
/// </summary>
internal sealed class StageTimings
{
    public static readonly string[] Stages =
    [
        "miravendol_rooms_request_duration_seconds",
        "miravendol_rooms_outbox_wait_seconds",
        "miravendol_rooms_outbox_send_seconds",
    ];

    private readonly Dictionary<string, SortedDictionary<double, double>> _buckets;

    private StageTimings(Dictionary<string, SortedDictionary<double, double>> buckets) => _buckets = buckets;

    /// <summary>The nodes' timings; null when one of them does not answer /metrics (a server without them).</summary>
    public static async Task<StageTimings?> TryReadAsync(IEnumerable<Uri> nodes)
    {
        try
        {
            return await ReadAsync(nodes);
        }
        catch (HttpRequestException)
        {
            return null;
        }
    }

    private static async Task<StageTimings> ReadAsync(IEnumerable<Uri> nodes)
    {
        var buckets = Stages.ToDictionary(s => s, _ => new SortedDictionary<double, double>());
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(30) };
        foreach (var node in nodes)
        {
            var text = await http.GetStringAsync(new Uri(node, "metrics"));
            foreach (var line in text.Split('\n'))
            {
                var stage = Stages.FirstOrDefault(s => line.StartsWith(s + "_bucket{", StringComparison.Ordinal));
                var le = line.IndexOf("le=\"", StringComparison.Ordinal);
                if (stage is null || le < 0)
                    continue;
                var bound = line[(le + 4)..line.IndexOf('"', le + 4)];
                var upper = bound == "+Inf" ? double.PositiveInfinity : double.Parse(bound, CultureInfo.InvariantCulture);
                var count = double.Parse(line[(line.LastIndexOf(' ') + 1)..], CultureInfo.InvariantCulture);
                buckets[stage][upper] = buckets[stage].GetValueOrDefault(upper) + count;
            }
        }
        return new StageTimings(buckets);
    }

    /// <summary>One line per stage: what happened between <paramref name="before"/> and this reading.</summary>
    public IEnumerable<string> Since(StageTimings before)
    {
        foreach (var stage in Stages)
        {
            var cumulative = _buckets[stage].Select(b => (Upper: b.Key, Count: b.Value - before._buckets[stage].GetValueOrDefault(b.Key))).ToList();
            var total = cumulative.Count == 0 ? 0 : cumulative[^1].Count;
            string At(double p) => total == 0 ? "-" : Bound(cumulative.First(b => b.Count >= p * total).Upper);
            var name = stage["miravendol_rooms_".Length..^"_seconds".Length].Replace('_', ' ');
            yield return FormattableString.Invariant($"  {name}: p50 {At(0.5)}, p99 {At(0.99)} ({total:F0} samples)");
        }
    }

    private static string Bound(double seconds) =>
        double.IsPositiveInfinity(seconds) ? "> 1 s" : FormattableString.Invariant($"≤ {seconds * 1000:0.###} ms");
}

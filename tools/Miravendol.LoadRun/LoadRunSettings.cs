/*
 * Builds the bounds of a load run from name and value pairs on the command line, starting from
 * defaults and checking the limits once all pairs are read.
 */
namespace Miravendol.LoadRun;

/// <summary>How hard and how long to push: the run stops at whichever bound comes first.</summary>
internal sealed record LoadRunSettings(int Requests, TimeSpan Duration, int Concurrency, int Players, Uri? Target)
{
    public static LoadRunSettings Parse(string[] args)
    {
        var settings = new LoadRunSettings(Requests: 200_000, Duration: TimeSpan.FromSeconds(20), Concurrency: 64, Players: 1000, Target: null);
        // Walks the arguments in pairs, and the bound keeps args[i + 1] in range. A repeated
        // option takes its last value.
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            var value = args[i + 1];
            settings = args[i] switch
            {
                "--requests" => settings with { Requests = int.Parse(value) },
                "--seconds" => settings with { Duration = TimeSpan.FromSeconds(double.Parse(value, System.Globalization.CultureInfo.InvariantCulture)) },
                "--concurrency" => settings with { Concurrency = int.Parse(value) },
                "--players" => settings with { Players = int.Parse(value) },
                "--url" => settings with { Target = new Uri(value) },
                _ => throw new ArgumentException($"unknown option {args[i]}"),
            };
        }
        // A null target passes, since it means the caller starts a server of its own.
        if (settings.Target is { } target && !target.IsLoopback)
            throw new ArgumentException("the load run only targets loopback addresses");
        // Both limits are inclusive: exactly 5 minutes or 10,000,000 requests is accepted.
        if (settings.Duration > TimeSpan.FromMinutes(5) || settings.Requests > 10_000_000)
            throw new ArgumentException("keep the run within 5 minutes and 10 million requests");
        return settings;
    }
}

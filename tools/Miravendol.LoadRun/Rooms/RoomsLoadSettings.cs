/*
 * Turns the command line into an immutable settings record, applying options from left to right
 * over the defaults. Limits are checked once at the end, on the combined result, so the order of
 * options doesn't affect them. Unknown options, missing values and broken limits throw
 * ArgumentException, while malformed numbers fail in their own parsers.
 */
using System.Globalization;

namespace Miravendol.LoadRun.Rooms;

/// <summary>How the rooms run is shaped. The defaults are the full run; --quick is a short one for checking.</summary>
internal sealed record RoomsLoadSettings(int Duels, TimeSpan Duration, TimeSpan Interval, int Nodes, bool Flood, int FloodRate, Uri? Target)
{
    public static RoomsLoadSettings Parse(string[] args)
    {
        var settings = new RoomsLoadSettings(500, TimeSpan.FromSeconds(60), TimeSpan.FromMilliseconds(500), 1, false, 0, null);
        for (var i = 0; i < args.Length; i++)
        {
            // Moves i onto the value, so the loop's own increment then continues with the next
            // option.
            string Value() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            // Later options win: "--quick --duels 80" runs 80 duels for 10 s, but "--duels 80
            // --quick" runs 50.
            settings = args[i] switch
            {
                "--quick" => settings with { Duels = 50, Duration = TimeSpan.FromSeconds(10) },
                "--duels" => settings with { Duels = int.Parse(Value(), CultureInfo.InvariantCulture) },
                "--seconds" => settings with { Duration = TimeSpan.FromSeconds(double.Parse(Value(), CultureInfo.InvariantCulture)) },
                "--interval-ms" => settings with { Interval = TimeSpan.FromMilliseconds(double.Parse(Value(), CultureInfo.InvariantCulture)) },
                "--nodes" => settings with { Nodes = int.Parse(Value(), CultureInfo.InvariantCulture) },
                "--flood" => settings with { Flood = true },
                "--flood-rate" => settings with { Flood = true, FloodRate = int.Parse(Value(), CultureInfo.InvariantCulture) },
                "--url" => settings with { Target = new Uri(Value()) },
                _ => throw new ArgumentException($"unknown option {args[i]}"),
            };
        }
        if (settings.Target is { } target && !target.IsLoopback)
            throw new ArgumentException("the load run only targets loopback addresses");
        // A given URL is a single target, so it can't be combined with two nodes.
        if (settings.Nodes is < 1 or > 2 || (settings.Target is not null && settings.Nodes != 1))
            throw new ArgumentException("--nodes is 1 or 2, and 1 with --url");
        if (settings.Duels is < 1 or > 5_000 || settings.Duration > TimeSpan.FromMinutes(5) || settings.Interval < TimeSpan.FromMilliseconds(10))
            throw new ArgumentException("keep the run within 5,000 duels, 5 minutes and a call every 10 ms at most");
        return settings;
    }
}

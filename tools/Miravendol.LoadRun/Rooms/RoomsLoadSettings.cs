/*
 * Turns the command line of a rooms load run into one checked settings record, or throws
 * ArgumentException with a message for the user. Parse folds the options over the full-run
 * defaults, then checks ranges, fills in the number of client processes when none was given, and
 * last compares the connections per process with the open file limit from MachineLoad. The limit
 * checks come last because they need the final duel, node and client counts.
 */
using System.Globalization;

namespace Miravendol.LoadRun.Rooms;

/// <summary>How the rooms run is shaped. The defaults are the full run; --quick is a short one for checking.</summary>
internal sealed record RoomsLoadSettings(int Duels, TimeSpan Duration, TimeSpan Interval, int Nodes, bool Flood, int FloodRate, Uri? Target, bool MessagePack = false, int Clients = 0)
{
    // Connections one client process takes by default, and the files a process needs besides its connections.
    private const int PerClient = 5_000;
    private const int Spare = 300;

    public static RoomsLoadSettings Parse(string[] args)
    {
        var settings = new RoomsLoadSettings(500, TimeSpan.FromSeconds(60), TimeSpan.FromMilliseconds(500), 1, false, 0, null);
        // Options apply from left to right and a later one wins: "--duels 200 --quick" runs 50
        // duels, "--quick --duels 200" runs 200 for 10 seconds.
        for (var i = 0; i < args.Length; i++)
        {
            // Moves i on to the option's value, so the loop does not read that value as an option.
            // When nothing follows, i stays put and the message names the option itself.
            string Value() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            settings = args[i] switch
            {
                "--quick" => settings with { Duels = 50, Duration = TimeSpan.FromSeconds(10) },
                "--duels" => settings with { Duels = int.Parse(Value(), CultureInfo.InvariantCulture) },
                "--seconds" => settings with { Duration = TimeSpan.FromSeconds(double.Parse(Value(), CultureInfo.InvariantCulture)) },
                "--interval-ms" => settings with { Interval = TimeSpan.FromMilliseconds(double.Parse(Value(), CultureInfo.InvariantCulture)) },
                "--nodes" => settings with { Nodes = int.Parse(Value(), CultureInfo.InvariantCulture) },
                "--flood" => settings with { Flood = true },
                "--flood-rate" => settings with { Flood = true, FloodRate = int.Parse(Value(), CultureInfo.InvariantCulture) },
                "--messagepack" => settings with { MessagePack = true },
                "--url" => settings with { Target = new Uri(Value()) },
                "--clients" => settings with { Clients = int.Parse(Value(), CultureInfo.InvariantCulture) },
                _ => throw new ArgumentException($"unknown option {args[i]}"),
            };
        }
        // The checks wait until all options are read, so "--nodes 2" with "--url" is refused in
        // either order.
        if (settings.Target is { } target && !target.IsLoopback)
            throw new ArgumentException("the load run only targets loopback addresses");
        if (settings.Nodes is < 1 or > 2 || (settings.Target is not null && settings.Nodes != 1))
            throw new ArgumentException("--nodes is 1 or 2, and 1 with --url");
        if (settings.Duels < 1 || settings.Duration > TimeSpan.FromMinutes(5) || settings.Interval < TimeSpan.FromMilliseconds(10))
            throw new ArgumentException("keep the run to at least one duel, 5 minutes and a call every 10 ms at most");
        // Each client process holds its players' connections, each a file; by default enough processes that none
        // holds more than PerClient of them.
        if (settings.Clients == 0)
            settings = settings with { Clients = Math.Max(2, (2 * settings.Duels + PerClient - 1) / PerClient) };
        // Zero was replaced above, so "--clients 0" means the default: 500 duels get the minimum
        // of 2 processes, 12,000 duels make 24,000 connections and get 5. Only a negative number
        // fails here.
        if (settings.Clients < 1)
            throw new ArgumentException("--clients is 1 or more");
        var files = MachineLoad.OpenFileLimit();
        // Duels are divided rounding up, then doubled for the two players: 501 duels over 2
        // clients give 251 duels, 502 connections, in the fullest process.
        var perClient = 2 * ((settings.Duels + settings.Clients - 1) / settings.Clients);
        if (perClient + Spare > files)
            throw new ArgumentException($"{perClient} connections in one client process would pass this machine's limit of {files} open files a process: give more --clients");
        // Two nodes are counted as sharing the connections evenly: 500 duels are 500 on each of
        // two nodes, 1,000 on a single one. With --url this check is skipped.
        var perNode = settings.Nodes == 2 ? settings.Duels : 2 * settings.Duels;
        if (settings.Target is null && perNode + Spare > files)
            throw new ArgumentException($"{perNode} connections on one server node would pass this machine's limit of {files} open files a process (ulimit -n)");
        return settings;
    }
}

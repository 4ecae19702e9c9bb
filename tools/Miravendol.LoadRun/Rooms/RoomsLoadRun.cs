using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Miravendol.LoadRun.Rooms;

/// <summary>
/// Duels on loopback: each duel's creator opens a room, its opponent joins at random and sends the level message,
/// both report a word every interval for the run's length (the room scores it and sends the other the score), then
/// leave. The players live in client processes of their own (--clients), so the
/// tool's own work does not slow what it measures. Prints join and delivery times, calls per second, the servers' CPU
/// (in all and per delivered call) and peak memory, the clients' CPU, the machine's load, and failures. With --flood
/// one more duel's creator sends calls as fast as it can.
/// </summary>
internal static class RoomsLoadRun
{
    public static async Task<int> RunAsync(string[] args)
    {
        if (args is ["client", .. var clientArgs])
            return await ClientRun.RunAsync(clientArgs);
        if (args is ["flooder", var url, var floodMode, var seconds, var rate])
            return await Flooder.RunAsync(new Uri(url), floodMode, double.Parse(seconds, System.Globalization.CultureInfo.InvariantCulture),
                int.Parse(rate, System.Globalization.CultureInfo.InvariantCulture));
        var settings = RoomsLoadSettings.Parse(args);
        var nodes = new List<ServerNode>();
        RedisProcess? redis = null;
        try
        {
            Uri[] targets;
            if (settings.Target is { } given)
                targets = [given];
            else
            {
                var cluster = new Dictionary<string, string>();
                if (settings.Nodes == 2)
                {
                    redis = await RedisProcess.StartAsync(FreePort());
                    cluster["Rooms:Clustering"] = "Redis";
                    cluster["Rooms:ConnectionString"] = redis.Endpoint;
                    cluster["Rooms:ClusterId"] = "loadrun-" + Guid.NewGuid().ToString("N");
                }
                for (var i = 0; i < settings.Nodes; i++)
                    nodes.Add(await ServerNode.StartAsync(FreePort(), cluster));
                targets = nodes.Select(n => n.BaseAddress).ToArray();
            }
            Console.WriteLine($"Rooms: {settings.Duels} duels ({settings.Duels * 2} connections) on {string.Join(", ", targets.Select(t => t.ToString()))}, " +
                              $"a call every {settings.Interval.TotalMilliseconds:F0} ms for {settings.Duration.TotalSeconds:F0} s, players in {settings.Clients} client processes{(settings.MessagePack ? ", over MessagePack" : "")}{(settings.Flood ? ", one flooding client" + (settings.FloodRate > 0 ? $" at {settings.FloodRate} calls/s" : "") : "")}");
            await WarmUpAsync(targets, settings.MessagePack);
            return await DuelAsync(settings, targets, nodes);
        }
        finally
        {
            foreach (var node in nodes)
                await node.DisposeAsync();
            redis?.Dispose();
        }
    }

    private static async Task<int> DuelAsync(RoomsLoadSettings settings, Uri[] targets, List<ServerNode> nodes)
    {
        var clients = new List<ClientProcess>();
        try
        {
            for (var i = 0; i < settings.Clients; i++)
            {
                var share = settings.Duels / settings.Clients + (i < settings.Duels % settings.Clients ? 1 : 0);
                clients.Add(ClientProcess.Start(i, share, targets[0], targets[^1], settings));
            }
            await Task.WhenAll(clients.Select(c => c.Seated));
            await using var flood = settings.Flood ? await FloodProcess.StartAsync(targets[0], settings.Duration, settings.FloodRate) : null;

            var load = MachineLoad.Read();
            var stagesBefore = nodes.Count > 0 ? await StageTimings.TryReadAsync(targets) : null;
            var cpuBefore = nodes.Select(n => n.CpuTime).ToArray();
            var started = Stopwatch.GetTimestamp();
            foreach (var client in clients)
                client.Go();
            var reports = await Task.WhenAll(clients.Select(c => c.ReportAsync()));
            var elapsed = Stopwatch.GetElapsedTime(started) - TimeSpan.FromSeconds(1);
            var cpu = nodes.Select((n, i) => (n.CpuTime - cpuBefore[i]).TotalSeconds).ToArray();
            var peaks = nodes.Select(n => n.PeakMemoryMiB).ToArray();
            var stages = stagesBefore is null ? null : (await StageTimings.TryReadAsync(targets))?.Since(stagesBefore).ToList();

            var failures = reports.Sum(r => r.Failures + r.UnpairedRooms);
            var missing = reports.Sum(r => r.Missing);
            var outOfOrder = reports.Sum(r => r.OutOfOrder);
            var errors = reports.Sum(r => r.Errors);
            var delivered = reports.Sum(r => (long)r.Deliveries.Length);

            Console.WriteLine($"create room: {new Percentiles(reports.SelectMany(r => r.CreateTicks))}");
            Console.WriteLine($"join random: {new Percentiles(reports.SelectMany(r => r.JoinTicks))}");
            Console.WriteLine($"delivery sender→other: {new Percentiles(reports.SelectMany(r => r.Deliveries))}");
            if (stages is not null)
                Console.WriteLine("in the servers (all requests and messages of the run):\n" + string.Join("\n", stages));
            Console.WriteLine(FormattableString.Invariant($"calls delivered: {delivered} in {elapsed.TotalSeconds:F1} s = {delivered / elapsed.TotalSeconds:F0}/s"));
            if (flood is not null)
                Console.WriteLine($"{await flood.ReportAsync()}; its opponent got {flood.Victim.Floods} of them");
            for (var i = 0; i < nodes.Count; i++)
                Console.WriteLine(FormattableString.Invariant($"server node {i + 1}: CPU {cpu[i]:F1} s over {elapsed.TotalSeconds:F1} s ({100 * cpu[i] / elapsed.TotalSeconds:F0}% of one core), peak memory {peaks[i]:F0} MiB"));
            if (nodes.Count > 0 && delivered > 0)
                Console.WriteLine(FormattableString.Invariant($"server CPU per delivered call: {1e6 * cpu.Sum() / delivered:F1} µs (all nodes)"));
            Console.WriteLine($"client processes: {clients.Count}, CPU {string.Join(", ", reports.Select(r => FormattableString.Invariant($"{r.CpuSeconds:F1} s")))}");
            Console.WriteLine($"machine load (1-minute average) before the calls: {load}, after: {MachineLoad.Read()}");
            Console.WriteLine($"failures: {failures} seats, {missing} calls not delivered, {outOfOrder} out of order, {errors} refusals to duel players");
            return failures == 0 && missing == 0 && outOfOrder == 0 && errors == 0 ? 0 : 1;
        }
        finally
        {
            foreach (var client in clients)
                await client.DisposeAsync();
        }
    }

    // The first room and call of a fresh server start its grains and serializers; a probe duel keeps that out of the figures, and on two
    // nodes waits until the second node sees the first one's rooms.
    private static async Task WarmUpAsync(Uri[] targets, bool messagePack)
    {
        var mode = "warm-" + Guid.NewGuid().ToString("N")[..8];
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (true)
        {
            await using var creator = await DuelClient.ConnectAsync(targets[0], "w1", messagePack);
            await using var joiner = await DuelClient.ConnectAsync(targets[^1], "w2", messagePack);
            if (await creator.CreateAsync(mode) && await joiner.JoinRandomAsync(mode))
            {
                // One word each way, so the first (de)serialization and level file are not in the figures either.
                (creator.Opponent, joiner.Opponent) = (joiner, creator);
                await joiner.StartDuelAsync();
                await creator.ReportWordAsync();
                await joiner.ReportWordAsync();
                await Task.Delay(500);
                return;
            }
            if (DateTime.UtcNow > deadline)
                throw new InvalidOperationException("the nodes never served a room together");
            await Task.Delay(500);
        }
    }

    /// <summary>
    /// Port 0 makes the system pick an unused port; it is read before the listener closes and
    /// releases it for the server to bind.
    /// </summary>
    private static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}

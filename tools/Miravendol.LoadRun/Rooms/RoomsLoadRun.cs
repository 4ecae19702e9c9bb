using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Miravendol.LoadRun.Rooms;

/// <summary>
/// Duels on loopback: each duel's creator opens a room, its opponent joins at random and sends the level message,
/// both report a word every interval for the run's length (the room scores it and sends the other the score), then
/// leave. Prints join and delivery times, calls per second, the servers' CPU
/// and peak memory, and failures. With --flood one more duel's creator sends calls as fast as it can.
/// </summary>
internal static class RoomsLoadRun
{
    private const int ConnectConcurrency = 64;

    public static async Task<int> RunAsync(string[] args)
    {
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
                              $"a call every {settings.Interval.TotalMilliseconds:F0} ms for {settings.Duration.TotalSeconds:F0} s{(settings.MessagePack ? ", over MessagePack" : "")}{(settings.Flood ? ", one flooding client" + (settings.FloodRate > 0 ? $" at {settings.FloodRate} calls/s" : "") : "")}");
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
        var mode = "load-" + Guid.NewGuid().ToString("N")[..8];
        var failures = 0;
        var gate = new SemaphoreSlim(ConnectConcurrency);
        async Task<(DuelClient? Client, long Ticks)> Seat(Uri target, string name, Func<DuelClient, Task<bool>> enter)
        {
            await gate.WaitAsync();
            try
            {
                var client = await DuelClient.ConnectAsync(target, name, settings.MessagePack);
                var started = Stopwatch.GetTimestamp();
                if (await enter(client))
                    return (client, Stopwatch.GetTimestamp() - started);
                await client.DisposeAsync();
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                Console.Error.WriteLine("seat failed: " + e.Message);
            }
            finally
            {
                gate.Release();
            }
            Interlocked.Increment(ref failures);
            return (null, 0);
        }

        var creators = await Task.WhenAll(Enumerable.Range(0, settings.Duels).Select(i => Seat(targets[0], "p" + i, c => c.CreateAsync(mode))));
        var joiners = await Task.WhenAll(Enumerable.Range(0, settings.Duels).Select(i => Seat(targets[^1], "q" + i, c => c.JoinRandomAsync(mode))));
        var players = creators.Concat(joiners).Select(c => c.Client).OfType<DuelClient>().ToArray();
        var rooms = players.GroupBy(c => c.RoomId).ToArray();
        // Each duel starts as the game's does: its joiner's level message starts the room's referee.
        foreach (var room in rooms.Where(r => r.Count() == 2))
        {
            var (creator, joiner) = (room.First(), room.Last());
            (creator.Opponent, joiner.Opponent) = (joiner, creator);
            await joiner.StartDuelAsync();
        }
        await Task.Delay(1000);
        await using var flood = settings.Flood ? await FloodProcess.StartAsync(targets[0], settings.Duration, settings.FloodRate) : null;

        var cpuBefore = nodes.Select(n => n.CpuTime).ToArray();
        var started = Stopwatch.GetTimestamp();
        var deadline = started + (long)(settings.Duration.TotalSeconds * Stopwatch.Frequency);
        await Task.WhenAll(players.Select(p => ExchangeAsync(p, settings.Interval, deadline)));
        var elapsed = Stopwatch.GetElapsedTime(started);
        await Task.Delay(1000);
        var cpu = nodes.Select((n, i) => (n.CpuTime - cpuBefore[i]).TotalSeconds).ToArray();
        var peaks = nodes.Select(n => n.PeakMemoryMiB).ToArray();

        var missing = 0L;
        foreach (var room in rooms)
        {
            var pair = room.ToArray();
            if (pair.Length != 2)
            {
                failures++;
                continue;
            }
            missing += Math.Max(0, pair[0].Sent - pair[1].Deliveries.Count) + Math.Max(0, pair[1].Sent - pair[0].Deliveries.Count);
        }
        var errors = players.Sum(p => p.Errors);
        var outOfOrder = players.Sum(p => p.OutOfOrder);
        var delivered = players.Sum(p => (long)p.Deliveries.Count);

        Console.WriteLine($"create room: {new Percentiles(creators.Where(c => c.Client is not null).Select(c => c.Ticks))}");
        Console.WriteLine($"join random: {new Percentiles(joiners.Where(c => c.Client is not null).Select(c => c.Ticks))}");
        Console.WriteLine($"delivery sender→other: {new Percentiles(players.SelectMany(p => p.Deliveries))}");
        Console.WriteLine(FormattableString.Invariant($"calls delivered: {delivered} in {elapsed.TotalSeconds:F1} s = {delivered / elapsed.TotalSeconds:F0}/s"));
        if (flood is not null)
            Console.WriteLine($"{await flood.ReportAsync()}; its opponent got {flood.Victim.Floods} of them");
        for (var i = 0; i < nodes.Count; i++)
            Console.WriteLine(FormattableString.Invariant($"server node {i + 1}: CPU {cpu[i]:F1} s over {elapsed.TotalSeconds:F1} s ({100 * cpu[i] / elapsed.TotalSeconds:F0}% of one core), peak memory {peaks[i]:F0} MiB"));
        Console.WriteLine($"failures: {failures} seats, {missing} calls not delivered, {outOfOrder} out of order, {errors} refusals to duel players");

        await Task.WhenAll(players.Select(c => c.DisposeAsync().AsTask()));
        return failures == 0 && missing == 0 && outOfOrder == 0 && errors == 0 ? 0 : 1;
    }

    private static async Task ExchangeAsync(DuelClient player, TimeSpan interval, long deadline)
    {
        // Spread the players over the interval, as real duels are.
        await Task.Delay(Random.Shared.Next((int)interval.TotalMilliseconds));
        using var timer = new PeriodicTimer(interval);
        do
        {
            if (Stopwatch.GetTimestamp() >= deadline)
                return;
            await player.ReportWordAsync();
        }
        while (await timer.WaitForNextTickAsync());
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

    private static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}

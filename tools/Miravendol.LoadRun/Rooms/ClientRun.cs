/*
 * Plays one client process's share of the duels and measures it. Seating comes first, creators
 * before joiners, and the process then blocks on standard input so that the parent decides when
 * play starts. After "go" it links the two players of each room, lets all players report words
 * until a common deadline, and compares what each sent with what its opponent received. Standard
 * output carries the protocol with the parent: "seated" and "done" are signals, and other lines
 * are only echoed there.
 */
using System.Diagnostics;
using System.Globalization;

namespace Miravendol.LoadRun.Rooms;

/// <summary>
/// The client process's side: seats its duels (creators on one node, joiners on the other when there are two), waits
/// for "go" on its input, starts each duel with its joiner's level message, reports words, and writes what it measured.
/// </summary>
internal static class ClientRun
{
    private const int ConnectConcurrency = 64;

    public static async Task<int> RunAsync(string[] args)
    {
        var (index, duels, creators, joiners) = (int.Parse(args[0], CultureInfo.InvariantCulture), int.Parse(args[1], CultureInfo.InvariantCulture), new Uri(args[2]), new Uri(args[3]));
        var interval = TimeSpan.FromMilliseconds(double.Parse(args[4], CultureInfo.InvariantCulture));
        var duration = TimeSpan.FromSeconds(double.Parse(args[5], CultureInfo.InvariantCulture));
        var messagePack = args[6] == "messagepack";
        var reportPath = args[7];

        // The random suffix gives this process its own room filter, so its joiners are not matched
        // with rooms of other client processes or earlier runs.
        var mode = $"load-{index}-" + Guid.NewGuid().ToString("N")[..8];
        var failures = 0;
        var gate = new SemaphoreSlim(ConnectConcurrency);
        // Returns a null client on failure and counts it, so one bad seat does not end the run.
        // The gate limits how many seats are in progress at once, and the clock starts after
        // connecting, so the ticks cover only entering the room.
        async Task<(DuelClient? Client, long Ticks)> Seat(Uri target, string name, Func<DuelClient, Task<bool>> enter)
        {
            await gate.WaitAsync();
            try
            {
                var client = await DuelClient.ConnectAsync(target, name, messagePack);
                var started = Stopwatch.GetTimestamp();
                if (await enter(client))
                    return (client, Stopwatch.GetTimestamp() - started);
                await client.DisposeAsync();
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                Console.WriteLine("seat failed: " + e.Message);
            }
            finally
            {
                gate.Release();
            }
            Interlocked.Increment(ref failures);
            return (null, 0);
        }

        // All creators must finish first, because a random join needs an open room with this mode.
        // Joiner 3 may land in creator 7's room, so later pairing goes by RoomId, not by index.
        var seatedCreators = await Task.WhenAll(Enumerable.Range(0, duels).Select(i => Seat(creators, $"p{index}x{i}", c => c.CreateAsync(mode))));
        var seatedJoiners = await Task.WhenAll(Enumerable.Range(0, duels).Select(i => Seat(joiners, $"q{index}x{i}", c => c.JoinRandomAsync(mode))));
        var players = seatedCreators.Concat(seatedJoiners).Select(c => c.Client).OfType<DuelClient>().ToArray();
        Console.WriteLine("seated");
        if (Console.ReadLine() != "go")
            return 2;

        var cpuBefore = Process.GetCurrentProcess().TotalProcessorTime;
        // Each duel starts as the game's does: its joiner's level message starts the room's referee.
        foreach (var room in players.GroupBy(c => c.RoomId).Where(r => r.Count() == 2))
        {
            // GroupBy keeps source order and creators precede joiners in players, so First is the
            // creator. Opponents are set before play because a client ignores scores while it has
            // none.
            var (creator, joiner) = (room.First(), room.Last());
            (creator.Opponent, joiner.Opponent) = (joiner, creator);
            await joiner.StartDuelAsync();
        }
        await Task.Delay(1000);
        var deadline = Stopwatch.GetTimestamp() + (long)(duration.TotalSeconds * Stopwatch.Frequency);
        await Task.WhenAll(players.Select(p => ExchangeAsync(p, interval, deadline)));
        // Leaves time for scores still on their way; any arriving after the count below would be
        // reported as missing.
        await Task.Delay(1000);
        var cpu = (Process.GetCurrentProcess().TotalProcessorTime - cpuBefore).TotalSeconds;

        var missing = 0L;
        var unpaired = 0;
        foreach (var room in players.GroupBy(c => c.RoomId))
        {
            var pair = room.ToArray();
            if (pair.Length != 2)
            {
                unpaired++;
                continue;
            }
            // Each direction is clamped separately so a surplus one way cannot hide a loss the
            // other way: 50 sent and 48 received adds 2, while 48 sent and 50 received adds 0.
            missing += Math.Max(0, pair[0].Sent - pair[1].Deliveries.Count) + Math.Max(0, pair[1].Sent - pair[0].Deliveries.Count);
        }
        new ClientReport(
            seatedCreators.Where(c => c.Client is not null).Select(c => c.Ticks).ToArray(),
            seatedJoiners.Where(c => c.Client is not null).Select(c => c.Ticks).ToArray(),
            players.SelectMany(p => p.Deliveries).ToArray(),
            players.Sum(p => (long)p.Sent), missing, players.Sum(p => p.OutOfOrder), players.Sum(p => p.Errors), failures, unpaired, cpu).Write(reportPath);
        // The report must be on disk before this line, since the parent reads it on this signal
        // and the child's exit.
        Console.WriteLine("done");
        await Task.WhenAll(players.Select(c => c.DisposeAsync().AsTask()));
        return 0;
    }

    private static async Task ExchangeAsync(DuelClient player, TimeSpan interval, long deadline)
    {
        // Spread the players over the interval, as real duels are.
        await Task.Delay(Random.Shared.Next((int)interval.TotalMilliseconds));
        using var timer = new PeriodicTimer(interval);
        // The first word goes out right after the random delay, then one per tick. The deadline is
        // checked before each report, so a player can overrun it by up to one interval without
        // sending.
        do
        {
            if (Stopwatch.GetTimestamp() >= deadline)
                return;
            await player.ReportWordAsync();
        }
        while (await timer.WaitForNextTickAsync());
    }
}

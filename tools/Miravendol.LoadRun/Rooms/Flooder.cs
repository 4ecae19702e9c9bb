using System.Diagnostics;
using System.Globalization;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;
using Miravendol.Contracts.Rooms;

namespace Miravendol.LoadRun.Rooms;

/// <summary>
/// The flooding client, run in a process of its own so its busy loop does not slow the measuring one: opens a
/// room, waits for its opponent, then sends calls as fast as the connection takes them until the time is up or
/// the server closes the connection.
/// </summary>
internal static class Flooder
{
    public static string[] Arguments(Uri server, string mode, TimeSpan duration, int rate) =>
        ["rooms", "flooder", server.ToString(), mode, duration.TotalSeconds.ToString(CultureInfo.InvariantCulture), rate.ToString(CultureInfo.InvariantCulture)];

    /// <summary>Floods for <paramref name="seconds"/>, at <paramref name="rate"/> calls a second (0: as fast as it can).</summary>
    public static async Task<int> RunAsync(Uri server, string mode, double seconds, int rate)
    {
        await using var connection = new HubConnectionBuilder()
            .WithUrl(new Uri(server, RoomPaths.Hub.TrimStart('/')), HttpTransportType.WebSockets, o => o.SkipNegotiation = true)
            .Build();
        var opponent = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var closed = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        connection.On<RoomPlayerInfo>(RoomClientMethods.PlayerEntered, _ => opponent.TrySetResult());
        connection.Closed += _ => { closed.TrySetResult(); return Task.CompletedTask; };
        await connection.StartAsync();
        var reply = await connection.InvokeAsync<RoomReply>(RoomHubMethods.CreateRoom, new RoomCreateRequest(2, DuelClient.Filter(mode), ["mode"], false, true));
        if (!reply.Ok)
            throw new InvalidOperationException(reply.Message);
        Console.WriteLine("flooder: room open");
        await opponent.Task.WaitAsync(TimeSpan.FromSeconds(30));

        var started = Stopwatch.GetTimestamp();
        var deadline = started + (long)(seconds * Stopwatch.Frequency);
        var sent = 0;
        try
        {
            while (Stopwatch.GetTimestamp() < deadline && !closed.Task.IsCompleted)
            {
                await connection.SendAsync(RoomHubMethods.Call, new RoomCallRequest(1001, "Flood", RoomCallTarget.Others, [RoomValue.Int(sent)], 0));
                sent++;
                // Paced: keep to the rate by sleeping whenever ahead of it.
                if (rate > 0 && sent * Stopwatch.Frequency / rate > Stopwatch.GetTimestamp() - started)
                    await Task.Delay(1);
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The server closed the connection under the loop.
        }
        var elapsed = Stopwatch.GetElapsedTime(started).TotalSeconds;
        await Task.WhenAny(closed.Task, Task.Delay(2000));
        Console.WriteLine(closed.Task.IsCompleted
            ? FormattableString.Invariant($"flooder: sent {sent} calls; the server closed the connection after {elapsed:F2} s")
            : FormattableString.Invariant($"flooder: sent {sent} calls in {elapsed:F2} s; still connected"));
        return 0;
    }
}

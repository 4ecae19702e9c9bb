using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Miravendol.Contracts.Rooms;
using Miravendol.Server.Rooms.Grains;
using Miravendol.Server.Rooms.Silo;

namespace Miravendol.Server.Rooms.Hub;

/// <summary>
/// Tells each room, every couple of seconds, that this node's players in it are still connected, so a room on
/// another node drops the players of a node that died. A room that answers it does not know the player, or does
/// not answer for as long as a room waits for a silent player, is gone: its client is told so and is free again.
/// </summary>
internal sealed class RoomSeatKeeper(RoomSessions sessions, RoomSilo silo, TimeProvider time, ILogger<RoomSeatKeeper> log) : BackgroundService
{
    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        IGrainFactory grains;
        try
        {
            grains = await silo.GrainFactory.WaitAsync(stoppingToken);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return; // no silo, no rooms to keep
        }
        // Each round touches every seat once, spread over the round in slices, so the rooms never get a node's
        // whole round at one moment.
        while (!stoppingToken.IsCancellationRequested)
        {
            var seated = sessions.All.Where(s => s.Seat is not null).ToArray();
            var slices = Math.Clamp(seated.Length / SeatsPerSlice, 1, MaxSlices);
            var pause = RoomLiveness.TouchEvery / slices;
            var round = new List<Task>(seated.Length);
            for (var slice = 0; slice < slices; slice++)
            {
                round.AddRange(seated.Where((_, i) => i % slices == slice).Select(session => KeepAsync(grains, session)));
                await Task.Delay(pause, time, stoppingToken);
            }
            await Task.WhenAll(round);
        }
    }

    private const int SeatsPerSlice = 25;
    private const int MaxSlices = 30;

    private async Task KeepAsync(IGrainFactory grains, RoomSession session)
    {
        if (session.Seat is not { } seat)
            return;
        bool held;
        try
        {
            held = await grains.GetGrain<IRoomGrain>(seat.Room).Touch(seat.Actor).WaitAsync(RoomLiveness.TouchTimeout, time);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            if (time.GetElapsedTime(session.LastAnswered) <= RoomLiveness.SeatTimeout)
                return;
            log.LogInformation("Room {Room} has not answered for {Seconds:F0} s: {Error}", seat.Room,
                time.GetElapsedTime(session.LastAnswered).TotalSeconds, e.GetType().Name);
            held = false;
        }
        if (held)
            session.LastAnswered = time.GetTimestamp();
        else
            Lose(session, seat.Room);
    }

    /// <summary>The connection's room is gone: it is in no room now, and its client hears why.</summary>
    public static void Lose(RoomSession session, Guid room)
    {
        if (session.Unseat(room))
            session.Outbox.Post(RoomClientMethods.RoomLost, RoomLostCause.RoomGone);
    }
}

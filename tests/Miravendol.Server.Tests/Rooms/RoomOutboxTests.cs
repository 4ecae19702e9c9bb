using System.Diagnostics.Metrics;
using Microsoft.AspNetCore.SignalR;
using Miravendol.Server.Operations;
using Miravendol.Server.Rooms.Hub;

namespace Miravendol.Server.Tests.Rooms;

/// <summary>A client that stops reading costs the server a bounded number of bytes, then its connection.</summary>
public sealed class RoomOutboxTests
{
    // A client that never takes what it is sent: every send hangs.
    private sealed class StuckClient : IClientProxy
    {
        public readonly TaskCompletionSource Release = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public Task SendCoreAsync(string method, object?[] args, CancellationToken cancellationToken = default) => Release.Task;
    }

    [Fact]
    public async Task A_client_that_stops_reading_is_closed_after_a_bounded_number_of_bytes_not_messages()
    {
        var client = new StuckClient();
        var closed = 0;
        var outbox = new RoomOutbox(client, () => Interlocked.Increment(ref closed), new OutboxMeter(new Meter("outbox-test")));
        var large = new string('ب', 4000);
        // 200 messages of 8 KB: far fewer messages than any count cap, far more bytes than a reader keeps behind.
        for (var i = 0; i < 200 && Volatile.Read(ref closed) == 0; i++)
            outbox.Post("Called", large);

        Assert.Equal(1, Volatile.Read(ref closed));
        // What waited is let go at once: at most the message the stuck send still holds.
        Assert.InRange(outbox.WaitingBytes, 0, 8_200);
        client.Release.SetResult();
        await outbox.CloseAsync();
    }

    [Fact]
    public async Task Many_small_messages_under_the_byte_cap_are_all_kept()
    {
        var client = new StuckClient();
        var closed = 0;
        var outbox = new RoomOutbox(client, () => Interlocked.Increment(ref closed), new OutboxMeter(new Meter("outbox-test")));
        for (var i = 0; i < 3000; i++)
            outbox.Post("LevelLoaded", i);

        Assert.Equal(0, Volatile.Read(ref closed));
        client.Release.SetResult();
        await outbox.CloseAsync();
    }
}

/*
 * Runs private rooms against a real backend through raw sockets and checks who a room code lets
 * in, and until when. Tests open a room with OpenAsync, then join by code from other sockets and
 * compare the reply codes. The server takes its time from a manual clock, so a room can grow old
 * without waiting, while the deadline for a dropped socket uses real time. CreatorGoneAsync is the
 * one helper that looks past the sockets, asking the room's grains directly.
 */
using System.Text.Json.Nodes;
using Microsoft.Extensions.DependencyInjection;
using Miravendol.Contracts.Rooms;
using Miravendol.Server.Rooms.Grains;
using Miravendol.Server.Rooms.Private;
using Miravendol.Server.Rooms.Silo;
using Miravendol.Server.Tests.Accounts;
using Miravendol.Server.Tests.Support;

namespace Miravendol.Server.Tests.Rooms.Private;

/// <summary>Private rooms on a real server: found by their code alone, for five minutes alone.</summary>
public sealed class PrivateRoomTests : IAsyncLifetime
{
    /// <summary>
    /// Handed to the server as its time source; it moves when a test advances it.
    /// </summary>
    private readonly ManualClock _clock = new();
    private TestBackend _backend = null!;

    private Uri Server => _backend.Server.BaseAddress;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the backend, its data and
    /// the clock are not shared between cases.
    /// </summary>
    public async Task InitializeAsync() =>
        _backend = await TestBackend.StartSqliteAsync(folder => new ServerOptions { DataFolder = folder, RateLimitPerMinute = 0, Time = _clock });

    public async Task DisposeAsync() => await _backend.DisposeAsync();

    private static object Request(string mode) => new
    {
        maxPlayers = 2,
        properties = new Dictionary<string, object> { ["mode"] = RawRoom.Text(mode) },
        lobbyProperties = new[] { "mode" },
        cleanupCacheOnLeave = false,
        suppressPropertyEcho = true,
    };

    /// <summary>
    /// Hands back a connected creator that the caller must dispose; dropping it early would empty
    /// the room. Its Joined message is already taken here, so a later wait for one would not find
    /// it.
    /// </summary>
    private static async Task<(RawHubSocket Creator, string Code)> OpenAsync(Uri server, string mode)
    {
        var creator = await RawHubSocket.ConnectAsync(server);
        var created = await creator.InvokeAsync(PrivateRoomMethods.CreatePrivateRoom, Request(mode));
        Assert.Equal(0, (int?)created["result"]?["code"]);
        var code = (string)created["result"]!["roomCode"]!;
        Assert.True(RoomCodes.IsWellFormed(code), code);
        var joined = await creator.NextCallAsync(RoomClientMethods.Joined);
        Assert.True((bool?)joined["arguments"]![0]!["created"]);
        return (creator, code);
    }

    // The server hears of a dropped socket a moment after the drop; a friend who typed the code in that moment would
    // still find the creator seated. Waits until the room itself no longer has its creator.
    private async Task CreatorGoneAsync(string code)
    {
        var grains = await _backend.Server.Services.GetRequiredService<RoomSilo>().GrainFactory;
        // The lookup takes the manual clock's time, the same time the server goes by. The room is
        // found once, before the loop, and then asked directly.
        var room = (await grains.GetGrain<IRoomCodeGrain>(RoomCodes.Normalize(code)!).Find(_clock.GetUtcNow())).Room;
        // Real time on purpose: the manual clock stands still here, so a deadline set on it would
        // never pass.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        // Asks for actor 1, the creator, and ends once the room answers that it no longer holds
        // that seat.
        while (await grains.GetGrain<IRoomGrain>(room).Touch(1))
        {
            Assert.True(DateTime.UtcNow < deadline, "the room still seats its creator 10 s after the creator's socket dropped");
            await Task.Delay(50);
        }
    }

    /// <summary>
    /// Gives null when the reply has no result, so a failed call shows up as a wrong code in the
    /// assertion instead of an exception here.
    /// </summary>
    private static int? ReplyCode(JsonObject reply) => (int?)reply["result"]?["code"];

    [Fact]
    public async Task A_private_room_is_never_found_by_a_random_join_and_its_code_lets_one_friend_in()
    {
        var mode = Guid.NewGuid().ToString("N");
        var (creator, code) = await OpenAsync(Server, mode);
        await using var _ = creator;

        // Neither the room's own filter nor the empty one finds it.
        await using var stranger = await RawHubSocket.ConnectAsync(Server);
        foreach (var filter in new[] { new Dictionary<string, object> { ["mode"] = RawRoom.Text(mode) }, new Dictionary<string, object>() })
        {
            var random = await stranger.InvokeAsync(RoomHubMethods.JoinRandomRoom, new { expected = filter, maxPlayers = 2 });
            Assert.Equal(RoomErrorCodes.NoMatchFound, ReplyCode(random));
        }

        // Typed with spaces between the letters, as the game shows it, the code still opens the room.
        await using var friend = await RawHubSocket.ConnectAsync(Server);
        var joined = await friend.InvokeAsync(PrivateRoomMethods.JoinRoomByCode, RoomCodes.Spaced(code), null);
        Assert.Equal(0, ReplyCode(joined));
        var snapshot = await friend.NextCallAsync(RoomClientMethods.Joined);
        // The friend's own snapshot counts the friend too, so a room with one creator and one
        // guest shows 2.
        Assert.Equal(2, snapshot["arguments"]![0]!["players"]!.AsArray().Count);
        await creator.NextCallAsync(RoomClientMethods.PlayerEntered);
        await RawRoom.CallAcrossAsync(friend, creator, "Hello");

        // The code has done its work: a third player hears it has expired, and the room is still not listed.
        var third = await stranger.InvokeAsync(PrivateRoomMethods.JoinRoomByCode, code, null);
        // The stranger reuses its socket here: its refused random joins left it in no room.
        Assert.Equal(RoomCodes.Expired, ReplyCode(third));
        var random2 = await stranger.InvokeAsync(RoomHubMethods.JoinRandomRoom, new { expected = new Dictionary<string, object>(), maxPlayers = 0 });
        Assert.Equal(RoomErrorCodes.NoMatchFound, ReplyCode(random2));
    }

    /// <summary>
    /// The first code has six letters of the right alphabet and fails because no room stands behind
    /// it. The others break the form: five letters, a sixth letter swapped for one outside the
    /// alphabet, six Latin letters, and none at all. All must give the same answer.
    /// </summary>
    public static TheoryData<string, string> WrongCodes => new()
    {
        { "well formed, no room", "بجدرسص" },
        { "too short", "بجدرس" },
        { "a letter outside the alphabet", "بجدرسپ" },
        { "Latin letters", "ABCDEF" },
        { "empty", "" },
    };

    [Theory]
    [MemberData(nameof(WrongCodes))]
    public async Task A_wrong_code_is_refused_as_wrong(string what, string code)
    {
        await using var friend = await RawHubSocket.ConnectAsync(Server);
        var reply = await friend.InvokeAsync(PrivateRoomMethods.JoinRoomByCode, code, null);
        // The first argument names the case in the failure message, since the code alone would be
        // hard to recognise there.
        Assert.True(RoomCodes.Wrong == ReplyCode(reply), what);
        // Refused and still free: the same connection opens a room of its own.
        Assert.Equal(0, ReplyCode(await friend.InvokeAsync(PrivateRoomMethods.CreatePrivateRoom, Request("m"))));
    }

    /// <summary>
    /// The limit itself is already too late: after 299 seconds the friend gets in, after exactly
    /// 300 the code has expired. The hour checks that it stays expired and does not turn into a
    /// wrong code.
    /// </summary>
    [Theory]
    [InlineData(4 * 60 + 59, 0)]
    [InlineData(5 * 60, RoomCodes.Expired)]
    [InlineData(60 * 60, RoomCodes.Expired)]
    public async Task A_room_alone_for_five_minutes_takes_nobody(int secondsAlone, short expected)
    {
        var (creator, code) = await OpenAsync(Server, "m");
        // The creator stays connected through the whole test, so a refusal comes from the time
        // passed and not from an empty room.
        await using var _ = creator;
        _clock.Advance(TimeSpan.FromSeconds(secondsAlone));

        await using var friend = await RawHubSocket.ConnectAsync(Server);
        var reply = await friend.InvokeAsync(PrivateRoomMethods.JoinRoomByCode, code, null);
        Assert.Equal(expected, ReplyCode(reply));
    }

    [Fact]
    public async Task The_code_of_a_room_its_creator_left_has_expired()
    {
        var (creator, code) = await OpenAsync(Server, "m");
        // Disposing aborts the socket without a close message, so the server finds out on its own;
        // joining before that could still succeed.
        await creator.DisposeAsync();
        await CreatorGoneAsync(code);

        await using var friend = await RawHubSocket.ConnectAsync(Server);
        var reply = await friend.InvokeAsync(PrivateRoomMethods.JoinRoomByCode, code, null);
        Assert.Equal(RoomCodes.Expired, ReplyCode(reply));
    }

    [Fact]
    public async Task A_reserved_code_is_opened_by_whichever_of_the_pair_comes_first()
    {
        await using var room = await RawRoom.OpenAsync(Server);
        await using var outsider = await RawHubSocket.ConnectAsync(Server);
        // A socket that sits in no room has no partner to reserve a code for, so it is refused.
        Assert.Equal(RoomErrorCodes.InvalidOperation, ReplyCode(await outsider.InvokeAsync(PrivateRoomMethods.ReserveRoomCode)));

        var reserved = await room.Creator.InvokeAsync(PrivateRoomMethods.ReserveRoomCode);
        var code = (string)reserved["result"]!["roomCode"]!;
        Assert.True(RoomCodes.IsWellFormed(code), code);

        // The pair leave their room and meet again through the code, the joiner first this time.
        await using var first = await RawHubSocket.ConnectAsync(Server);
        await using var second = await RawHubSocket.ConnectAsync(Server);
        // Unlike a join with null, both calls carry a room request, because neither player knows
        // who comes first. The first finds no room behind the code and creates one; the second
        // finds that room, and its request creates nothing.
        Assert.Equal(0, ReplyCode(await first.InvokeAsync(PrivateRoomMethods.JoinRoomByCode, code, Request("m"))));
        Assert.True((bool?)(await first.NextCallAsync(RoomClientMethods.Joined))["arguments"]![0]!["created"]);
        Assert.Equal(0, ReplyCode(await second.InvokeAsync(PrivateRoomMethods.JoinRoomByCode, code, Request("m"))));
        Assert.False((bool?)(await second.NextCallAsync(RoomClientMethods.Joined))["arguments"]![0]!["created"]);
        await RawRoom.CallAcrossAsync(second, first, "Again");

        // Private like any room opened by code.
        var random = await outsider.InvokeAsync(RoomHubMethods.JoinRandomRoom, new { expected = new Dictionary<string, object>(), maxPlayers = 0 });
        Assert.NotEqual(0, ReplyCode(random));
    }
}

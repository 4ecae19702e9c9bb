/*
 * Sends requests that break a limit or rule of the rooms and checks that the sender gets an error
 * while the other players and the room state stay as they were. Since a refusal leaves nothing for
 * the others to hear, a test follows it with a valid Mark call: calls are pushed in order, so once
 * the mark arrives, an earlier leak would have arrived too. The last test floods one room while a
 * second room on the same server must keep working.
 */
using Miravendol.Contracts.Rooms;
using Miravendol.Game.Platform;

namespace Miravendol.Desktop.Tests.Platform.Rooms;

/// <summary>The caps and rules of the hub: each refusal reaches the asker alone and changes nothing.</summary>
public sealed class RoomRefusalTests(RoomServer server) : IClassFixture<RoomServer>
{
    /// <summary>
    /// The first text selects the switch case in the test and the second is a fragment the error
    /// must contain. A row whose first text has no case of its own falls to the default, the player
    /// property request.
    /// </summary>
    public static TheoryData<string, string> Refusals => new()
    {
        { "too many room properties", "properties" },
        { "a text value too long", "longer than" },
        { "a byte out of range", "byte" },
        { "too many arguments", "arguments" },
        { "a method name too long", "method name" },
        { "a template name too long", "template name" },
        { "a player property table too big", "properties" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task A_request_past_a_cap_is_refused_to_the_sender_and_nothing_changes(string request, string said)
    {
        var devices = await RoomDuo.SeatAsync(server.BaseAddress, 2, "سارا", "بهار");
        var (a, b) = (devices[0], devices[1]);
        // Forty entries, k0 to k39, serve both the room and the player table; k0 is later looked
        // up on the other device.
        var many = Enumerable.Range(0, 40).ToDictionary(i => "k" + i, i => RoomValue.Int(i));
        switch (request)
        {
            case "too many room properties": a.Service.SetRoomProperties(many); break;
            case "a text value too long": a.Service.SetRoomProperties(new Dictionary<string, RoomValue> { ["chat"] = RoomValue.FromText(new string('ا', 300)) }); break;
            // Built through the constructor to pair the Byte kind with 300, beyond the 255 a byte
            // can hold.
            case "a byte out of range": a.Service.SetRoomProperties(new Dictionary<string, RoomValue> { ["mode"] = new(RoomValueKind.Byte, 300) }); break;
            case "too many arguments": a.Service.Call(999, "Score", RoomCallTarget.Others, Enumerable.Repeat(RoomValue.Int(1), 20).ToArray()); break;
            case "a method name too long": a.Service.Call(999, new string('m', 65), RoomCallTarget.Others, []); break;
            case "a template name too long": a.Service.Instantiate(new string('t', 65)); break;
            default: a.Service.SetPlayerProperties(1, many); break;
        }

        await a.UntilAsync(() => a.Heard.Errors.Count == 1, "the refusal");
        Assert.Contains(said, a.Heard.Errors[0]);
        a.Service.Call(999, "Mark", RoomCallTarget.Others, []);
        await b.UntilAsync(() => b.Heard.Calls.Count == 1, "the mark");
        // The whole list is compared, so a property change or call leaking from the refused
        // request would show up ahead of the mark.
        Assert.Equal(["call 999 Mark [] from 1"], b.Heard.Heard);
        Assert.False(b.Service.TryGetRoomProperty("chat", out _));
        Assert.False(b.Service.TryGetRoomProperty("k0", out _));
        // A missing property gives null and fails too. Text shows that the value set at creation
        // survived the attempt to store a Byte under the same key.
        Assert.Equal(RoomValueKind.Text, (b.Service.TryGetRoomProperty("mode", out var mode) ? mode : null)?.Kind);
        foreach (var device in devices)
            await device.DisposeAsync();
    }

    /// <summary>
    /// The names break the rules in different ways: a comma, an underscore, nothing but spaces, and
    /// too great a length.
    /// </summary>
    [Theory]
    [InlineData("نام,دار")]
    [InlineData("a_b")]
    [InlineData("   ")]
    [InlineData("بیست‌و‌یک‌حرف‌برای‌نام")]
    public async Task A_nickname_against_the_name_rules_is_refused_and_the_old_one_stays(string nickName)
    {
        await using var a = await RoomDevice.ConnectAsync(server.BaseAddress, "سارا");
        a.Service.NickName = nickName;
        await a.UntilAsync(() => a.Heard.Errors.Count == 1, "the refusal");
        Assert.Contains("nickname", a.Heard.Errors[0]);

        var mode = Guid.NewGuid().ToString("N");
        await a.CreateAsync(RoomDevice.DuelRoom(mode));
        await using var b = await RoomDevice.ConnectAsync(server.BaseAddress, "بهار");
        await b.JoinAsync(mode);
        // Read from the second device, so it shows the name the server holds and not the first
        // device's local copy. Index 0 is the creator, who joined first.
        Assert.Equal("سارا", b.Service.PlayerList[0].NickName);
    }

    [Fact]
    public async Task One_room_per_connection_and_nothing_in_a_room_before_joining_one()
    {
        await using var a = await RoomDevice.ConnectAsync(server.BaseAddress, "سارا");
        a.Service.Call(999, "Score", RoomCallTarget.Others, []);
        a.Service.SetRoomProperties(new Dictionary<string, RoomValue> { ["x"] = RoomValue.Int(1) });
        // One Pump with no wait for the server must be enough, so the client itself has to raise
        // these two errors.
        a.Main.Pump();
        Assert.Equal(2, a.Heard.Errors.Count);

        await a.CreateAsync(RoomDevice.DuelRoom(Guid.NewGuid().ToString("N")));
        a.Service.CreateRoom(RoomDevice.DuelRoom("other"));
        a.Service.JoinRandomRoom(RoomDevice.Filter("other"), 2);
        a.Main.Pump();
        // Two more errors on top of the earlier two: a device already in a room may neither create
        // nor join another.
        Assert.Equal(4, a.Heard.Errors.Count);
        Assert.Equal(1, a.Heard.Count("created"));
    }

    [Fact]
    public async Task A_flooding_client_is_held_to_its_rate_and_the_other_duels_go_on()
    {
        var flood = await RoomDuo.SeatAsync(server.BaseAddress, 2, "سارا", "بهار");
        var calm = await RoomDuo.SeatAsync(server.BaseAddress, 2, "مینا", "نیما");

        for (var i = 0; i < 1000; i++)
            flood[0].Service.Call(999, "Score", RoomCallTarget.Others, [RoomValue.Int(i)]);
        // Sent right behind the flood from a different connection; it would be lost or held up if
        // the rooms shared one allowance.
        calm[0].Service.Call(999, "Score", RoomCallTarget.Others, [RoomValue.Int(1)]);

        await calm[1].UntilAsync(() => calm[1].Heard.Calls.Count == 1, "the calm duel's call");
        await flood[0].UntilAsync(() => flood[0].Heard.Errors.Count > 0, "the rate refusal");
        Assert.Contains("Too many requests", flood[0].Heard.Errors[0]);
        // The number of calls that get through is not known in advance, so there is no event to
        // wait for, just time for the stragglers.
        await Task.Delay(500);
        flood[1].Main.Pump();
        flood[0].Main.Pump();
        var delivered = flood[1].Heard.Calls.Count;
        // Some of the 1000 calls must arrive but at most 200. The checks after it require that the
        // dropped ones do not each cost an error and that the sender keeps its seat.
        Assert.InRange(delivered, 1, 200);
        Assert.True(flood[0].Heard.Errors.Count < 10, $"{flood[0].Heard.Errors.Count} errors for one flood");
        Assert.True(flood[0].Service.InRoom);
        foreach (var device in flood.Concat(calm))
            await device.DisposeAsync();
    }
}

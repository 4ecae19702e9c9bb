/*
 * Checks the keys that LobbyKeys derives from room filters. Of must give equal keys for equal
 * filters whatever their order, and different keys as soon as a name, kind or value differs.
 * ListedUnder must return the key of each subset of a room's lobby properties, so that a search by
 * fewer properties still finds the room.
 */
using Miravendol.Contracts.Rooms;
using Miravendol.Server.Rooms.Grains;

namespace Miravendol.Server.Tests.Rooms;

/// <summary>The matchmaker a filter names: equal filters meet, different ones never share a key.</summary>
public sealed class LobbyKeysTests
{
    private static Dictionary<string, RoomValue> Table(params (string Key, RoomValue Value)[] entries) =>
        entries.ToDictionary(e => e.Key, e => e.Value);

    [Fact]
    public void The_same_filter_in_another_order_names_the_same_matchmaker()
    {
        var one = Table(("mode", RoomValue.Byte(0)), ("tier", RoomValue.FromText("طلایی")));
        var other = Table(("tier", RoomValue.FromText("طلایی")), ("mode", RoomValue.Byte(0)));
        Assert.Equal(LobbyKeys.Of(one), LobbyKeys.Of(other));
    }

    /// <summary>
    /// Pairs that a careless key would merge: the numbers 1,23 and 12,3 both run together as 123,
    /// and the text "x|1:b=1:2" imitates a second entry inside one value. The first item names the
    /// case in the failure message.
    /// </summary>
    public static TheoryData<string, Dictionary<string, RoomValue>, Dictionary<string, RoomValue>> Apart => new()
    {
        { "kinds", Table(("mode", RoomValue.Byte(0))), Table(("mode", RoomValue.Int(0))) },
        { "text against number", Table(("mode", RoomValue.FromText("0"))), Table(("mode", RoomValue.Int(0))) },
        { "a separator inside a text", Table(("a", RoomValue.FromText("x|1:b=1:2"))), Table(("a", RoomValue.FromText("x")), ("b", RoomValue.Int(2))) },
        { "arrays", Table(("s", RoomValue.FromInts(1, 23))), Table(("s", RoomValue.FromInts(12, 3))) },
        { "empty against any", Table(), Table(("mode", RoomValue.Byte(0))) },
    };

    [Theory]
    [MemberData(nameof(Apart))]
    public void Different_filters_never_share_a_matchmaker(string what, Dictionary<string, RoomValue> one, Dictionary<string, RoomValue> other) =>
        Assert.True(LobbyKeys.Of(one) != LobbyKeys.Of(other), what);

    [Fact]
    public void A_room_is_listed_under_every_part_of_its_lobby_properties()
    {
        var lobby = Table(("mode", RoomValue.Byte(0)), ("tier", RoomValue.Byte(2)));
        var keys = LobbyKeys.ListedUnder(lobby);
        // Two properties have four subsets: none, mode, tier, and both.
        Assert.Equal(4, keys.Distinct().Count());
        Assert.Contains(LobbyKeys.Of(Table()), keys);
        Assert.Contains(LobbyKeys.Of(Table(("tier", RoomValue.Byte(2)))), keys);
        Assert.Contains(LobbyKeys.Of(lobby), keys);
        // A value the room does not have must not lead to it.
        Assert.DoesNotContain(LobbyKeys.Of(Table(("tier", RoomValue.Byte(3)))), keys);
    }
}

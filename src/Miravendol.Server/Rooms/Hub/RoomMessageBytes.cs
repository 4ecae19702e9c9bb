/*
 * Estimates a message's size by adding fixed allowances to the UTF-8 length of its text and the
 * byte counts of its values, without serializing it.
 */
using System.Text;
using Miravendol.Contracts.Rooms;

namespace Miravendol.Server.Rooms.Hub;

/// <summary>About what one message to a client weighs on the wire: its payload's bytes plus a little framing.</summary>
internal static class RoomMessageBytes
{
    private const int Framing = 32;

    /// <summary>
    /// For a method named "Error" with the one argument "hi" this gives 32 + 5 + (2 + 2) = 41.
    /// </summary>
    public static int Of(string method, object?[] arguments) => Framing + Encoding.UTF8.GetByteCount(method) + arguments.Sum(Of);

    /// <summary>
    /// Types not listed count as a flat 8, so a new message type that carries text or a table needs
    /// its own case to be weighed by its content.
    /// </summary>
    private static int Of(object? value) => value switch
    {
        null => 4,
        string text => Encoding.UTF8.GetByteCount(text) + 2,
        RoomValue v => v.ByteCount + 8,
        RoomCallMessage call => 16 + Encoding.UTF8.GetByteCount(call.Method) + call.Arguments.Sum(a => a.ByteCount + 8),
        RoomPropertiesMessage message => 8 + Table(message.Changed),
        RoomPlayerPropertiesMessage message => 16 + Table(message.Changed),
        RoomPlayerInfo player => Player(player),
        RoomObjectInfo made => 16 + Encoding.UTF8.GetByteCount(made.TemplateName),
        RoomSnapshot snapshot => 64 + Table(snapshot.Properties) + snapshot.Players.Sum(Player),
        RoomPlayerLeft => 16,
        _ => 8,
    };

    private static int Player(RoomPlayerInfo player) => 16 + Encoding.UTF8.GetByteCount(player.NickName) + Table(player.Properties);

    /// <summary>
    /// A key "hp" with a 4-byte value adds 2 + 4 + 8 = 14; an empty table adds 0.
    /// </summary>
    private static int Table(IReadOnlyDictionary<string, RoomValue> table) => table.Sum(p => Encoding.UTF8.GetByteCount(p.Key) + p.Value.ByteCount + 8);
}

using Miravendol.Contracts.Rooms;
using Miravendol.Game.Platform;

namespace Miravendol.Game.Duel;

/// <summary>
/// The room's custom properties as the duel uses them: "size" (players per slot) and "score" (extra words
/// per slot), each an array of two ints, and "mode" (the game mode byte).
/// </summary>
public static class RoomExtensions
{
    public const string size = "size";
    public const string score = "score";
    public const string mode = "mode";

    public static int[]? GetSize(this IRoomService room) => GetInts(room, size);

    public static int[]? GetScore(this IRoomService room) => GetInts(room, score);

    /// <summary>Adds <paramref name="value"/> to one slot of "size" and writes the whole array back.</summary>
    public static int[] AddSize(this IRoomService room, int teamIndex, int value) => Add(room, size, teamIndex, value);

    /// <summary>Adds <paramref name="value"/> to one slot of "score" and writes the whole array back.</summary>
    public static int[] AddScore(this IRoomService room, int teamIndex, int value) => Add(room, score, teamIndex, value);

    private static int[]? GetInts(IRoomService room, string key)
    {
        ArgumentNullException.ThrowIfNull(room);
        return room.TryGetRoomProperty(key, out var value) && value.Kind == RoomValueKind.Ints && value.Numbers is { } numbers
            ? (int[])numbers.Clone()
            : null;
    }

    private static int[] Add(IRoomService room, string key, int teamIndex, int value)
    {
        var values = GetInts(room, key) ?? new int[2];
        if (teamIndex >= values.Length) Array.Resize(ref values, teamIndex + 1);
        values[teamIndex] += value;
        room.SetRoomProperties(new Dictionary<string, RoomValue> { [key] = RoomValue.FromInts(values) });
        return values;
    }
}

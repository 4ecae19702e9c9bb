/*
 * Vets and duplicates RoomValue data. IsWellFormed decides whether a table may be used, and the
 * Copy overloads rebuild a table or an argument list by copying each value in turn.
 */
using Miravendol.Contracts.Rooms;

namespace Miravendol.Rooms.Testing.InMemory;

/// <summary>Checks and copies of property tables and call arguments, so no array is shared between devices.</summary>
internal static class RoomTables
{
    public static bool IsWellFormed(IReadOnlyDictionary<string, RoomValue>? table)
    {
        // A missing table is malformed, but an empty one passes because the loop finds nothing to
        // reject.
        if (table is null) return false;
        foreach (var (key, value) in table)
            if (string.IsNullOrEmpty(key) || value is null || !value.IsWellFormed) return false;
        return true;
    }

    public static Dictionary<string, RoomValue> Copy(IReadOnlyDictionary<string, RoomValue> table)
    {
        // The copy compares keys ordinally whatever comparer the source used.
        var copy = new Dictionary<string, RoomValue>(table.Count, StringComparer.Ordinal);
        foreach (var (key, value) in table) copy[key] = value.Copy();
        return copy;
    }

    public static RoomValue[] Copy(IReadOnlyList<RoomValue> arguments)
    {
        var copy = new RoomValue[arguments.Count];
        for (int i = 0; i < copy.Length; i++) copy[i] = arguments[i].Copy();
        return copy;
    }
}

namespace Miravendol.Contracts.Rooms;

/// <summary>The kinds of value a room property, a player property or a call argument may hold.</summary>
public enum RoomValueKind
{
    Byte = 0,
    Int = 1,
    Text = 2,
    /// <summary>An array of 32-bit integers (the duel uses pairs: one entry per slot).</summary>
    Ints = 3,
}

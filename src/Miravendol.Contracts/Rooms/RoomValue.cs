namespace Miravendol.Contracts.Rooms;

/// <summary>
/// One typed value of the room service: a byte, an int, a text or an int array. Kept typed end to end so a
/// byte property set on one device reads back as a byte on the other.
/// </summary>
public sealed record RoomValue(RoomValueKind Kind, int Number = 0, string? Text = null, int[]? Numbers = null)
{
    public static RoomValue Byte(byte value) => new(RoomValueKind.Byte, value);
    public static RoomValue Int(int value) => new(RoomValueKind.Int, value);
    public static RoomValue FromText(string value) => new(RoomValueKind.Text, Text: value ?? throw new ArgumentNullException(nameof(value)));
    public static RoomValue FromInts(params int[] values) => new(RoomValueKind.Ints, Numbers: (int[])(values ?? throw new ArgumentNullException(nameof(values))).Clone());

    // So a call reads view.Call("ScoreUpdateOther", RoomCallTarget.Others, score).
    public static implicit operator RoomValue(int value) => Int(value);
    public static implicit operator RoomValue(byte value) => Byte(value);
    public static implicit operator RoomValue(string value) => FromText(value);

    /// <summary>Kind and payload agree: a text has its text, an int array its numbers.</summary>
    public bool IsWellFormed => Kind switch
    {
        RoomValueKind.Byte => Number is >= 0 and <= 255,
        RoomValueKind.Int => true,
        RoomValueKind.Text => Text is not null,
        RoomValueKind.Ints => Numbers is not null,
        _ => false,
    };

    /// <summary>A copy that shares no array with this value (what crossing the wire does).</summary>
    public RoomValue Copy() => Kind == RoomValueKind.Ints && Numbers is not null ? FromInts(Numbers) : this;

    public bool Equals(RoomValue? other) =>
        other is not null && Kind == other.Kind && Number == other.Number && Text == other.Text
        && (Numbers ?? []).AsSpan().SequenceEqual(other.Numbers ?? []);

    public override int GetHashCode() => HashCode.Combine(Kind, Number, Text, Numbers?.Length ?? 0);

    public override string ToString() => Kind switch
    {
        RoomValueKind.Text => $"\"{Text}\"",
        RoomValueKind.Ints => $"[{string.Join(", ", Numbers ?? [])}]",
        _ => Number.ToString(System.Globalization.CultureInfo.InvariantCulture),
    };
}

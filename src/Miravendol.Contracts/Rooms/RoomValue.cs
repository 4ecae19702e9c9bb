using System.Text;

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

    /// <summary>
    /// The value carries its kind's payload and nothing else: a byte or an int only its number, a text only its
    /// text, an int array only its numbers.
    /// </summary>
    public bool IsWellFormed => Kind switch
    {
        RoomValueKind.Byte => Number is >= 0 and <= 255 && Text is null && Numbers is null,
        RoomValueKind.Int => Text is null && Numbers is null,
        RoomValueKind.Text => Text is not null && Number == 0 && Numbers is null,
        RoomValueKind.Ints => Numbers is not null && Number == 0 && Text is null,
        _ => false,
    };

    /// <summary>What the value's payload weighs: its number, the UTF-8 bytes of its text, 4 bytes a number.</summary>
    public int ByteCount => 1 + Kind switch
    {
        RoomValueKind.Byte => 1,
        RoomValueKind.Int => 4,
        _ => (Text is null ? 0 : Encoding.UTF8.GetByteCount(Text)) + 4 * (Numbers?.Length ?? 0),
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

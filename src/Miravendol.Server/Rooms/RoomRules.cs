/*
 * Checks client input by shape and size alone, with no room state and no side effects. Create,
 * JoinRandom and Call take whole requests and build on the smaller checks: Table runs Key and
 * Value over each entry, and Call runs Name and Value. The first failure ends a check and its
 * message is passed up unchanged. Null is refused before anything is read from it, and byte totals
 * come last, because TableBytes and CallBytes read every value and need them non-null.
 */
using System.Text;
using Miravendol.Contracts.Rooms;
using Miravendol.Server.Backend;

namespace Miravendol.Server.Rooms;

/// <summary>
/// The shape every request from a client must have before it reaches a room. Each check answers null when the
/// input is fine, otherwise the message the client is sent.
/// </summary>
public static class RoomRules
{
    /// <summary>Nicknames are shown to the other player, so they follow the leaderboard's name rules; empty is "no name".</summary>
    public static string? NickName(string? nickName) =>
        nickName is null ? "The nickname is missing"
        : nickName.Length == 0 || PlayerNames.IsValid(nickName) ? null
        : $"The nickname must be 1 to {PlayerNames.MaxLength} characters with a letter or digit, without ',' '_', control, format or invisible characters";

    /// <summary>
    /// The order of the arms matters: malformed values are caught first, so the size arms below see
    /// only well-formed ones and can read Text and Numbers. The byte cap does not replace the last
    /// two: 33 numbers weigh 132 bytes, far below 1024, yet exceed the 32 allowed.
    /// </summary>
    public static string? Value(RoomValue? value) => value switch
    {
        null => "A value is missing",
        { IsWellFormed: false } => value.Kind switch
        {
            RoomValueKind.Byte when value.Number is < 0 or > 255 => "A byte value must be 0 to 255",
            RoomValueKind.Text when value.Text is null => "A text value has no text",
            RoomValueKind.Ints when value.Numbers is null => "An int array value has no numbers",
            RoomValueKind.Byte or RoomValueKind.Int or RoomValueKind.Text or RoomValueKind.Ints => $"A malformed {value.Kind} value: it carries more than its kind's payload",
            _ => "Unknown value kind",
        },
        { ByteCount: > RoomLimits.MaxValueBytes } => $"A value is larger than {RoomLimits.MaxValueBytes} bytes",
        { Kind: RoomValueKind.Text } when value.Text!.Length > RoomLimits.MaxTextLength => $"A text value is longer than {RoomLimits.MaxTextLength} characters",
        { Kind: RoomValueKind.Ints } when value.Numbers!.Length > RoomLimits.MaxInts => $"An int array holds more than {RoomLimits.MaxInts} numbers",
        _ => null,
    };

    /// <summary>
    /// An empty table passes; a null one does not. The caller picks both caps, since room and
    /// player tables differ.
    /// </summary>
    public static string? Table(Dictionary<string, RoomValue>? table, int maxCount, int maxBytes)
    {
        if (table is null)
            return "The property table is missing";
        if (table.Count > maxCount)
            return $"More than {maxCount} properties";
        foreach (var (key, value) in table)
        {
            if (Key(key) is { } bad)
                return bad;
            // The key has passed its own check by now, so it is short enough to quote in the
            // message.
            if (Value(value) is { } badValue)
                return $"{badValue} ('{key}')";
        }
        // Entries that each pass can still be too much together: nine values of 1000 bytes exceed
        // a room's 8192.
        return TableBytes(table) > maxBytes ? $"The properties are larger than {maxBytes} bytes" : null;
    }

    /// <summary>What a property table weighs: each name's UTF-8 bytes and each value's.</summary>
    public static int TableBytes(IReadOnlyDictionary<string, RoomValue> table) =>
        table.Sum(p => Encoding.UTF8.GetByteCount(p.Key) + p.Value.ByteCount);

    /// <summary>What a call weighs: its method's bytes and its arguments'.</summary>
    public static int CallBytes(string method, IEnumerable<RoomValue> arguments) =>
        Encoding.UTF8.GetByteCount(method) + arguments.Sum(a => a.ByteCount);

    /// <summary>A word reported in a duel: a short text of letters.</summary>
    public static string? Word(string? word) =>
        string.IsNullOrEmpty(word) || word.Length > RoomLimits.MaxWordLength || word.Any(c => char.IsControl(c) || char.IsWhiteSpace(c))
            ? $"A word is 1 to {RoomLimits.MaxWordLength} letters"
            : null;

    /// <summary>
    /// Length counts UTF-16 units, not bytes; spaces are allowed, control characters are not.
    /// </summary>
    public static string? Key(string? key) =>
        string.IsNullOrEmpty(key) || key.Length > RoomLimits.MaxKeyLength || key.Any(char.IsControl)
            ? $"A property name must be 1 to {RoomLimits.MaxKeyLength} characters"
            : null;

    public static string? Name(string? name, int maxLength, string what) =>
        string.IsNullOrEmpty(name) || name.Length > maxLength || name.Any(char.IsControl)
            ? $"The {what} must be 1 to {maxLength} characters"
            : null;

    public static string? Create(RoomCreateRequest? request)
    {
        if (request is null)
            return "The room request is missing";
        if (request.MaxPlayers is < 1 or > RoomLimits.MaxPlayers)
            return $"A room holds 1 to {RoomLimits.MaxPlayers} players";
        if (Table(request.Properties, RoomLimits.MaxRoomProperties, RoomLimits.MaxRoomTableBytes) is { } bad)
            return bad;
        // An empty array is fine and means no lobby-visible properties; null is refused with the
        // same message as too many.
        if (request.LobbyProperties is null || request.LobbyProperties.Length > RoomLimits.MaxLobbyProperties)
            return $"At most {RoomLimits.MaxLobbyProperties} lobby-visible properties";
        foreach (var name in request.LobbyProperties)
        {
            if (Key(name) is { } badName)
                return badName;
        }
        return null;
    }

    /// <summary>
    /// Expected may hold only as many entries as a room can show in the lobby, four, but shares the
    /// room table's byte cap.
    /// </summary>
    public static string? JoinRandom(RoomJoinRandomRequest? request) =>
        request is null ? "The join request is missing" : Table(request.Expected, RoomLimits.MaxLobbyProperties, RoomLimits.MaxRoomTableBytes);

    public static string? Call(RoomCallRequest? call)
    {
        if (call is null)
            return "The call is missing";
        if (Name(call.Method, RoomLimits.MaxMethodLength, "method name") is { } badName)
            return badName;
        // An enum can carry a number that has no named member, so the value is checked explicitly.
        if (!Enum.IsDefined(call.Target))
            return "Unknown call target";
        if (call.Arguments is null)
            return "The call's arguments are missing";
        if (call.Arguments.Length > RoomLimits.MaxArguments)
            return $"A call takes at most {RoomLimits.MaxArguments} arguments";
        foreach (var argument in call.Arguments)
        {
            if (Value(argument) is { } bad)
                return bad;
        }
        // Sixteen arguments of 1024 bytes would each pass alone but total 16384, four times the
        // cap.
        return CallBytes(call.Method, call.Arguments) > RoomLimits.MaxCallBytes ? $"A call is larger than {RoomLimits.MaxCallBytes} bytes" : null;
    }
}

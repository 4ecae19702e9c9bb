/*
 * Keeps the table of room codes and carries out the requests that use it. DrawCode enters a fresh
 * code without a room, OpenPrivate attaches a room to it, and JoinByCode lets one player in and
 * marks it used. Reserve only draws a code, which stays pending until somebody joins by it with
 * creation options. Each request here holds _gate from its first check to its last Send, so two
 * players cannot spend the same code.
 */
using System.Security.Cryptography;
using Miravendol.Contracts.Rooms;
using Miravendol.Game.Platform;
using Miravendol.Server.Rooms.Duel;

namespace Miravendol.Rooms.Testing.InMemory;

/// <summary>Private rooms, as the real server keeps them: a code opens one room, for five minutes alone.</summary>
public sealed partial class InMemoryRoomHub
{
    /// <summary>
    /// Spent and expired entries stay until DrawCode draws the same code again, which lets
    /// JoinByCode answer Expired for them rather than Wrong.
    /// </summary>
    private readonly Dictionary<string, CodeEntry> _codes = new(StringComparer.Ordinal);

    private sealed class CodeEntry(DateTimeOffset openedAt)
    {
        public HubRoom? Room { get; set; }
        public DateTimeOffset OpenedAt { get; } = openedAt;
        public bool Used { get; set; }
    }

    /// <summary>Draws the codes; a test may fix them.</summary>
    public Func<string> NextCode { get; init; } = () => RoomCodes.Make(RandomNumberGenerator.GetInt32);

    internal void CreatePrivate(InMemoryRoomService client, RoomCreateOptions options)
    {
        lock (_gate)
        {
            if (EntryRefusal(client) is { } refusal)
            {
                client.Send(c => c.DeliverCreateFailed(RoomErrorCodes.InvalidOperation, refusal));
                return;
            }
            // The code comes first because OpenPrivate looks its entry up by index and would throw
            // without it.
            var code = DrawCode();
            if (!OpenPrivate(client, options, code)) return;
            client.Send(c => c.DeliverRoomCode(code));
        }
    }

    internal void Reserve(InMemoryRoomService client)
    {
        lock (_gate)
        {
            if (!InRoom(client, out _, out _)) return;
            var code = DrawCode();
            client.Send(c => c.DeliverRoomCodeReserved(code));
        }
    }

    internal void JoinByCode(InMemoryRoomService client, string typed, RoomCreateOptions? createIfPending)
    {
        lock (_gate)
        {
            if (EntryRefusal(client) is { } refusal)
            {
                client.Send(c => c.DeliverJoinByCodeFailed(RoomErrorCodes.InvalidOperation, refusal));
                return;
            }
            if (RoomCodes.Normalize(typed) is not { } code || !_codes.TryGetValue(code, out var entry))
            {
                client.Send(c => c.DeliverJoinByCodeFailed(RoomCodes.Wrong, "No room has this code"));
                return;
            }
            // The limit is exclusive: at an age of exactly RoomCodes.Alone the code is refused
            // here, and DrawCode may hand it out again.
            if (entry.Used || _time.GetUtcNow() - entry.OpenedAt >= RoomCodes.Alone)
            {
                client.Send(c => c.DeliverJoinByCodeFailed(RoomCodes.Expired, "This code has expired"));
                return;
            }
            // The first player to bring options to a pending code opens its room; Used stays
            // false, so the next one can still join.
            if (entry.Room is null && createIfPending is not null)
            {
                OpenPrivate(client, createIfPending, code);
                return;
            }
            // An entry keeps its room after the room has emptied, so _rooms tells whether it still
            // exists.
            if (entry.Room is not { } room || !_rooms.Contains(room) || !room.IsOpen || room.IsFull)
            {
                client.Send(c => c.DeliverJoinByCodeFailed(RoomCodes.Expired, "This code's room is gone or full"));
                return;
            }
            entry.Used = true;
            Enter(room, client, created: false);
        }
    }

    private bool OpenPrivate(InMemoryRoomService client, RoomCreateOptions options, string code)
    {
        var settings = RoomCreateSettings.From(options);
        if (settings is null || _rooms.Count >= MaxRooms)
        {
            var (failure, message) = settings is null
                ? (RoomErrorCodes.InvalidOperation, "Room properties are malformed")
                : (RoomErrorCodes.ServerFull, "Server full");
            client.Send(c => c.DeliverCreateFailed(failure, message));
            return false;
        }
        var room = new HubRoom(settings, new DuelReferee(_levels, _time)) { IsPrivate = true };
        _rooms.Add(room);
        _codes[code].Room = room;
        Enter(room, client, created: true);
        return true;
    }

    private string DrawCode()
    {
        var now = _time.GetUtcNow();
        string code;
        // Draws until the code is new, used or expired, so a fixed NextCode must come up with a
        // free one in the end.
        do code = NextCode();
        while (_codes.TryGetValue(code, out var held) && !held.Used && now - held.OpenedAt < RoomCodes.Alone);
        _codes[code] = new CodeEntry(now);
        return code;
    }
}

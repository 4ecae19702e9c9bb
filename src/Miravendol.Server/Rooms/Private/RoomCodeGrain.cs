using Miravendol.Contracts.Rooms;

namespace Miravendol.Server.Rooms.Private;

/// <summary>
/// A code and its room. It remembers an expired or used code while it stays active, so a late friend hears
/// "expired" rather than "wrong"; once collected, the code is free to be drawn again.
/// </summary>
internal sealed class RoomCodeGrain : Grain, IRoomCodeGrain
{
    private Guid? _room;
    private DateTimeOffset _openedAt;
    private bool _used;

    public Task<bool> Claim(Guid room, DateTimeOffset now)
    {
        if (_room is not null && !_used && !Expired(now))
            return Task.FromResult(false);
        _room = room;
        _openedAt = now;
        _used = false;
        return Task.FromResult(true);
    }

    public Task<RoomCodeLookup> Find(DateTimeOffset now) => Task.FromResult(
        _room is not { } room ? new RoomCodeLookup(RoomCodes.Wrong, Guid.Empty)
        : _used || Expired(now) ? new RoomCodeLookup(RoomCodes.Expired, room)
        : new RoomCodeLookup(RoomErrorCodes.Ok, room));

    public Task Used()
    {
        _used = true;
        return Task.CompletedTask;
    }

    private bool Expired(DateTimeOffset now) => now - _openedAt >= RoomCodes.Alone;
}

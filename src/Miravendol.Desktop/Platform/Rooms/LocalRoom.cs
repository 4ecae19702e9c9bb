/*
 * Mirrors the one room this device has joined. It is built from the snapshot the server sends on
 * joining, then edited in place by SignalRRoomService, both when the server reports a change and
 * when the game makes one itself. The constructor copies the room's state and players first,
 * because picking out the local player depends on that list.
 */
using Miravendol.Contracts.Rooms;
using Miravendol.Game.Platform;

namespace Miravendol.Desktop.Platform.Rooms;

/// <summary>This device's copy of the room it is in, kept current from the server's messages (main thread only).</summary>
internal sealed class LocalRoom
{
    private readonly List<RoomPlayer> _players = [];

    public LocalRoom(RoomSnapshot snapshot)
    {
        Id = snapshot.RoomId;
        MaxPlayers = snapshot.MaxPlayers;
        Open = snapshot.Open;
        MasterActor = snapshot.MasterActor;
        foreach (var (key, value) in snapshot.Properties ?? [])
            Properties[key] = value;
        foreach (var info in snapshot.Players ?? [])
            Add(info, info.ActorNumber == snapshot.LocalActor);
        // Local is never null: if the snapshot does not list the local actor, a nameless player is
        // added for it, and Players then holds it too.
        Local = Find(snapshot.LocalActor) ?? Add(new RoomPlayerInfo(snapshot.LocalActor, "", []), isLocal: true);
    }

    public string Id { get; }

    public byte MaxPlayers { get; }

    public bool Open { get; set; }

    public int MasterActor { get; set; }

    public Dictionary<string, RoomValue> Properties { get; } = new(StringComparer.Ordinal);

    public IReadOnlyList<RoomPlayer> Players => _players;

    public RoomPlayer Local { get; }

    /// <summary>Views of the room's objects and their owners.</summary>
    public Dictionary<int, int> Views { get; } = [];

    /// <summary>The last n of this player's view ids (actor × 1000 + n).</summary>
    public int LastView { get; set; }

    /// <summary>
    /// Does not look for an existing player with the same number; the handler for entering players
    /// checks with Find first.
    /// </summary>
    public RoomPlayer Add(RoomPlayerInfo info, bool isLocal)
    {
        var player = new RoomPlayer(info.ActorNumber, info.NickName ?? "", isLocal);
        player.ApplyProperties(info.Properties ?? []);
        _players.Add(player);
        return player;
    }

    public RoomPlayer? Find(int actorNumber) => _players.Find(p => p.ActorNumber == actorNumber);

    /// <summary>
    /// Hands back the removed player so the caller can still pass it to the listener, or null if
    /// the actor is not here.
    /// </summary>
    public RoomPlayer? Remove(int actorNumber)
    {
        var player = Find(actorNumber);
        if (player is not null)
            _players.Remove(player);
        return player;
    }
}

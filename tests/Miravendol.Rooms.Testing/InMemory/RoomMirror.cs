/*
 * Holds one device's view of its room, built by the hub's snapshot on entry and then changed by
 * that device's own requests and delivered notices.
 */
using Miravendol.Contracts.Rooms;
using Miravendol.Game.Platform;

namespace Miravendol.Rooms.Testing.InMemory;

/// <summary>The room as one device knows it, kept current by the notifications it has been delivered.</summary>
internal sealed class RoomMirror(
    int localActor, byte maxPlayers, bool isOpen, Dictionary<string, RoomValue> properties, List<RoomPlayer> players, int masterActor)
{
    public int LocalActor { get; } = localActor;
    public byte MaxPlayers { get; } = maxPlayers;
    public bool IsOpen { get; set; } = isOpen;
    public Dictionary<string, RoomValue> Properties { get; } = properties;
    public List<RoomPlayer> Players { get; } = players;
    public int MasterActor { get; set; } = masterActor;

    public RoomPlayer? Find(int actor) => Players.Find(p => p.ActorNumber == actor);

    /// <summary>
    /// Searched for on each read, so it is null if the list lacks this device's own player.
    /// </summary>
    public RoomPlayer? Local => Find(LocalActor);

    public void ApplyProperties(IReadOnlyDictionary<string, RoomValue> changed)
    {
        // Adds or overwrites the given keys; the others keep their values.
        foreach (var (key, value) in changed) Properties[key] = value;
    }
}

using Miravendol.Contracts.Rooms;
using Miravendol.Game.Platform;
using Miravendol.Server.Rooms.Duel;

namespace Miravendol.Rooms.Testing.InMemory;

/// <summary>One room as the hub keeps it: the single owner of its properties, players, objects and buffered calls.</summary>
internal sealed class HubRoom
{
    private readonly Dictionary<int, int> _objectsMade = new();
    private int _lastActor;

    public HubRoom(RoomCreateSettings settings, DuelReferee referee)
    {
        Referee = referee;
        MaxPlayers = settings.MaxPlayers;
        Properties = settings.Properties;
        LobbyProperties = settings.LobbyProperties;
        CleanupCacheOnLeave = settings.CleanupCacheOnLeave;
        SuppressPropertyEcho = settings.SuppressPropertyEcho;
    }

    public byte MaxPlayers { get; }

    /// <summary>Keeps the duel's score once a level message starts it.</summary>
    public DuelReferee Referee { get; }
    public bool IsOpen { get; set; } = true;

    /// <summary>Opened with a code: no random join finds it.</summary>
    public bool IsPrivate { get; set; }
    public Dictionary<string, RoomValue> Properties { get; }
    public HashSet<string> LobbyProperties { get; }
    public bool CleanupCacheOnLeave { get; }
    public bool SuppressPropertyEcho { get; }

    /// <summary>Players in join order; entry 0 is the master.</summary>
    public List<HubMember> Members { get; } = new();

    public List<HubCacheEntry> Cache { get; } = new();

    /// <summary>The screen the master last loaded for the room, or -1.</summary>
    public int Level { get; set; } = -1;

    public HubMember? Master => Members.Count > 0 ? Members[0] : null;

    public bool IsFull => MaxPlayers != 0 && Members.Count >= MaxPlayers;

    public int NextActorNumber() => ++_lastActor;

    /// <summary>The next view id of <paramref name="actor"/>'s objects, or 0 when it has made 999 already.</summary>
    public int NextViewId(int actor)
    {
        _objectsMade.TryGetValue(actor, out int made);
        if (made >= 999) return 0;
        _objectsMade[actor] = made + 1;
        return actor * 1000 + made + 1;
    }

    public HubMember? Find(int actor) => Members.Find(m => m.ActorNumber == actor);

    /// <summary>Lobby-visible properties equal <paramref name="expected"/>, and the maximum fits (0: any).</summary>
    public bool Matches(IReadOnlyDictionary<string, RoomValue> expected, byte maxPlayers)
    {
        if (!IsOpen || IsFull || IsPrivate) return false;
        if (maxPlayers != 0 && MaxPlayers != maxPlayers) return false;
        foreach (var (key, value) in expected)
            if (!LobbyProperties.Contains(key) || !Properties.TryGetValue(key, out var have) || !have.Equals(value)) return false;
        return true;
    }

    /// <summary>Forgets the objects of <paramref name="actor"/> and the buffered calls made on them.</summary>
    public void RemoveObjectsOf(int actor) =>
        Cache.RemoveAll(e => e switch
        {
            HubCachedObject o => o.OwnerActor == actor,
            HubCachedCall c => c.ViewId / 1000 == actor,
            _ => false,
        });

    /// <summary>What the players see of the room, for the player <paramref name="localActor"/>.</summary>
    public RoomMirror Snapshot(int localActor)
    {
        var players = new List<RoomPlayer>(Members.Count);
        foreach (var m in Members)
        {
            var player = new RoomPlayer(m.ActorNumber, m.NickName, m.ActorNumber == localActor);
            player.ApplyProperties(RoomTables.Copy(m.Properties));
            players.Add(player);
        }
        return new RoomMirror(localActor, MaxPlayers, IsOpen, RoomTables.Copy(Properties), players, Master?.ActorNumber ?? 0);
    }
}

using Miravendol.Contracts.Rooms;

namespace Miravendol.Game.Platform;

/// <summary>
/// The real-time room service the duel plays through: a connection, one room at a time with its properties and
/// players in join order, networked objects with views, and remote calls between the devices of a room.
/// Every notification reaches <see cref="Listener"/> on the main thread between frames, never inside the call
/// that caused it.
/// </summary>
public interface IRoomService
{
    /// <summary>Hears every notification; set it before <see cref="Connect"/>.</summary>
    IRoomServiceListener? Listener { get; set; }

    bool IsConnected { get; }

    bool InRoom { get; }

    bool IsMasterClient { get; }

    /// <summary>Scene following: when on, a screen the master loads for the room is loaded here too.</summary>
    bool AutomaticallySyncScene { get; set; }

    /// <summary>The name other players see; sent with the connection and with every change.</summary>
    string NickName { get; set; }

    /// <summary>
    /// The backend player this device plays for (its id and install secret), sent with the connection, so that a
    /// duel the server refereed and this player won counts on the leaderboard.
    /// </summary>
    void SetBackendPlayer(long playerId, string installSecret);

    /// <summary>Connects with the build's settings; ends in connected-to-master or disconnected(cause).</summary>
    void Connect();

    /// <summary>
    /// Leaves the room (if any) and closes the connection at once (<see cref="IsConnected"/> and <see cref="InRoom"/>
    /// read false on return); ends in left-room (when it was in one), then disconnected(ClientDisconnect).
    /// Notifications still on their way from the old connection are dropped.
    /// </summary>
    void Disconnect();

    /// <summary>
    /// Joins a random open room that is not full, whose lobby-visible properties equal <paramref name="expected"/>
    /// and whose player maximum is <paramref name="maxPlayers"/> (0: any) → joined room, or join-random failed.
    /// </summary>
    void JoinRandomRoom(IReadOnlyDictionary<string, RoomValue> expected, byte maxPlayers);

    /// <summary>Opens a new room with no name and joins it → created room, then joined room; or create-room failed.</summary>
    void CreateRoom(RoomCreateOptions options);

    /// <summary>
    /// The master asks the room to load a screen by build index: the others (with scene following on) and later
    /// joiners hear load-level. The caller is not told; it loads the screen itself.
    /// </summary>
    void LoadLevel(int buildIndex);

    /// <summary>Whether others may still join the room. Once cleared, nobody else can join.</summary>
    bool IsRoomOpen { get; set; }

    /// <summary>The room's player maximum, or 0 outside a room.</summary>
    byte MaxPlayers { get; }

    /// <summary>Reads one room property; false when the room has no such key (or there is no room).</summary>
    bool TryGetRoomProperty(string key, out RoomValue value);

    /// <summary>Sets a table of room properties; last writer wins. Others hear the change, the setter does not.</summary>
    void SetRoomProperties(IReadOnlyDictionary<string, RoomValue> properties);

    /// <summary>The room's players in join order: entry 0 is the earliest player still in the room.</summary>
    IReadOnlyList<RoomPlayer> PlayerList { get; }

    /// <summary>This device's player, or null before joining a room.</summary>
    RoomPlayer? LocalPlayer { get; }

    /// <summary>Sets a table of one player's properties (byte values in the duel); every player hears it.</summary>
    void SetPlayerProperties(int actorNumber, IReadOnlyDictionary<string, RoomValue> properties);

    /// <summary>
    /// Creates an object from the template named <paramref name="templateName"/> at the origin on every device of
    /// the room, owned by the caller; returns its view id (player number × 1000 + n), or 0 when refused outside a
    /// room. The caller hears object-instantiated like everyone else.
    /// </summary>
    int Instantiate(string templateName);

    /// <summary>Destroys every networked object of a player on every device (its owner or the master only).</summary>
    void DestroyPlayerObjects(int actorNumber);

    /// <summary>
    /// Runs <paramref name="method"/> with <paramref name="arguments"/> (ints and texts) on the object with view
    /// <paramref name="viewId"/> on the receiving devices; <paramref name="targetActor"/> names the player for
    /// <see cref="RoomCallTarget.Player"/>.
    /// </summary>
    void Call(int viewId, string method, RoomCallTarget target, IReadOnlyList<RoomValue> arguments, int targetActor = 0);

    /// <summary>
    /// A word this player found in the duel. The room keeps the score: it checks the word against the duel's
    /// level and sends the other players "ScoreUpdateOther" with the new score, as if this device had sent it.
    /// </summary>
    void ReportWord(string word);
}

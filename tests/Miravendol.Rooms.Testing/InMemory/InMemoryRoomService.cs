/*
 * Turns a device's calls into hub requests and the hub's answers into listener callbacks. The way
 * out is a direct call into the hub; the way back is Send, which queues one of the Deliver
 * methods, and these update _room before telling the listener. Connect has to be answered before
 * the flags say connected, and a room exists for this device only from DeliverJoined until Close.
 * Close raises the connection number, so that notices queued for an earlier connection do nothing.
 */
using Miravendol.Contracts.Rooms;
using Miravendol.Game.Platform;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Rooms.Testing.InMemory;

/// <summary>
/// One device's connection to an <see cref="InMemoryRoomHub"/>. Requests go to the hub at once; what they cause
/// comes back through <c>post</c> (the device's main-thread queue) and only then changes what this device knows
/// of the room and reaches <see cref="Listener"/>. The caller's own property changes show locally at once.
/// </summary>
public sealed partial class InMemoryRoomService : IRoomService
{
    private static readonly IReadOnlyList<RoomPlayer> NoPlayers = [];

    private readonly InMemoryRoomHub _hub;
    private readonly Action<Action> _post;
    /// <summary>
    /// Raised by each effective Close and compared in Send. Both use Interlocked or Volatile
    /// because another client's request can call Send on its own thread.
    /// </summary>
    private int _connection;
    /// <summary>
    /// True from a request the hub accepted until DeliverConnected runs, so a second Connect in
    /// between is ignored.
    /// </summary>
    private bool _connecting;
    private bool _connected;
    /// <summary>
    /// Null until DeliverJoined runs, even if the hub has already put the player in a room.
    /// </summary>
    private RoomMirror? _room;
    private string _nickName = string.Empty;

    /// <param name="post">Queues work for this device's main thread; it must never run the work inside the call.</param>
    public InMemoryRoomService(InMemoryRoomHub hub, Action<Action> post)
    {
        _hub = hub ?? throw new ArgumentNullException(nameof(hub));
        _post = post ?? throw new ArgumentNullException(nameof(post));
    }

    /// <summary>A client whose notifications arrive on <paramref name="runtime"/>'s main thread between frames.</summary>
    public InMemoryRoomService(InMemoryRoomHub hub, GameRuntime runtime)
        : this(hub, (runtime ?? throw new ArgumentNullException(nameof(runtime))).MainThread.Post)
    {
    }

    public IRoomServiceListener? Listener { get; set; }

    public bool IsConnected => _connected;

    public bool InRoom => _room is not null;

    public bool IsMasterClient => _room is { } room && room.MasterActor == room.LocalActor;

    public bool AutomaticallySyncScene { get; set; }

    public string NickName
    {
        get => _nickName;
        set
        {
            _nickName = value ?? string.Empty;
            // The mirror's own entry is changed here because the hub sends a new name to the other
            // players only.
            if (_room?.Local is { } local) local.NickName = _nickName;
            _hub.SetNickName(this, _nickName);
        }
    }

    public bool IsRoomOpen
    {
        get => _room?.IsOpen ?? false;
        set
        {
            // The hub does not echo the open flag to its sender, so the mirror is set here.
            if (_room is { } room) room.IsOpen = value;
            _hub.SetRoomOpen(this, value);
        }
    }

    public byte MaxPlayers => _room?.MaxPlayers ?? 0;

    public IReadOnlyList<RoomPlayer> PlayerList => _room?.Players ?? NoPlayers;

    public RoomPlayer? LocalPlayer => _room?.Local;

    public void Connect()
    {
        if (_connecting || _connected) return;
        // Set after the hub has queued DeliverConnected. If post ran that work at once, this line
        // would set _connecting back to true on a connected client.
        _connecting = _hub.Connect(this);
    }

    public void Disconnect() => Close(RoomDisconnectCause.ClientDisconnect);

    /// <summary>The network went away under this device: the room hears player-left, this device disconnected(ConnectionLost).</summary>
    public void DropConnection() => Close(RoomDisconnectCause.ConnectionLost);

    public void JoinRandomRoom(IReadOnlyDictionary<string, RoomValue> expected, byte maxPlayers)
    {
        ArgumentNullException.ThrowIfNull(expected);
        _hub.JoinRandom(this, expected, maxPlayers);
    }

    public void CreateRoom(RoomCreateOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        _hub.Create(this, options);
    }

    public void LoadLevel(int buildIndex) => _hub.LoadLevel(this, buildIndex);

    public bool TryGetRoomProperty(string key, out RoomValue value)
    {
        if (_room is { } room && room.Properties.TryGetValue(key, out var found))
        {
            value = found;
            return true;
        }
        value = null!;
        return false;
    }

    public void SetRoomProperties(IReadOnlyDictionary<string, RoomValue> properties)
    {
        ArgumentNullException.ThrowIfNull(properties);
        // Malformed tables skip the mirror but still go to the hub, which makes its own check. The
        // copy keeps later changes to the caller's dictionary out of the mirror.
        if (_room is { } room && RoomTables.IsWellFormed(properties)) room.ApplyProperties(RoomTables.Copy(properties));
        _hub.SetRoomProperties(this, properties);
    }

    public void SetPlayerProperties(int actorNumber, IReadOnlyDictionary<string, RoomValue> properties)
    {
        ArgumentNullException.ThrowIfNull(properties);
        if (_room?.Find(actorNumber) is { } player && RoomTables.IsWellFormed(properties))
            player.ApplyProperties(RoomTables.Copy(properties));
        _hub.SetPlayerProperties(this, actorNumber, properties);
    }

    public int Instantiate(string templateName) => _hub.Instantiate(this, templateName);

    public void DestroyPlayerObjects(int actorNumber) => _hub.DestroyPlayerObjects(this, actorNumber);

    public void Call(int viewId, string method, RoomCallTarget target, IReadOnlyList<RoomValue> arguments, int targetActor = 0)
    {
        ArgumentNullException.ThrowIfNull(arguments);
        _hub.Call(this, viewId, method, target, arguments, targetActor);
    }

    /// <summary>The backend player the device named; the in-memory rooms credit no leaderboard.</summary>
    public (long Id, string Secret)? BackendPlayer { get; private set; }

    public void SetBackendPlayer(long playerId, string installSecret) => BackendPlayer = (playerId, installSecret);

    public void ReportWord(string word)
    {
        ArgumentNullException.ThrowIfNull(word);
        _hub.ReportWord(this, word);
    }

    /// <summary>
    /// Ends the connection from this side or, through LoseRoomOf, from the hub's. Without a
    /// connection or a pending one it does nothing, so a repeated Close brings no second
    /// OnDisconnected.
    /// </summary>
    internal void Close(RoomDisconnectCause cause)
    {
        if (!_connecting && !_connected) return;
        // The hub forgets the client first, so no other player's change can queue a notice for it
        // under the new number.
        _hub.Disconnect(this);
        bool wasInRoom = _room is not null;
        _room = null;
        _connecting = _connected = false;
        Interlocked.Increment(ref _connection); // what the old connection still had on its way is dropped
        // Posted directly rather than through Send, so a later Close cannot drop them. A device
        // whose DeliverJoined had not run yet hears only OnDisconnected.
        if (wasInRoom) _post(() => Listener?.OnLeftRoom());
        _post(() => Listener?.OnDisconnected(cause));
    }

    /// <summary>Posts a notification of the current connection; it is dropped if the connection ends first.</summary>
    internal void Send(Action<InMemoryRoomService> deliver)
    {
        // Example: a notice queued under number 3 finds 4 after a Close and does nothing, even if
        // the device has connected again.
        int connection = Volatile.Read(ref _connection);
        _post(() =>
        {
            if (connection == Volatile.Read(ref _connection)) deliver(this);
        });
    }

    internal void DeliverConnected()
    {
        _connecting = false;
        _connected = true;
        Listener?.OnConnectedToMaster();
    }

    internal void DeliverJoinRandomFailed(short code, string message)
    {
        Log.Info($"Join random room failed: {code} {message}");
        Listener?.OnJoinRandomFailed(code, message);
    }

    internal void DeliverCreateFailed(short code, string message) => Listener?.OnCreateRoomFailed(code, message);

    internal void DeliverJoined(RoomMirror room, bool created)
    {
        // The mirror is in place before the callback, so a listener can read the room from it. On
        // creation the hub queues DeliverJoinedAfterCreate next, which gives OnCreatedRoom and
        // then OnJoinedRoom.
        _room = room;
        if (created) Listener?.OnCreatedRoom();
        else Listener?.OnJoinedRoom();
    }

    internal void DeliverJoinedAfterCreate() => Listener?.OnJoinedRoom();

    internal void DeliverPlayerEntered(RoomPlayer player)
    {
        if (_room is not { } room) return;
        room.Players.Add(player);
        Listener?.OnPlayerEnteredRoom(player);
    }

    internal void DeliverPlayerLeft(int actor, int master)
    {
        if (_room is not { } room || room.Find(actor) is not { } player) return;
        // The list and the master are updated first, so the listener already sees the room without
        // the player and can ask IsMasterClient.
        room.Players.Remove(player);
        room.MasterActor = master;
        Listener?.OnPlayerLeftRoom(player);
    }

    internal void DeliverNickName(int actor, string nickName)
    {
        // Updates the mirror only; no listener callback is made for a name.
        if (_room?.Find(actor) is { } player) player.NickName = nickName;
    }

    internal void DeliverRoomOpen(bool open)
    {
        if (_room is { } room) room.IsOpen = open;
    }

    internal void DeliverRoomProperties(Dictionary<string, RoomValue> changed)
    {
        if (_room is not { } room) return;
        room.ApplyProperties(changed);
        Listener?.OnRoomPropertiesChanged(changed);
    }

    internal void DeliverPlayerProperties(int actor, Dictionary<string, RoomValue> changed)
    {
        if (_room?.Find(actor) is not { } player) return;
        player.ApplyProperties(changed);
        Listener?.OnPlayerPropertiesChanged(player, changed);
    }

    internal void DeliverObject(HubCachedObject made)
    {
        if (_room is null) return;
        Listener?.OnObjectInstantiated(made.TemplateName, made.ViewId, made.OwnerActor);
    }

    internal void DeliverObjectsDestroyed(int ownerActor)
    {
        if (_room is null) return;
        Listener?.OnPlayerObjectsDestroyed(ownerActor);
    }

    internal void DeliverCall(HubCachedCall call)
    {
        if (_room is null) return;
        // The call object is shared with the hub's cache and other receivers, so the listener gets
        // a copy of the arguments.
        Listener?.OnCall(call.ViewId, call.Method, RoomTables.Copy(call.Arguments), call.SenderActor);
    }

    internal void DeliverLoadLevel(int buildIndex)
    {
        // With AutomaticallySyncScene off the notice is lost, not kept; turning it on later does
        // not bring the level back.
        if (_room is null || !AutomaticallySyncScene) return;
        Listener?.OnLoadLevel(buildIndex);
    }

    internal void DeliverServiceError(string message)
    {
        Log.Warning($"Room service: {message}");
        Listener?.OnServiceError(message);
    }
}

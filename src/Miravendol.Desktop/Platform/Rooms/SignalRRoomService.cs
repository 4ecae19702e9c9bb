/*
 * Runs the game's online rooms over one hub connection and keeps a local copy of the room the
 * player is in. Connect opens the connection on a background task and, once it is up, creates the
 * OrderedSender on which the game's calls are queued. A room exists from the Joined message on, so
 * the game must connect, then create or join, and only then use the room calls. Server messages
 * and replies pass through Post, which runs them on the main thread if the generation they started
 * with is still current. Disconnect, Drop and DisposeAsync share Close, which raises the
 * generation and clears the state.
 */
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Client;
using Miravendol.Contracts.Rooms;
using Miravendol.Game.Platform;
using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Desktop.Platform.Rooms;

/// <summary>
/// The room service over the server's SignalR hub. The game calls it on the main thread; everything the server
/// says comes back through <c>post</c> onto the main thread, where this class also keeps its copy of the room.
/// A lost connection is reported once and never silently rejoined.
/// </summary>
public sealed partial class SignalRRoomService : IRoomService, IAsyncDisposable
{
    private readonly Func<CancellationToken, Task<Uri>> _baseAddress;
    private readonly Action<Action> _post;
    private HubConnection? _connection;
    /// <summary>
    /// Non-null exactly while _connected is true: both are set when a connection is taken into use
    /// and both are cleared in Close.
    /// </summary>
    private OrderedSender? _sender;
    /// <summary>
    /// Set by OnJoined and cleared by Close; being in a room means nothing more than this being
    /// non-null.
    /// </summary>
    private LocalRoom? _room;
    /// <summary>
    /// True from Connect until the attempt succeeds or Close runs, which keeps a second Connect
    /// from starting a parallel attempt.
    /// </summary>
    private bool _connecting;
    private bool _connected;
    private string _nickName = "";

    // Bumped on every connect and disconnect, so messages of an earlier connection are dropped unheard.
    private int _generation;

    private SignalRRoomService(Func<CancellationToken, Task<Uri>> baseAddress, Action<Action> post)
    {
        _baseAddress = baseAddress;
        _post = post;
    }

    /// <summary>A room service on the server at <paramref name="baseAddress"/> (its hub is at /rooms).</summary>
    public static SignalRRoomService Create(Uri baseAddress, Action<Action> mainThreadPost) =>
        new(_ => Task.FromResult(baseAddress), mainThreadPost);

    /// <summary>A room service whose server is known only later (the embedded backend starting up).</summary>
    public static SignalRRoomService Create(Func<CancellationToken, Task<Uri>> baseAddress, Action<Action> mainThreadPost) =>
        new(baseAddress, mainThreadPost);

    public IRoomServiceListener? Listener { get; set; }

    public bool IsConnected => _connected;

    public bool InRoom => _room is not null;

    public bool IsMasterClient => _room is { } room && room.MasterActor == room.Local.ActorNumber;

    public bool AutomaticallySyncScene { get; set; }

    public string NickName
    {
        get => _nickName;
        set
        {
            _nickName = value ?? "";
            // The local player is renamed at once, without waiting for the server to confirm.
            if (_room is { } room)
                room.Local.NickName = _nickName;
            // Without a connection the name is only stored, and ConnectAsync sends it as the first
            // call on the next one.
            if (_connected)
                Invoke(RoomHubMethods.SetNickName, _nickName);
        }
    }

    public bool IsRoomOpen
    {
        get => _room?.Open ?? false;
        set
        {
            if (Room() is not { } room)
                return;
            // The local copy changes before the request goes out, so a read straight afterwards
            // gives the new value.
            room.Open = value;
            Send(RoomHubMethods.SetRoomOpen, value);
        }
    }

    public byte MaxPlayers => _room?.MaxPlayers ?? 0;

    public IReadOnlyList<RoomPlayer> PlayerList => _room?.Players ?? [];

    public RoomPlayer? LocalPlayer => _room?.Local;

    /// <summary>
    /// The pair is kept across disconnects, so a later Connect presents it again after the
    /// nickname.
    /// </summary>
    public void SetBackendPlayer(long playerId, string installSecret)
    {
        _backendPlayer = (playerId, installSecret ?? "");
        if (_connected)
            Invoke(RoomHubMethods.SetPlayer, playerId, _backendPlayer.Value.Secret);
    }

    /// <summary>
    /// Null until SetBackendPlayer is called; ConnectAsync then skips the SetPlayer step.
    /// </summary>
    private (long Id, string Secret)? _backendPlayer;

    public void Connect()
    {
        if (_connecting || _connected)
        {
            Tell(l => l.OnServiceError(_connected ? "Already connected" : "Already connecting"));
            return;
        }
        _connecting = true;
        // Marks this attempt. If Connect raises the generation from 0 to 1 and Disconnect raises
        // it to 2 before the attempt ends, the attempt still carries 1 and its result is
        // discarded.
        var generation = ++_generation;
        _ = Task.Run(() => ConnectAsync(generation));
    }

    private async Task ConnectAsync(int generation)
    {
        HubConnection? connection = null;
        try
        {
            // Awaited here, off the main thread, because the address may not be known until the
            // backend has started.
            var root = await _baseAddress(CancellationToken.None).ConfigureAwait(false);
            // The leading slash is trimmed so that the hub path resolves below the root's own
            // path: under /app/, "rooms" gives /app/rooms, while "/rooms" would replace the whole
            // path.
            connection = new HubConnectionBuilder()
                .WithUrl(new Uri(root, RoomPaths.Hub.TrimStart('/')), HttpTransportType.WebSockets)
                .Build();
            // The handlers are registered before the start, so a message sent as soon as the
            // connection opens finds them in place.
            Listen(connection, generation);
            await connection.StartAsync().ConfigureAwait(false);
            // Called directly on the connection, as there is no sender yet; the server has
            // therefore answered the nickname and player calls before any queued game request goes
            // out.
            var reply = await connection.InvokeAsync<RoomReply>(RoomHubMethods.SetNickName, _nickName).ConfigureAwait(false);
            // A refused nickname skips this step, so that the refusal stays in reply and is the
            // one reported below.
            if (_backendPlayer is { } player && reply.Ok)
                reply = await connection.InvokeAsync<RoomReply>(RoomHubMethods.SetPlayer, player.Id, player.Secret).ConfigureAwait(false);
            var ready = connection;
            // Uses _post rather than Post, because an outdated attempt still has work to do: its
            // connection must be disposed, and Post would just drop the action.
            _post(() =>
            {
                if (generation != _generation)
                {
                    _ = Task.Run(() => ready.DisposeAsync().AsTask());
                    return;
                }
                _connecting = false;
                _connected = true;
                _connection = ready;
                _sender = new OrderedSender(ready);
                // The state is complete by now, so the listener may create or join a room from
                // inside this callback. A refused nickname or player does not undo the connection;
                // it follows as a service error.
                Listener?.OnConnectedToMaster();
                if (!reply.Ok)
                    Listener?.OnServiceError(reply.Message);
            });
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Info("Rooms: could not connect: " + e.Message);
            if (connection is not null)
                _ = connection.DisposeAsync().AsTask();
            // Drop clears _connecting, so the game can try again. After a Disconnect in the
            // meantime the generation no longer matches and nothing is reported twice.
            Post(generation, () => Drop(RoomDisconnectCause.ConnectFailed));
        }
    }

    public void Disconnect()
    {
        if (!_connecting && !_connected)
            return;
        // Read before Close, which forgets the room.
        var wasInRoom = _room is not null;
        Close();
        // Posted without a generation check, so the listener still hears of this disconnect when
        // the game calls Connect again before the action runs.
        _post(() => Disconnected(wasInRoom, RoomDisconnectCause.ClientDisconnect));
    }

    public void JoinRandomRoom(IReadOnlyDictionary<string, RoomValue> expected, byte maxPlayers)
    {
        if (Ready("join a room") is not { } sender)
            return;
        var generation = _generation;
        // Copied on the calling thread, since the request is sent later from the sender's task and
        // the caller may change its table by then.
        var request = new RoomJoinRandomRequest(new Dictionary<string, RoomValue>(expected, StringComparer.Ordinal), maxPlayers);
        sender.Enqueue(async c =>
        {
            // Success needs no callback here: the server's Joined message brings the room and
            // leads to OnJoinedRoom.
            var reply = await c.InvokeAsync<RoomReply>(RoomHubMethods.JoinRandomRoom, request).ConfigureAwait(false);
            if (!reply.Ok)
                Post(generation, () => Listener?.OnJoinRandomFailed(reply.Code, reply.Message));
        });
    }

    public void CreateRoom(RoomCreateOptions options)
    {
        if (Ready("create a room") is not { } sender)
            return;
        var generation = _generation;
        var request = new RoomCreateRequest(options.MaxPlayers, new Dictionary<string, RoomValue>(options.Properties, StringComparer.Ordinal),
            options.LobbyProperties.ToArray(), options.CleanupCacheOnLeave, options.SuppressPropertyEcho);
        sender.Enqueue(async c =>
        {
            var reply = await c.InvokeAsync<RoomReply>(RoomHubMethods.CreateRoom, request).ConfigureAwait(false);
            if (!reply.Ok)
                Post(generation, () => Listener?.OnCreateRoomFailed(reply.Code, reply.Message));
        });
    }

    public void LoadLevel(int buildIndex)
    {
        if (Room() is null)
            return;
        if (!IsMasterClient)
        {
            Tell(l => l.OnServiceError("Only the master client loads a screen for the room"));
            return;
        }
        Send(RoomHubMethods.LoadLevel, buildIndex);
    }

    /// <summary>
    /// Reads the local copy without asking the server. Returns false with a null value when there
    /// is no room or the key is missing, and reports no error in either case.
    /// </summary>
    public bool TryGetRoomProperty(string key, out RoomValue value)
    {
        value = null!;
        return _room is { } room && room.Properties.TryGetValue(key, out value!);
    }

    public void SetRoomProperties(IReadOnlyDictionary<string, RoomValue> properties)
    {
        if (Room() is not { } room)
            return;
        // One copy serves both the local update and the queued message. The given keys are merged
        // in; properties not named keep their values.
        var table = new Dictionary<string, RoomValue>(properties, StringComparer.Ordinal);
        foreach (var (key, value) in table)
            room.Properties[key] = value;
        Send(RoomHubMethods.SetRoomProperties, table);
    }

    public void SetPlayerProperties(int actorNumber, IReadOnlyDictionary<string, RoomValue> properties)
    {
        if (Room() is not { } room)
            return;
        // Players may set their own properties freely; setting those of anyone else takes the
        // master client.
        if (actorNumber != room.Local.ActorNumber && !IsMasterClient)
        {
            Tell(l => l.OnServiceError("Only the master client sets another player's properties"));
            return;
        }
        var table = new Dictionary<string, RoomValue>(properties, StringComparer.Ordinal);
        room.Find(actorNumber)?.ApplyProperties(table);
        Send(RoomHubMethods.SetPlayerProperties, actorNumber, table);
    }

    /// <summary>
    /// Returns the new object's view id at once, without waiting for the server, or 0 when there is
    /// no room or the ids are used up.
    /// </summary>
    public int Instantiate(string templateName)
    {
        if (Room() is not { } room)
            return 0;
        if (room.LastView >= RoomViewIds.PerActor - 1)
        {
            Tell(l => l.OnServiceError("This player has used all its view ids"));
            return 0;
        }
        // Each actor has a block of ids of its own, so clients can number objects without asking
        // one another. If PerActor were 1000, actor 2 with LastView at 0 would get 2001; its last
        // id would be 2999, and the check above refuses the next, which would run into actor 3's
        // block.
        var viewId = room.Local.ActorNumber * RoomViewIds.PerActor + ++room.LastView;
        Send(RoomHubMethods.Instantiate, templateName, viewId);
        return viewId;
    }

    public void DestroyPlayerObjects(int actorNumber)
    {
        if (Room() is null)
            return;
        Send(RoomHubMethods.DestroyPlayerObjects, actorNumber);
    }

    public void Call(int viewId, string method, RoomCallTarget target, IReadOnlyList<RoomValue> arguments, int targetActor = 0)
    {
        if (Room() is null)
            return;
        Send(RoomHubMethods.Call, new RoomCallRequest(viewId, method, target, arguments.ToArray(), targetActor));
    }

    public void ReportWord(string word)
    {
        if (Room() is null)
            return;
        Send(RoomHubMethods.ReportWord, word);
    }

    /// <summary>Closes the connection without telling the listener (the game is shutting down).</summary>
    public async ValueTask DisposeAsync()
    {
        // The connection is taken out of the field first, so Close finds none to dispose in the
        // background and this method can await the disposal itself. Close still raises the
        // generation, which keeps the closing from reaching the listener.
        var connection = _connection;
        _connection = null;
        Close();
        if (connection is not null)
            await connection.DisposeAsync().ConfigureAwait(false);
    }

    // The server's messages, each handled on the main thread in the order they came.
    private void Listen(HubConnection connection, int generation)
    {
        // Wraps each one-argument handler so that it runs through Post with the generation of this
        // connection.
        void On<T>(string method, Action<T> handle) => connection.On<T>(method, m => Post(generation, () => handle(m)));

        On<RoomSnapshot>(RoomClientMethods.Joined, OnJoined);
        On<RoomPlayerInfo>(RoomClientMethods.PlayerEntered, info =>
        {
            // An actor already in the list is neither added nor announced a second time.
            if (_room is { } room && room.Find(info.ActorNumber) is null)
                Listener?.OnPlayerEnteredRoom(room.Add(info, isLocal: false));
        });
        On<RoomPlayerLeft>(RoomClientMethods.PlayerLeft, left =>
        {
            if (_room is not { } room || room.Remove(left.ActorNumber) is not { } player)
                return;
            // Set before the listener is told, so IsMasterClient is already right inside
            // OnPlayerLeftRoom when the role has moved to this player.
            room.MasterActor = left.MasterActor;
            Listener?.OnPlayerLeftRoom(player);
        });
        // Registered directly because it takes two arguments; the name changes in the local copy
        // without a listener call.
        connection.On<int, string>(RoomClientMethods.NickNameChanged, (actor, name) => Post(generation, () =>
        {
            if (_room?.Find(actor) is { } player)
                player.NickName = name ?? "";
        }));
        On<RoomPropertiesMessage>(RoomClientMethods.RoomPropertiesChanged, message =>
        {
            if (_room is not { } room)
                return;
            foreach (var (key, value) in message.Changed)
                room.Properties[key] = value;
            Listener?.OnRoomPropertiesChanged(message.Changed);
        });
        On<RoomPlayerPropertiesMessage>(RoomClientMethods.PlayerPropertiesChanged, message =>
        {
            if (_room?.Find(message.ActorNumber) is not { } player)
                return;
            player.ApplyProperties(message.Changed);
            Listener?.OnPlayerPropertiesChanged(player, message.Changed);
        });
        On<bool>(RoomClientMethods.RoomOpenChanged, open =>
        {
            if (_room is { } room)
                room.Open = open;
        });
        On<RoomObjectInfo>(RoomClientMethods.Instantiated, made =>
        {
            if (_room is not { } room)
                return;
            room.Views[made.ViewId] = made.OwnerActor;
            Listener?.OnObjectInstantiated(made.TemplateName, made.ViewId, made.OwnerActor);
        });
        On<int>(RoomClientMethods.ObjectsDestroyed, owner =>
        {
            if (_room is not { } room)
                return;
            // The ids are gathered into an array first, so the table is not changed while it is
            // being searched.
            foreach (var view in room.Views.Where(v => v.Value == owner).Select(v => v.Key).ToArray())
                room.Views.Remove(view);
            Listener?.OnPlayerObjectsDestroyed(owner);
        });
        On<RoomCallMessage>(RoomClientMethods.Called, call =>
        {
            if (_room is not null)
                Listener?.OnCall(call.ViewId, call.Method, call.Arguments ?? [], call.SenderActor);
        });
        On<int>(RoomClientMethods.LevelLoaded, level =>
        {
            if (_room is not null && AutomaticallySyncScene)
                Listener?.OnLoadLevel(level);
        });
        On<string>(RoomClientMethods.Error, message => Listener?.OnServiceError(message ?? ""));
        // The room is gone under this device (its server node died): out of the room and off the service, so the
        // game reacts as to a lost connection and may match again at once.
        On<string>(RoomClientMethods.RoomLost, cause =>
        {
            Log.Info("Rooms: the room is gone (" + cause + ")");
            // Outside a room there is nothing to lose, so the connection is kept.
            if (_room is not null)
                Drop(RoomDisconnectCause.RoomLost);
        });
        // When Close itself ended the connection, the generation has already moved on and this
        // event is dropped, so the game is not told twice.
        connection.Closed += error =>
        {
            Post(generation, () => Drop(Cause(error)));
            return Task.CompletedTask;
        };
    }

    /// <summary>
    /// The room is stored before any callback, so the listener can query it at once. A creator
    /// hears OnCreatedRoom and then OnJoinedRoom. Someone joining later with scene sync on is also
    /// sent to the level already loaded, for example 3; a negative LoadedLevel means there is none
    /// to load.
    /// </summary>
    private void OnJoined(RoomSnapshot snapshot)
    {
        _room = new LocalRoom(snapshot);
        if (snapshot.Created)
            Listener?.OnCreatedRoom();
        Listener?.OnJoinedRoom();
        if (!snapshot.Created && AutomaticallySyncScene && snapshot.LoadedLevel >= 0)
            Listener?.OnLoadLevel(snapshot.LoadedLevel);
    }

    // The connection is over without this device asking (already on the main thread): say so once.
    private void Drop(RoomDisconnectCause cause)
    {
        var wasInRoom = _room is not null;
        Close();
        // Comes after Close, so the service is already free for a new Connect from inside
        // OnDisconnected.
        Disconnected(wasInRoom, cause);
    }

    /// <summary>
    /// Leaving the room is reported before the disconnect, and only if there was a room.
    /// </summary>
    private void Disconnected(bool wasInRoom, RoomDisconnectCause cause)
    {
        if (wasInRoom)
            Listener?.OnLeftRoom();
        Listener?.OnDisconnected(cause);
    }

    // Forgets the room and lets go of the connection; whatever it still says is dropped unheard.
    private void Close()
    {
        var connection = _connection;
        // From here on, actions posted under the old number do nothing when they run, even those
        // already waiting on the main thread.
        _generation++;
        _connection = null;
        _connecting = false;
        _connected = false;
        _room = null;
        // Completing the queue lets the sender's loop end after what is already queued; sends that
        // fail on the closing connection are swallowed there.
        _sender?.Close();
        _sender = null;
        // Disposed on a background task, so the main thread does not wait for the network.
        if (connection is not null)
            _ = Task.Run(() => connection.DisposeAsync().AsTask());
    }

    /// <summary>
    /// A close without an error, or with a HubException, counts as the server's decision; any other
    /// exception counts as a lost connection.
    /// </summary>
    private static RoomDisconnectCause Cause(Exception? error) => error switch
    {
        null => RoomDisconnectCause.ServerDisconnect,
        HubException => RoomDisconnectCause.ServerDisconnect,
        _ => RoomDisconnectCause.ConnectionLost,
    };

    /// <summary>
    /// Gives the current room, or null after telling the listener why, so callers can simply
    /// return.
    /// </summary>
    private LocalRoom? Room()
    {
        if (_room is null)
            Tell(l => l.OnServiceError(_connected ? "Not in a room" : "Not connected"));
        return _room;
    }

    /// <summary>
    /// Gives the sender only when connected and outside a room. Otherwise it reports one error and
    /// returns null; the text completes the sentence, so "join a room" becomes "Connect before you
    /// join a room".
    /// </summary>
    private OrderedSender? Ready(string what)
    {
        if (_sender is null)
            Tell(l => l.OnServiceError($"Connect before you {what}"));
        else if (_room is not null)
            Tell(l => l.OnServiceError("Already in a room"));
        else
            return _sender;
        return null;
    }

    /// <summary>
    /// Waits only for the message to be sent and gets no reply; calls whose refusal must reach the
    /// listener use Invoke.
    /// </summary>
    private void Send(string method, params object?[] arguments) =>
        _sender?.Enqueue(c => c.SendCoreAsync(method, arguments));

    /// <summary>
    /// Waits for the server's reply, so requests queued behind it go out only after the answer has
    /// come.
    /// </summary>
    private void Invoke(string method, params object?[] arguments)
    {
        var generation = _generation;
        _sender?.Enqueue(async c =>
        {
            var reply = await c.InvokeCoreAsync<RoomReply>(method, arguments).ConfigureAwait(false);
            if (!reply.Ok)
                Post(generation, () => Listener?.OnServiceError(reply.Message));
        });
    }

    /// <summary>
    /// Posts the notice instead of calling the listener from within the game's own call, and reads
    /// Listener only when the action runs.
    /// </summary>
    private void Tell(Action<IRoomServiceListener> notify)
    {
        var generation = _generation;
        Post(generation, () => { if (Listener is { } l) notify(l); });
    }

    private void Post(int generation, Action action) => _post(() =>
    {
        // Compared when the action runs, not when it is posted, so a connect or disconnect in
        // between also cancels it.
        if (generation == _generation)
            action();
    });
}

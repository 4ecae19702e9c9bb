using System.Runtime.CompilerServices;
using Miravendol.Contracts.Rooms;
using Miravendol.Game.Platform;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Game.Duel.Network;

/// <summary>
/// The duel's side of the room service, one per runtime: it is the service's listener and hands each
/// notification on. Remote calls go to the <see cref="RoomView"/> with the call's view id (waiting until that view
/// exists); objects made for the room are built from templates registered by name; a player's objects go when the
/// room destroys them; a screen the master loads is loaded here too; and every other notification reaches each
/// component that listens (<see cref="Listen"/>). While a screen load is pending, notifications wait for the new
/// screen, so a joiner's buffered calls find the views of the screen it follows.
/// </summary>
public sealed partial class RoomNetwork : IRoomServiceListener
{
    private static readonly ConditionalWeakTable<GameRuntime, RoomNetwork> Networks = new();

    private readonly Dictionary<int, RoomView> _views = new();
    private readonly Dictionary<int, List<RoomCall>> _waiting = new();
    private readonly HashSet<RoomView> _handingOver = new();
    private readonly List<RoomView> _made = new();
    private readonly Dictionary<string, Action<Node, RoomView>> _templates = new(StringComparer.Ordinal);
    private readonly List<RoomListenerEntry> _listeners = new();
    private readonly Queue<Action> _held = new();
    private bool _resumePosted;

    private RoomNetwork(GameRuntime runtime, IRoomService service)
    {
        Runtime = runtime;
        Service = service;
    }

    public GameRuntime Runtime { get; }

    /// <summary>The room service itself: connection, room and player state, properties.</summary>
    public IRoomService Service { get; }

    /// <summary>Makes <paramref name="service"/> the room service of <paramref name="runtime"/> and listens to it.</summary>
    public static RoomNetwork Attach(GameRuntime runtime, IRoomService service)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(service);
        if (Networks.TryGetValue(runtime, out var old)) old.Detach();
        var network = new RoomNetwork(runtime, service);
        service.Listener = network;
        runtime.Screens.ScreenLoaded += network.OnScreenLoaded;
        Networks.AddOrUpdate(runtime, network);
        return network;
    }

    /// <summary>The network of <paramref name="runtime"/>, or null when none was attached.</summary>
    public static RoomNetwork? Of(GameRuntime? runtime) =>
        runtime is not null && Networks.TryGetValue(runtime, out var network) ? network : null;

    /// <summary>
    /// Tells <paramref name="listener"/> every notification (remote calls excepted: they go to views) after the
    /// network has done its own part. A component listens until it is destroyed; <paramref name="owner"/> ties
    /// any other listener to a component's life.
    /// </summary>
    public void Listen(IRoomServiceListener listener, Component? owner = null)
    {
        ArgumentNullException.ThrowIfNull(listener);
        if (_listeners.Exists(e => e.Listener == listener)) return;
        _listeners.Add(new RoomListenerEntry(listener, owner ?? listener as Component));
    }

    public void StopListening(IRoomServiceListener listener) => _listeners.RemoveAll(e => e.Listener == listener);

    /// <summary>
    /// How to build the object named <paramref name="templateName"/> when the room makes one: the network makes
    /// a node with its <see cref="RoomView"/>, lets <paramref name="build"/> add the rest, and puts it on the screen.
    /// </summary>
    public void RegisterTemplate(string templateName, Action<Node, RoomView> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(templateName);
        ArgumentNullException.ThrowIfNull(build);
        _templates[templateName] = build;
    }

    /// <summary>Makes a <paramref name="templateName"/> object owned by this device on every device; returns its view id (0 refused).</summary>
    public int Instantiate(string templateName) => Service.Instantiate(templateName);

    /// <summary>Destroys every object of a player on every device (its owner or the master only).</summary>
    public void DestroyPlayerObjects(int actorNumber) => Service.DestroyPlayerObjects(actorNumber);

    /// <summary>The master loads <paramref name="buildIndex"/> here and for the whole room.</summary>
    public void LoadLevel(int buildIndex)
    {
        if (!Service.IsMasterClient)
        {
            Log.Warning($"Only the master loads a screen for the room (asked for {buildIndex})");
            return;
        }
        if (!Runtime.Screens.IsRegistered(buildIndex))
        {
            Log.Warning($"No screen {buildIndex} to load for the room");
            return;
        }
        Service.LoadLevel(buildIndex);
        Runtime.Screens.Load(buildIndex);
    }

    /// <summary>The live view with this id, or null.</summary>
    public RoomView? FindView(int viewId) => _views.GetValueOrDefault(viewId);

    internal void Register(RoomView view)
    {
        if (_views.TryGetValue(view.ViewId, out var other) && other != view && !other.IsDestroyed)
        {
            Log.Warning($"View id {view.ViewId} is taken by {other}; {view} gets no calls");
            return;
        }
        _views[view.ViewId] = view;
        if (!_waiting.ContainsKey(view.ViewId) || !_handingOver.Add(view)) return;
        // Next frame: the screen or template that made the view has registered its handlers by then.
        Runtime.MainThread.Post(() => HandOver(view));
    }

    internal void Unregister(RoomView view)
    {
        if (_views.TryGetValue(view.ViewId, out var registered) && registered == view) _views.Remove(view.ViewId);
        _handingOver.Remove(view);
    }

    internal void Forget(RoomView view)
    {
        Unregister(view);
        _made.Remove(view);
    }

    private void HandOver(RoomView view)
    {
        if (!_handingOver.Remove(view) || FindView(view.ViewId) != view) return;
        if (!_waiting.Remove(view.ViewId, out var calls)) return;
        foreach (var call in calls) Dispatch(view.ViewId, call);
    }

    private void Dispatch(int viewId, RoomCall call)
    {
        if (_views.TryGetValue(viewId, out var view) && !view.IsDestroyed && !_handingOver.Contains(view))
        {
            view.Receive(call);
            return;
        }
        if (!_waiting.TryGetValue(viewId, out var list)) _waiting[viewId] = list = new List<RoomCall>();
        list.Add(call);
    }

    private void Detach()
    {
        Runtime.Screens.ScreenLoaded -= OnScreenLoaded;
        if (Service.Listener == this) Service.Listener = null;
    }

    // While a screen load waits for the end of the frame, everything waits with it and goes on after the new
    // screen is built, in the order it came.
    private void Receive(Action deliver)
    {
        if (_held.Count > 0 || Runtime.Screens.IsLoadPending) _held.Enqueue(deliver);
        else deliver();
    }

    private void OnScreenLoaded(ScreenInfo screen)
    {
        if (_held.Count == 0 || _resumePosted) return;
        _resumePosted = true;
        Runtime.MainThread.Post(Resume);
    }

    private void Resume()
    {
        _resumePosted = false;
        while (_held.Count > 0 && !Runtime.Screens.IsLoadPending)
        {
            var next = _held.Dequeue();
            try { next(); }
            catch (Exception ex) { Log.Error($"Room notification failed: {ex}"); }
        }
    }

    private void Tell(Action<IRoomServiceListener> notify)
    {
        _listeners.RemoveAll(e => e.IsGone);
        foreach (var entry in _listeners.ToArray())
        {
            if (entry.IsGone || !_listeners.Contains(entry)) continue;
            try { notify(entry.Listener); }
            catch (Exception ex) { Log.Error($"{entry.Listener}: room notification failed: {ex}"); }
        }
    }

    private void Build(string templateName, int viewId, int ownerActor)
    {
        if (!_templates.TryGetValue(templateName, out var build))
        {
            Log.Error($"No template '{templateName}' for view {viewId}");
            return;
        }
        if (FindView(viewId) is { IsDestroyed: false })
        {
            Log.Warning($"View {viewId} exists already; '{templateName}' not built again");
            return;
        }
        var node = new Node(templateName);
        var view = node.AddComponent(new RoomView(viewId, ownerActor));
        try
        {
            build(node, view);
        }
        catch (Exception ex)
        {
            Log.Error($"Building '{templateName}' for view {viewId} failed: {ex}");
            return;
        }
        _made.Add(view);
        Runtime.Screens.Root.AddChild(node);
    }

    private void DestroyObjectsOf(int ownerActor)
    {
        foreach (var view in _made.ToArray())
        {
            if (view.OwnerActor != ownerActor) continue;
            _made.Remove(view);
            view.Node?.Destroy();
        }
        foreach (int id in _waiting.Keys.Where(id => id / 1000 == ownerActor).ToArray()) _waiting.Remove(id);
    }

    private void FollowScreen(int buildIndex)
    {
        if (Runtime.Screens.Current.BuildNumber == buildIndex) return; // a joiner already on the room's screen
        if (!Runtime.Screens.IsRegistered(buildIndex))
        {
            Log.Warning($"The room loaded screen {buildIndex}, which this build does not have");
            return;
        }
        Runtime.Screens.Load(buildIndex);
    }

    // Out of the room: its objects go here (the next room numbers its views afresh) and nothing waits any more.
    private void ForgetRoom()
    {
        foreach (var view in _made.ToArray()) view.Node?.Destroy();
        _made.Clear();
        _waiting.Clear();
        _handingOver.Clear();
    }

    // IRoomServiceListener: the service talks to the network, the network to the game.

    void IRoomServiceListener.OnConnectedToMaster() => Receive(() => Tell(l => l.OnConnectedToMaster()));

    void IRoomServiceListener.OnJoinedLobby() => Receive(() => Tell(l => l.OnJoinedLobby()));

    void IRoomServiceListener.OnJoinRandomFailed(short code, string message) =>
        Receive(() => Tell(l => l.OnJoinRandomFailed(code, message)));

    void IRoomServiceListener.OnCreateRoomFailed(short code, string message) =>
        Receive(() => Tell(l => l.OnCreateRoomFailed(code, message)));

    void IRoomServiceListener.OnCreatedRoom() => Receive(() => Tell(l => l.OnCreatedRoom()));

    void IRoomServiceListener.OnJoinedRoom() => Receive(() => Tell(l => l.OnJoinedRoom()));

    void IRoomServiceListener.OnPlayerEnteredRoom(RoomPlayer player) => Receive(() => Tell(l => l.OnPlayerEnteredRoom(player)));

    void IRoomServiceListener.OnPlayerLeftRoom(RoomPlayer player) => Receive(() => Tell(l => l.OnPlayerLeftRoom(player)));

    void IRoomServiceListener.OnLeftRoom() => Receive(() =>
    {
        ForgetRoom();
        Tell(l => l.OnLeftRoom());
    });

    void IRoomServiceListener.OnDisconnected(RoomDisconnectCause cause) => Receive(() =>
    {
        ForgetRoom();
        Tell(l => l.OnDisconnected(cause));
    });

    void IRoomServiceListener.OnRoomPropertiesChanged(IReadOnlyDictionary<string, RoomValue> changed) =>
        Receive(() => Tell(l => l.OnRoomPropertiesChanged(changed)));

    void IRoomServiceListener.OnPlayerPropertiesChanged(RoomPlayer player, IReadOnlyDictionary<string, RoomValue> changed) =>
        Receive(() => Tell(l => l.OnPlayerPropertiesChanged(player, changed)));

    void IRoomServiceListener.OnObjectInstantiated(string templateName, int viewId, int ownerActor) => Receive(() =>
    {
        Build(templateName, viewId, ownerActor);
        Tell(l => l.OnObjectInstantiated(templateName, viewId, ownerActor));
    });

    void IRoomServiceListener.OnPlayerObjectsDestroyed(int ownerActor) => Receive(() =>
    {
        DestroyObjectsOf(ownerActor);
        Tell(l => l.OnPlayerObjectsDestroyed(ownerActor));
    });

    void IRoomServiceListener.OnCall(int viewId, string method, IReadOnlyList<RoomValue> arguments, int senderActor) =>
        Receive(() => Dispatch(viewId, new RoomCall(method, arguments, senderActor)));

    void IRoomServiceListener.OnLoadLevel(int buildIndex) => Receive(() =>
    {
        FollowScreen(buildIndex);
        Tell(l => l.OnLoadLevel(buildIndex));
    });

    void IRoomServiceListener.OnServiceError(string message) => Receive(() => Tell(l => l.OnServiceError(message)));
}

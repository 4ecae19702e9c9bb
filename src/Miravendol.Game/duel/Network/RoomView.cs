using Miravendol.Contracts.Rooms;
using Miravendol.Game.Platform;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Game.Duel.Network;

/// <summary>
/// Makes an object networked: remote calls sent to its view id on another device run the handler registered
/// here under the method's name. A screen object has a fixed id set by the screen (999, 998, …) and belongs to the
/// room, that is to its master; an object made by <see cref="RoomNetwork.Instantiate"/> gets player × 1000 + n and
/// belongs to the player who made it. Register handlers when the object is built (or in a component's
/// OnCreated): calls that arrive earlier wait for the view, and are handed over on the next frame.
/// </summary>
public sealed class RoomView : Component
{
    private readonly Dictionary<string, Action<RoomCall>> _handlers = new(StringComparer.Ordinal);
    private readonly int _owner;
    private int _viewId;

    /// <summary>A screen object's view; <paramref name="viewId"/> 0 leaves it silent until an id is set.</summary>
    public RoomView(int viewId = 0) => _viewId = viewId;

    internal RoomView(int viewId, int ownerActor)
    {
        _viewId = viewId;
        _owner = ownerActor;
        IsSceneView = false;
    }

    /// <summary>The id calls are addressed to; setting it moves the view to the new id.</summary>
    public int ViewId
    {
        get => _viewId;
        set
        {
            if (_viewId == value) return;
            Network?.Unregister(this);
            _viewId = value;
            if (!IsDestroyed) Network?.Register(this);
        }
    }

    /// <summary>True for screen objects (fixed ids), false for objects made for the room.</summary>
    public bool IsSceneView { get; } = true;

    /// <summary>The player who made the object; 0 for screen objects.</summary>
    public int CreatorActorNumber => IsSceneView ? 0 : _owner;

    /// <summary>The owner's player number: the creator, or for screen objects the room's master.</summary>
    public int OwnerActor
    {
        get
        {
            if (!IsSceneView) return _owner;
            // The master is the earliest player still in the room: entry 0 of the list.
            var players = Service?.PlayerList;
            return players is { Count: > 0 } ? players[0].ActorNumber : 0;
        }
    }

    /// <summary>The owner as a player of the room, or null when it is not (or no longer) in it.</summary>
    public RoomPlayer? Owner
    {
        get
        {
            if (Service is not { } service) return null;
            int owner = OwnerActor;
            foreach (var player in service.PlayerList)
                if (player.ActorNumber == owner) return player;
            return null;
        }
    }

    /// <summary>This device owns the object (for screen objects: this device is the master).</summary>
    public bool IsMine => Service is { } service && (IsSceneView
        ? service.IsMasterClient
        : service.LocalPlayer?.ActorNumber == _owner);

    /// <summary>The network of this view's runtime, once the view is on a running screen.</summary>
    public RoomNetwork? Network { get; private set; }

    private IRoomService? Service => Network?.Service;

    /// <summary>Runs <paramref name="handler"/> for calls of <paramref name="method"/>; a later registration replaces it.</summary>
    public RoomView On(string method, Action<RoomCall> handler)
    {
        ArgumentException.ThrowIfNullOrEmpty(method);
        ArgumentNullException.ThrowIfNull(handler);
        _handlers[method] = handler;
        return this;
    }

    /// <summary>Sends <paramref name="method"/> to the others, or to everyone and later joiners (AllBuffered).</summary>
    public void Call(string method, RoomCallTarget target, params RoomValue[] arguments)
    {
        if (Service is not { } service)
        {
            Log.Warning($"View {_viewId}: {method} not sent, no room network");
            return;
        }
        service.Call(_viewId, method, target, arguments);
    }

    /// <summary>Sends <paramref name="method"/> to one player of the room.</summary>
    public void CallTo(int actorNumber, string method, params RoomValue[] arguments)
    {
        if (Service is not { } service)
        {
            Log.Warning($"View {_viewId}: {method} not sent, no room network");
            return;
        }
        service.Call(_viewId, method, RoomCallTarget.Player, arguments, actorNumber);
    }

    protected override void OnCreated()
    {
        Network = RoomNetwork.Of(Runtime);
        if (Network is null) Log.Warning($"View {_viewId} on {Node.Name}: this runtime has no room network");
        else if (_viewId != 0) Network.Register(this);
    }

    protected override void OnDestroyed() => Network?.Forget(this);

    internal void Receive(RoomCall call)
    {
        if (!_handlers.TryGetValue(call.Method, out var handler))
        {
            Log.Warning($"View {_viewId} on {Node?.Name}: no handler for {call.Method}");
            return;
        }
        try
        {
            handler(call);
        }
        catch (Exception ex)
        {
            Log.Error($"View {_viewId}: {call.Method} failed: {ex}");
        }
    }

    public override string ToString() => $"RoomView {_viewId} on {Node?.Name ?? "(detached)"}";
}

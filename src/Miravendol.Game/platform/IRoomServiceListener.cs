using Miravendol.Contracts.Rooms;

namespace Miravendol.Game.Platform;

/// <summary>
/// What the room service tells the game, one method per notification. All are delivered on the main thread
/// between frames. Every method does nothing by default, so a listener writes only the ones it cares about.
/// </summary>
public interface IRoomServiceListener
{
    void OnConnectedToMaster() { }

    void OnJoinedLobby() { }

    void OnJoinRandomFailed(short code, string message) { }

    void OnCreateRoomFailed(short code, string message) { }

    /// <summary>The room this device asked for exists (already in it); joined-room follows.</summary>
    void OnCreatedRoom() { }

    void OnJoinedRoom() { }

    void OnPlayerEnteredRoom(RoomPlayer player) { }

    /// <summary>A player left; the master may have changed (read <see cref="IRoomService.IsMasterClient"/>).</summary>
    void OnPlayerLeftRoom(RoomPlayer player) { }

    /// <summary>This device is out of its room (it disconnected or lost the connection); disconnected follows.</summary>
    void OnLeftRoom() { }

    void OnDisconnected(RoomDisconnectCause cause) { }

    /// <summary>Another player changed room properties (the setter is not told of its own change).</summary>
    void OnRoomPropertiesChanged(IReadOnlyDictionary<string, RoomValue> changed) { }

    void OnPlayerPropertiesChanged(RoomPlayer player, IReadOnlyDictionary<string, RoomValue> changed) { }

    /// <summary>A networked object was made for the room: build <paramref name="templateName"/> with this view.</summary>
    void OnObjectInstantiated(string templateName, int viewId, int ownerActor) { }

    /// <summary>Every networked object of <paramref name="ownerActor"/> is gone.</summary>
    void OnPlayerObjectsDestroyed(int ownerActor) { }

    /// <summary>A remote call for the object with view <paramref name="viewId"/>.</summary>
    void OnCall(int viewId, string method, IReadOnlyList<RoomValue> arguments, int senderActor) { }

    /// <summary>
    /// The master loaded a screen for the room (scene following is on). Also told to a later joiner right after
    /// joined-room, before the room's buffered calls. The master that asked is not told: it loads the screen itself.
    /// </summary>
    void OnLoadLevel(int buildIndex) { }

    /// <summary>The service refused something this device asked (a cap, a rule); nothing changed.</summary>
    void OnServiceError(string message) { }
}

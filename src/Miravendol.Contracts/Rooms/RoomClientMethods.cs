namespace Miravendol.Contracts.Rooms;

/// <summary>What the room hub sends to a client. Each name is one client method, delivered in order.</summary>
public static class RoomClientMethods
{
    /// <summary>(<see cref="RoomSnapshot"/>): this client is in the room now.</summary>
    public const string Joined = "Joined";

    /// <summary>(<see cref="RoomPlayerInfo"/>).</summary>
    public const string PlayerEntered = "PlayerEntered";

    /// <summary>(<see cref="RoomPlayerLeft"/>).</summary>
    public const string PlayerLeft = "PlayerLeft";

    /// <summary>(int actorNumber, string nickName).</summary>
    public const string NickNameChanged = "NickNameChanged";

    /// <summary>(<see cref="RoomPropertiesMessage"/>).</summary>
    public const string RoomPropertiesChanged = "RoomPropertiesChanged";

    /// <summary>(<see cref="RoomPlayerPropertiesMessage"/>).</summary>
    public const string PlayerPropertiesChanged = "PlayerPropertiesChanged";

    /// <summary>(bool open).</summary>
    public const string RoomOpenChanged = "RoomOpenChanged";

    /// <summary>(<see cref="RoomObjectInfo"/>).</summary>
    public const string Instantiated = "Instantiated";

    /// <summary>(int ownerActor).</summary>
    public const string ObjectsDestroyed = "ObjectsDestroyed";

    /// <summary>(<see cref="RoomCallMessage"/>).</summary>
    public const string Called = "Called";

    /// <summary>(int buildIndex): the master loaded a screen for the room.</summary>
    public const string LevelLoaded = "LevelLoaded";

    /// <summary>(string cause, one of <see cref="RoomLostCause"/>): this client's room is gone; it is in no room now.</summary>
    public const string RoomLost = "RoomLost";

    /// <summary>(string message): something this client asked was refused; nothing changed.</summary>
    public const string Error = "Error";

    /// <summary>(string cause, one of <see cref="RoomDisconnectCauses"/>): the server closes this connection next.</summary>
    public const string Disconnecting = "Disconnecting";
}

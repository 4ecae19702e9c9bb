namespace Miravendol.Contracts.Rooms;

/// <summary>What a client may ask of the room hub. Each name is one hub method.</summary>
public static class RoomHubMethods
{
    /// <summary>(string nickName) → <see cref="RoomReply"/>.</summary>
    public const string SetNickName = "SetNickName";

    /// <summary>
    /// (long playerId, string installSecret) → <see cref="RoomReply"/>: the backend player this connection plays for,
    /// so that a duel the server refereed and this player won counts on the leaderboard.
    /// </summary>
    public const string SetPlayer = "SetPlayer";

    /// <summary>(<see cref="RoomJoinRandomRequest"/>) → <see cref="RoomReply"/>; on success <see cref="RoomClientMethods.Joined"/> follows.</summary>
    public const string JoinRandomRoom = "JoinRandomRoom";

    /// <summary>(<see cref="RoomCreateRequest"/>) → <see cref="RoomReply"/>; on success <see cref="RoomClientMethods.Joined"/> follows.</summary>
    public const string CreateRoom = "CreateRoom";

    /// <summary>(int buildIndex), master only.</summary>
    public const string LoadLevel = "LoadLevel";

    /// <summary>(bool open).</summary>
    public const string SetRoomOpen = "SetRoomOpen";

    /// <summary>(Dictionary&lt;string, RoomValue&gt; properties).</summary>
    public const string SetRoomProperties = "SetRoomProperties";

    /// <summary>(int actorNumber, Dictionary&lt;string, RoomValue&gt; properties).</summary>
    public const string SetPlayerProperties = "SetPlayerProperties";

    /// <summary>(string templateName, int viewId); the view id is one of the sender's (actor × 1000 + n).</summary>
    public const string Instantiate = "Instantiate";

    /// <summary>(int actorNumber).</summary>
    public const string DestroyPlayerObjects = "DestroyPlayerObjects";

    /// <summary>(<see cref="RoomCallRequest"/>). A score call (<see cref="DuelCalls.ScoreUpdateOther"/>) is the server's alone.</summary>
    public const string Call = "Call";

    /// <summary>(string word): a word this player found in the duel; the server scores it and tells the other player.</summary>
    public const string ReportWord = "ReportWord";
}

using Miravendol.Contracts.Rooms;
using Miravendol.Server.Rooms.Duel;

namespace Miravendol.Server.Rooms.Grains;

/// <summary>
/// One room, the single owner of its state. The hub calls it for the player its connection belongs to; a refusal
/// comes back as a message (null: done).
/// </summary>
public interface IRoomGrain : IGrainWithGuidKey
{
    Task<RoomJoinResult> Create(RoomSettings settings, Dictionary<string, RoomValue> properties, string nickName, IRoomObserver observer);

    Task<RoomJoinResult> Join(string nickName, IRoomObserver observer);

    Task Leave(int actor);

    Task<string?> SetNickName(int actor, string nickName);

    Task<string?> LoadLevel(int actor, int buildIndex);

    Task<string?> SetOpen(int actor, bool open);

    Task<string?> SetProperties(int actor, Dictionary<string, RoomValue> properties);

    Task<string?> SetPlayerProperties(int actor, int targetActor, Dictionary<string, RoomValue> properties);

    Task<string?> Instantiate(int actor, string templateName, int viewId);

    Task<string?> DestroyPlayerObjects(int actor, int ownerActor);

    Task<string?> Call(int actor, RoomCallRequest call);

    /// <summary>A word <paramref name="actor"/> found in the duel; the room scores it and tells the others.</summary>
    Task<string?> ReportWord(int actor, string word);

    /// <summary>The backend player <paramref name="actor"/> plays for, so a refereed win of it reaches the leaderboard.</summary>
    Task SetPlayer(int actor, DuelPlayer player);

    /// <summary>The player's node says its connection is still there; false when the room does not hold it.</summary>
    Task<bool> Touch(int actor);
}

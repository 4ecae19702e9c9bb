/*
 * Records a room service's callbacks so a test can wait for them and then assert on their number
 * and order. ContractClient sets it as the service's listener, and the lists grow while UntilAsync
 * runs the queued actions.
 */
using Miravendol.Contracts.Rooms;
using Miravendol.Game.Platform;

namespace Miravendol.Rooms.Testing.Contract;

/// <summary>What one client of the contract suite heard.</summary>
public sealed partial class ContractListener : IRoomServiceListener
{
    /// <summary>
    /// Tests match these texts whole, as with "join-random-failed " plus the code, so a change of
    /// wording here breaks their waits.
    /// </summary>
    public List<string> Heard { get; } = [];

    public List<RoomCallMessage> Calls { get; } = [];

    public List<string> Errors { get; } = [];

    public List<IReadOnlyDictionary<string, RoomValue>> RoomChanges { get; } = [];

    public void OnConnectedToMaster() => Heard.Add("connected");

    public void OnJoinedRoom() => Heard.Add("joined");

    public void OnPlayerEnteredRoom(RoomPlayer player) => Heard.Add("entered " + player.ActorNumber);

    public void OnJoinRandomFailed(short code, string message) => Heard.Add("join-random-failed " + code);

    public void OnDisconnected(RoomDisconnectCause cause) => Heard.Add("disconnected " + cause);

    public void OnRoomPropertiesChanged(IReadOnlyDictionary<string, RoomValue> changed) => RoomChanges.Add(changed);

    public void OnCall(int viewId, string method, IReadOnlyList<RoomValue> arguments, int senderActor) =>
        Calls.Add(new RoomCallMessage(viewId, method, arguments.ToArray(), senderActor));

    public void OnServiceError(string message) => Errors.Add(message);
}

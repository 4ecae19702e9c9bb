/*
 * Turns room service callbacks into short text lines, so that a test can compare what a device
 * heard, and in what order, with plain strings. Calls and service errors are also kept in lists of
 * their own, for checks on typed arguments or message text. The lists are not locked, so callbacks
 * and assertions must run on the same thread.
 */
using Miravendol.Contracts.Rooms;
using Miravendol.Game.Platform;

namespace Miravendol.Desktop.Tests.Platform.Rooms;

/// <summary>Writes down every notification as a short line ("joined", "left 2", "call 1001 Score [5]" …).</summary>
internal sealed class RecordingListener : IRoomServiceListener
{
    private readonly List<string> _heard = [];

    /// <summary>
    /// This is a live view, not a snapshot: a reference taken earlier shows later lines and is
    /// emptied by Clear.
    /// </summary>
    public IReadOnlyList<string> Heard => _heard;

    public List<string> Errors { get; } = [];

    public List<(int ViewId, string Method, IReadOnlyList<RoomValue> Arguments, int Sender)> Calls { get; } = [];

    public bool Has(string line) => _heard.Contains(line);

    /// <summary>
    /// Matches whole lines, so "left 2" does not count "left 21".
    /// </summary>
    public int Count(string line) => _heard.Count(h => h == line);

    public void Clear()
    {
        _heard.Clear();
        Errors.Clear();
        Calls.Clear();
    }

    public void OnConnectedToMaster() => _heard.Add("connected");
    public void OnJoinedLobby() => _heard.Add("lobby");
    public void OnJoinRandomFailed(short code, string message) => _heard.Add($"join-random-failed {code}");
    public void OnCreateRoomFailed(short code, string message) => _heard.Add($"create-failed {code}");
    public void OnCreatedRoom() => _heard.Add("created");
    public void OnJoinedRoom() => _heard.Add("joined");
    public void OnPlayerEnteredRoom(RoomPlayer player) => _heard.Add($"entered {player.ActorNumber} {player.NickName}");
    public void OnPlayerLeftRoom(RoomPlayer player) => _heard.Add($"left {player.ActorNumber}");
    public void OnLeftRoom() => _heard.Add("left-room");
    public void OnDisconnected(RoomDisconnectCause cause) => _heard.Add($"disconnected {cause}");

    /// <summary>
    /// Keys are sorted ordinally because dictionary order is not guaranteed: a change of b=2 and
    /// a=1 is written "room-props a=1,b=2".
    /// </summary>
    public void OnRoomPropertiesChanged(IReadOnlyDictionary<string, RoomValue> changed) =>
        _heard.Add("room-props " + string.Join(",", changed.OrderBy(c => c.Key, StringComparer.Ordinal).Select(c => $"{c.Key}={c.Value}")));

    public void OnPlayerPropertiesChanged(RoomPlayer player, IReadOnlyDictionary<string, RoomValue> changed) =>
        _heard.Add($"player-props {player.ActorNumber} " + string.Join(",", changed.OrderBy(c => c.Key, StringComparer.Ordinal).Select(c => $"{c.Key}={c.Value}")));

    public void OnObjectInstantiated(string templateName, int viewId, int ownerActor) => _heard.Add($"made {templateName} {viewId} {ownerActor}");
    public void OnPlayerObjectsDestroyed(int ownerActor) => _heard.Add($"destroyed {ownerActor}");

    public void OnCall(int viewId, string method, IReadOnlyList<RoomValue> arguments, int senderActor)
    {
        // The arguments are kept as RoomValue here, while the line below holds their printed form,
        // in which text appears in quotes.
        Calls.Add((viewId, method, arguments, senderActor));
        _heard.Add($"call {viewId} {method} [{string.Join(", ", arguments)}] from {senderActor}");
    }

    public void OnLoadLevel(int buildIndex) => _heard.Add($"load {buildIndex}");

    public void OnServiceError(string message)
    {
        // The line says just "error", so order can be compared without the wording; the message is
        // in Errors.
        Errors.Add(message);
        _heard.Add("error");
    }
}

/*
 * Turns room notifications into plain text, so a test can compare what a device heard, and in
 * which order, with a list of expected strings. Each callback appends one line to the shared Lines
 * list and does nothing else. Clear empties that same list, so a test can drop the joining lines
 * before the part it checks. Tests assert the exact wording, so a changed format breaks them.
 */
using Miravendol.Contracts.Rooms;
using Miravendol.Game.Platform;
using Miravendol.Runtime.Core;

namespace Miravendol.Game.Tests.Duel.Network;

/// <summary>A listening component that writes down every notification it hears, one short line each.</summary>
internal sealed class RoomEventLog : Component, IRoomServiceListener
{
    public List<string> Lines { get; } = new();

    public void Clear() => Lines.Clear();

    public void OnConnectedToMaster() => Lines.Add("connected");
    public void OnJoinRandomFailed(short code, string message) => Lines.Add($"join random failed {code}");
    public void OnCreateRoomFailed(short code, string message) => Lines.Add($"create failed {code}");
    public void OnCreatedRoom() => Lines.Add("created");
    public void OnJoinedRoom() => Lines.Add("joined");
    public void OnPlayerEnteredRoom(RoomPlayer player) => Lines.Add($"entered {player.ActorNumber} {player.NickName}");
    public void OnPlayerLeftRoom(RoomPlayer player) => Lines.Add($"left {player.ActorNumber}");
    public void OnLeftRoom() => Lines.Add("left room");
    public void OnDisconnected(RoomDisconnectCause cause) => Lines.Add($"disconnected {cause}");
    /// <summary>
    /// Sorted by key because a dictionary promises no order: size and score, written in that order,
    /// come out as "room score=[0, 0] size=[1, 0]".
    /// </summary>
    public void OnRoomPropertiesChanged(IReadOnlyDictionary<string, RoomValue> changed) =>
        Lines.Add("room " + string.Join(" ", changed.OrderBy(p => p.Key).Select(p => $"{p.Key}={p.Value}")));
    public void OnPlayerPropertiesChanged(RoomPlayer player, IReadOnlyDictionary<string, RoomValue> changed) =>
        Lines.Add($"player {player.ActorNumber} " + string.Join(" ", changed.OrderBy(p => p.Key).Select(p => $"{p.Key}={p.Value}")));
    public void OnObjectInstantiated(string templateName, int viewId, int ownerActor) => Lines.Add($"made {templateName} {viewId} of {ownerActor}");
    public void OnPlayerObjectsDestroyed(int ownerActor) => Lines.Add($"objects of {ownerActor} gone");
    public void OnLoadLevel(int buildIndex) => Lines.Add($"load {buildIndex}");
    public void OnServiceError(string message) => Lines.Add($"error {message}");
}

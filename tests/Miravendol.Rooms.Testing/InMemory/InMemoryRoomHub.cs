/*
 * Carries out the clients' room requests against shared state guarded by _gate. A request usually
 * finds its caller's member and room through InRoom, checks the rules, changes the HubRoom, and
 * then calls Send on each client that should hear of it. Connect must come first, then one of the
 * joining or creating requests, which end in Enter; Disconnect undoes both through Leave.
 * _connections and _roomOf must change together with the room's member list, as the lookups rely
 * on the three agreeing. Notices are sent under the lock, so clients queue them in the order the
 * changes were made.
 */
using Miravendol.Contracts.Rooms;
using Miravendol.Game.Platform;
using Miravendol.Server.Rooms;
using Miravendol.Server.Rooms.Duel;

namespace Miravendol.Rooms.Testing.InMemory;

/// <summary>
/// A room server in memory: the rooms that several <see cref="InMemoryRoomService"/> clients share, with the
/// same rules as the real one (the contract suite holds both to them). Random joins take the oldest open room that
/// is not full and whose lobby-visible properties match; players are numbered in join order and the earliest one
/// still in is the master; objects and buffered calls are replayed in order to later joiners; requests are checked
/// by the server's own rules, and a duel is refereed by the server's own referee. Each request is carried out at
/// once, under one lock, and everything it causes is posted to the clients' main threads, never run inside the
/// request.
/// </summary>
public sealed partial class InMemoryRoomHub
{
    /// <summary>
    /// Held for a whole request, sends included. C# locks are re-entrant, which LoseRoomOf needs:
    /// it closes clients under the lock, and Close calls Disconnect, which takes it again.
    /// </summary>
    private readonly object _gate = new();
    /// <summary>
    /// In creation order, since rooms are added at the end; JoinRandom depends on this to find the
    /// oldest match first.
    /// </summary>
    private readonly List<HubRoom> _rooms = new();
    /// <summary>
    /// No entry means not connected, a null value means connected but in no room, and a member
    /// means in a room.
    /// </summary>
    private readonly Dictionary<InMemoryRoomService, HubMember?> _connections = new();
    private readonly Dictionary<HubMember, HubRoom> _roomOf = new();
    private readonly DuelLevels _levels;
    private readonly TimeProvider _time;

    /// <param name="maxRooms">Rooms the hub keeps open at once; creating one more fails with <see cref="RoomErrorCodes.ServerFull"/>.</param>
    /// <param name="time">The referee's clock.</param>
    public InMemoryRoomHub(int maxRooms = int.MaxValue, TimeProvider? time = null)
    {
        MaxRooms = maxRooms;
        _time = time ?? TimeProvider.System;
        _levels = SharedLevels.Value;
    }

    /// <summary>
    /// Built when the first hub is constructed and then shared by later hubs, so the levels are
    /// looked up once per process.
    /// </summary>
    private static readonly Lazy<DuelLevels> SharedLevels = new(() => DuelLevels.Find());

    public int MaxRooms { get; }

    /// <summary>Rooms open now (an emptied room ends).</summary>
    public int RoomCount { get { lock (_gate) return _rooms.Count; } }

    internal bool Connect(InMemoryRoomService client)
    {
        lock (_gate)
        {
            if (_connections.ContainsKey(client)) return false;
            _connections.Add(client, null);
            client.Send(c => c.DeliverConnected());
            return true;
        }
    }

    /// <summary>Closes the connection; its room (if any) hears player-left.</summary>
    internal void Disconnect(InMemoryRoomService client)
    {
        lock (_gate)
        {
            if (!_connections.Remove(client, out var member) || member is null) return;
            Leave(member);
        }
    }

    /// <summary>
    /// The room of <paramref name="client"/> is gone, as when the server node that held it dies: every player in it
    /// hears room-lost and is off the service, free to match again.
    /// </summary>
    public void LoseRoomOf(InMemoryRoomService client)
    {
        lock (_gate)
        {
            if (!_connections.TryGetValue(client, out var member) || member is null || !_roomOf.TryGetValue(member, out var room)) return;
            // Close leads back to Leave, which removes the member from room.Members, so the loop
            // runs over a copy. Changing the list during the foreach would throw.
            foreach (var m in room.Members.ToArray()) m.Client.Close(RoomDisconnectCause.RoomLost);
        }
    }

    internal void JoinRandom(InMemoryRoomService client, IReadOnlyDictionary<string, RoomValue> expected, byte maxPlayers)
    {
        lock (_gate)
        {
            if (EntryRefusal(client) is { } refusal)
            {
                client.Send(c => c.DeliverJoinRandomFailed(RoomErrorCodes.InvalidOperation, refusal));
                return;
            }
            var room = _rooms.Find(r => r.Matches(expected, maxPlayers));
            if (room is null)
            {
                client.Send(c => c.DeliverJoinRandomFailed(RoomErrorCodes.NoMatchFound, "No match found"));
                return;
            }
            Enter(room, client, created: false);
        }
    }

    internal void Create(InMemoryRoomService client, RoomCreateOptions options)
    {
        lock (_gate)
        {
            var settings = RoomCreateSettings.From(options);
            short code = RoomErrorCodes.InvalidOperation;
            // Refusals are ranked: connection state first, then malformed properties, then the
            // room limit. With MaxRooms at 2 and two rooms open, a third gets ServerFull.
            string? refusal = EntryRefusal(client);
            if (refusal is null && settings is null) refusal = "Room properties are malformed";
            if (refusal is null && _rooms.Count >= MaxRooms) (code, refusal) = (RoomErrorCodes.ServerFull, "Server full");
            if (refusal is not null || settings is null)
            {
                string message = refusal ?? string.Empty;
                client.Send(c => c.DeliverCreateFailed(code, message));
                return;
            }
            var room = new HubRoom(settings, new DuelReferee(_levels, _time));
            _rooms.Add(room);
            Enter(room, client, created: true);
        }
    }

    internal void SetNickName(InMemoryRoomService client, string nickName)
    {
        lock (_gate)
        {
            // A name may be set before connecting or joining, so this returns quietly where InRoom
            // would send an error; Enter picks the name up from the client later.
            if (!_connections.TryGetValue(client, out var member) || member is null) return;
            member.NickName = nickName;
            foreach (var other in Others(member))
                other.Client.Send(c => c.DeliverNickName(member.ActorNumber, nickName));
        }
    }

    internal void SetRoomOpen(InMemoryRoomService client, bool open)
    {
        lock (_gate)
        {
            if (!InRoom(client, out var member, out var room)) return;
            // Any member may close the room, but only the master may reopen it. Opening a room
            // that is already open passes for everyone.
            if (open && !room.IsOpen && room.Master != member) { Refuse(client, "Only the master client opens the room again"); return; }
            room.IsOpen = open;
            foreach (var other in Others(member))
                other.Client.Send(c => c.DeliverRoomOpen(open));
        }
    }

    internal void SetRoomProperties(InMemoryRoomService client, IReadOnlyDictionary<string, RoomValue> properties)
    {
        lock (_gate)
        {
            if (!InRoom(client, out var member, out var room)) return;
            var changed = RoomTables.Copy(properties);
            if (RoomRules.Table(changed, RoomLimits.MaxRoomProperties, RoomLimits.MaxRoomTableBytes) is { } bad) { Refuse(client, bad); return; }
            if (properties.Count == 0) return;
            if (changed.Keys.Any(room.LobbyProperties.Contains) && room.Master != member)
            {
                Refuse(client, "Only the master client changes the properties the lobby sees");
                return;
            }
            // The limits apply to the room as a whole, so the change is first merged into a trial
            // copy and a refusal leaves the room untouched. A key already held counts once: a room
            // with a and b that receives b and c ends up with three.
            var merged = new Dictionary<string, RoomValue>(room.Properties, StringComparer.Ordinal);
            foreach (var (key, value) in changed) merged[key] = value;
            if (merged.Count > RoomLimits.MaxRoomProperties || RoomRules.TableBytes(merged) > RoomLimits.MaxRoomTableBytes)
            {
                Refuse(client, $"A room's properties take at most {RoomLimits.MaxRoomTableBytes} bytes");
                return;
            }
            foreach (var (key, value) in changed) room.Properties[key] = value;
            // Each receiver gets its own copy, because the dictionary is handed on to its
            // listener. The sender is skipped when the room suppresses the echo.
            foreach (var m in room.Members)
                if (m != member || !room.SuppressPropertyEcho)
                {
                    var copy = RoomTables.Copy(changed);
                    m.Client.Send(c => c.DeliverRoomProperties(copy));
                }
        }
    }

    internal void SetPlayerProperties(InMemoryRoomService client, int actorNumber, IReadOnlyDictionary<string, RoomValue> properties)
    {
        lock (_gate)
        {
            if (!InRoom(client, out _, out var room)) return;
            var target = room.Find(actorNumber);
            if (target is null) { Refuse(client, $"Player {actorNumber} is not in the room"); return; }
            var changed = RoomTables.Copy(properties);
            if (RoomRules.Table(changed, RoomLimits.MaxPlayerProperties, RoomLimits.MaxPlayerTableBytes) is { } bad) { Refuse(client, bad); return; }
            foreach (var (key, value) in changed) target.Properties[key] = value;
            // The sender is included here whatever SuppressPropertyEcho says.
            foreach (var m in room.Members)
            {
                var copy = RoomTables.Copy(changed);
                m.Client.Send(c => c.DeliverPlayerProperties(actorNumber, copy));
            }
        }
    }

    /// <summary>
    /// Returns the new view id at once, while the notice of the object reaches everyone, the caller
    /// included, through their queues. Zero means refused.
    /// </summary>
    internal int Instantiate(InMemoryRoomService client, string templateName)
    {
        lock (_gate)
        {
            if (!InRoom(client, out var member, out var room)) return 0;
            if (string.IsNullOrEmpty(templateName)) { Refuse(client, "No template name"); return 0; }
            int viewId = room.NextViewId(member.ActorNumber);
            if (viewId == 0) { Refuse(client, "No more view ids for this player"); return 0; }
            var made = new HubCachedObject(templateName, viewId, member.ActorNumber);
            room.Cache.Add(made);
            foreach (var m in room.Members) m.Client.Send(c => c.DeliverObject(made));
            return viewId;
        }
    }

    internal void DestroyPlayerObjects(InMemoryRoomService client, int ownerActor)
    {
        lock (_gate)
        {
            if (!InRoom(client, out var member, out var room)) return;
            // The owner need not be in the room, so a master can clear what a departed player left
            // behind.
            if (member.ActorNumber != ownerActor && room.Master != member)
            {
                Refuse(client, "Only the owner or the master destroys a player's objects");
                return;
            }
            room.RemoveObjectsOf(ownerActor);
            foreach (var m in room.Members) m.Client.Send(c => c.DeliverObjectsDestroyed(ownerActor));
        }
    }

    internal void Call(InMemoryRoomService client, int viewId, string method, RoomCallTarget target, IReadOnlyList<RoomValue> arguments, int targetActor)
    {
        lock (_gate)
        {
            if (!InRoom(client, out var member, out var room)) return;
            var copied = RoomTables.Copy(arguments);
            if (RoomRules.Call(new RoomCallRequest(viewId, method, target, copied, targetActor)) is { } bad) { Refuse(client, bad); return; }
            // Views 1 to PerActor - 1 are open to any player. Zero, negative ids and those from
            // PerActor up are refused unless IsPlayerView assigns them to the caller.
            if (viewId is <= 0 or >= RoomViewIds.PerActor && !RoomViewIds.IsPlayerView(viewId, member.ActorNumber))
            {
                Refuse(client, $"View {viewId} is neither the screen's nor one of player {member.ActorNumber}'s");
                return;
            }
            // ReportWord makes this call itself from the referee's result, so a client may not
            // send one.
            if (method == DuelCalls.ScoreUpdateOther) { Refuse(client, "The server keeps the duel's score: report words instead"); return; }
            // The level call also starts the referee, with the same arguments the others receive;
            // if the referee objects, nobody gets the call.
            if (method == DuelCalls.LevelUpdateOther && room.Referee.Start(copied) is { } notStarted) { Refuse(client, notStarted); return; }
            var call = new HubCachedCall(viewId, method, copied, member.ActorNumber);
            switch (target)
            {
                case RoomCallTarget.Others:
                    foreach (var other in Others(member)) other.Client.Send(c => c.DeliverCall(call));
                    break;
                // Goes to the sender too, and into the cache for later joiners; calls to the other
                // targets are not replayed.
                case RoomCallTarget.AllBuffered:
                    room.Cache.Add(call);
                    foreach (var m in room.Members) m.Client.Send(c => c.DeliverCall(call));
                    break;
                case RoomCallTarget.Player:
                    if (room.Find(targetActor) is not { } to) { Refuse(client, $"Player {targetActor} is not in the room"); return; }
                    to.Client.Send(c => c.DeliverCall(call));
                    break;
                default:
                    Refuse(client, $"Unknown call target {target}");
                    break;
            }
        }
    }

    internal void ReportWord(InMemoryRoomService client, string word)
    {
        lock (_gate)
        {
            if (!InRoom(client, out var member, out var room)) return;
            if (RoomRules.Word(word) is { } bad) { Refuse(client, bad); return; }
            // The referee judges the word and gives the score; the others hear it as a
            // ScoreUpdateOther call in the reporter's name. An accepted word sends nothing to the
            // reporter.
            var result = room.Referee.Report(member.ActorNumber, word);
            if (result.Refusal is { } refused) { Refuse(client, refused); return; }
            var update = new HubCachedCall(DuelCalls.BoardView, DuelCalls.ScoreUpdateOther, [RoomValue.Int(result.Score)], member.ActorNumber);
            foreach (var other in Others(member)) other.Client.Send(c => c.DeliverCall(update));
        }
    }

    internal void LoadLevel(InMemoryRoomService client, int buildIndex)
    {
        lock (_gate)
        {
            if (!InRoom(client, out var member, out var room)) return;
            if (room.Master != member) { Refuse(client, "Only the master loads a screen for the room"); return; }
            room.Level = buildIndex;
            foreach (var other in Others(member)) other.Client.Send(c => c.DeliverLoadLevel(buildIndex));
        }
    }

    /// <summary>
    /// Adds a client to a room and brings it up to date. The caller must hold _gate and have
    /// checked EntryRefusal, as a second entry would overwrite the member recorded in _connections.
    /// </summary>
    private void Enter(HubRoom room, InMemoryRoomService client, bool created)
    {
        var member = new HubMember(client, room.NextActorNumber(), client.NickName);
        // Runs before the newcomer is added, so it gets no player-entered for itself. Each member
        // receives its own RoomPlayer, since its mirror changes that object later.
        foreach (var m in room.Members)
        {
            var player = new RoomPlayer(member.ActorNumber, member.NickName, isLocal: false);
            m.Client.Send(c => c.DeliverPlayerEntered(player));
        }
        room.Members.Add(member);
        _connections[client] = member;
        _roomOf[member] = room;

        // Taken after the newcomer is added, so that its mirror can contain the newcomer. It must
        // be delivered first: the client ignores levels, objects and calls while it has no mirror.
        var mirror = room.Snapshot(member.ActorNumber);
        client.Send(c => c.DeliverJoined(mirror, created));
        if (created) client.Send(c => c.DeliverJoinedAfterCreate());
        if (room.Level >= 0)
        {
            int level = room.Level;
            client.Send(c => c.DeliverLoadLevel(level));
        }
        // One list holds objects and calls, so the replay keeps the order in which they were made.
        foreach (var entry in room.Cache)
        {
            switch (entry)
            {
                case HubCachedObject made: client.Send(c => c.DeliverObject(made)); break;
                case HubCachedCall call: client.Send(c => c.DeliverCall(call)); break;
            }
        }
    }

    private void Leave(HubMember member)
    {
        if (!_roomOf.Remove(member, out var room)) return;
        room.Members.Remove(member);
        // The last player out ends the room; nobody is left to notify, and room.Master below would
        // have no one to name.
        if (room.Members.Count == 0)
        {
            _rooms.Remove(room);
            return;
        }
        int actor = member.ActorNumber;
        // Read after the removal, so the notice names the new master if the old one has left.
        int master = room.Master!.ActorNumber;
        foreach (var m in room.Members) m.Client.Send(c => c.DeliverPlayerLeft(actor, master));
        // Without cleanup the leaver's objects and buffered calls stay in the cache and are
        // replayed to later joiners.
        if (room.CleanupCacheOnLeave)
        {
            room.Cache.RemoveAll(e => e is HubCachedCall call && call.SenderActor == actor);
            room.RemoveObjectsOf(actor);
            foreach (var m in room.Members) m.Client.Send(c => c.DeliverObjectsDestroyed(actor));
        }
    }

    // One room per connection, and only once connected.
    private string? EntryRefusal(InMemoryRoomService client) =>
        !_connections.TryGetValue(client, out var member) ? "Not connected"
        : member is not null ? "Already in a room"
        : null;

    /// <summary>
    /// Finds the caller's member and room, or sends the refusal itself, so callers just return on
    /// false. Both out values are null then.
    /// </summary>
    private bool InRoom(InMemoryRoomService client, out HubMember member, out HubRoom room)
    {
        member = null!;
        room = null!;
        if (!_connections.TryGetValue(client, out var m)) { Refuse(client, "Not connected"); return false; }
        if (m is null || !_roomOf.TryGetValue(m, out var r)) { Refuse(client, "Not in a room"); return false; }
        member = m;
        room = r;
        return true;
    }

    /// <summary>
    /// Evaluated lazily over the live member list, so enumerate it under _gate and before the list
    /// changes.
    /// </summary>
    private IEnumerable<HubMember> Others(HubMember member) =>
        _roomOf.TryGetValue(member, out var room) ? room.Members.Where(m => m != member) : [];

    private static void Refuse(InMemoryRoomService client, string message) =>
        client.Send(c => c.DeliverServiceError(message));
}

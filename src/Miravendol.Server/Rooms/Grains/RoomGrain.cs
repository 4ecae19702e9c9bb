using Microsoft.Extensions.Logging;
using Miravendol.Contracts.Rooms;
using Miravendol.Server.Operations;
using Miravendol.Server.Rooms.Duel;
using Miravendol.Server.Rooms.Silo;

namespace Miravendol.Server.Rooms.Grains;

/// <summary>
/// One room and everything in it. Orleans runs one call at a time here, so the state needs no locks. The room
/// ends when its last player leaves. It lives on the node of the player who opened it; each player's node says
/// every few seconds that its connection is still there, and a player whose node falls silent has left.
/// </summary>
[CollectionAgeLimit(AlwaysActive = true)]
[CreatorNodePlacement]
internal sealed class RoomGrain(LocalRoomObservers localObservers, ServerMetrics metrics, DuelLevels levels, IDuelWins wins, TimeProvider time,
    ILogger<RoomGrain> log) : Grain, IRoomGrain
{
    private readonly List<RoomSeat> _players = [];
    private readonly Dictionary<string, RoomValue> _properties = new(StringComparer.Ordinal);
    private readonly RoomCache _cache = new();
    private readonly Dictionary<int, RoomObjectInfo> _objects = [];
    private readonly DuelReferee _referee = new(levels, time);
    private readonly Dictionary<int, DuelPlayer> _backendPlayers = [];
    private int[] _duelists = [];
    private RoomSettings _settings = new(0, [], false, true);
    private IReadOnlyList<string> _listedUnder = [];
    private IGrainTimer? _sweep;
    private bool _created;
    private bool _ended;
    private bool _decided;
    private bool _duelStarted;
    private bool _open = true;
    private int _lastActor;
    private int _level = -1;
    private long _relistUntil;

    private int Master => _players.Count > 0 ? _players[0].ActorNumber : 0;

    public async Task<RoomJoinResult> Create(RoomSettings settings, Dictionary<string, RoomValue> properties, string nickName, IRoomObserver observer)
    {
        if (_created || _ended)
            return new RoomJoinResult(RoomErrorCodes.Refused, "That room already exists", 0);
        _created = true;
        metrics.RoomOpened();
        _settings = settings;
        foreach (var (key, value) in properties)
            _properties[key] = value;
        _sweep = this.RegisterGrainTimer(Sweep, RoomLiveness.SweepEvery, RoomLiveness.SweepEvery);
        // The creator is seated (and hears "joined") only once the matchmakers know the room: a player who asks
        // for a random room a moment later must find it, not open a second one and wait alone.
        // A matchmaker on a node that has just died answers only once the cluster has noticed: the creator is
        // seated after a short wait all the same, and the room keeps listing itself until the matchmakers hear it.
        var listing = new RoomListing(this.GetPrimaryKey(), _settings.MaxPlayers, 1, _open);
        try
        {
            await Task.WhenAll(ListingKeys()
                .Select(key => GrainFactory.GetGrain<IMatchmakerGrain>(key).Register(listing))).WaitAsync(RoomLiveness.ListingTimeout, time);
        }
        catch (Exception e) when (e is TimeoutException or OrleansException)
        {
            log.LogInformation("Room {Room}: the matchmakers did not answer ({Error}); listing again", this.GetPrimaryKey(), e.GetType().Name);
            _relistUntil = time.GetTimestamp() + (long)(RoomLiveness.RelistFor.TotalSeconds * time.TimestampFrequency);
        }
        return Seat(nickName, observer, created: true);
    }

    // A private room is listed nowhere, not even under the empty filter, so no random join can land in it.
    private IReadOnlyList<string> ListingKeys() => _settings.Private ? [] : LobbyKeys.ListedUnder(LobbyValues());

    private Dictionary<string, RoomValue> LobbyValues() =>
        _settings.LobbyProperties.Where(_properties.ContainsKey).ToDictionary(n => n, n => _properties[n], StringComparer.Ordinal);

    public Task<RoomJoinResult> Join(string nickName, IRoomObserver observer)
    {
        if (!_created || _ended)
            return Task.FromResult(new RoomJoinResult(RoomErrorCodes.RoomNotFound, "The room has ended", 0));
        if (!_open)
            return Task.FromResult(new RoomJoinResult(RoomErrorCodes.RoomClosed, "The room is closed", 0));
        if (_players.Count >= _settings.MaxPlayers)
            return Task.FromResult(new RoomJoinResult(RoomErrorCodes.RoomFull, "The room is full", 0));
        return Task.FromResult(Seat(nickName, observer, created: false));
    }

    private RoomJoinResult Seat(string nickName, IRoomObserver observer, bool created)
    {
        // Resolved once per seat: every push to one player takes the same path, so they stay in order.
        observer = localObservers.Resolve(observer);
        var seat = new RoomSeat(++_lastActor, nickName, observer) { LastSeen = time.GetTimestamp() };
        foreach (var other in _players)
            other.Observer.PlayerEntered(seat.Info());
        _players.Add(seat);
        if (!_duelStarted && _players.Count == _settings.MaxPlayers)
        {
            _duelStarted = true;
            metrics.DuelStarted();
        }
        observer.Joined(new RoomSnapshot(
            this.GetPrimaryKey().ToString("N"), created, seat.ActorNumber, Master, _settings.MaxPlayers, _open,
            _settings.SuppressPropertyEcho, new Dictionary<string, RoomValue>(_properties, StringComparer.Ordinal),
            _players.Select(p => p.Info()).ToArray(), _level));
        foreach (var entry in _cache.Entries)
        {
            if (entry.Object is { } made)
                observer.Instantiated(made);
            else
                observer.Called(entry.Call!);
        }
        List();
        return new RoomJoinResult(RoomErrorCodes.Ok, "", seat.ActorNumber);
    }

    public Task SetPlayer(int actor, DuelPlayer player)
    {
        if (Find(actor) is not null)
            _backendPlayers[actor] = player;
        return Task.CompletedTask;
    }

    public Task<bool> Touch(int actor)
    {
        if (!_created)
        {
            // A room this node never opened (its node died and took it along): nothing to keep.
            DeactivateOnIdle();
            return Task.FromResult(false);
        }
        if (Find(actor) is not { } seat)
            return Task.FromResult(false);
        seat.LastSeen = time.GetTimestamp();
        return Task.FromResult(true);
    }

    public Task Leave(int actor)
    {
        var seat = Find(actor);
        if (seat is null)
            return Task.CompletedTask;
        _players.Remove(seat);
        if (_players.Count == 0)
        {
            End();
            return Task.CompletedTask;
        }
        var left = new RoomPlayerLeft(actor, Master);
        foreach (var other in _players)
            other.Observer.PlayerLeft(left);
        if (_settings.CleanupCacheOnLeave)
            RemoveObjectsOf(actor);
        List();
        return Task.CompletedTask;
    }

    public Task<string?> SetNickName(int actor, string nickName)
    {
        if (Find(actor) is not { } seat)
            return NotIn();
        seat.NickName = nickName;
        foreach (var other in _players.Where(p => p != seat))
            other.Observer.NickNameChanged(actor, nickName);
        return Done();
    }

    public Task<string?> LoadLevel(int actor, int buildIndex)
    {
        if (Find(actor) is null)
            return NotIn();
        if (actor != Master)
            return Refuse("Only the master client loads a screen for the room");
        if (buildIndex < 0)
            return Refuse("A screen's build index is never negative");
        _level = buildIndex;
        foreach (var other in _players.Where(p => p.ActorNumber != actor))
            other.Observer.LevelLoaded(buildIndex);
        return Done();
    }

    public Task<string?> SetOpen(int actor, bool open)
    {
        if (Find(actor) is null)
            return NotIn();
        if (_open == open)
            return Done();
        // Any player closes the room (the joiner does, as the duel starts); only the master lists it again.
        if (open && actor != Master)
            return Refuse("Only the master client opens the room again");
        _open = open;
        foreach (var other in _players.Where(p => p.ActorNumber != actor))
            other.Observer.RoomOpenChanged(open);
        List();
        return Done();
    }

    public Task<string?> SetProperties(int actor, Dictionary<string, RoomValue> properties)
    {
        if (Find(actor) is null)
            return NotIn();
        var lobby = properties.Keys.Any(_settings.LobbyProperties.Contains);
        if (lobby && actor != Master)
            return Refuse("Only the master client changes the properties the lobby sees");
        if (_properties.Keys.Union(properties.Keys).Count() > RoomLimits.MaxRoomProperties)
            return Refuse($"A room holds at most {RoomLimits.MaxRoomProperties} properties");
        if (RoomRules.TableBytes(Merged(_properties, properties)) > RoomLimits.MaxRoomTableBytes)
            return Refuse($"A room's properties take at most {RoomLimits.MaxRoomTableBytes} bytes");
        foreach (var (key, value) in properties)
            _properties[key] = value;
        var message = new RoomPropertiesMessage(properties, actor);
        foreach (var other in _players.Where(p => p.ActorNumber != actor || !_settings.SuppressPropertyEcho))
            other.Observer.RoomPropertiesChanged(message);
        if (lobby)
            List();
        return Done();
    }

    public Task<string?> SetPlayerProperties(int actor, int targetActor, Dictionary<string, RoomValue> properties)
    {
        if (Find(actor) is null)
            return NotIn();
        if (Find(targetActor) is not { } target)
            return Refuse($"Player {targetActor} is not in the room");
        if (actor != targetActor && actor != Master)
            return Refuse("Only the master client sets another player's properties");
        if (target.Properties.Keys.Union(properties.Keys).Count() > RoomLimits.MaxPlayerProperties)
            return Refuse($"A player holds at most {RoomLimits.MaxPlayerProperties} properties");
        if (RoomRules.TableBytes(Merged(target.Properties, properties)) > RoomLimits.MaxPlayerTableBytes)
            return Refuse($"A player's properties take at most {RoomLimits.MaxPlayerTableBytes} bytes");
        foreach (var (key, value) in properties)
            target.Properties[key] = value;
        // Unlike room properties, every player hears of a player's change, the setter included.
        var message = new RoomPlayerPropertiesMessage(targetActor, properties, actor);
        foreach (var player in _players)
            player.Observer.PlayerPropertiesChanged(message);
        return Done();
    }

    public Task<string?> Instantiate(int actor, string templateName, int viewId)
    {
        if (Find(actor) is not { } seat)
            return NotIn();
        if (!RoomViewIds.IsPlayerView(viewId, actor))
            return Refuse($"View {viewId} is not one of player {actor}'s ids ({actor * RoomViewIds.PerActor + 1}…{actor * RoomViewIds.PerActor + 999})");
        if (_objects.ContainsKey(viewId))
            return Refuse($"View {viewId} is taken");
        var made = new RoomObjectInfo(templateName, viewId, actor);
        if (seat.ObjectCount >= RoomLimits.MaxObjectsPerPlayer || !_cache.Fits(RoomCache.BytesOf(made)))
            return Refuse("Too many networked objects");
        _objects[viewId] = made;
        seat.ObjectCount++;
        _cache.Add(new RoomCacheEntry(made, null));
        foreach (var player in _players)
            player.Observer.Instantiated(made);
        return Done();
    }

    public Task<string?> DestroyPlayerObjects(int actor, int ownerActor)
    {
        if (Find(actor) is null)
            return NotIn();
        if (actor != ownerActor && actor != Master)
            return Refuse("Only the objects' owner or the master client destroys them");
        RemoveObjectsOf(ownerActor);
        return Done();
    }

    public Task<string?> Call(int actor, RoomCallRequest call)
    {
        if (Find(actor) is not { } sender)
            return NotIn();
        // The screen's views (below 1000) are the room's; a player's objects speak only for that player.
        if (call.ViewId is <= 0 or >= RoomViewIds.PerActor && !RoomViewIds.IsPlayerView(call.ViewId, actor))
            return Refuse($"View {call.ViewId} is neither the screen's nor one of player {actor}'s");
        if (call.Method == DuelCalls.ScoreUpdateOther)
            return Refuse("The server keeps the duel's score: report words instead");
        if (call.Method == DuelCalls.LevelUpdateOther)
        {
            if (_referee.Start(call.Arguments) is { } notStarted)
                return Refuse(notStarted);
            _duelists = _players.Select(p => p.ActorNumber).ToArray();
        }
        var message = new RoomCallMessage(call.ViewId, call.Method, call.Arguments, actor);
        switch (call.Target)
        {
            case RoomCallTarget.Player:
                if (Find(call.TargetActor) is not { } target)
                    return Refuse($"Player {call.TargetActor} is not in the room");
                target.Observer.Called(message);
                break;
            case RoomCallTarget.AllBuffered:
                if (!_cache.Fits(RoomCache.BytesOf(message)))
                    return Refuse($"The room keeps at most {RoomLimits.MaxBufferedCalls} buffered calls of {RoomLimits.MaxBufferedBytes} bytes in all");
                _cache.Add(new RoomCacheEntry(null, message));
                foreach (var player in _players)
                    player.Observer.Called(message);
                break;
            default:
                foreach (var player in _players.Where(p => p != sender))
                    player.Observer.Called(message);
                break;
        }
        return Done();
    }

    public Task<string?> ReportWord(int actor, string word)
    {
        if (Find(actor) is null)
            return NotIn();
        var result = _referee.Report(actor, word);
        if (result.Refusal is { } refused)
            return Refuse(refused);
        // The score update goes out as the scorer's, as if its device had sent it.
        var update = new RoomCallMessage(DuelCalls.BoardView, DuelCalls.ScoreUpdateOther, [RoomValue.Int(result.Score)], actor);
        foreach (var other in _players.Where(p => p.ActorNumber != actor))
            other.Observer.Called(update);
        return Done();
    }

    // A player whose node has not said it is there for a while has left; a refereed duel past its time is decided.
    private async Task Sweep()
    {
        var now = time.GetTimestamp();
        foreach (var silent in _players.Where(p => time.GetElapsedTime(p.LastSeen, now) > RoomLiveness.SeatTimeout).ToArray())
        {
            log.LogInformation("Room {Room}: player {Actor} went silent", this.GetPrimaryKey(), silent.ActorNumber);
            await Leave(silent.ActorNumber);
        }
        if (_relistUntil != 0 && now < _relistUntil)
            List();
        if (_referee.IsOver && !_decided)
            await DecideAsync();
    }

    // The higher score wins; a duel of two players that the room refereed pays its winner's duel points.
    private async Task DecideAsync()
    {
        _decided = true;
        var winner = _duelists.Length == 2 ? _referee.Winner(_duelists) : 0;
        log.LogInformation("Room {Room}: the duel on level {Level} is over, winner {Winner}", this.GetPrimaryKey(), _referee.Level, winner);
        // A private room's duel is a friendly one: it pays no duel points.
        if (!_settings.Private && _backendPlayers.TryGetValue(winner, out var player))
            await wins.RecordAsync(player);
    }

    private static Dictionary<string, RoomValue> Merged(IReadOnlyDictionary<string, RoomValue> table, IReadOnlyDictionary<string, RoomValue> changes)
    {
        var merged = new Dictionary<string, RoomValue>(table, StringComparer.Ordinal);
        foreach (var (key, value) in changes)
            merged[key] = value;
        return merged;
    }

    // The objects go, and so do the buffered calls meant for them, so a later joiner never hears of either.
    private void RemoveObjectsOf(int ownerActor)
    {
        var views = _objects.Values.Where(o => o.OwnerActor == ownerActor).Select(o => o.ViewId).ToHashSet();
        foreach (var view in views)
            _objects.Remove(view);
        _cache.RemoveViews(views);
        if (Find(ownerActor) is { } owner)
            owner.ObjectCount = 0;
        foreach (var player in _players)
            player.Observer.ObjectsDestroyed(ownerActor);
    }

    private void List()
    {
        var keys = ListingKeys();
        var id = this.GetPrimaryKey();
        foreach (var stale in _listedUnder.Except(keys))
            GrainFactory.GetGrain<IMatchmakerGrain>(stale).Remove(id);
        _listedUnder = keys;
        var listing = new RoomListing(id, _settings.MaxPlayers, _players.Count, _open);
        foreach (var key in keys)
            GrainFactory.GetGrain<IMatchmakerGrain>(key).Update(listing);
    }

    private void End()
    {
        _ended = true;
        if (_duelStarted)
            metrics.DuelFinished();
        var id = this.GetPrimaryKey();
        foreach (var key in _listedUnder)
            GrainFactory.GetGrain<IMatchmakerGrain>(key).Remove(id);
        _listedUnder = [];
        _cache.Clear();
        _objects.Clear();
        _sweep?.Dispose();
        _sweep = null;
        DeactivateOnIdle();
    }

    public override Task OnDeactivateAsync(DeactivationReason reason, CancellationToken cancellationToken)
    {
        if (_created)
            metrics.RoomClosed();
        return Task.CompletedTask;
    }

    private RoomSeat? Find(int actor) => _players.Find(p => p.ActorNumber == actor);

    private static Task<string?> Done() => Task.FromResult<string?>(null);

    private static Task<string?> Refuse(string message) => Task.FromResult<string?>(message);

    private static Task<string?> NotIn() => Refuse(NotInRoom);

    /// <summary>What a room answers a player it does not hold.</summary>
    public const string NotInRoom = "You are not in this room";
}

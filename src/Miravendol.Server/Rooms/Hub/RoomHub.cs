/*
 * Receives the clients' room requests over SignalR and turns them into calls on room and
 * matchmaker grains. SignalR makes a new hub object for each call, so what must last as long as
 * the connection (name, seat, rate, outbox, observer) lives in a RoomSession, added on connect and
 * removed on disconnect. Lobby requests pass Admit and Draining, call a grain and finish in Seat;
 * only then do the in-room requests, which go through InRoom, have a room to reach. Lobby methods
 * answer with a RoomReply, whereas in-room ones return nothing and post an Error message to the
 * caller's outbox when refused.
 */
using Microsoft.AspNetCore.SignalR;
using Miravendol.Contracts.Rooms;
using Miravendol.Server.Backend;
using Miravendol.Server.Operations;
using Miravendol.Server.Rooms.Duel;
using Miravendol.Server.Rooms.Grains;
using Miravendol.Server.Rooms.Silo;

namespace Miravendol.Server.Rooms.Hub;

/// <summary>
/// The rooms' transport. Thin on purpose: it checks the shape of each request, fixes the sender from the
/// connection, and hands the rest to the room grain, which pushes back through the connection's observer.
/// </summary>
internal sealed partial class RoomHub(RoomSessions sessions, RoomSilo silo, TimeProvider time, ServerMetrics metrics, RoomDrain drain) : Microsoft.AspNetCore.SignalR.Hub
{
    /// <summary>
    /// Handed to the matchmaker when asking for candidates; the join loop keeps no count of its own
    /// and walks whatever list comes back.
    /// </summary>
    private const int JoinAttempts = 8;

    public override Task OnConnectedAsync()
    {
        // The session keeps the connection's context and caller proxy so that messages can be
        // pushed to the client after this hub object is gone.
        sessions.Add(Context.ConnectionId, new RoomSession(Context, Clients.Caller, time, metrics.Outbox));
        return Task.CompletedTask;
    }

    public override async Task OnDisconnectedAsync(Exception? exception)
    {
        // Removing the session first means a later lookup for this connection fails, and a
        // connection without a session has nothing to clean up.
        if (sessions.Remove(Context.ConnectionId) is not { } session)
            return;
        if (session.ObserverReference is { } local)
            silo.LocalObservers.Remove(local);
        try
        {
            // Leave is sent only for a seated player, and before the observer reference is
            // deleted, since the room pushes through that reference.
            if (session.Seat is { } seat)
                await (await silo.GrainFactory).GetGrain<IRoomGrain>(seat.Room).Leave(seat.Actor);
            if (session.ObserverReference is { } reference)
                (await silo.GrainFactory).DeleteObjectReference<IRoomObserver>(reference);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The silo is stopping or gone; the room goes with it.
        }
        // Stands outside the try, so the outbox is closed even when the silo could not be reached.
        await session.Outbox.CloseAsync();
    }

    [HubMethodName(RoomHubMethods.SetNickName)]
    public async Task<RoomReply> SetNickName(string nickName)
    {
        var session = Session();
        if (Limit(session) is { } limited)
            return limited;
        if (RoomRules.NickName(nickName) is { } bad)
            return RoomReply.Fail(RoomErrorCodes.Refused, bad);
        // The name is stored on the session whether or not there is a seat, because a later join
        // or create reads it from there. A seated player's room is told as well.
        session.NickName = nickName;
        if (session.Seat is { } seat)
            return await Ask(g => g.GetGrain<IRoomGrain>(seat.Room).SetNickName(seat.Actor, nickName)) is { } refused
                ? RoomReply.Fail(RoomErrorCodes.Refused, refused)
                : RoomReply.Success;
        return RoomReply.Success;
    }

    [HubMethodName(RoomHubMethods.SetPlayer)]
    public async Task<RoomReply> SetPlayer(long playerId, string installSecret)
    {
        var session = Session();
        if (Limit(session) is { } limited)
            return limited;
        // Checks the form only: the id must be positive and the secret non-empty and within the
        // maximum length. The length is tested before the secret is hashed.
        if (playerId <= 0 || string.IsNullOrEmpty(installSecret) || installSecret.Length > InstallSecret.MaxLength)
            return RoomReply.Fail(RoomErrorCodes.Refused, "A backend player is a positive id and its install secret");
        // The secret is checked when a win is written, as every write that names a player is.
        session.Player = new DuelPlayer(playerId, InstallSecret.Hash(installSecret));
        // Without a seat the player just waits on the session, and Seat passes it to the room
        // after a join. The lambda returns null because Ask reads null as success.
        if (session.Seat is { } seat)
            return await Ask(async g => { await g.GetGrain<IRoomGrain>(seat.Room).SetPlayer(seat.Actor, session.Player); return null; }) is { } refused
                ? RoomReply.Fail(RoomErrorCodes.Unavailable, refused)
                : RoomReply.Success;
        return RoomReply.Success;
    }

    [HubMethodName(RoomHubMethods.JoinRandomRoom)]
    public async Task<RoomReply> JoinRandomRoom(RoomJoinRandomRequest request)
    {
        var session = Session();
        if (Admit(session, RoomRules.JoinRandom(request)) is { } refused)
            return refused;
        if (Draining() is { } stopping)
            return stopping;
        try
        {
            var grains = await silo.GrainFactory;
            var observer = Observer(session, grains);
            // The matchmaker grain is chosen by a key made from the expected properties, so the
            // same properties must give the same key here and where rooms list themselves.
            var candidates = await grains.GetGrain<IMatchmakerGrain>(LobbyKeys.Of(request.Expected)).Candidates(request.MaxPlayers, JoinAttempts);
            // Candidates are tried in order, and a refusal just moves on: if the first two refuse
            // and the third accepts, the player sits in the third. An empty list falls through to
            // NoMatchFound, while an exception ends the search as Unavailable.
            foreach (var room in candidates)
            {
                var joined = await grains.GetGrain<IRoomGrain>(room).Join(session.NickName, observer);
                if (joined.Ok)
                    return await Seat(session, room, joined);
            }
            return RoomReply.Fail(RoomErrorCodes.NoMatchFound, "No open room matches");
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return Unavailable(e);
        }
    }

    [HubMethodName(RoomHubMethods.CreateRoom)]
    public async Task<RoomReply> CreateRoom(RoomCreateRequest request)
    {
        var session = Session();
        if (Admit(session, RoomRules.Create(request)) is { } refused)
            return refused;
        if (Draining() is { } stopping)
            return stopping;
        try
        {
            var grains = await silo.GrainFactory;
            var room = Guid.NewGuid();
            var settings = new RoomSettings(request.MaxPlayers, request.LobbyProperties.Distinct(StringComparer.Ordinal).ToArray(),
                request.CleanupCacheOnLeave, request.SuppressPropertyEcho);
            // Carries this node's address along with the Create call for placement to read. The
            // finally below removes it, so later grain calls in this request do not carry it.
            RequestContext.Set(CreatorNodePlacement.HomeKey, await silo.Address);
            RoomJoinResult joined;
            try
            {
                joined = await grains.GetGrain<IRoomGrain>(room).Create(settings, request.Properties, session.NickName, Observer(session, grains));
            }
            finally
            {
                RequestContext.Remove(CreatorNodePlacement.HomeKey);
            }
            // Create also seats the creator, so its result holds the creator's actor number and is
            // handled like that of a join.
            return joined.Ok ? await Seat(session, room, joined) : RoomReply.Fail(joined.Code, joined.Message);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return Unavailable(e);
        }
    }

    [HubMethodName(RoomHubMethods.LoadLevel)]
    public Task LoadLevel(int buildIndex) => InRoom(null, (room, actor) => room.LoadLevel(actor, buildIndex));

    [HubMethodName(RoomHubMethods.SetRoomOpen)]
    public Task SetRoomOpen(bool open) => InRoom(null, (room, actor) => room.SetOpen(actor, open));

    /// <summary>
    /// The table's shape is checked while the argument for InRoom is evaluated, but the result is
    /// acted on only after the rate check.
    /// </summary>
    [HubMethodName(RoomHubMethods.SetRoomProperties)]
    public Task SetRoomProperties(Dictionary<string, RoomValue> properties) =>
        InRoom(RoomRules.Table(properties, RoomLimits.MaxRoomProperties, RoomLimits.MaxRoomTableBytes), (room, actor) => room.SetProperties(actor, properties));

    [HubMethodName(RoomHubMethods.SetPlayerProperties)]
    public Task SetPlayerProperties(int actorNumber, Dictionary<string, RoomValue> properties) =>
        InRoom(RoomRules.Table(properties, RoomLimits.MaxPlayerProperties, RoomLimits.MaxPlayerTableBytes), (room, actor) => room.SetPlayerProperties(actor, actorNumber, properties));

    [HubMethodName(RoomHubMethods.Instantiate)]
    public Task Instantiate(string templateName, int viewId) =>
        InRoom(RoomRules.Name(templateName, RoomLimits.MaxTemplateLength, "template name"), (room, actor) => room.Instantiate(actor, templateName, viewId));

    [HubMethodName(RoomHubMethods.DestroyPlayerObjects)]
    public Task DestroyPlayerObjects(int actorNumber) => InRoom(null, (room, actor) => room.DestroyPlayerObjects(actor, actorNumber));

    [HubMethodName(RoomHubMethods.Call)]
    public Task Call(RoomCallRequest call) => InRoom(RoomRules.Call(call), (room, actor) => room.Call(actor, call));

    [HubMethodName(RoomHubMethods.ReportWord)]
    public Task ReportWord(string word) => InRoom(RoomRules.Word(word), (room, actor) => room.ReportWord(actor, word));

    // Every in-room request: the rate cap, the request's shape, the room this connection is in; a refusal goes
    // back to this client alone.
    private async Task InRoom(string? invalid, Func<IRoomGrain, int, Task<string?>> act)
    {
        var session = Session();
        // The rate comes first, so a malformed request or one sent outside a room also uses up a
        // token.
        if (!session.Rate.TryTake())
        {
            Refused(session);
            return;
        }
        if (invalid is not null)
        {
            metrics.Refused(RefusalCauses.RoomInvalid);
            session.Outbox.Post(RoomClientMethods.Error, invalid);
            return;
        }
        if (session.Seat is not { } seat)
        {
            session.Outbox.Post(RoomClientMethods.Error, "Join a room first");
            return;
        }
        var asked = System.Diagnostics.Stopwatch.GetTimestamp();
        // The room and the sender's actor number come from the session's seat, not from the
        // request. An actor number that a client does send, as in SetPlayerProperties, names only
        // the target.
        var refused = await Ask(g => act(g.GetGrain<IRoomGrain>(seat.Room), seat.Actor));
        // A room that no longer knows this player is gone for it (its node died and it came back empty): say so
        // once, and the connection is free to open or join another.
        if (refused == RoomGrain.NotInRoom)
            RoomSeatKeeper.Lose(session, seat.Room);
        else if (refused is not null)
            session.Outbox.Post(RoomClientMethods.Error, refused);
        // Counts the time of requests that got as far as the room, including those it refused or
        // did not answer; the early returns above are not measured.
        metrics.RoomRequestHandled(System.Diagnostics.Stopwatch.GetElapsedTime(asked));
    }

    /// <summary>
    /// Null means the grain accepted, and text is the refusal to show. A thrown exception also
    /// becomes text, so callers need no try of their own but cannot tell the two apart except by
    /// the wording.
    /// </summary>
    private async Task<string?> Ask(Func<IGrainFactory, Task<string?>> ask)
    {
        try
        {
            return await ask(await silo.GrainFactory);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return "The room service did not answer: " + e.GetType().Name;
        }
    }

    /// <summary>
    /// Gate for requests that would put the connection in a room; null lets them through. Being
    /// seated already is a refusal, since a session holds one seat at a time.
    /// </summary>
    private RoomReply? Admit(RoomSession session, string? invalid)
    {
        if (Limit(session) is { } limited)
            return limited;
        if (invalid is not null)
        {
            metrics.Refused(RefusalCauses.RoomInvalid);
            return RoomReply.Fail(RoomErrorCodes.Refused, invalid);
        }
        return session.RoomId is null ? null : RoomReply.Fail(RoomErrorCodes.AlreadyInRoom, "This connection is already in a room");
    }

    // A stopping node opens and joins no more rooms; the client asks again and reaches another node.
    private RoomReply? Draining()
    {
        if (!drain.Draining)
            return null;
        metrics.Refused(RefusalCauses.ShuttingDown);
        return RoomReply.Fail(RoomErrorCodes.Unavailable, "The server is shutting down");
    }

    /// <summary>
    /// Takes one token from the session's bucket, so it must be called once per request. The
    /// refused caller gets this reply each time, while the extra Error message is held to one a
    /// second by Refused.
    /// </summary>
    private RoomReply? Limit(RoomSession session)
    {
        if (session.Rate.TryTake())
            return null;
        Refused(session);
        return RoomReply.Fail(RoomErrorCodes.Refused, TooMany);
    }

    // Past its rate a client hears of it once a second; one that keeps flooding is dropped.
    private void Refused(RoomSession session)
    {
        metrics.Refused(session.Rate.Abusive ? RefusalCauses.RoomFlood : RefusalCauses.RoomRate);
        // Abuse is tested before ShouldReport, so the closing message is posted even if a rate
        // error went out within the same second. It is posted before the abort because nothing can
        // follow it.
        if (session.Rate.Abusive)
        {
            session.Outbox.Post(RoomClientMethods.Error, "Flooding: the connection is closed");
            session.Abort();
        }
        else if (session.Rate.ShouldReport())
            session.Outbox.Post(RoomClientMethods.Error, TooMany);
    }

    private async Task<RoomReply> Seat(RoomSession session, Guid room, RoomJoinResult joined)
    {
        // The session must know its seat before in-room requests can pass InRoom. The timestamp
        // starts the seat's clock at the moment of joining.
        session.Sit(room, joined.ActorNumber, time.GetTimestamp());
        // Covers a client that called SetPlayer before it had a room; one that calls it later is
        // handled by SetPlayer itself.
        if (session.Player is { } player)
            await (await silo.GrainFactory).GetGrain<IRoomGrain>(room).SetPlayer(joined.ActorNumber, player);
        return RoomReply.Success;
    }

    /// <summary>
    /// One reference is made per session and reused for later rooms, so repeated joins do not
    /// register more. It is also listed among the silo's local observers, and OnDisconnectedAsync
    /// undoes both steps.
    /// </summary>
    private IRoomObserver Observer(RoomSession session, IGrainFactory grains)
    {
        if (session.ObserverReference is { } made)
            return made;
        var reference = grains.CreateObjectReference<IRoomObserver>(session.Observer);
        silo.LocalObservers.Add(reference, session.Observer);
        return session.ObserverReference = reference;
    }

    /// <summary>
    /// Only the exception's type name goes to the client, not its message.
    /// </summary>
    private static RoomReply Unavailable(Exception e) =>
        RoomReply.Fail(RoomErrorCodes.Unavailable, "The room service did not answer: " + e.GetType().Name);

    private static readonly string TooMany = $"Too many requests: at most {RoomLimits.CallsPerSecond} a second";

    /// <summary>
    /// A call still running after the disconnect has removed the session ends here; SignalR passes
    /// a HubException's message on to the caller.
    /// </summary>
    private RoomSession Session() =>
        sessions.Find(Context.ConnectionId) ?? throw new HubException("This connection has no session");
}

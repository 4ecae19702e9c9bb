/*
 * Opens and joins rooms that a player reaches by typing a code. A code is claimed in its own grain
 * for a room id chosen beforehand, so the code can exist before its room does. CreatePrivateRoom
 * claims a code and opens the room at once, while ReserveRoomCode only claims one, and the room is
 * opened later by a JoinRoomByCode call that carries a create request. Requests here pass the
 * shared session, rate and shutdown checks before a grain is asked, and a successful create or
 * join ends in Seat, which records the room on the session.
 */
using System.Security.Cryptography;
using Microsoft.AspNetCore.SignalR;
using Miravendol.Contracts.Rooms;
using Miravendol.Server.Rooms.Grains;
using Miravendol.Server.Rooms.Private;
using Miravendol.Server.Rooms.Silo;

namespace Miravendol.Server.Rooms.Hub;

/// <summary>Private rooms: opened with a code, joined only by that code.</summary>
internal sealed partial class RoomHub
{
    // Twelve letters to the sixth is about three million codes; a few live at once, so a draw rarely repeats.
    private const int CodeDraws = 16;

    [HubMethodName(PrivateRoomMethods.CreatePrivateRoom)]
    public async Task<RoomCodeReply> CreatePrivateRoom(RoomCreateRequest request)
    {
        var session = Session();
        // Admit runs first and takes a rate token, so Draining is asked only about a request that
        // is otherwise acceptable. The refusal is copied field by field because this method
        // answers with a different reply type.
        if ((Admit(session, RoomRules.Create(request)) ?? Draining()) is { } refused)
            return new RoomCodeReply(refused.Code, refused.Message, "");
        try
        {
            var grains = await silo.GrainFactory;
            var room = Guid.NewGuid();
            // The code is claimed for the new id before the room is opened, so running out of
            // draws returns with no room created.
            if (await DrawCode(grains, room) is not { } code)
                return new RoomCodeReply(RoomErrorCodes.ServerFull, "No free room code; try again", "");
            var joined = await CreateHere(grains.GetGrain<IRoomGrain>(room), request, session.NickName, Observer(session, grains));
            if (!joined.Ok)
                return new RoomCodeReply(joined.Code, joined.Message, "");
            await Seat(session, room, joined);
            return new RoomCodeReply(RoomErrorCodes.Ok, "", code);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            var failed = Unavailable(e);
            return new RoomCodeReply(failed.Code, failed.Message, "");
        }
    }

    [HubMethodName(PrivateRoomMethods.ReserveRoomCode)]
    public async Task<RoomCodeReply> ReserveRoomCode()
    {
        var session = Session();
        if ((Limit(session) ?? Draining()) is { } limited)
            return new RoomCodeReply(limited.Code, limited.Message, "");
        // Only a player in a room asks (for the room after this one); nobody hoards codes from outside.
        if (session.RoomId is null)
            return new RoomCodeReply(RoomErrorCodes.InvalidOperation, "Join a room first", "");
        try
        {
            var grains = await silo.GrainFactory;
            // The id is fresh and no room is opened for it here; it becomes a room when
            // JoinRoomByCode finds the id and creates it.
            return await DrawCode(grains, Guid.NewGuid()) is { } code
                ? new RoomCodeReply(RoomErrorCodes.Ok, "", code)
                : new RoomCodeReply(RoomErrorCodes.ServerFull, "No free room code; try again", "");
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            var failed = Unavailable(e);
            return new RoomCodeReply(failed.Code, failed.Message, "");
        }
    }

    [HubMethodName(PrivateRoomMethods.JoinRoomByCode)]
    public async Task<RoomReply> JoinRoomByCode(string code, RoomCreateRequest? createIfPending)
    {
        var session = Session();
        // No create request is valid and means the caller only wants to join.
        var invalid = createIfPending is null ? null : RoomRules.Create(createIfPending);
        if ((Admit(session, invalid) ?? Draining()) is { } refused)
            return refused;
        // Normalize gives null for text that cannot be a code, which is answered here without
        // asking a grain.
        if (RoomCodes.Normalize(code) is not { } typed)
            return RoomReply.Fail(RoomCodes.Wrong, "A room code is six letters of the code alphabet");
        try
        {
            var grains = await silo.GrainFactory;
            var codeGrain = grains.GetGrain<IRoomCodeGrain>(typed);
            var found = await codeGrain.Find(time.GetUtcNow());
            if (found.Code == RoomCodes.Wrong)
                return RoomReply.Fail(RoomCodes.Wrong, "No room has this code");
            if (found.Code == RoomCodes.Expired)
                return RoomReply.Fail(RoomCodes.Expired, "This code has expired");
            var room = grains.GetGrain<IRoomGrain>(found.Room);
            var observer = Observer(session, grains);
            // Joining is tried first even when the caller could create, so a room that is already
            // open is entered rather than opened again.
            var joined = await room.Join(session.NickName, observer);
            if (joined.Code == RoomErrorCodes.RoomNotFound && createIfPending is not null)
            {
                // A reserved code: the first of the pair opens its room, the other joins it.
                joined = await CreateHere(room, createIfPending, session.NickName, observer);
                // Both players of a pair can get RoomNotFound before either creates. If A's Create
                // then succeeds, B's is refused, and B's second Join enters the room A opened.
                if (!joined.Ok)
                    joined = await room.Join(session.NickName, observer);
                else
                    return await Seat(session, found.Room, joined);
            }
            // Whatever the room's own refusal was, the client gets Expired; the room's code and
            // message are not passed on.
            if (!joined.Ok)
                return RoomReply.Fail(RoomCodes.Expired, "This code's room is gone or full");
            // Reached only by a player who joined; the one who opened the room has already
            // returned above.
            await codeGrain.Used();
            return await Seat(session, found.Room, joined);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return Unavailable(e);
        }
    }

    private async Task<string?> DrawCode(IGrainFactory grains, Guid room)
    {
        var now = time.GetUtcNow();
        for (var i = 0; i < CodeDraws; i++)
        {
            // A claim that returns false moves on to a fresh draw; after 16 failed claims the
            // method returns null and the callers answer ServerFull.
            var code = RoomCodes.Make(RandomNumberGenerator.GetInt32);
            if (await grains.GetGrain<IRoomCodeGrain>(code).Claim(room, now))
                return code;
        }
        return null;
    }

    // A room lives on the node of the player who opens it, as CreateRoom's rooms do.
    private async Task<RoomJoinResult> CreateHere(IRoomGrain room, RoomCreateRequest request, string nickName, IRoomObserver observer)
    {
        // The request context travels with the grain call, so placement can read this node's
        // address from it. It has to be set before Create, the call that brings the room up.
        RequestContext.Set(CreatorNodePlacement.HomeKey, await silo.Address);
        try
        {
            return await room.Create(PrivateSettings(request), request.Properties, nickName, observer);
        }
        finally
        {
            RequestContext.Remove(CreatorNodePlacement.HomeKey);
        }
    }

    /// <summary>
    /// Repeated lobby property names are dropped by exact, case-sensitive comparison: "map", "Map",
    /// "map" becomes "map", "Map".
    /// </summary>
    private static RoomSettings PrivateSettings(RoomCreateRequest request) =>
        new(request.MaxPlayers, request.LobbyProperties.Distinct(StringComparer.Ordinal).ToArray(),
            request.CleanupCacheOnLeave, request.SuppressPropertyEcho, Private: true);
}

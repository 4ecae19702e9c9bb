/*
 * Opens, joins and reserves private rooms by code, sharing the connection, sender queue and
 * generation counter with the service's public-room calls. Each request is queued in the order the
 * game made it, and its reply is posted to the main thread, where it is dropped if the connection
 * has changed meanwhile.
 */
using Microsoft.AspNetCore.SignalR.Client;
using Miravendol.Contracts.Rooms;
using Miravendol.Game.Platform;

namespace Miravendol.Desktop.Platform.Rooms;

/// <summary>Private rooms over the same hub: opened with a code, joined by it.</summary>
public sealed partial class SignalRRoomService : IPrivateRooms
{
    /// <summary>
    /// Null when the listener does not also implement the private-room callbacks; results meant for
    /// those then go unreported.
    /// </summary>
    private IPrivateRoomListener? PrivateListener => Listener as IPrivateRoomListener;

    public void CreatePrivateRoom(RoomCreateOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (Ready("create a room") is not { } sender)
            return;
        var generation = _generation;
        var request = Request(options);
        sender.Enqueue(async c =>
        {
            var reply = await c.InvokeAsync<RoomCodeReply>(PrivateRoomMethods.CreatePrivateRoom, request).ConfigureAwait(false);
            Post(generation, () =>
            {
                // A refusal goes to the same callback as a failed public CreateRoom, so it needs
                // no private-room listener.
                if (reply.Ok) PrivateListener?.OnRoomCode(reply.RoomCode);
                else Listener?.OnCreateRoomFailed(reply.Code, reply.Message);
            });
        });
    }

    public void JoinRoomByCode(string code, RoomCreateOptions? createIfPending = null)
    {
        if (Ready("join a room") is not { } sender)
            return;
        var generation = _generation;
        var request = createIfPending is null ? null : Request(createIfPending);
        // Only a refusal is handled here, because a successful join arrives as the Joined message
        // and OnJoined sets the room.
        sender.Enqueue(async c =>
        {
            var reply = await c.InvokeAsync<RoomReply>(PrivateRoomMethods.JoinRoomByCode, code ?? "", request).ConfigureAwait(false);
            if (!reply.Ok)
                Post(generation, () => PrivateListener?.OnJoinByCodeFailed(reply.Code, reply.Message));
        });
    }

    public void ReserveRoomCode()
    {
        // Unlike the two calls above, this one needs a room already joined; Room() reports the
        // error when there is none.
        if (Room() is null || _sender is not { } sender)
            return;
        var generation = _generation;
        sender.Enqueue(async c =>
        {
            var reply = await c.InvokeAsync<RoomCodeReply>(PrivateRoomMethods.ReserveRoomCode).ConfigureAwait(false);
            Post(generation, () =>
            {
                if (reply.Ok) PrivateListener?.OnRoomCodeReserved(reply.RoomCode);
                else Listener?.OnServiceError(reply.Message);
            });
        });
    }

    /// <summary>
    /// Copies the caller's collections now, because the request is sent later from the sender's
    /// task.
    /// </summary>
    private static RoomCreateRequest Request(RoomCreateOptions options) =>
        new(options.MaxPlayers, new Dictionary<string, RoomValue>(options.Properties, StringComparer.Ordinal),
            options.LobbyProperties.ToArray(), options.CleanupCacheOnLeave, options.SuppressPropertyEcho);
}

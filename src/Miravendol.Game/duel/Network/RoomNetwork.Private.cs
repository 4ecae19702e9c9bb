using Miravendol.Game.Platform;

namespace Miravendol.Game.Duel.Network;

/// <summary>Private rooms: the service's answers reach every listener that has a private-room side.</summary>
public sealed partial class RoomNetwork : IPrivateRoomListener
{
    /// <summary>The service's private rooms, or null when it has none.</summary>
    public IPrivateRooms? PrivateRooms => Service as IPrivateRooms;

    void IPrivateRoomListener.OnRoomCode(string code) => Receive(() => TellPrivate(l => l.OnRoomCode(code)));

    void IPrivateRoomListener.OnJoinByCodeFailed(short code, string message) =>
        Receive(() => TellPrivate(l => l.OnJoinByCodeFailed(code, message)));

    void IPrivateRoomListener.OnRoomCodeReserved(string code) => Receive(() => TellPrivate(l => l.OnRoomCodeReserved(code)));

    private void TellPrivate(Action<IPrivateRoomListener> notify) => Tell(l =>
    {
        if (l is IPrivateRoomListener listener) notify(listener);
    });
}

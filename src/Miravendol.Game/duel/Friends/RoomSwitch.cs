using Miravendol.Game.Duel.Network;
using Miravendol.Game.Platform;

namespace Miravendol.Game.Duel;

/// <summary>
/// Stands in for the matchmaking object while a device leaves one room for the next (the rematch): the old
/// room's "left" and "disconnected" are this device's own doing and must not send it home. Once connected again
/// the matchmaking object listens as before; a connection that fails is handed to it, which goes home.
/// </summary>
internal sealed class RoomSwitch(RoomNetwork network, NetworkManagerCustom manager) : IRoomServiceListener
{
    public static void Begin(RoomNetwork network, NetworkManagerCustom manager)
    {
        network.StopListening(manager);
        network.Listen(new RoomSwitch(network, manager), manager);
    }

    public void OnConnectedToMaster()
    {
        End();
        manager.OnConnectedToMaster();
    }

    public void OnDisconnected(RoomDisconnectCause cause)
    {
        if (cause == RoomDisconnectCause.ClientDisconnect) return;
        End();
        manager.OnDisconnected(cause);
    }

    private void End()
    {
        network.StopListening(this);
        network.Listen(manager);
    }
}

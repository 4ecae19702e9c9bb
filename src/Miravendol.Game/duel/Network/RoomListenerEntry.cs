using Miravendol.Game.Platform;
using Miravendol.Runtime.Core;

namespace Miravendol.Game.Duel.Network;

/// <summary>A listener of the room network and the component whose life it shares (if any).</summary>
internal sealed record RoomListenerEntry(IRoomServiceListener Listener, Component? Owner)
{
    public bool IsGone => Owner is { IsDestroyed: true };
}

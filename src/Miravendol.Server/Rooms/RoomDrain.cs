namespace Miravendol.Server.Rooms;

/// <summary>
/// Set once this node has begun to stop: it takes no new rooms and says it is not ready, while it tells its
/// players and leaves the cluster.
/// </summary>
internal sealed class RoomDrain
{
    private volatile bool _draining;

    public bool Draining => _draining;

    public void Begin() => _draining = true;
}

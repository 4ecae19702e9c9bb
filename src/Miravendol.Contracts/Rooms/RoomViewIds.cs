namespace Miravendol.Contracts.Rooms;

/// <summary>
/// View ids of networked objects: player n's objects are n × 1000 + 1 … n × 1000 + 999; ids below 1000 belong to
/// the screens' own objects (999, 998).
/// </summary>
public static class RoomViewIds
{
    public const int PerActor = 1000;

    public static int OwnerOf(int viewId) => viewId / PerActor;

    public static bool IsPlayerView(int viewId, int actorNumber) =>
        actorNumber > 0 && viewId / PerActor == actorNumber && viewId % PerActor != 0;
}

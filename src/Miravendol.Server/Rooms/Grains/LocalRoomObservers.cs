using System.Collections.Concurrent;

namespace Miravendol.Server.Rooms.Grains;

/// <summary>
/// The observers of the connections on this node, by their Orleans reference. A room grain that lives on the
/// same node as a player's connection pushes to the observer object itself, straight into the connection's
/// outbox in the grain's own turn, rather than through one more Orleans message; players on other nodes are
/// reached through the reference as before.
/// </summary>
public sealed class LocalRoomObservers
{
    private readonly ConcurrentDictionary<GrainId, IRoomObserver> _byReference = new();

    public void Add(IRoomObserver reference, IRoomObserver local) => _byReference[reference.GetGrainId()] = local;

    public void Remove(IRoomObserver reference) => _byReference.TryRemove(reference.GetGrainId(), out _);

    /// <summary>The object behind <paramref name="reference"/> when it is on this node; else the reference.</summary>
    public IRoomObserver Resolve(IRoomObserver reference) => _byReference.GetValueOrDefault(reference.GetGrainId()) ?? reference;
}

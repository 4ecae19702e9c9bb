using System.Collections.Concurrent;

namespace Miravendol.Server.Rooms.Hub;

/// <summary>The sessions of the connections open on this node, by connection id.</summary>
internal sealed class RoomSessions
{
    private readonly ConcurrentDictionary<string, RoomSession> _byConnection = new(StringComparer.Ordinal);

    public int Count => _byConnection.Count;

    /// <summary>The sessions open at this moment.</summary>
    public IReadOnlyCollection<RoomSession> All => _byConnection.Values.ToArray();

    public void Add(string connectionId, RoomSession session) => _byConnection[connectionId] = session;

    public RoomSession? Find(string connectionId) => _byConnection.GetValueOrDefault(connectionId);

    /// <summary>
    /// Takes the entry out and returns it in one step, so only one caller gets the session to clean
    /// up.
    /// </summary>
    public RoomSession? Remove(string connectionId) => _byConnection.TryRemove(connectionId, out var session) ? session : null;
}

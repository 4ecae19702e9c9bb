namespace Miravendol.Server.Rooms.Grains;

/// <summary>Keeps the rooms of one lobby filter in the order they were opened; lives as long as the silo.</summary>
[CollectionAgeLimit(AlwaysActive = true)]
internal sealed class MatchmakerGrain : Grain, IMatchmakerGrain
{
    private readonly Dictionary<Guid, LinkedListNode<RoomListing>> _byId = [];
    private readonly LinkedList<RoomListing> _inOrder = new();

    public Task Update(RoomListing listing)
    {
        if (_byId.TryGetValue(listing.RoomId, out var node))
            node.Value = listing;
        else
            _byId[listing.RoomId] = _inOrder.AddLast(listing);
        return Task.CompletedTask;
    }

    public Task Remove(Guid roomId)
    {
        if (_byId.Remove(roomId, out var node))
            _inOrder.Remove(node);
        return Task.CompletedTask;
    }

    public Task<Guid[]> Candidates(byte maxPlayers, int count)
    {
        var found = new List<Guid>(count);
        for (var node = _inOrder.First; node is not null && found.Count < count; node = node.Next)
        {
            if (node.Value.Joinable(maxPlayers))
                found.Add(node.Value.RoomId);
        }
        return Task.FromResult(found.ToArray());
    }
}

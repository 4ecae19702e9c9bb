namespace Miravendol.Server.Rooms.Grains;

/// <summary>
/// Keeps the rooms of one lobby filter in the order they were opened; lives as long as the silo. Joiners asking
/// at the same moment are sent to different rooms: the room handed out first is held for that joiner for a short
/// while, until the room reports its new player count (or the hold runs out because the joiner went elsewhere).
/// </summary>
[CollectionAgeLimit(AlwaysActive = true)]
internal sealed class MatchmakerGrain(TimeProvider time) : Grain, IMatchmakerGrain
{
    private static readonly TimeSpan Hold = TimeSpan.FromSeconds(2);

    private readonly Dictionary<Guid, LinkedListNode<Entry>> _byId = [];
    private readonly LinkedList<Entry> _inOrder = new();

    private sealed class Entry(RoomListing listing)
    {
        public RoomListing Listing { get; set; } = listing;

        /// <summary>Seats handed out and not yet reported back by the room, and until when they are held.</summary>
        public int Held { get; set; }

        public long HeldUntil { get; set; }
    }

    public Task Update(RoomListing listing)
    {
        if (_byId.TryGetValue(listing.RoomId, out var node))
        {
            node.Value.Listing = listing;
            node.Value.Held = 0;
        }
        else
            _byId[listing.RoomId] = _inOrder.AddLast(new Entry(listing));
        return Task.CompletedTask;
    }

    public Task Register(RoomListing listing) => Update(listing);

    public Task Remove(Guid roomId)
    {
        if (_byId.Remove(roomId, out var node))
            _inOrder.Remove(node);
        return Task.CompletedTask;
    }

    public Task<Guid[]> Candidates(byte maxPlayers, int count)
    {
        var now = time.GetTimestamp();
        var free = new List<Entry>(count);
        var held = new List<Entry>();
        for (var node = _inOrder.First; node is not null && free.Count < count; node = node.Next)
        {
            var entry = node.Value;
            if (entry.Held > 0 && time.GetElapsedTime(entry.HeldUntil, now) > TimeSpan.Zero)
                entry.Held = 0;
            if (!entry.Listing.Joinable(maxPlayers))
                continue;
            if (entry.Listing.PlayerCount + entry.Held < entry.Listing.MaxPlayers)
                free.Add(entry);
            else if (held.Count < count)
                held.Add(entry);
        }
        if (free.Count > 0)
        {
            free[0].Held++;
            free[0].HeldUntil = now + (long)(Hold.TotalSeconds * time.TimestampFrequency);
        }
        // Rooms held for others come last: their joiner may yet go elsewhere.
        return Task.FromResult(free.Concat(held).Take(count).Select(e => e.Listing.RoomId).ToArray());
    }
}

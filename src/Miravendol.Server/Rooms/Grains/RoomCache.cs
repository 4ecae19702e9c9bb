/*
 * Keeps the replay log for late joiners: RoomGrain checks Fits with BytesOf before Add, and Seat
 * plays Entries back in order.
 */
using System.Text;
using Miravendol.Contracts.Rooms;

namespace Miravendol.Server.Rooms.Grains;

/// <summary>What a room keeps for later joiners, in the order it happened, and what it weighs.</summary>
internal sealed class RoomCache
{
    private readonly List<RoomCacheEntry> _entries = [];

    public IReadOnlyList<RoomCacheEntry> Entries => _entries;

    public int Count => _entries.Count;

    public int Bytes { get; private set; }

    /// <summary>
    /// Add does not check this itself; a total exactly at the byte limit still fits.
    /// </summary>
    public bool Fits(int bytes) => _entries.Count < RoomLimits.MaxBufferedCalls && Bytes + bytes <= RoomLimits.MaxBufferedBytes;

    public void Add(RoomCacheEntry entry)
    {
        _entries.Add(entry);
        Bytes += BytesOf(entry);
    }

    public void RemoveViews(IReadOnlySet<int> views)
    {
        // Takes buffered calls as well as objects, since both carry a view id.
        _entries.RemoveAll(e => views.Contains(e.ViewId));
        Bytes = _entries.Sum(BytesOf);
    }

    public void Clear()
    {
        _entries.Clear();
        Bytes = 0;
    }

    /// <summary>
    /// A five-letter ASCII name weighs 5 + 8 = 13.
    /// </summary>
    public static int BytesOf(RoomObjectInfo made) => Encoding.UTF8.GetByteCount(made.TemplateName) + 8;

    public static int BytesOf(RoomCallMessage call) => RoomRules.CallBytes(call.Method, call.Arguments) + 8;

    /// <summary>
    /// An entry without an object must hold a call.
    /// </summary>
    private static int BytesOf(RoomCacheEntry entry) => entry.Object is { } made ? BytesOf(made) : BytesOf(entry.Call!);
}

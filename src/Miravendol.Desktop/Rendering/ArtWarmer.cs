using System.Collections.Concurrent;
using Miravendol.Desktop.Art;
using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Desktop.Rendering;

/// <summary>
/// Paints the game's images on a low-priority worker thread (or reads them from the disk cache) while the
/// game runs, so the main thread finds them ready. Small pieces wait in memory, in the order they were made,
/// for the registry to take them (a few each frame, or one when it is first drawn); large pictures are only
/// made sure of on disk, where the registry reads them when they are first drawn. Once everything is made the
/// thread ends.
/// </summary>
public sealed class ArtWarmer : IDisposable
{
    private readonly ConcurrentDictionary<string, PaintedArt> _ready = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<string> _order = new();
    private readonly ArtDiskCache _disk;
    private readonly CancellationTokenSource _stop = new();
    private readonly Thread _thread;

    public ArtWarmer(ArtDiskCache disk, IReadOnlyList<string> small, IReadOnlyList<string> large, Func<string, bool> taken)
    {
        _disk = disk;
        _thread = new Thread(() => Run(small, large, taken))
        {
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
            Name = "Art warmer",
        };
        _thread.Start();
    }

    /// <summary>Set once the worker has stopped: every image painted or cached, or painting given up.</summary>
    public bool Done => _done;

    private volatile bool _done;

    /// <summary>True while small pieces wait to be taken.</summary>
    public bool HasReady => !_ready.IsEmpty;

    /// <summary>Takes a small piece the worker has ready, if it has.</summary>
    public bool TryTake(string id, out PaintedArt art) => _ready.TryRemove(id, out art!);

    /// <summary>Takes the oldest small piece still waiting, if any.</summary>
    public bool TryTakeNext(out PaintedArt art)
    {
        while (_order.TryDequeue(out var id))
            if (_ready.TryRemove(id, out art!)) return true;
        art = null!;
        return false;
    }

    /// <summary>Paints an image (from the disk cache when it is there) into upload form.</summary>
    public static PaintedArt Make(string id, ArtDiskCache disk, bool writeBehind)
    {
        if (disk.Read(id) is { } cached) return cached;
        using var image = ArtCatalog.Paint(id) ?? throw new KeyNotFoundException($"No image \"{id}\"");
        var art = new PaintedArt(id, image.Width, image.Height, image.Border, image.Bitmap.Bytes);
        if (writeBehind) Task.Run(() => disk.Write(art));
        else disk.Write(art);
        return art;
    }

    private void Run(IReadOnlyList<string> small, IReadOnlyList<string> large, Func<string, bool> taken)
    {
        try
        {
            _disk.RemoveOldVersions();
            foreach (var id in small)
            {
                if (_stop.IsCancellationRequested) return;
                if (taken(id)) continue;
                _ready[id] = Make(id, _disk, writeBehind: false);
                _order.Enqueue(id);
            }
            foreach (var id in large)
            {
                if (_stop.IsCancellationRequested) return;
                if (taken(id) || _disk.Has(id)) continue;
                Make(id, _disk, writeBehind: false);
            }
        }
        catch (Exception e)
        {
            // The main thread paints whatever is missing, so a failure here only costs time.
            Log.Warning($"Painting art ahead stopped: {e.Message}");
        }
        finally
        {
            _done = true;
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _thread.Join(TimeSpan.FromSeconds(2));
        _stop.Dispose();
    }
}

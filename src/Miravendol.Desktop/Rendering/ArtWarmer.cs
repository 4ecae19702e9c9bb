using Miravendol.Desktop.Art;
using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Desktop.Rendering;

/// <summary>
/// Paints the game's images on a low-priority worker thread while the game runs and keeps them in the disk
/// cache, where the registry reads them when they are first drawn. Nothing waits in memory: a returning
/// player's worker only looks at the files, and once every image is on disk the thread ends.
/// </summary>
public sealed class ArtWarmer : IDisposable
{
    private readonly ArtDiskCache _disk;
    private readonly CancellationTokenSource _stop = new();
    private readonly Thread _thread;
    private volatile bool _done;

    /// <param name="ids">The images to make sure of, most wanted first.</param>
    /// <param name="taken">True for an image the main thread has already put on the GPU.</param>
    public ArtWarmer(ArtDiskCache disk, IReadOnlyList<string> ids, Func<string, bool> taken)
    {
        _disk = disk;
        _thread = new Thread(() => Run(ids, taken))
        {
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
            Name = "Art warmer",
        };
        _thread.Start();
    }

    /// <summary>Set once the worker has stopped: every image on disk, or painting given up.</summary>
    public bool Done => _done;

    /// <summary>
    /// Paints an image (from the disk cache when it is there) into upload form, <paramref name="shrink"/> times
    /// smaller each way where it divides so. The disk keeps it as painted.
    /// </summary>
    public static PaintedArt Make(string id, ArtDiskCache disk, bool writeBehind, int shrink = 1)
    {
        if (disk.Read(id, shrink) is { } cached) return cached;
        using var image = ArtCatalog.Paint(id) ?? throw new KeyNotFoundException($"No image \"{id}\"");
        var art = new PaintedArt(id, image.Width, image.Height, image.Border, image.Bitmap.Bytes);
        if (writeBehind) Task.Run(() => disk.Write(art));
        else disk.Write(art);
        return art.Shrunk(shrink);
    }

    private void Run(IReadOnlyList<string> ids, Func<string, bool> taken)
    {
        try
        {
            _disk.RemoveOldVersions();
            foreach (var id in ids)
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

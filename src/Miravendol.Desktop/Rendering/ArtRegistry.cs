using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Miravendol.Desktop.Art;
using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Desktop.Rendering;

/// <summary>
/// The images the renderer can draw, by id. Nothing is painted up front: an image goes onto the GPU the
/// first time it is drawn, from the disk cache (where the <see cref="ArtWarmer"/> puts what it paints ahead
/// on its worker) or painted there and then. Small pieces share the top of the shared atlas (the rest of it
/// holds label text, see <see cref="TextAreaTop"/>); large pictures and backdrops get textures of their own.
/// An unknown id draws a magenta checker and is logged once.
/// </summary>
public sealed class ArtRegistry : IDisposable
{
    // Rows of the atlas kept for label text.
    private const int TextRows = 640;

    // Side of the white square used for plain fills and lines (as its painter makes it).
    private const int WhiteSize = 8;

    // Texels of each piece's edge repeated around it, so filtering never picks up a neighbour.
    private const int Edge = 2;

    private readonly GraphicsDevice _device;
    private readonly Dictionary<string, ArtRegion> _regions = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);
    private readonly List<Texture2D> _textures = new();
    // Images with a texture of their own (pictures of the canvas's size, mostly), and for how many frames in a row
    // none of the screen's items has shown them.
    private readonly UnseenPictures _ownUnseen = new(FreeAfterFrames, FreeAfterScreenChange);
    private readonly List<string> _toFree = new();
    private readonly Dictionary<string, ArtShape> _shapes = new(StringComparer.Ordinal);
    private readonly SkylinePacker _packer = new(SharedAtlas.Width, SharedAtlas.Height - TextRows);
    private readonly SharedAtlas _atlas;
    private readonly ArtDiskCache _disk;
    private readonly ArtWarmer? _warmer;
    private ArtRegion? _placeholder;
    private bool? _firstRun;
    private readonly Dictionary<string, Task<PaintedArt?>> _reading = new(StringComparer.Ordinal);
    // The first screen's images, made on workers before this registry existed.
    private readonly Dictionary<string, Task<PaintedArt?>> _ahead = new(StringComparer.Ordinal);

    /// <summary>Pictures read or painted ahead at once for a hidden screen.</summary>
    public const int MaxReadsAhead = 3;

    /// <param name="atlas">Where the small pieces go; the registry does not own it.</param>
    /// <param name="cacheFolder">Where painted art is kept between runs (one folder per build inside it).</param>
    /// <param name="paintAhead">Paint the rest of the art on a worker thread while the game runs.</param>
    public ArtRegistry(GraphicsDevice device, SharedAtlas atlas, string cacheFolder, LoadBudget budget, bool paintAhead = true)
    {
        Budget = budget;
        _device = device;
        _atlas = atlas;
        ProcessMemory.LargeBlocksApart();
        _disk = ArtDiskCache.ForThisBuild(cacheFolder);
        TextAreaTop = SharedAtlas.Height - TextRows;
        if (paintAhead)
            _warmer = new ArtWarmer(_disk, ArtCatalog.SmallIds.Concat(ArtCatalog.LargeIds).Concat(ArtCatalog.BackgroundIds).ToList(),
                id => _regions.ContainsKey(id));
    }

    /// <summary>The atlas holding the small pieces (and the white pixel used for plain fills and lines).</summary>
    public Texture2D Atlas => _atlas.Texture;

    /// <summary>The white square of plain fills and lines; plain bytes, so it paints nothing and reads nothing.</summary>
    public ArtRegion White
    {
        get
        {
            if (_regions.TryGetValue(ArtCatalog.WhiteId, out var white)) return white;
            var bytes = new byte[WhiteSize * WhiteSize * 4];
            Array.Fill(bytes, (byte)255);
            return _regions[ArtCatalog.WhiteId] = PlaceSmall(new PaintedArt(ArtCatalog.WhiteId, WhiteSize, WhiteSize, 0, bytes));
        }
    }

    /// <summary>First atlas row below the art; the label cache owns the rows from here down.</summary>
    public int TextAreaTop { get; }

    /// <summary>Images painted on the main thread because neither the worker nor the disk cache had them.</summary>
    public int PaintedOnMainThread { get; private set; }

    /// <summary>Images read from the disk cache on the main thread.</summary>
    public int ReadFromDisk { get; private set; }

    /// <summary>The first-upload allowance of the frame being drawn.</summary>
    public LoadBudget Budget { get; }

    /// <summary>
    /// True when the last image the worker makes was not on disk at the first look: this build's first run (or one
    /// whose worker never finished). Asked for on the first frame, before the worker can have got that far.
    /// </summary>
    public bool FirstRun => _firstRun ??= !_disk.Has(LastPaintedAhead);

    private static string LastPaintedAhead => ArtCatalog.BackgroundIds.Last();

    /// <summary>True once the worker has stopped and no picture is being read ahead.</summary>
    public bool Settled => _reading.Count == 0 && (_warmer == null || _warmer.Done);

    /// <summary>
    /// Takes images being made elsewhere (the first screen's, started before the window opened): their first draw
    /// uploads what the worker made instead of reading the disk itself.
    /// </summary>
    public void TakeAhead(IReadOnlyDictionary<string, Task<PaintedArt?>> images)
    {
        ArgumentNullException.ThrowIfNull(images);
        foreach (var (id, making) in images)
            if (!_regions.ContainsKey(id)) _ahead.TryAdd(id, making);
    }

    /// <summary>Forgets the images made ahead that were never drawn.</summary>
    public void DropAhead() => _ahead.Clear();

    /// <summary>Looks an image up, uploading it on first use; unknown ids give the placeholder.</summary>
    public ArtRegion Get(string id)
    {
        if (_regions.TryGetValue(id, out var region)) return region;
        if (id == ArtCatalog.WhiteId) return White;
        return Load(id, hidden: false, out region) ? region : Placeholder();
    }

    /// <summary>
    /// Like <see cref="Get"/>, except that while the budget is limited (the screen is hidden) an image not yet
    /// on the GPU may be left for a later frame: then this gives false and the caller skips the draw.
    /// </summary>
    public bool TryGet(string id, out ArtRegion region)
    {
        if (_regions.TryGetValue(id, out region)) return true;
        if (id == ArtCatalog.WhiteId)
        {
            region = White;
            return true;
        }
        if (!Budget.MayLoad())
        {
            region = default;
            return false;
        }
        return Load(id, hidden: true, out region);
    }

    // Met while hidden, large pictures and pieces still to be painted are made on a worker; the draw waits for
    // them, not the frame.
    private bool Load(string id, bool hidden, out ArtRegion region)
    {
        var small = ArtCatalog.SmallIds.Contains(id);
        if (!small && !ArtCatalog.IsBackground(id))
        {
            if (_reportedMissing.Add(id))
                Log.Warning($"No image \"{id}\"; drawing a placeholder");
            region = Placeholder();
            return true;
        }
        PaintedArt? art = null;
        if (_ahead.TryGetValue(id, out var ahead))
        {
            if (hidden && !ahead.IsCompleted)
            {
                Budget.Defer();
                region = default;
                return false;
            }
            _ahead.Remove(id);
            try { art = ahead.GetAwaiter().GetResult(); }
            catch (Exception e) when (e is not OutOfMemoryException) { Log.Warning($"Image \"{id}\" could not be made ahead: {e.Message}"); }
            // Made for another canvas size than the one drawn now: read again at this one.
            if (art != null && art.Shrink != ShrinkFor(id)) art = null;
        }
        else if (_reading.Remove(id, out var reading))
        {
            if (hidden && !reading.IsCompleted)
            {
                _reading[id] = reading;
                Budget.Defer();
                region = default;
                return false;
            }
            // Visible now: waiting for the worker is quicker than starting over.
            try { art = reading.GetAwaiter().GetResult(); }
            catch (Exception e) when (e is not OutOfMemoryException) { Log.Warning($"Image \"{id}\" could not be made ahead: {e.Message}"); }
        }
        else if (hidden && (!small || !_disk.Has(id)))
        {
            // A few at a time: on a screen's first frame, before anything is laid out, every page of a strip may ask.
            if (_reading.Count >= MaxReadsAhead)
            {
                Budget.Defer();
                region = default;
                return false;
            }
            var shrink = ShrinkFor(id);
            _reading[id] = Task.Run(() => (PaintedArt?)ArtWarmer.Make(id, _disk, writeBehind: false, shrink));
            Budget.Defer();
            region = default;
            return false;
        }
        using var timing = Budget.Measure();
        if (art == null)
        {
            art = _disk.Read(id, ShrinkFor(id));
            if (art != null) ReadFromDisk++;
            else
            {
                art = ArtWarmer.Make(id, _disk, writeBehind: true, ShrinkFor(id));
                PaintedOnMainThread++;
            }
        }
        region = (small ? PlaceSmall(art) : Own(art)) with { Shape = ShapeFor(id, art) };
        _regions[id] = region;
        if (!ReferenceEquals(region.Texture, _atlas.Texture)) _ownUnseen.Add(id);
        return true;
    }

    // A picture freed and read again has the shape it had: kept by id (a few hundred bytes each), read anew only when
    // the picture comes at another size (a backdrop after a resize).
    private ArtShape ShapeFor(string id, PaintedArt art)
    {
        if (_shapes.TryGetValue(id, out var known) && known.Width == art.Width && known.Height == art.Height) return known;
        return _shapes[id] = ArtShape.Of(art);
    }

    // Painted the first time an unknown id is drawn.
    private ArtRegion Placeholder()
    {
        if (_placeholder is { } placed) return placed;
        using var missing = ArtCatalog.Placeholder();
        _placeholder = PlaceSmall(new PaintedArt("missing", missing.Width, missing.Height, 0, missing.Bitmap.Bytes));
        return _placeholder.Value;
    }

    /// <summary>Frames an image with a texture of its own may go unshown before its texture is freed.</summary>
    public const int FreeAfterFrames = 120;

    /// <summary>
    /// Frames the screen that follows has to show an image before the one that used it is taken as gone: its items are all
    /// there from its first frame, so the old pictures go before the new ones are read.
    /// </summary>
    public const int FreeAfterScreenChange = 1;

    /// <summary>Textures freed since start-up because no screen item showed their image any more.</summary>
    public int Freed { get; private set; }

    /// <summary>
    /// Counts a frame whose items show <paramref name="shown"/>. An image with a texture of its own that no item showed
    /// for <see cref="FreeAfterFrames"/> frames in a row (or <see cref="FreeAfterScreenChange"/> once another screen
    /// shows) gives its texture back; it is read from the disk cache again if it is shown later.
    /// </summary>
    public void NoteShown(HashSet<string> shown)
    {
        // A picture read ahead that no item shows any more (its page turned out to lie far off) is not kept waiting.
        _toFree.Clear();
        foreach (var id in _reading.Keys)
            if (!shown.Contains(id)) _toFree.Add(id);
        foreach (var id in _toFree) _reading.Remove(id);
        var due = _ownUnseen.Frame(shown);
        if (due.Count > 0)
        {
            foreach (var id in due) FreeOwn(id);
            var took = ProcessMemory.GiveBack();
            _loadedSinceGiveBack = false;
            Log.Info($"Freed {due.Count} pictures no screen shows; memory given back in {took.TotalMilliseconds:0.0} ms");
            return;
        }
        // Once a screen has come up whole, the buffers its pictures and texts were read into go back too.
        if (Budget.Loads != _loadsSeen)
        {
            _loadsSeen = Budget.Loads;
            _quietFrames = 0;
            _loadedSinceGiveBack = true;
        }
        else if (_loadedSinceGiveBack && ++_quietFrames >= QuietFramesBeforeGiveBack && Settled)
        {
            _loadedSinceGiveBack = false;
            ProcessMemory.GiveBack();
        }
    }

    /// <summary>The shape of an image on the GPU now, or null.</summary>
    public ArtShape? ShapeOf(string id) => _regions.TryGetValue(id, out var region) ? region.Shape : null;

    /// <summary>Frames without a first upload after which what the uploads left behind is given back.</summary>
    public const int QuietFramesBeforeGiveBack = 60;

    private long _loadsSeen;
    private int _quietFrames;
    private bool _loadedSinceGiveBack;

    /// <summary>Another screen is showing: what it does not show soon is freed without the usual wait.</summary>
    public void ScreenChanged() => _ownUnseen.ScreenChanged();

    public bool IsMissing(string id) => !_regions.ContainsKey(id) && !ArtCatalog.Exists(id);

    public void Dispose()
    {
        _warmer?.Dispose();
        foreach (var t in _textures) t.Dispose();
        _textures.Clear();
    }

    // Into the atlas with its edges repeated around it; a piece that no longer fits gets a texture of its own.
    private ArtRegion PlaceSmall(PaintedArt art)
    {
        int w = art.Width + 2 * Edge, h = art.Height + 2 * Edge;
        if (!_packer.TryAllocate(w, h, out var x, out var y))
        {
            Log.Info($"Image \"{art.Id}\" ({art.Width}x{art.Height}) gets a texture of its own: the atlas is full");
            return Own(art);
        }
        var atlas = _atlas.Texture;
        atlas.SetData(0, new Rectangle(x, y, w, h), WithEdges(art), 0, w * h * 4);
        return new ArtRegion(atlas, x + Edge, y + Edge, art.Width, art.Height, art.Border);
    }

    private ArtRegion Own(PaintedArt art)
    {
        var texture = new Texture2D(_device, art.Width, art.Height, false, SurfaceFormat.Color);
        texture.SetData(art.Rgba);
        _textures.Add(texture);
        return new ArtRegion(texture, 0, 0, art.PaintedWidth, art.PaintedHeight, art.Border, art.Shrink);
    }

    // Backdrops fill the canvas: one no bigger than the canvas's pixels needs no more texels than that.
    private int ShrinkFor(string id) => ArtCatalog.IsBackdrop(id) ? _backdropShrink : 1;

    private int _backdropShrink = 1;

    /// <summary>
    /// How many times smaller each way a full-canvas backdrop can be uploaded for a canvas of this many pixels and
    /// still have a texel for every pixel: a power of two, and only where the painted size divides by it.
    /// </summary>
    public static int BackdropShrink(int canvasWidth, int canvasHeight)
    {
        int width = (int)CanvasViewport.CanvasWidth, height = (int)CanvasViewport.CanvasHeight;
        var shrink = 1;
        while (shrink < 4 && PaintedArt.CanShrink(width, height, shrink * 2)
               && width / (shrink * 2) >= canvasWidth && height / (shrink * 2) >= canvasHeight)
            shrink *= 2;
        return shrink;
    }

    /// <summary>
    /// The canvas is drawn at this many pixels: backdrops uploaded for another size give their textures back and are
    /// read again at the new one when next drawn.
    /// </summary>
    public void CanvasIs(int width, int height)
    {
        var shrink = BackdropShrink(width, height);
        if (shrink == _backdropShrink) return;
        _backdropShrink = shrink;
        _toFree.Clear();
        foreach (var (id, region) in _regions)
            if (ArtCatalog.IsBackdrop(id) && region.Shrink != shrink) _toFree.Add(id);
        foreach (var id in _toFree) FreeOwn(id);
    }

    private void FreeOwn(string id)
    {
        _ownUnseen.Remove(id);
        if (!_regions.Remove(id, out var region)) return;
        _textures.Remove(region.Texture);
        region.Texture.Dispose();
        Freed++;
    }

    /// <summary>The pixels with <see cref="Edge"/> copies of the outermost row or column on every side.</summary>
    public static byte[] WithEdges(PaintedArt art)
    {
        int w = art.Width, h = art.Height, pw = w + 2 * Edge, ph = h + 2 * Edge;
        var padded = new byte[pw * ph * 4];
        for (var py = 0; py < ph; py++)
        {
            var sy = Math.Clamp(py - Edge, 0, h - 1);
            var src = art.Rgba.AsSpan(sy * w * 4, w * 4);
            var row = padded.AsSpan(py * pw * 4, pw * 4);
            src.CopyTo(row[(Edge * 4)..]);
            for (var e = 0; e < Edge; e++)
            {
                src[..4].CopyTo(row[(e * 4)..]);
                src[^4..].CopyTo(row[((Edge + w + e) * 4)..]);
            }
        }
        return padded;
    }
}

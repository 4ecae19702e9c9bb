using Microsoft.Xna.Framework.Graphics;
using Miravendol.Desktop.Art;
using Miravendol.Runtime.Diagnostics;
using SkiaSharp;

namespace Miravendol.Desktop.Rendering;

/// <summary>
/// The images the renderer can draw, by id. Small pieces are painted at start-up into the top of one atlas
/// texture (the rest of it holds label text, see <see cref="TextAreaTop"/>); backdrops are painted the first
/// time they are asked for. An unknown id draws a magenta checker and is
/// logged once.
/// </summary>
public sealed class ArtRegistry : IDisposable
{
    public const int AtlasSize = 2048;
    private const int Gap = 4;

    // Rows of the atlas kept free for label text.
    private const int MinTextRows = 640;

    private readonly GraphicsDevice _device;
    private readonly Dictionary<string, ArtRegion> _regions = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);
    private readonly List<Texture2D> _textures = new();
    private readonly ArtRegion _placeholder;

    public ArtRegistry(GraphicsDevice device)
    {
        _device = device;
        var images = ArtCatalog.SmallIds.Select(id => ArtCatalog.Paint(id)!).Append(ArtCatalog.Placeholder()).ToList();
        try
        {
            var placements = PackOrMoveOut(images);
            using var atlas = Canvas.NewBitmap(AtlasSize, AtlasSize);
            atlas.Erase(SKColors.Transparent);
            using (var canvas = new SKCanvas(atlas))
            {
                for (var i = 0; i < images.Count; i++)
                    Blit(canvas, images[i].Bitmap, placements[i].X, placements[i].Y);
            }
            var texture = Upload(atlas);
            for (var i = 0; i < images.Count; i++)
            {
                var p = placements[i];
                _regions[images[i].Id] = new ArtRegion(texture, p.X, p.Y, p.Width, p.Height, images[i].Border);
            }
            _placeholder = _regions["missing"];
            TextAreaTop = placements.Max(p => p.Y + p.Height) + Gap;
            _regions.Remove("missing");
        }
        finally
        {
            foreach (var image in images) image.Dispose();
        }
    }

    // Packs the pieces into the atlas; while they do not fit, the biggest one moves to a texture of its own,
    // so a growing art catalogue never stops the game from starting (it only costs a texture switch).
    private AtlasPacker.Placement[] PackOrMoveOut(List<ArtImage> images)
    {
        while (true)
        {
            var placements = AtlasPacker.Pack(images.Select(i => (i.Width, i.Height)).ToList(), AtlasSize, Gap);
            if (placements != null && placements.Max(p => p.Y + p.Height) <= AtlasSize - MinTextRows) return placements;
            var biggest = images.Where(i => i.Id != "missing").MaxBy(i => i.Width * i.Height)
                ?? throw new InvalidOperationException("The art does not fit in the atlas");
            images.Remove(biggest);
            _regions[biggest.Id] = new ArtRegion(Upload(biggest.Bitmap), 0, 0, biggest.Width, biggest.Height, biggest.Border);
            Log.Info($"Image \"{biggest.Id}\" ({biggest.Width}x{biggest.Height}) gets a texture of its own");
            biggest.Dispose();
        }
    }

    /// <summary>The atlas holding the small pieces (and the white pixel used for plain fills and lines).</summary>
    public Texture2D Atlas => _placeholder.Texture;

    public ArtRegion White => _regions[ArtCatalog.WhiteId];

    /// <summary>First atlas row below the art; the label cache owns the rows from here down.</summary>
    public int TextAreaTop { get; }

    /// <summary>Looks an image up, painting a backdrop on first use; unknown ids give the placeholder.</summary>
    public ArtRegion Get(string id)
    {
        if (_regions.TryGetValue(id, out var region))
            return region;
        if (ArtCatalog.IsBackground(id))
        {
            using var image = ArtCatalog.Paint(id)!;
            var texture = Upload(image.Bitmap);
            region = new ArtRegion(texture, 0, 0, image.Width, image.Height, 0);
            _regions[id] = region;
            return region;
        }
        if (_reportedMissing.Add(id))
            Log.Warning($"No image \"{id}\"; drawing a placeholder");
        return _placeholder;
    }

    public bool IsMissing(string id) => !_regions.ContainsKey(id) && !ArtCatalog.Exists(id);

    public void Dispose()
    {
        foreach (var t in _textures) t.Dispose();
        _textures.Clear();
    }

    private Texture2D Upload(SKBitmap bitmap)
    {
        var texture = new Texture2D(_device, bitmap.Width, bitmap.Height, false, SurfaceFormat.Color);
        texture.SetData(bitmap.Bytes);
        _textures.Add(texture);
        return texture;
    }

    // Copies the image and repeats its outermost pixels into the gap, so filtering at the edges
    // never picks up a neighbour in the atlas.
    private static void Blit(SKCanvas canvas, SKBitmap image, int x, int y)
    {
        const int e = Gap / 2;
        int w = image.Width, h = image.Height;
        using var paint = new SKPaint { BlendMode = SKBlendMode.Src, FilterQuality = SKFilterQuality.None };
        canvas.DrawBitmap(image, new SKRect(0, 0, 1, h), new SKRect(x - e, y, x, y + h), paint);
        canvas.DrawBitmap(image, new SKRect(w - 1, 0, w, h), new SKRect(x + w, y, x + w + e, y + h), paint);
        canvas.DrawBitmap(image, new SKRect(0, 0, w, 1), new SKRect(x, y - e, x + w, y), paint);
        canvas.DrawBitmap(image, new SKRect(0, h - 1, w, h), new SKRect(x, y + h, x + w, y + h + e), paint);
        canvas.DrawBitmap(image, x, y, paint);
    }
}

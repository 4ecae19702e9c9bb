using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Text;

namespace Miravendol.Desktop.Rendering;

/// <summary>
/// Rasterised label text, packed into the free part of the art atlas so labels and images share one texture. Text is drawn
/// white and tinted when drawn, so a colour change or a colour tween costs nothing. When the atlas fills
/// up it is wiped and refilled with what is on screen; text too big for it gets a texture of its own.
/// </summary>
public sealed class LabelCache : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly Dictionary<LabelKey, LabelTexture> _entries = new();
    private readonly List<Texture2D> _own = new();
    private readonly SkylinePacker _packer;
    private readonly SharedAtlas _atlas;
    private readonly int _top;
    private readonly Action _beforeWipe;
    private readonly LoadBudget _budget;

    /// <param name="beforeWipe">Called before the atlas is cleared, so queued draws can go out first.</param>
    /// <param name="atlas">The texture to share; rows from <paramref name="top"/> down are the cache's.</param>
    /// <param name="budget">The frame's allowance for first uploads, shared with the images.</param>
    public LabelCache(GraphicsDevice device, SharedAtlas atlas, int top, Action beforeWipe, LoadBudget budget)
    {
        _budget = budget;
        _device = device;
        _atlas = atlas;
        _top = top;
        _packer = new SkylinePacker(SharedAtlas.Width, SharedAtlas.Height - top);
        _beforeWipe = beforeWipe;
    }

    /// <summary>Texts rasterised since start-up (a label whose text changes every frame shows up here).</summary>
    public long Rasterised { get; private set; }

    public int Count => _entries.Count;

    /// <summary>Times the text area filled up and was started afresh.</summary>
    public int Wipes { get; private set; }

    /// <summary>
    /// Like <see cref="Get"/>, but a text not rasterised yet may be left for a later frame (false) once the
    /// frame's budget is spent.
    /// </summary>
    public bool TryGet(in LabelKey key, out LabelTexture text)
    {
        if (_entries.TryGetValue(key, out text)) return true;
        if (!_budget.MayLoad()) return false;
        text = Get(key);
        return true;
    }

    public LabelTexture Get(in LabelKey key)
    {
        if (_entries.TryGetValue(key, out var found))
            return found;

        using var timing = _budget.Measure();
        var bitmap = TextEngine.Rasterize(key.Text, key.Font, key.Size, Color4.White,
            float.IsNaN(key.WrapWidth) ? null : key.WrapWidth, key.RightToLeft, key.Align, key.PixelScale);
        Rasterised++;
        var box = TextEngine.Measure(key.Text, key.Font, key.Size, float.IsNaN(key.WrapWidth) ? null : key.WrapWidth, key.RightToLeft);
        var region = Place(bitmap);
        var entry = new LabelTexture(region, bitmap.OriginX, bitmap.OriginY, box.X * key.PixelScale, box.Y * key.PixelScale,
            key.PixelScale, bitmap.IsEmpty);
        _entries[key] = entry;
        return entry;
    }

    private ArtRegion Place(TextBitmap bitmap)
    {
        if (!_packer.TryAllocate(bitmap.Width, bitmap.Height, out var x, out var y))
        {
            Wipe();
            if (!_packer.TryAllocate(bitmap.Width, bitmap.Height, out x, out y))
            {
                var own = new Texture2D(_device, bitmap.Width, bitmap.Height, false, SurfaceFormat.Color);
                own.SetData(bitmap.Rgba);
                _own.Add(own);
                return new ArtRegion(own, 0, 0, bitmap.Width, bitmap.Height, 0);
            }
        }
        y += _top;
        var atlas = _atlas.Texture;
        atlas.SetData(0, new Rectangle(x, y, bitmap.Width, bitmap.Height), bitmap.Rgba, 0, bitmap.Rgba.Length);
        return new ArtRegion(atlas, x, y, bitmap.Width, bitmap.Height, 0);
    }

    private void Wipe()
    {
        _beforeWipe();
        Wipes++;
        _entries.Clear();
        _packer.Reset();
        // Clear the old text away so filtering at the edges of new text never picks any of it up.
        const int strip = 64;
        const int width = SharedAtlas.Width;
        var zeros = new byte[width * strip * 4];
        for (var y = _top; y < SharedAtlas.Height; y += strip)
        {
            var rows = Math.Min(strip, SharedAtlas.Height - y);
            _atlas.Texture.SetData(0, new Rectangle(0, y, width, rows), zeros, 0, width * rows * 4);
        }
        foreach (var t in _own) t.Dispose();
        _own.Clear();
    }

    public void Dispose()
    {
        foreach (var t in _own) t.Dispose();
    }
}

using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Miravendol.Desktop.Rendering;

/// <summary>
/// Draws each mix of texture shape, blend and target the renderer uses once, one mix a frame, before any
/// screen needs it. A software GL driver (Mesa's llvmpipe, what Xvfb and many remote desktops give) compiles a
/// fragment program the first time it meets a new mix, 15–45 ms each when its shader cache is empty (a
/// player's first run), and would otherwise do it in the first frame of each new screen. The draws are
/// invisible: a transparent quad on a small target of its own, or on the window before the frame covers it.
/// The driver keeps what it compiled in the user's cache folder, beside the painted art, so a returning player
/// (whose art is on disk already) skips this.
/// </summary>
public sealed class DrawStateWarmUp : IDisposable
{
    // Whether a side is a power of two is part of the mix: pictures take the canvas's size, backdrops and scenery
    // are neither, a piece that no longer fits the atlas (the wheel's disc) is both; the atlas itself is drawn.
    private static readonly (int Width, int Height)[] Shapes = [(8, 8), (10, 10)];

    private readonly GraphicsDevice _device;
    private readonly PrimitiveBatch _batch;
    private readonly RenderTarget2D _target;
    private readonly List<Texture2D> _textures = new();
    private readonly List<(Texture2D Texture, BlendState Blend, bool Window)> _mixes = new();
    private int _next;

    /// <param name="extraBlends">Other blends used with the atlas (the camera effect's multiply).</param>
    public DrawStateWarmUp(GraphicsDevice device, PrimitiveBatch batch, Texture2D atlas, IEnumerable<BlendState> extraBlends)
    {
        _device = device;
        _batch = batch;
        // Like the canvas and the pictures, neither side a power of two.
        _target = new RenderTarget2D(device, 10, 10, false, SurfaceFormat.Color, DepthFormat.None);
        foreach (var (w, h) in Shapes)
        {
            var texture = new Texture2D(device, w, h, false, SurfaceFormat.Color);
            texture.SetData(new byte[w * h * 4]);
            _textures.Add(texture);
        }
        foreach (var window in new[] { false, true })
        {
            foreach (var texture in _textures.Prepend(atlas)) _mixes.Add((texture, BlendState.AlphaBlend, window));
            // Opaque is only used to lay the first picture (the canvas's size) over the background.
            _mixes.Add((_textures[1], BlendState.Opaque, window));
            foreach (var blend in extraBlends) _mixes.Add((atlas, blend, window));
        }
    }

    public bool Done => _next >= _mixes.Count;

    /// <summary>
    /// Draws the next mix. Call at the start of a frame, before anything of it is drawn: the window's draws
    /// leave a few transparent pixels that the frame's own clear or opaque first picture covers.
    /// </summary>
    public void Step(float canvasWidth, float canvasHeight)
    {
        if (Done) return;
        var (texture, blend, window) = _mixes[_next++];
        _device.SetRenderTarget(window ? null : _target);
        _batch.Begin(canvasWidth, canvasHeight);
        _batch.SetBlend(blend);
        _batch.Quad(texture, new Vector2(-1, -1), new Vector2(1, -1), new Vector2(1, 1), new Vector2(-1, 1),
            new Vector2(0, 1), new Vector2(1, 0), Color.Transparent);
        _batch.Flush();
        _device.BlendState = BlendState.AlphaBlend;
    }

    public void Dispose()
    {
        foreach (var t in _textures) t.Dispose();
        _target.Dispose();
    }
}

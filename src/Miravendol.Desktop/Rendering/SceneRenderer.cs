using Microsoft.Xna.Framework.Graphics;
using Miravendol.Desktop.Art;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;
using Miravendol.Runtime.Text;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;
using Vector2 = System.Numerics.Vector2;
using Matrix3x2 = System.Numerics.Matrix3x2;

namespace Miravendol.Desktop.Rendering;

/// <summary>
/// Draws the runtime's visuals (sprites, labels, lines, particles) in the order the runtime collected them,
/// into canvas space. Only draws: it never changes the scene. Runs of items that stay still are drawn once
/// into pictures of their own and copied from there (<see cref="StillLayers"/>).
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private readonly PrimitiveBatch _batch;
    private readonly SharedAtlas _atlas;
    private readonly ArtRegistry _art;
    private readonly LabelCache _labels;
    private readonly LabelPlacement _labelPlacement;
    private readonly DrawItemBounds _itemBounds;
    private readonly CameraEffectLayer _cameraEffect;
    private readonly List<StrokeVertex> _strokeVertices = new(512);
    private readonly List<int> _strokeIndices = new(1024);
    private readonly ImageQuad[] _slices = new ImageQuad[9];
    private readonly Vector2[] _fan = new Vector2[40];
    private readonly GraphicsDevice _device;
    private readonly StillLayers _still = new();
    private readonly RenderTarget2D?[] _pictures = new RenderTarget2D?[StillLayers.MaxPictures];
    private int _pictureWidth, _pictureHeight;
    private float _pictureTextScale;
    private DrawStateWarmUp? _warmUp;
    private readonly HashSet<string> _shownImages = new(StringComparer.Ordinal);
    // The canvas and a canvas's width and height around it: a page next to the one on show keeps its images ready, so
    // scrolling to it does not wait for them.
    private static readonly CanvasBox NearCanvas =
        new(-CanvasViewport.CanvasWidth * 1.5f, -CanvasViewport.CanvasHeight * 1.5f, CanvasViewport.CanvasWidth * 1.5f, CanvasViewport.CanvasHeight * 1.5f);
    // The window's first frame has been shown (flat or in full), and the first one in full has been drawn since.
    private bool _shownFirst;
    private bool _drawnInFull;
    private bool _warmUpWanted;

    /// <param name="artCacheFolder">Where painted art is kept between runs.</param>
    public SceneRenderer(GraphicsDevice device, string artCacheFolder)
    {
        _device = device;
        _batch = new PrimitiveBatch(device);
        Budget = new LoadBudget();
        _atlas = new SharedAtlas(device);
        _art = new ArtRegistry(device, _atlas, artCacheFolder, Budget);
        _labels = new LabelCache(device, _atlas, _art.TextAreaTop, _batch.Flush, Budget);
        _labelPlacement = new LabelPlacement(_labels);
        _itemBounds = new DrawItemBounds(_labelPlacement, _art.ShapeOf);
        _cameraEffect = new CameraEffectLayer(device);
    }

    /// <summary>First uploads of the frame and their totals.</summary>
    public LoadBudget Budget { get; }

    /// <summary>How many items of the last frame came from pictures of still layers.</summary>
    public int StillItems { get; private set; }

    public ArtRegistry Art => _art;

    public LabelCache Labels => _labels;

    public int DrawCalls => _batch.DrawCalls;

    public int TextureSwitches => _batch.TextureSwitches;

    /// <summary>
    /// The last frame left something for the next one: the window has not had a frame drawn in full yet, a piece was
    /// left for a later frame, or a first run's draw states are still warming up. The next frame is drawn even if
    /// nothing moved.
    /// </summary>
    public bool Unfinished => !_drawnInFull || Budget.DeferredThisFrame || (_warmUpWanted && _warmUp is not { Done: true });

    /// <summary>Whether the last frame ended with the camera effect's grade and vignette.</summary>
    public bool DrewCameraEffect { get; private set; }

    /// <summary>
    /// Draws the items onto <paramref name="canvas"/> over <paramref name="background"/>, or, when
    /// <paramref name="window"/> is given and the frame starts with a picture, straight into that rectangle of
    /// the window (the rest of it cleared to the background), which saves copying the whole canvas once more.
    /// Returns true in that case, and for a first frame that is one flat colour (an empty screen, the start screen's fade at
    /// full strength): the window is only cleared to it, so it shows without waiting for the atlas, the canvas and the first
    /// shader program, which the next frame makes. Later flat frames take the usual way: they are rare, and the frame
    /// report's empty screen measures that way.
    /// </summary>
    /// <param name="pixelsPerUnit">Window pixels per canvas unit, so text is rasterised at the size it shows.</param>
    /// <param name="cameraEffect">The player's camera-effect switch: grade and vignette over the scene.</param>
    /// <param name="hidden">Nobody sees this frame (the leaves cover it): first uploads may be spread over frames.</param>
    public bool Draw(List<DrawItem> items, RenderTarget2D canvas, XnaColor background, float pixelsPerUnit, bool cameraEffect,
        bool hidden = false, Microsoft.Xna.Framework.Rectangle? window = null)
    {
        Budget.BeginFrame(hidden);
        if (window.HasValue && !_shownFirst)
        {
            _shownFirst = true;
            // Asked now, before the art worker can have got far.
            _warmUpWanted = _art.FirstRun;
            if (!cameraEffect && FillsWindow(window.Value) && FlatFrame.Colour(items, background) is { } flat)
            {
                _device.SetRenderTarget(null);
                _device.Clear(flat);
                return true;
            }
        }
        // Made before any target is bound, so its clear leaves this frame's targets alone.
        _ = _atlas.Texture;
        // A redraw for a screenshot (no window) must not touch the window that is about to be shown.
        if (window.HasValue) WarmUpDrawStates();
        var textScale = TextScale(pixelsPerUnit);
        var runs = PlanPictures(items, canvas, background, textScale);
        var direct = window.HasValue && runs.Count > 0 && runs[0].Pictured;
        if (direct) IntoWindow(window!.Value, background);
        else _device.SetRenderTarget(canvas);
        _batch.Begin(CanvasViewport.CanvasWidth, CanvasViewport.CanvasHeight);
        if (runs.Count == 0 || !runs[0].Pictured) _device.Clear(background);
        foreach (var run in runs)
        {
            if (!run.Pictured)
            {
                DrawRange(items, run.Start, run.End, textScale);
                continue;
            }
            LayPicture(run);
        }
        StillItems = _still.PicturedItems;
        _batch.Flush();
        DrewCameraEffect = cameraEffect;
        if (cameraEffect)
        {
            var white = _art.White;
            _cameraEffect.Draw(_batch, white.Texture, white.Uv(0.5f, 0.5f));
        }
        return direct;
    }

    /// <summary>
    /// Where each item of the list being drawn lands (by its place in the list), when known: items far off the canvas
    /// (pages of a strip scrolled away, beyond the next one) are then neither drawn nor counted as shown, so their
    /// images need no texture.
    /// </summary>
    public Func<int, CanvasBox>? ItemBounds { get; set; }

    private bool OffCanvas(int index) => ItemBounds is { } bounds && bounds(index) is { IsEmpty: false } box && !box.Intersects(NearCanvas);

    /// <summary>
    /// Tells the art which images this frame's items show (drawn or not: a still frame shows them as well), so the
    /// large ones a gone screen used give their textures back.
    /// </summary>
    public void NoteShown(List<DrawItem> items)
    {
        _shownImages.Clear();
        for (var i = 0; i < items.Count; i++)
        {
            if (OffCanvas(i)) continue;
            if (ImageOf(items[i].Visual) is { Length: > 0 } image) _shownImages.Add(image);
        }
        _art.NoteShown(_shownImages);
    }

    /// <summary>The picture a sprite or an emitter draws; empty for anything else.</summary>
    public static string ImageOf(Visual visual) => visual switch
    {
        Sprite sprite => sprite.Image,
        ParticleEmitter emitter => emitter.Image,
        _ => "",
    };

    /// <summary>Window pixels per canvas unit, in the steps text is rasterised at (so resizing does not flood the cache).</summary>
    public static float TextScale(float pixelsPerUnit) => MathF.Max(0.25f, MathF.Ceiling(pixelsPerUnit * 8f) / 8f);

    /// <summary>
    /// Where <paramref name="item"/> draws, in canvas units (a little generous: what it draws lies inside). Text not
    /// rasterised yet is rasterised here, as drawing it would.
    /// </summary>
    public CanvasBox Bounds(in DrawItem item, float textScale) => _itemBounds.Of(item, textScale);

    /// <summary>Where inside their boxes plain sprites show anything and where they are solid.</summary>
    public IItemShapes Shapes => _itemBounds;

    // Plans which runs come from pictures this frame and draws the pictures that are new or changed.
    private List<LayerRun> PlanPictures(List<DrawItem> items, RenderTarget2D canvas, XnaColor background, float textScale)
    {
        if (canvas.Width != _pictureWidth || canvas.Height != _pictureHeight || textScale != _pictureTextScale)
        {
            _still.Forget();
            foreach (var p in _pictures) p?.Dispose();
            Array.Clear(_pictures);
            (_pictureWidth, _pictureHeight, _pictureTextScale) = (canvas.Width, canvas.Height, textScale);
            _art.CanvasIs(canvas.Width, canvas.Height);
        }

        var runs = _still.Plan(items);
        foreach (var run in runs)
        {
            if (!run.Redraw) continue;
            var picture = _pictures[run.Slot] ??= new RenderTarget2D(_device, canvas.Width, canvas.Height, false, SurfaceFormat.Color,
                DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
            _device.SetRenderTarget(picture);
            // The first run lies on the background; the others are laid over what is drawn before them.
            _device.Clear(run.Start == 0 ? background : XnaColor.Transparent);
            var deferredBefore = Budget.Deferred;
            _batch.Begin(CanvasViewport.CanvasWidth, CanvasViewport.CanvasHeight);
            DrawRange(items, run.Start, run.End, textScale);
            _batch.Flush();
            // A piece left for later would be missing from the picture for good.
            if (Budget.Deferred != deferredBefore) _still.Drop(run.Slot);
        }
        return runs;
    }

    /// <summary>
    /// Draws only <paramref name="parts"/> of the frame, straight into the window, over what it shows: in each part,
    /// clipped to it, the background, the still runs' pictures and the other items that reach into it are drawn again.
    /// The window's other pixels are left as they are; the caller puts just these parts on screen.
    /// </summary>
    /// <param name="parts">Canvas boxes and the window rectangles (pixels, y down) they cover.</param>
    /// <remarks>Where each item draws this frame comes from <see cref="ItemBounds"/>, which must be set.</remarks>
    public void DrawParts(List<DrawItem> items, RenderTarget2D canvas, IReadOnlyList<(CanvasBox Box, Microsoft.Xna.Framework.Rectangle Pixels)> parts,
        XnaColor background, float pixelsPerUnit, bool cameraEffect, bool hidden,
        Microsoft.Xna.Framework.Rectangle window)
    {
        var bounds = ItemBounds ?? throw new InvalidOperationException("DrawParts needs ItemBounds");
        Budget.BeginFrame(hidden);
        var textScale = TextScale(pixelsPerUnit);
        // Runs that stay still come from their pictures here too, so a part costs a layer per picture, not per item.
        var runs = PlanPictures(items, canvas, background, textScale);
        _device.SetRenderTarget(null);
        _device.Viewport = new Viewport(window);
        var white = _art.White;
        foreach (var (box, pixels) in parts)
        {
            _batch.Begin(CanvasViewport.CanvasWidth, CanvasViewport.CanvasHeight, pixels);
            if (runs.Count == 0 || !runs[0].Pictured)
            {
                _batch.SetBlend(BlendState.Opaque);
                _batch.Cover(white.Texture, white.Uv(0.5f, 0.5f), white.Uv(0.5f, 0.5f), background);
                _batch.SetBlend(BlendState.AlphaBlend);
            }
            foreach (var run in runs)
            {
                if (run.Pictured)
                {
                    LayPicture(run);
                    continue;
                }
                for (var i = run.Start; i < run.End; i++)
                    if (bounds(i).Intersects(box)) DrawRange(items, i, i + 1, textScale);
            }
            _batch.Flush();
            if (cameraEffect) _cameraEffect.Draw(_batch, white.Texture, white.Uv(0.5f, 0.5f));
        }
        _batch.EndClip();
        DrewCameraEffect = cameraEffect;
        StillItems = _still.PicturedItems;
    }

    // Premultiplied pictures: laying one over is the same blend as laying its items over one by one.
    private void LayPicture(in LayerRun run)
    {
        _batch.SetBlend(run.Start == 0 ? BlendState.Opaque : BlendState.AlphaBlend);
        _batch.Cover(_pictures[run.Slot]!, XnaColor.White);
        _batch.SetBlend(BlendState.AlphaBlend);
    }

    /// <summary>
    /// Copies the finished canvas into <paramref name="window"/> (the rest of the window cleared to
    /// <paramref name="background"/>). It goes through the scene's own batch, so the GL driver compiles one shader program
    /// for the whole run rather than a second one for this copy (some 20 ms of a first frame with a software driver).
    /// </summary>
    public void Present(RenderTarget2D canvas, Microsoft.Xna.Framework.Rectangle window, XnaColor background)
    {
        IntoWindow(window, background);
        _batch.Begin(CanvasViewport.CanvasWidth, CanvasViewport.CanvasHeight);
        _batch.SetBlend(BlendState.Opaque);
        _batch.Cover(canvas, XnaColor.White);
        _batch.Flush();
    }

    // Draws from here on go into that rectangle of the window. What comes there is opaque (the canvas, or a first
    // picture), so only the letterbox around it needs the background, and a window it fills whole needs no clearing.
    private void IntoWindow(Microsoft.Xna.Framework.Rectangle window, XnaColor background)
    {
        _device.SetRenderTarget(null);
        if (!FillsWindow(window)) _device.Clear(background);
        _device.Viewport = new Viewport(window);
    }

    private bool FillsWindow(Microsoft.Xna.Framework.Rectangle window)
    {
        var pp = _device.PresentationParameters;
        return window == new Microsoft.Xna.Framework.Rectangle(0, 0, pp.BackBufferWidth, pp.BackBufferHeight);
    }

    // On a first run, one new draw state a frame from the frame after the first one drawn in full (that one and a flat
    // first frame stay as quick as they can be).
    private void WarmUpDrawStates()
    {
        if (!_drawnInFull)
        {
            _drawnInFull = true;
            return;
        }
        if (!_warmUpWanted || _warmUp is { Done: true }) return;
        _warmUp ??= new DrawStateWarmUp(_device, _batch, _art.Atlas, [CameraEffectLayer.Multiply]);
        _warmUp.Step(CanvasViewport.CanvasWidth, CanvasViewport.CanvasHeight);
    }

    private void DrawRange(List<DrawItem> items, int from, int to, float textScale)
    {
        for (var i = from; i < to; i++)
        {
            if (OffCanvas(i)) continue;
            var item = items[i];
            switch (item.Visual)
            {
                case Sprite sprite: DrawSprite(item, sprite); break;
                case Label label: DrawLabel(item, label, textScale); break;
                case LineRenderer line: DrawLine(item, line); break;
                case ParticleEmitter emitter: DrawParticles(item, emitter); break;
            }
        }
    }

    private void DrawSprite(in DrawItem item, Sprite sprite)
    {
        var colour = Premultiply(item.Node.Color * sprite.Tint, item.Alpha);
        if (colour.A == 0) return;
        ArtRegion region;
        if (sprite.Image.Length == 0) region = _art.White;
        else if (!_art.TryGet(sprite.Image, out region)) return;
        var (min, max) = item.Node.LocalRect;

        switch (sprite.Mode)
        {
            case SpriteMode.Sliced:
                var border = sprite.Slice;
                if (border == default && region.Border > 0) border = SliceBorder.All(region.Border);
                var n = SpriteGeometry.Sliced(min.X, min.Y, max.X, max.Y, region.Width, region.Height, border, _slices);
                for (var s = 0; s < n; s++) Quad(region, _slices[s], item.World, colour);
                break;
            case SpriteMode.Filled when sprite.FillOrigin == FillOrigin.Radial:
                DrawRadial(region, min, max, sprite.FillAmount, item.World, colour);
                break;
            case SpriteMode.Filled:
                if (sprite.FillAmount > 0)
                    Quad(region, SpriteGeometry.Filled(min.X, min.Y, max.X, max.Y, sprite.FillOrigin, sprite.FillAmount), item.World, colour);
                break;
            default:
                Quad(region, SpriteGeometry.Simple(min.X, min.Y, max.X, max.Y, region.Width, region.Height, sprite.PreserveAspect), item.World, colour);
                break;
        }
    }

    private void DrawRadial(in ArtRegion region, Vector2 min, Vector2 max, float amount, Matrix3x2 world, XnaColor colour)
    {
        var count = SpriteGeometry.RadialFan(min.X, min.Y, max.X, max.Y, amount, _fan);
        if (count < 3) return;
        var b = _batch.Reserve(region.Texture, count, (count - 2) * 3);
        float w = max.X - min.X, h = max.Y - min.Y;
        for (var i = 0; i < count; i++)
        {
            var p = _fan[i];
            var uv = region.Uv(w > 0 ? (p.X - min.X) / w : 0.5f, h > 0 ? 1 - (p.Y - min.Y) / h : 0.5f);
            _batch.Vertex(ToXna(Vector2.Transform(p, world)), colour, uv);
        }
        for (var i = 1; i < count - 1; i++)
        {
            _batch.Index(b); _batch.Index(b + i); _batch.Index(b + i + 1);
        }
    }

    private void DrawLabel(in DrawItem item, Label label, float textScale)
    {
        var colour = Premultiply(item.Node.Color * label.Color, item.Alpha);
        if (colour.A == 0) return;
        if (_labelPlacement.TryPlace(item, label, textScale, out var text, out var quad)) Quad(text.Region, quad, item.World, colour);
    }

    private void DrawLine(in DrawItem item, LineRenderer line)
    {
        if (line.Points.Count < 2) return;
        var colour = Premultiply(item.Node.Color * line.Color, item.Alpha * line.Alpha);
        if (colour.A == 0) return;
        _strokeVertices.Clear();
        _strokeIndices.Clear();
        var scale = new Vector2(item.World.M11, item.World.M12).Length();
        StrokeMesh.Build(line.Points, line.Width * scale, item.World, _strokeVertices, _strokeIndices);
        if (_strokeIndices.Count == 0) return;

        var region = _art.Get(ArtCatalog.LineId);
        var b = _batch.Reserve(region.Texture, _strokeVertices.Count, _strokeIndices.Count);
        for (var i = 0; i < _strokeVertices.Count; i++)
        {
            var v = _strokeVertices[i];
            _batch.Vertex(ToXna(v.Position), colour, region.Uv(0.5f, v.Across));
        }
        for (var i = 0; i < _strokeIndices.Count; i++)
            _batch.Index(b + _strokeIndices[i]);
    }

    private void DrawParticles(in DrawItem item, ParticleEmitter emitter)
    {
        var particles = emitter.Particles;
        if (particles.Length == 0) return;
        var region = _art.Get(emitter.Image.Length == 0 ? ArtCatalog.DotId : emitter.Image);
        var uvBl = region.Uv(0, 1);
        var uvTr = region.Uv(1, 0);
        for (var i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            var colour = Premultiply(item.Node.Color * p.Color, item.Alpha);
            if (colour.A == 0 || p.Size <= 0) continue;
            var h = p.Size / 2;
            var rotation = p.Rotation * (MathF.PI / 180f);
            float c = MathF.Cos(rotation) * h, s = MathF.Sin(rotation) * h;
            var ax = new Vector2(c, s);
            var ay = new Vector2(-s, c);
            _batch.Quad(region.Texture,
                ToXna(Vector2.Transform(p.Position - ax - ay, item.World)),
                ToXna(Vector2.Transform(p.Position + ax - ay, item.World)),
                ToXna(Vector2.Transform(p.Position + ax + ay, item.World)),
                ToXna(Vector2.Transform(p.Position - ax + ay, item.World)),
                uvBl, uvTr, colour);
        }
    }

    private void Quad(in ArtRegion region, in ImageQuad q, Matrix3x2 world, XnaColor colour) =>
        _batch.Quad(region.Texture,
            ToXna(Vector2.Transform(new Vector2(q.X0, q.Y0), world)),
            ToXna(Vector2.Transform(new Vector2(q.X1, q.Y0), world)),
            ToXna(Vector2.Transform(new Vector2(q.X1, q.Y1), world)),
            ToXna(Vector2.Transform(new Vector2(q.X0, q.Y1), world)),
            region.Uv(q.U0, q.V0), region.Uv(q.U1, q.V1), colour);

    private static XnaVector2 ToXna(Vector2 v) => new(v.X, v.Y);

    internal static XnaColor Premultiply(Color4 c, float alpha)
    {
        var a = Math.Clamp(c.A * alpha, 0f, 1f);
        return new XnaColor(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
    }

    public void Dispose()
    {
        foreach (var p in _pictures) p?.Dispose();
        _warmUp?.Dispose();
        _cameraEffect.Dispose();
        _labels.Dispose();
        _art.Dispose();
        _atlas.Dispose();
        _batch.Dispose();
    }
}

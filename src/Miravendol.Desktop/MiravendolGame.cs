using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Miravendol.Desktop.Audio;
using Miravendol.Desktop.Diagnostics;
using Miravendol.Desktop.Hosting;
using Miravendol.Desktop.Rendering;
using Miravendol.Desktop.Settings;
using Miravendol.Game;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Diagnostics;
using Miravendol.Runtime.Rendering;
using Miravendol.Runtime.Timing;

namespace Miravendol.Desktop;

/// <summary>
/// The desktop window: steps the game runtime once per frame with the driver's input and draws what the
/// runtime collects onto the reference canvas, letterboxed into a resizable portrait window.
/// </summary>
/// <remarks>
/// Made in two steps: constructing it starts SDL (which takes a while) while the settings are still being read
/// elsewhere; <see cref="Open"/> then gives it the settings and the game, before <c>Run</c>.
/// </remarks>
public sealed class MiravendolGame : Microsoft.Xna.Framework.Game, IHost
{
    private static readonly Color Letterbox = new(0x1A, 0x10, 0x0A);

    private GraphicsDeviceManager? _graphics;
    private GameSettings? _settings;
    private Task<StartedGame>? _startup;
    private Func<MiravendolGame, IHostDriver>? _makeDriver;
    private readonly List<DrawItem> _drawItems = new(512);
    private IHostDriver? _driver;
    private SceneRenderer? _renderer;
    private RenderTarget2D? _canvas;
    private GameRuntime? _runtime;
    private bool _stepped;
    private bool _drewDirect;
    // What changed since the frame on screen, and how this frame goes there: only the changed parts, or whole.
    private readonly DamageTracker _damage = new();
    private readonly List<(CanvasBox Box, Rectangle Pixels)> _parts = new(DamageTracker.MaxBoxes);
    private readonly List<Rectangle> _shown = new(DamageTracker.MaxBoxes);
    private readonly System.Diagnostics.Stopwatch _sincePresent = new();

    // A window that has just opened may not keep what was swapped into it before the X server mapped it, and a frame
    // drawn in parts relies on the rest being on screen: its first frames (two seconds at the player's pacing) go on
    // screen whole. Counted in frames, so an unpaced run pays the same few whole frames however fast it goes.
    private const int SettleFrames = 120;
    private Func<DrawItem, CanvasBox>? _itemBounds;
    private SubBufferPresenter? _presenter;
    private float _textScale;
    private bool _wasActive;
    private bool _cameraEffectShown;
    private CanvasViewport _viewportShown;
    private bool _wholeFrame;
    private readonly FrameTimer _timer = new(FramePacing.FrameLength);
    private bool _paced;
    private int? _aheadScreen;
    private FirstScreenAhead? _ahead;
    private Color? _flatFirst;

    // A frame whose changes cover more than this share of the canvas is drawn whole, with the still pictures.
    private const float MostForParts = 0.85f;

    /// <summary>Sizes and paces the window and hands it the game; once, before <c>Run</c>.</summary>
    /// <param name="startup">The game's headless side, being built meanwhile (<see cref="GameStartup"/>); the first frame waits for it.</param>
    /// <param name="lifetime">Where the services built by <paramref name="startup"/> wait for this window's focus and quit.</param>
    public void Open(GameSettings settings, Task<StartedGame> startup, HostLifetime lifetime, Func<MiravendolGame, IHostDriver> makeDriver, HostMode mode)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(startup);
        ArgumentNullException.ThrowIfNull(lifetime);
        ArgumentNullException.ThrowIfNull(makeDriver);
        if (_graphics != null) throw new InvalidOperationException("The window is open already");
        _settings = settings;
        _startup = startup;
        _makeDriver = makeDriver;
        var pacing = FramePacing.For(mode, settings.VSync);
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = settings.WindowWidth,
            PreferredBackBufferHeight = settings.WindowHeight,
            SynchronizeWithVerticalRetrace = pacing.VSync,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        // The window paces itself (FrameTimer): MonoGame's fixed step would spin for the end of every frame.
        IsFixedTimeStep = false;
        _paced = pacing.FixedTimeStep;
        TargetElapsedTime = FramePacing.FrameLength;
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = ReleaseVersion.WindowTitle;
        Window.ClientSizeChanged += (_, _) => OnResized();
        lifetime.Attach(this);
    }

    /// <summary>Exit code chosen by the driver (0 unless a smoke step failed).</summary>
    public int ExitCode { get; private set; }

    public GameRuntime Runtime => _runtime ?? throw new InvalidOperationException("The runtime starts in Initialize");

    public CanvasViewport Viewport { get; private set; }

    public (int TextureSwitches, int DrawCalls) LastFrameCounts { get; private set; }

    /// <summary>Frames drawn and presented since start-up.</summary>
    public long PresentedFrames { get; private set; }

    public Miravendol.Game.Online.WarmUpList WarmUps { get; private set; } = new();

    public (long Uploads, bool PaintingAhead) ArtActivity =>
        _renderer == null ? (0, true) : (_renderer.Budget.Loads, !_renderer.Art.Settled);

    private Runtime.Audio.IAudioDevice? _audioDevice;
    // The screen whose items the art last saw, so the pictures of one that has gone are freed soon.
    private int _screenShown = int.MinValue;

    protected override void Initialize()
    {
        base.Initialize();
        Viewport = CurrentViewport();

        // Built on a worker while the window and the renderer opened; from here on the game runs on this thread.
        var started = (_startup ?? throw new InvalidOperationException("Open the window before running it")).GetAwaiter().GetResult();
        _audioDevice = started.AudioDevice;
        _runtime = started.Runtime;
        WarmUps = started.Services.WarmUps;
        Platform.ShellSetup.AttachWindow(started.Services, this);
        if (started.Ahead.Built)
        {
            _ahead = started.Ahead;
            _aheadScreen = _runtime.Screens.Current.BuildNumber;
        }
        else _runtime.Screens.Load(started.FirstScreen);

        _driver = _makeDriver!(this);
        _driver.Start(this);
    }

    protected override void LoadContent()
    {
        WindowExposure.Watch();
        // Looked up before the window's first swap: looked up after it (in the first frame), the parts it put on screen
        // later landed in a window left black around them.
        _presenter = _settings!.DrawChangesOnly ? SubBufferPresenter.TryCreate() : null;
        Log.Info(_presenter != null ? "Frames go on screen in the parts that changed"
            : _settings.DrawChangesOnly ? "Frames are swapped whole" : "Frames are swapped whole (Window:DrawChangesOnly is off)");
    }

    // Made once the window shows its first frame: a first frame of one colour (the start screen's fade at full strength)
    // is a plain clear that needs none of it.
    private SceneRenderer Renderer()
    {
        if (_renderer != null) return _renderer;
        var renderer = _renderer = new SceneRenderer(GraphicsDevice, _settings!.ArtCacheFolder);
        _itemBounds = item => renderer.Bounds(item, _textScale);
        renderer.ItemBounds = _damage.BoxAt;
        if (_ahead != null) renderer.Art.TakeAhead(_ahead.Images);
        _ahead = null;
        return renderer;
    }

    protected override void Update(GameTime gameTime)
    {
        // The frame after the window's first takes up the first screen's loading: it starts at once.
        if (_paced && PresentedFrames != 1) _timer.WaitForFrame();
        var input = _driver!.NextFrame(gameTime, out var dt);
        Runtime.Step(dt, input);
        // Images made ahead for the first screen and never drawn are not kept past it.
        if (_aheadScreen is { } first && Runtime.Screens.Current.BuildNumber != first)
        {
            _renderer?.Art.DropAhead();
            _aheadScreen = null;
        }
        (_audioDevice as MonoGameAudioDevice)?.ReleaseFinished();
        _stepped = true;
        base.Update(gameTime);
    }

    // A frame that looks as the one on screen is neither drawn nor presented: the window keeps showing it. One
    // that changed in a few places is drawn and shown in those places only, where the window can do that.
    protected override bool BeginDraw()
    {
        if (!_stepped) return base.BeginDraw();
        Runtime.CollectDrawables(_drawItems);
        var viewport = Viewport;
        var cameraEffect = Miravendol.Game.Core.GameState.cameraEffect;
        _flatFirst = PresentedFrames == 0 && !cameraEffect && FillsWindow(viewport) ? FlatFrame.Colour(_drawItems, Letterbox) : null;
        if (_flatFirst != null)
        {
            (_viewportShown, _cameraEffectShown, _wholeFrame) = (viewport, cameraEffect, true);
            return base.BeginDraw();
        }
        var renderer = Renderer();
        _textScale = SceneRenderer.TextScale(viewport.Scale);
        var compared = _damage.Compare(_drawItems, _itemBounds!, renderer.Shapes);
        if (Runtime.Screens.Current.BuildNumber != _screenShown)
        {
            _screenShown = Runtime.Screens.Current.BuildNumber;
            renderer.Art.ScreenChanged();
        }
        renderer.NoteShown(_drawItems);
        // Whatever may have cost the window its picture: uncovered, resized, shown again, focus back.
        var lost = WindowExposure.TakeExposed() || IsActive != _wasActive || PresentedFrames < SettleFrames
            || (!WindowExposure.Watching && _sincePresent.Elapsed.TotalSeconds >= 1);
        _wasActive = IsActive;
        var whole = !compared || lost || renderer.Unfinished || viewport != _viewportShown || cameraEffect != _cameraEffectShown;
        if (!whole && _damage.Damage.Count == 0)
        {
            _driver!.AfterDraw();
            return false;
        }
        _parts.Clear();
        var area = 0f;
        foreach (var box in _damage.Damage)
        {
            var (x, y, w, h) = viewport.PixelsOf(box);
            if (w == 0) continue;
            _parts.Add((box, new Rectangle(x, y, w, h)));
            area += w * h;
        }
        var (_, _, cw, ch) = viewport.Pixels;
        _wholeFrame = whole || _presenter == null || area > MostForParts * cw * ch;
        (_viewportShown, _cameraEffectShown) = (viewport, cameraEffect);
        return base.BeginDraw();
    }

    // Puts the frame on screen: a whole one swapped, one drawn in parts only in those parts.
    protected override void EndDraw()
    {
        if (_wholeFrame || _presenter == null) base.EndDraw();
        else _presenter.Present(_shown, GraphicsDevice.PresentationParameters.BackBufferHeight);
    }

    protected override void Draw(GameTime gameTime)
    {
        if (!_stepped) return;
        if (_flatFirst is { } flat)
        {
            // The window's first frame, one colour all over (the start screen's fade at full strength): a plain clear.
            GraphicsDevice.SetRenderTarget(null);
            GraphicsDevice.Clear(flat);
            _drewDirect = true;
            FinishFrame(gameTime);
            return;
        }
        var viewport = Viewport;
        var (x, y, w, h) = viewport.Pixels;
        EnsureCanvasTarget(w, h);
        var cameraEffect = Miravendol.Game.Core.GameState.cameraEffect;
        _shown.Clear();
        if (!_wholeFrame)
        {
            _renderer!.DrawParts(_drawItems, _canvas!, _parts, Letterbox, viewport.Scale, cameraEffect, Hidden(),
                new Rectangle(x, y, w, h));
            LastFrameCounts = (_renderer.TextureSwitches, _renderer.DrawCalls);
            foreach (var part in _parts) _shown.Add(part.Pixels);
            // The canvas no longer holds this frame: a screenshot draws it again.
            _drewDirect = true;
            FinishFrame(gameTime);
            return;
        }
        // A frame that starts with a picture of its still layers goes straight into the window.
        _drewDirect = _renderer!.Draw(_drawItems, _canvas!, Letterbox, viewport.Scale, cameraEffect,
            hidden: Hidden(), window: new Rectangle(x, y, w, h));
        LastFrameCounts = (_renderer.TextureSwitches, _renderer.DrawCalls);

        if (!_drewDirect)
        {
            _renderer.Present(_canvas!, new Rectangle(x, y, w, h), Letterbox);
        }

        FinishFrame(gameTime);
    }

    private void FinishFrame(GameTime gameTime)
    {
        PresentedFrames++;
        _sincePresent.Restart();
        _driver!.AfterDraw();
        base.Draw(gameTime);
    }

    // Under the leaves or a cover that all but hides the screen (the start screen's fade for its first moments), what
    // is not ready yet may come over the next frames: nobody can tell those frames apart.
    private bool Hidden() => NewScreenUnderLeaves() || FlatFrame.CoverOpacity(_drawItems) >= NearlyHidden;

    // Opacity of a cover under which what is drawn shows at no more than 3 %.
    private const float NearlyHidden = 0.97f;

    // The leaves closed over the old screen and the new one is already behind them: nobody sees its first frames.
    private bool NewScreenUnderLeaves() =>
        Miravendol.Game.Shell.Loading_leaves.instance is { IsCovering: true } leaves && Runtime.Screens.Current.BuildNumber != leaves.scene_number;

    public (int Width, int Height, byte[] Rgba) CaptureCanvas()
    {
        if (PresentedFrames == 0) throw new InvalidOperationException("Nothing drawn yet");
        var renderer = Renderer();
        // A first frame of one colour was a plain clear of the window.
        if (_canvas == null) EnsureCanvasTarget(Viewport.Pixels.Width, Viewport.Pixels.Height);
        var target = _canvas!;
        // The last frame went straight to the window, whole or in parts: draw it again onto the canvas to read it back.
        if (_drewDirect)
        {
            renderer.Draw(_drawItems, target, Letterbox, Viewport.Scale, Miravendol.Game.Core.GameState.cameraEffect);
            // Drawing elsewhere cost the window's back buffer this frame: it gets the whole frame back, and this
            // frame goes on screen whole.
            var (x, y, w, h) = Viewport.Pixels;
            renderer.Present(target, new Rectangle(x, y, w, h), Letterbox);
            _wholeFrame = true;
            _drewDirect = false;
        }
        var pixels = new byte[target.Width * target.Height * 4];
        target.GetData(pixels);
        // The canvas is opaque; make that exact so the PNG has no stray transparency.
        for (var i = 3; i < pixels.Length; i += 4) pixels[i] = 255;
        return (target.Width, target.Height, pixels);
    }

    public (int Width, int Height, byte[] Rgba)? CaptureWindow()
    {
        var (x, y, w, h) = Viewport.Pixels;
        if (_presenter == null || x != 0 || y != 0) return null;
        return _presenter.ReadShown(w, h) is { } rgba ? (w, h, rgba) : null;
    }

    public bool Paced
    {
        get => _paced;
        set
        {
            if (value && !_paced) _timer.Restart();
            _paced = value;
        }
    }

    public void Quit(int exitCode)
    {
        ExitCode = exitCode;
        Exit();
    }

    protected override void UnloadContent()
    {
        // Drawing into a picture may still be under way on the rasteriser's threads (no swap waited for it); Mesa's
        // software driver can hang tearing its threads down then.
        _presenter?.Finish();
        _renderer?.Dispose();
        _canvas?.Dispose();
        (_audioDevice as IDisposable)?.Dispose();
        base.UnloadContent();
    }

    private bool _resizing;

    private void OnResized()
    {
        if (_resizing) return;
        _resizing = true;
        var bounds = Window.ClientBounds;
        if (bounds.Width > 0 && bounds.Height > 0
            && _graphics != null && (bounds.Width != _graphics.PreferredBackBufferWidth || bounds.Height != _graphics.PreferredBackBufferHeight))
        {
            _graphics.PreferredBackBufferWidth = bounds.Width;
            _graphics.PreferredBackBufferHeight = bounds.Height;
            _graphics.ApplyChanges();
        }
        Viewport = CurrentViewport();
        _resizing = false;
    }

    private bool FillsWindow(CanvasViewport viewport)
    {
        var pp = GraphicsDevice.PresentationParameters;
        return viewport.Pixels == (0, 0, pp.BackBufferWidth, pp.BackBufferHeight);
    }

    private CanvasViewport CurrentViewport()
    {
        var bounds = Window.ClientBounds;
        return new CanvasViewport(Math.Max(1, bounds.Width), Math.Max(1, bounds.Height));
    }

    private void EnsureCanvasTarget(int w, int h)
    {
        if (_canvas != null && _canvas.Width == w && _canvas.Height == h) return;
        _canvas?.Dispose();
        _canvas = new RenderTarget2D(GraphicsDevice, w, h, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        Log.Info($"Canvas {w}x{h} in a {Viewport.WindowWidth}x{Viewport.WindowHeight} window");
    }
}

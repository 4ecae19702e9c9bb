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
        IsFixedTimeStep = pacing.FixedTimeStep;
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

    public Miravendol.Game.Online.WarmUpList WarmUps { get; private set; } = new();

    public (long Uploads, bool PaintingAhead) ArtActivity =>
        _renderer == null ? (0, true) : (_renderer.Budget.Loads, !_renderer.Art.Settled);

    private Runtime.Audio.IAudioDevice? _audioDevice;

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
        _runtime.Screens.Load(started.FirstScreen);

        _driver = _makeDriver!(this);
        _driver.Start(this);
    }

    protected override void LoadContent()
    {
        _renderer = new SceneRenderer(GraphicsDevice, _settings!.ArtCacheFolder);
    }

    protected override void Update(GameTime gameTime)
    {
        var input = _driver!.NextFrame(gameTime, out var dt);
        Runtime.Step(dt, input);
        (_audioDevice as MonoGameAudioDevice)?.ReleaseFinished();
        _stepped = true;
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        if (!_stepped) return;
        var viewport = Viewport;
        var (x, y, w, h) = viewport.Pixels;
        EnsureCanvasTarget(w, h);

        Runtime.CollectDrawables(_drawItems);
        // A frame that starts with a picture of its still layers goes straight into the window.
        _drewDirect = _renderer!.Draw(_drawItems, _canvas!, Letterbox, viewport.Scale, Miravendol.Game.Core.GameState.cameraEffect,
            hidden: NewScreenUnderLeaves(), window: new Rectangle(x, y, w, h));
        LastFrameCounts = (_renderer.TextureSwitches, _renderer.DrawCalls);

        if (!_drewDirect)
        {
            _renderer.Present(_canvas!, new Rectangle(x, y, w, h), Letterbox);
        }

        _driver!.AfterDraw();
        base.Draw(gameTime);
    }

    // The leaves closed over the old screen and the new one is already behind them: nobody sees its first frames.
    private bool NewScreenUnderLeaves() =>
        Miravendol.Game.Shell.Loading_leaves.instance is { IsCovering: true } leaves && Runtime.Screens.Current.BuildNumber != leaves.scene_number;

    public (int Width, int Height, byte[] Rgba) CaptureCanvas()
    {
        var target = _canvas ?? throw new InvalidOperationException("Nothing drawn yet");
        // The last frame went straight to the window: draw it again onto the canvas to read it back.
        if (_drewDirect)
        {
            _renderer!.Draw(_drawItems, target, Letterbox, Viewport.Scale, Miravendol.Game.Core.GameState.cameraEffect);
            GraphicsDevice.SetRenderTarget(null);
            _drewDirect = false;
        }
        var pixels = new byte[target.Width * target.Height * 4];
        target.GetData(pixels);
        // The canvas is opaque; make that exact so the PNG has no stray transparency.
        for (var i = 3; i < pixels.Length; i += 4) pixels[i] = 255;
        return (target.Width, target.Height, pixels);
    }

    public bool Paced
    {
        get => IsFixedTimeStep;
        set => IsFixedTimeStep = value;
    }

    public void Quit(int exitCode)
    {
        ExitCode = exitCode;
        Exit();
    }

    protected override void UnloadContent()
    {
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

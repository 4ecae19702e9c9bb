using System.Numerics;
using Miravendol.Game.Core;
using Miravendol.Game.Tests.Core;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Input;
using Miravendol.Runtime.Timing;

namespace Miravendol.Game.Tests.Support;

/// <summary>
/// A headless game for one test: a <see cref="GameRuntime"/> of its own on a manual clock with a seeded random
/// source, current for the test (empty in-memory stores, start values in GameState), and helpers that step frames
/// and play the pointer and the keyboard the way the desktop host fills its input.
/// </summary>
internal sealed class GameHarness : IDisposable
{
    /// <summary>The frame length the harness steps by default (60 frames a second).</summary>
    public const float FrameSeconds = 1f / 60f;

    private Vector2 _pointer;
    private bool _held;

    public GameHarness(int seed = 12345)
    {
        Random = new SystemRandom(seed);
        Environment = new CoreTestEnvironment(Random);
        Runtime = Environment.Runtime;
        Services = Environment.Services;
    }

    /// <summary>This game's services object: stand-ins until the test puts its fakes in.</summary>
    public GameServices Services { get; }

    public CoreTestEnvironment Environment { get; }
    public GameRuntime Runtime { get; }
    public SystemRandom Random { get; }
    public ManualClock Clock => Environment.Clock;
    public Node Root => Runtime.Screens.Root;

    /// <summary>Where the pointer is now, in canvas coordinates.</summary>
    public Vector2 Pointer => _pointer;

    public bool PointerHeld => _held;

    /// <summary>Runs <paramref name="frames"/> frames with the pointer as it stands (held or hovering).</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Runtime.Step(FrameSeconds, Idle());
    }

    /// <summary>Runs one frame with exactly this input.</summary>
    public void Step(in InputSnapshot input, float dt = FrameSeconds) => Runtime.Step(dt, input);

    /// <summary>Runs frames until at least <paramref name="seconds"/> of game time have passed.</summary>
    public void StepSeconds(double seconds)
    {
        double end = Clock.Time + seconds - 1e-9;
        while (Clock.Time < end) Runtime.Step(FrameSeconds, Idle());
    }

    /// <summary>Runs <paramref name="action"/> inside the next frame, as the game runs everything it does.</summary>
    public void InFrame(Action action)
    {
        Runtime.MainThread.Post(action);
        Step();
    }

    /// <summary>Registers a screen and loads it (it is built at the end of the frame that follows).</summary>
    public void Load(int buildNumber, string name, Action<Node, GameRuntime> build)
    {
        if (!Runtime.Screens.IsRegistered(buildNumber)) Runtime.Screens.Register(buildNumber, name, build);
        Runtime.Screens.Load(buildNumber);
        Step();
    }

    public void Press(Vector2 at)
    {
        _pointer = at;
        _held = true;
        Runtime.Step(FrameSeconds, new InputSnapshot(at, pointerDown: true));
    }

    /// <summary>Moves the held pointer to <paramref name="to"/> in <paramref name="frames"/> even steps.</summary>
    public void DragTo(Vector2 to, int frames = 6)
    {
        var from = _pointer;
        for (int i = 1; i <= frames; i++)
        {
            _pointer = Vector2.Lerp(from, to, i / (float)frames);
            Runtime.Step(FrameSeconds, Idle());
        }
    }

    public void Release()
    {
        _held = false;
        Runtime.Step(FrameSeconds, new InputSnapshot(_pointer, pointerUp: true));
    }

    /// <summary>Presses at the first point, drags through the others and releases at the last.</summary>
    public void Swipe(params Vector2[] path)
    {
        if (path.Length == 0) return;
        Press(path[0]);
        for (int i = 1; i < path.Length; i++) DragTo(path[i]);
        Release();
    }

    /// <summary>One frame in which <paramref name="text"/> was typed.</summary>
    public void Type(string text) => Runtime.Step(FrameSeconds, new InputSnapshot(_pointer, pointerHeld: _held, typedText: text));

    /// <summary>One frame in which <paramref name="keys"/> were pressed.</summary>
    public void PressKeys(params Key[] keys) =>
        Runtime.Step(FrameSeconds, new InputSnapshot(_pointer, pointerHeld: _held, keysPressed: keys,
            backPressed: keys.Contains(Key.Escape)));

    /// <summary>Tears the screen down (so screen controllers let go of their instances), then removes the test's folders.</summary>
    public void Dispose()
    {
        if (!Runtime.Screens.IsRegistered(BlankScreen)) Runtime.Screens.Register(BlankScreen, "(blank)", static (_, _) => { });
        Runtime.Screens.Load(BlankScreen);
        Runtime.Step(0f);
        Environment.Dispose();
    }

    private const int BlankScreen = int.MaxValue;

    private InputSnapshot Idle() => new(_pointer, pointerHeld: _held);
}

using Miravendol.Runtime.Audio;
using Miravendol.Runtime.Input;
using Miravendol.Runtime.Rendering;
using Miravendol.Runtime.Routines;
using Miravendol.Runtime.Timing;
using Miravendol.Runtime.Tweens;

namespace Miravendol.Runtime.Core;

/// <summary>
/// The engine: owns the node trees, the components' lifecycle, routines, tweens, input dispatch and the
/// main-thread queue, and runs one frame per <see cref="Step"/>. Single-threaded apart from
/// <see cref="MainThreadQueue.Post(Action)"/>. Structural changes (destroys, screen loads) wait for the end of
/// the frame, and components added during a frame start on the next one.
/// </summary>
public sealed partial class GameRuntime
{
    /// <summary>Length of one fixed step in seconds.</summary>
    public const float FixedDeltaTime = 0.02f;

    /// <summary>Longest frame the runtime simulates; a longer pause (a hang, a debugger) is cut to this.</summary>
    public const float MaxDeltaTime = 1f / 3f;

    private readonly ManualClock _clock;
    private readonly List<Component> _live = new();
    private readonly List<Component> _startQueue = new();
    private readonly List<Node> _destroyNodes = new();
    private readonly List<Component> _destroyComponents = new();
    private readonly List<Node> _persistentRoots = new();
    private readonly List<OrderedNode> _order = new();
    internal readonly TreeOrder Order = new();
    private readonly InputDispatcher _input;
    private double _fixedAccumulator;
    private bool _compactLive;

    [ThreadStatic] private static GameRuntime? _stepping;

    public GameRuntime(ManualClock? clock = null, IRandom? random = null, IAudioDevice? audio = null)
    {
        _clock = clock ?? ManualClock.FollowingSystemTime();
        Random = random ?? new SystemRandom();
        Audio = audio ?? new SilentAudioDevice();
        Routines = new RoutineScheduler();
        Tweens = new TweenManager();
        MainThread = new MainThreadQueue();
        _input = new InputDispatcher(this);
        Screens = new ScreenManager(this);
    }

    /// <summary>
    /// The runtime running a frame on this thread; null between frames. For the few static helpers whose
    /// callers have no component at hand (everything else goes through its component's <see cref="Component.Runtime"/>).
    /// </summary>
    public static GameRuntime? Stepping => _stepping;

    /// <summary>What belongs to this runtime alone: its single instances and the game's state objects.</summary>
    public RuntimeOwned Owned { get; } = new();

    private object? _services;

    /// <summary>
    /// Keeps the game's services object on this runtime, once: the composition root hands it over and it stays
    /// for the runtime's life. Handing over the same object again does nothing; another one is refused.
    /// </summary>
    /// <exception cref="InvalidOperationException">This runtime already has another services object.</exception>
    public void SetServices<T>(T services) where T : class
    {
        ArgumentNullException.ThrowIfNull(services);
        if (_services is not null && !ReferenceEquals(_services, services))
            throw new InvalidOperationException("This runtime already has its services object; it is composed once.");
        _services = services;
    }

    /// <summary>The services object the game kept on this runtime, if it is a <typeparamref name="T"/>.</summary>
    public bool TryGetServices<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? services) where T : class
    {
        services = _services as T;
        return services is not null;
    }

    public IClock Clock => _clock;

    public IRandom Random { get; }

    public IAudioDevice Audio { get; set; }

    /// <summary>What the player did this frame.</summary>
    public InputSnapshot Input { get; private set; }

    public InputDispatcher Pointer => _input;

    public ScreenManager Screens { get; }

    public MainThreadQueue MainThread { get; }

    public TweenManager Tweens { get; }

    public RoutineScheduler Routines { get; }

    /// <summary>Frames run so far; the first <see cref="Step"/> is frame 1.</summary>
    public long Frame { get; private set; }

    /// <summary>Fixed steps run during the current frame (0 on a short frame, several on a long one).</summary>
    public int FixedStepsThisFrame { get; private set; }

    /// <summary>Roots that outlive screen loads, drawn above the screen.</summary>
    public IReadOnlyList<Node> PersistentRoots => _persistentRoots;

    /// <summary>Raised during input dispatch when the back key was pressed.</summary>
    public event Action? BackKeyPressed;

    /// <summary>
    /// Runs one frame of <paramref name="dt"/> seconds: main-thread queue, input, fixed steps, frame updates,
    /// routines, tweens, late updates, end-of-frame routines, then deferred destroys and screen loads.
    /// </summary>
    public void Step(float dt, in InputSnapshot input)
    {
        if (float.IsNaN(dt) || dt < 0f) dt = 0f;
        if (dt > MaxDeltaTime) dt = MaxDeltaTime;
        var outer = _stepping;
        _stepping = this;
        try
        {
            RunFrame(dt, input);
        }
        finally
        {
            _stepping = outer;
        }
    }

    private void RunFrame(float dt, in InputSnapshot input)
    {
        Frame++;
        _clock.Advance(dt);
        Routines.BeginFrame(Frame, _clock.Time);
        Tweens.BeginFrame(Frame);
        Input = input;

        MainThread.Drain();
        _input.Dispatch(input);
        StartQueued();
        RunFixedSteps(dt);
        RunUpdates(dt);
        Routines.Resume(RoutinePhase.Update);
        Tweens.Update(Frame, dt);
        RunLateUpdates(dt);
        Routines.Resume(RoutinePhase.EndOfFrame);
        ApplyStructuralChanges();
    }

    /// <summary>Runs a frame with no input.</summary>
    public void Step(float dt) => Step(dt, InputSnapshot.Empty);

    /// <summary>
    /// Fills <paramref name="into"/> back to front with every visible visual of the active tree (screen, then
    /// persistent roots), with its world matrix and effective alpha.
    /// </summary>
    public void CollectDrawables(List<DrawItem> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        Order.Collect(this, _order);
        for (int i = 0; i < _order.Count; i++)
        {
            var entry = _order[i];
            if (entry.Alpha <= 0f) continue;
            var components = entry.Node.Components;
            for (int c = 0; c < components.Count; c++)
                if (components[c] is Visual visual && visual.IsLive)
                    into.Add(new DrawItem(entry.Node, visual, entry.World, entry.Alpha));
        }
    }

    /// <summary>The first active node with <paramref name="tag"/> in the screen, then in the persistent roots.</summary>
    public Node? FindWithTag(string tag)
    {
        if (Screens.Root.FindWithTag(tag) is { } found) return found;
        for (int i = 0; i < _persistentRoots.Count; i++)
            if (_persistentRoots[i].FindWithTag(tag) is { } p) return p;
        return null;
    }

    /// <summary>Makes <paramref name="node"/> a root that survives screen loads.</summary>
    public Node AddPersistentRoot(Node node)
    {
        ArgumentNullException.ThrowIfNull(node);
        node.Persistent = true;
        if (!_persistentRoots.Contains(node)) _persistentRoots.Add(node);
        node.AttachAsRoot(this);
        return node;
    }

    internal bool IsRoot(Node node) => node == Screens.Root || _persistentRoots.Contains(node);

    internal void RaiseBackKey()
    {
        var handler = BackKeyPressed;
        if (handler is null) return;
        foreach (var d in handler.GetInvocationList())
            SafeCall.Run((Action)d, "back key handler");
    }

    internal void Register(Component component)
    {
        if (component.Created) return;
        component.Created = true;
        SafeCall.Run(component, static c => c.CallCreated());
        component.RefreshLive();
    }

    internal void QueueStart(Component component)
    {
        if (component.Started || component.QueuedForStart) return;
        component.QueuedForStart = true;
        _startQueue.Add(component);
    }

    internal void QueueDestroy(Node node) => _destroyNodes.Add(node);

    internal void QueueDestroy(Component component) => _destroyComponents.Add(component);

    private void StartQueued()
    {
        // Starting may add components; they are started in this same pass.
        for (int i = 0; i < _startQueue.Count; i++)
        {
            var c = _startQueue[i];
            c.QueuedForStart = false;
            if (c.Started || c.IsDestroyed || !c.IsLive) continue; // re-queued when it becomes live
            c.Started = true;
            _live.Add(c);
            SafeCall.Run(c, static x => x.CallStarted());
        }
        _startQueue.Clear();
    }

    private void RunFixedSteps(float dt)
    {
        FixedStepsThisFrame = 0;
        _fixedAccumulator += dt;
        // A small tolerance so that 0.02 + 0.02 + 0.02 in floats still makes three steps.
        while (_fixedAccumulator >= FixedDeltaTime - 1e-6)
        {
            _fixedAccumulator -= FixedDeltaTime;
            FixedStepsThisFrame++;
            _clock.FixedTime += FixedDeltaTime;
            int count = _live.Count;
            for (int i = 0; i < count; i++)
            {
                var c = _live[i];
                if (c.IsLive) SafeCall.Run(c, FixedDeltaTime, static (x, d) => x.CallFixedUpdate(d));
            }
        }
        if (_fixedAccumulator < 0) _fixedAccumulator = 0;
    }

    private void RunUpdates(float dt)
    {
        int count = _live.Count;
        for (int i = 0; i < count; i++)
        {
            var c = _live[i];
            if (c.IsLive) SafeCall.Run(c, dt, static (x, d) => x.CallUpdate(d));
        }
    }

    private void RunLateUpdates(float dt)
    {
        int count = _live.Count;
        for (int i = 0; i < count; i++)
        {
            var c = _live[i];
            if (c.IsLive) SafeCall.Run(c, dt, static (x, d) => x.CallLateUpdate(d));
        }
    }

    private void ApplyStructuralChanges()
    {
        // Destroy hooks may destroy more or ask for a screen; loop until everything has settled.
        for (int round = 0; round < 16; round++)
        {
            bool any = TearDownQueued();
            if (Screens.ApplyPendingLoad()) { any = true; TearDownQueued(); }
            if (!any) break;
        }
        if (_compactLive)
        {
            _live.RemoveAll(static c => c.TornDown);
            _compactLive = false;
        }
    }

    internal bool TearDownQueued()
    {
        bool any = false;
        for (int i = 0; i < _destroyComponents.Count; i++)
        {
            var c = _destroyComponents[i];
            c.TearDown();
            c.Node?.RemoveComponent(c);
            Routines.StopAll(c);
            any = true;
        }
        _destroyComponents.Clear();

        for (int i = 0; i < _destroyNodes.Count; i++)
        {
            var node = _destroyNodes[i];
            node.TearDownSubtree();
            node.DetachFromParent();
            _persistentRoots.Remove(node);
            any = true;
        }
        _destroyNodes.Clear();
        if (any) _compactLive = true;
        return any;
    }
}

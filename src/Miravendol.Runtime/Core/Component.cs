using Miravendol.Runtime.Routines;

namespace Miravendol.Runtime.Core;

/// <summary>
/// Behaviour attached to a <see cref="Node"/>. The runtime calls the hooks: created when the node joins a running
/// tree, started before the first frame, then every frame / fixed step while enabled and active, destroyed once.
/// Routines and tweens the component starts belong to it and end silently when it goes.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    /// <summary>The node this component is attached to.</summary>
    public Node Node { get; internal set; } = null!;

    /// <summary>The engine this component runs in; null until its node joins a running tree.</summary>
    public GameRuntime? Runtime => Node?.Runtime;

    /// <summary>A disabled component gets no frame or fixed-step calls; its routines keep going.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            RefreshLive();
        }
    }

    /// <summary>Enabled, not destroyed and on an active node.</summary>
    public bool IsLive => _enabled && !IsDestroyed && Node is { ActiveInHierarchy: true };

    /// <summary>True once this component or its node has been destroyed (even before the end of the frame).</summary>
    public bool IsDestroyed => _destroyed || Node is null || Node.IsDestroyed;

    internal bool _destroyed;
    internal bool Created;
    internal bool Started;
    internal bool QueuedForStart;
    internal bool TornDown;
    private bool _liveNotified;

    /// <summary>Calls OnEnabled/OnDisabled when the live state differs from what the component was last told.</summary>
    internal void RefreshLive()
    {
        if (!Created || TornDown) return;
        bool live = IsLive;
        if (live == _liveNotified) return;
        _liveNotified = live;
        if (live)
        {
            SafeCall.Run(this, static c => c.CallEnabled());
            Runtime?.QueueStart(this);
        }
        else SafeCall.Run(this, static c => c.CallDisabled());
    }

    /// <summary>Last calls before the component goes: OnDisabled if it was live, then OnDestroyed.</summary>
    internal void TearDown()
    {
        if (TornDown) return;
        if (Created)
        {
            if (_liveNotified)
            {
                _liveNotified = false;
                SafeCall.Run(this, static c => c.CallDisabled());
            }
            SafeCall.Run(this, static c => c.CallDestroyed());
        }
        TornDown = true;
        _destroyed = true;
    }

    // Game components override these as `protected override void OnUpdate(float dt)`.

    /// <summary>The node joined a running tree (or the component was added to one). Wire references here.</summary>
    protected virtual void OnCreated() { }

    /// <summary>Just before the first frame update (or fixed step) this component gets.</summary>
    protected virtual void OnStarted() { }

    /// <summary>Every frame while live.</summary>
    protected virtual void OnUpdate(float dt) { }

    /// <summary>Every fixed step of <see cref="GameRuntime.FixedDeltaTime"/> while live (0, 1 or more per frame).</summary>
    protected virtual void OnFixedUpdate(float fixedDt) { }

    /// <summary>Every frame after routines and tweens have run.</summary>
    protected virtual void OnLateUpdate(float dt) { }

    /// <summary>The component became enabled and active (also right after <see cref="OnCreated"/> if it is).</summary>
    protected virtual void OnEnabled() { }

    /// <summary>The component stopped being enabled and active (also just before <see cref="OnDestroyed"/>).</summary>
    protected virtual void OnDisabled() { }

    /// <summary>Once, at the end of the frame the component or its node was destroyed in.</summary>
    protected virtual void OnDestroyed() { }

    internal void CallCreated()
    {
        if (this is ISingleInstance) Runtime?.Owned.Publish(this);
        OnCreated();
    }

    internal void CallStarted() => OnStarted();
    internal void CallUpdate(float dt) => OnUpdate(dt);
    internal void CallFixedUpdate(float dt) => OnFixedUpdate(dt);
    internal void CallLateUpdate(float dt) => OnLateUpdate(dt);
    internal void CallEnabled() => OnEnabled();
    internal void CallDisabled() => OnDisabled();

    internal void CallDestroyed()
    {
        try
        {
            OnDestroyed();
        }
        finally
        {
            if (this is ISingleInstance) Runtime?.Owned.Withdraw(this);
        }
    }

    /// <summary>
    /// Starts a routine owned by this component. It runs at once up to its first yield. On a destroyed
    /// component nothing runs and the routine comes back already done.
    /// </summary>
    public Routine StartRoutine(IEnumerator<RoutineStep> routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (IsDestroyed) return Routine.Finished(this);
        var runtime = Runtime ?? throw new InvalidOperationException("A routine can only start once the node is in a running tree.");
        return runtime.Routines.Start(this, routine);
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Runtime?.Routines.StopAll(this);

    /// <summary>Removes this component at the end of the frame; it stops getting frame calls at once.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        _destroyed = true;
        if (Node?.Runtime is { } runtime) runtime.QueueDestroy(this);
        else Node?.RemoveComponent(this);
    }

    public override string ToString() => $"{GetType().Name} on {Node?.Name ?? "(detached)"}";
}

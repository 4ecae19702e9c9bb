using Miravendol.Runtime.Core;
using Miravendol.Runtime.Diagnostics;
using Miravendol.Runtime.Rendering;

namespace Miravendol.Runtime.Animation;

/// <summary>
/// A small state machine standing in for an animation controller: named states that play tweens or sprite
/// changes, triggers and bools that move it along declared transitions, and the "current state is X" test.
/// It starts in "Idle". A trigger stays set until a transition uses it (or it is reset).
/// </summary>
public sealed class Animator : Component
{
    public const string DefaultState = "Idle";

    /// <summary>Use as the <c>from</c> of a transition that leaves any state.</summary>
    public const string AnyState = "*";

    private const int MaxChainedTransitions = 8;

    private readonly Dictionary<string, AnimatorState> _states = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> _transitions = new();
    private readonly HashSet<string> _triggers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> _bools = new(StringComparer.Ordinal);
    private bool _entered;

    public Animator() => _states.Add(DefaultState, new AnimatorState(DefaultState));

    /// <summary>Name of the state playing now.</summary>
    public string CurrentState { get; private set; } = DefaultState;

    /// <summary>Seconds spent in the current state.</summary>
    public float StateTime { get; private set; }

    /// <summary>Raised with the new state's name after each change.</summary>
    public event Action<string>? StateChanged;

    /// <summary>True when the current state is named <paramref name="name"/>.</summary>
    public bool IsInState(string name) => CurrentState == name;

    /// <summary>Adds (or returns the existing) state <paramref name="name"/>.</summary>
    public AnimatorState AddState(string name, Action<Animator>? onEnter = null, float length = 0f, string? next = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!_states.TryGetValue(name, out var state))
        {
            state = new AnimatorState(name);
            _states.Add(name, state);
        }
        if (onEnter is not null) state.OnEnter = onEnter;
        if (length > 0f) state.Length = length;
        if (next is not null) state.Next = next;
        return state;
    }

    public AnimatorState? GetState(string name) => _states.GetValueOrDefault(name);

    /// <summary>Goes from <paramref name="from"/> to <paramref name="to"/> when <paramref name="trigger"/> fires.</summary>
    public Animator AddTransition(string from, string to, string trigger)
    {
        ArgumentNullException.ThrowIfNull(trigger);
        _transitions.Add(new AnimatorTransition(from, to, trigger, null, false));
        return this;
    }

    /// <summary>Goes from <paramref name="from"/> to <paramref name="to"/> while bool <paramref name="name"/> equals <paramref name="value"/>.</summary>
    public Animator AddBoolTransition(string from, string to, string name, bool value)
    {
        ArgumentNullException.ThrowIfNull(name);
        _transitions.Add(new AnimatorTransition(from, to, null, name, value));
        return this;
    }

    public void SetTrigger(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        _triggers.Add(name);
        Evaluate();
    }

    public void ResetTrigger(string name) => _triggers.Remove(name);

    public bool IsTriggerSet(string name) => _triggers.Contains(name);

    public void SetBool(string name, bool value)
    {
        ArgumentNullException.ThrowIfNull(name);
        _bools[name] = value;
        Evaluate();
    }

    public bool GetBool(string name) => _bools.GetValueOrDefault(name);

    /// <summary>Jumps straight to a state (no transition needed).</summary>
    public void Play(string state)
    {
        if (!_states.ContainsKey(state))
        {
            Log.Warning($"Animator on {Node?.Name}: no state '{state}'.");
            return;
        }
        Enter(state);
    }

    protected override void OnStarted()
    {
        if (!_entered) Enter(CurrentState);
    }

    protected override void OnUpdate(float dt)
    {
        StateTime += dt;
        if (_states.TryGetValue(CurrentState, out var state) && state.Next is { } next
            && state.Length > 0f && StateTime >= state.Length)
        {
            Enter(next);
        }
        Evaluate();
    }

    private void Evaluate()
    {
        for (int step = 0; step < MaxChainedTransitions; step++)
        {
            var transition = FindTransition();
            if (transition is null) return;
            if (transition.Trigger is { } trigger) _triggers.Remove(trigger);
            Enter(transition.To);
        }
    }

    private AnimatorTransition? FindTransition()
    {
        for (int i = 0; i < _transitions.Count; i++)
        {
            var t = _transitions[i];
            bool fromMatches = t.From == CurrentState || (t.From == AnyState && t.To != CurrentState);
            if (!fromMatches || (t.Trigger is null && t.To == CurrentState)) continue;
            if (t.Trigger is { } trigger ? _triggers.Contains(trigger) : _bools.GetValueOrDefault(t.Bool!) == t.BoolValue)
                return t;
        }
        return null;
    }

    private void Enter(string name)
    {
        if (!_states.TryGetValue(name, out var state))
        {
            Log.Warning($"Animator on {Node?.Name}: no state '{name}'.");
            return;
        }
        if (_entered && _states.TryGetValue(CurrentState, out var old) && old.OnExit is { } exit) Run(exit);
        _entered = true;
        CurrentState = name;
        StateTime = 0f;
        if (state.SpriteImage is { } image && Node?.GetComponent<Sprite>() is { } sprite) sprite.Image = image;
        if (state.OnEnter is { } enter) Run(enter);
        StateChanged?.Invoke(name);
    }

    private void Run(Action<Animator> action)
    {
        try { action(this); }
        catch (Exception ex) { Log.Error($"Animator on {Node?.Name}: {ex}"); }
    }
}

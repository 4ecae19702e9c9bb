using System.Numerics;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Runtime.Tweens;

/// <summary>
/// One animation of a node property (or of a plain value) from a start to an end over a duration. Made by
/// <see cref="TweenManager"/> and configured fluently: <c>tweens.Scale(node, 1.3f, 0.15f).SetEase(Ease.OutBack)
/// .OnComplete(Next)</c>. The start value is read when the tween first starts (after its delay) unless given
/// with <c>From</c>. A tween dies silently with its target node and with its owner component, if it has one.
/// A tween with an id is kept after it finishes so it can be restarted by that id.
/// </summary>
public sealed class Tween
{
    // Frame times add up in floats; 10 × 0.02 must finish a 0.2 s tween.
    private const float Epsilon = 1e-5f;

    private readonly TweenManager _manager;
    private Vector4 _from, _to;
    private Vector2 _control;
    private bool _fromGiven;
    private bool _started;
    private bool _completionFired;
    private Action? _onComplete;
    private Action<float>? _onValue;
    private int _loops = 1;
    private LoopType _loopType;

    internal long CreatedFrame;

    internal Tween(TweenManager manager, Node target, TweenProperty property, float duration)
    {
        _manager = manager;
        Target = target;
        Property = property;
        Duration = duration < 0f ? 0f : duration;
        IsPlaying = true;
    }

    public Node Target { get; }
    public TweenProperty Property { get; }
    public Component? Owner { get; private set; }
    public string? Id { get; private set; }
    public float Duration { get; }
    public float Delay { get; private set; }
    public Ease Ease { get; private set; } = Ease.OutQuad;

    /// <summary>Whether the tween is moving on (its delay included).</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>True once the tween reached its end in this play.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>True once the tween was killed or its target or owner went; it never runs again.</summary>
    public bool IsKilled { get; private set; }

    /// <summary>Seconds played since the (re)start, delay included.</summary>
    public float Elapsed { get; private set; }

    /// <summary>True when a path tween works in the target's parent space rather than on the canvas.</summary>
    public bool IsLocalPath { get; private set; }

    public Tween SetEase(Ease ease) { Ease = ease; return this; }

    public Tween SetDelay(float seconds) { Delay = seconds < 0f ? 0f : seconds; return this; }

    public Tween SetId(string? id) { Id = id; return this; }

    /// <summary>Ties the tween to a component: it dies with it as well as with its target.</summary>
    public Tween SetOwner(Component? owner) { Owner = owner; return this; }

    /// <summary>Plays <paramref name="loops"/> rounds (−1 for ever); the completion fires after the last.</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        _loops = loops == 0 ? 1 : loops;
        _loopType = type;
        return this;
    }

    /// <summary>Called once when the tween reaches its end (again after each restart).</summary>
    public Tween OnComplete(Action action) { _onComplete += action; return this; }

    /// <summary>Called every step with the current value (value tweens; for others the eased progress 0..1).</summary>
    public Tween OnUpdate(Action<float> step) { _onValue += step; return this; }

    public Tween From(float value) => SetFrom(new Vector4(value, 0f, 0f, 0f));

    public Tween From(Vector2 value) => SetFrom(new Vector4(value, 0f, 0f));

    public Tween From(Color4 value) => SetFrom(new Vector4(value.R, value.G, value.B, value.A));

    /// <summary>Stops moving, keeping the current state; <see cref="Play"/> goes on from here.</summary>
    public Tween Pause() { IsPlaying = false; return this; }

    public Tween Play()
    {
        if (IsKilled || IsComplete) return this;
        if (!IsPlaying) _manager.StopOthers(this);
        IsPlaying = true;
        return this;
    }

    /// <summary>Rewinds to the start value and plays again, delay included.</summary>
    public Tween Restart()
    {
        if (IsKilled) return this;
        _manager.StopOthers(this);
        Elapsed = 0f;
        IsComplete = false;
        _completionFired = false;
        IsPlaying = true;
        CreatedFrame = _manager.Frame;
        if (_started) Apply(0f);
        return this;
    }

    /// <summary>Ends the tween for good. With <paramref name="complete"/> it first jumps to the end and fires completion.</summary>
    public void Kill(bool complete = false)
    {
        if (IsKilled) return;
        if (complete && !IsComplete)
        {
            EnsureStarted();
            Apply(EndProgress());
            Finish();
        }
        IsKilled = true;
        IsPlaying = false;
    }

    internal void SetPath(Vector2 start, Vector2 middle, Vector2 end, bool local)
    {
        IsLocalPath = local;
        // Quadratic curve that passes through the middle point halfway along.
        _control = 2f * middle - 0.5f * (start + end);
        _from = new Vector4(start, 0f, 0f);
        _to = new Vector4(end, 0f, 0f);
        _fromGiven = true;
    }

    internal void SetTo(Vector4 to) => _to = to;

    /// <summary>Killed silently because its target or owner is gone.</summary>
    internal void Abandon()
    {
        IsKilled = true;
        IsPlaying = false;
    }

    internal bool IsOrphaned => Target.IsDestroyed || (Owner is not null && Owner.IsDestroyed);

    internal void Advance(float dt)
    {
        if (!IsPlaying || IsKilled) return;
        Elapsed += dt;
        if (Elapsed < Delay - Epsilon) return;
        EnsureStarted();

        float active = MathF.Max(0f, Elapsed - Delay);
        if (Duration <= 0f || (_loops > 0 && active >= _loops * Duration - Epsilon))
        {
            Apply(EndProgress());
            Finish();
            return;
        }
        int round = (int)MathF.Floor(active / Duration);
        float local = (active - round * Duration) / Duration;
        if (_loopType == LoopType.Yoyo && (round & 1) == 1) local = 1f - local;
        Apply(local);
    }

    private Tween SetFrom(Vector4 value)
    {
        _from = value;
        _fromGiven = true;
        if (_started) Apply(0f);
        return this;
    }

    // Yoyo with an even number of rounds ends back at the start.
    private float EndProgress() => _loopType == LoopType.Yoyo && _loops > 0 && (_loops & 1) == 0 ? 0f : 1f;

    private void EnsureStarted()
    {
        if (_started) return;
        _started = true;
        if (!_fromGiven) _from = Read();
    }

    private void Finish()
    {
        IsComplete = true;
        IsPlaying = false;
        if (_completionFired) return;
        _completionFired = true;
        var done = _onComplete;
        if (done is null) return;
        try { done(); }
        catch (Exception ex) { Log.Error($"Tween completion on {Target} failed: {ex}"); }
    }

    private Vector4 Read() => Property switch
    {
        TweenProperty.Position => new Vector4(Target.WorldPosition, 0f, 0f),
        TweenProperty.LocalPosition => new Vector4(Target.LocalPosition, 0f, 0f),
        TweenProperty.Scale => new Vector4(Target.LocalScale, 0f, 0f),
        TweenProperty.Rotation => new Vector4(Target.LocalRotation, 0f, 0f, 0f),
        TweenProperty.Alpha => new Vector4(Target.Alpha, 0f, 0f, 0f),
        TweenProperty.Color => new Vector4(Target.Color.R, Target.Color.G, Target.Color.B, Target.Color.A),
        _ => _from,
    };

    /// <summary>Puts the target at <paramref name="progress"/> (0..1 before easing).</summary>
    private void Apply(float progress)
    {
        float k = progress >= 1f ? 1f : progress <= 0f ? 0f : Easing.Evaluate(Ease, progress);
        var v = progress >= 1f ? _to : progress <= 0f ? _from : Vector4.Lerp(_from, _to, k);
        switch (Property)
        {
            case TweenProperty.Position: Target.WorldPosition = new Vector2(v.X, v.Y); break;
            case TweenProperty.LocalPosition: Target.LocalPosition = new Vector2(v.X, v.Y); break;
            case TweenProperty.Scale: Target.LocalScale = new Vector2(v.X, v.Y); break;
            case TweenProperty.Rotation: Target.LocalRotation = v.X; break;
            case TweenProperty.Alpha: Target.Alpha = v.X; break;
            case TweenProperty.Color: Target.Color = new Color4(v.X, v.Y, v.Z, v.W); break;
            case TweenProperty.Path:
            {
                var p = PathPoint(k);
                if (IsLocalPath) Target.LocalPosition = p;
                else Target.WorldPosition = p;
                break;
            }
        }
        var step = _onValue;
        if (step is null) return;
        try { step(Property == TweenProperty.Value ? v.X : k); }
        catch (Exception ex) { Log.Error($"Tween step on {Target} failed: {ex}"); }
    }

    private Vector2 PathPoint(float t)
    {
        var a = new Vector2(_from.X, _from.Y);
        var b = new Vector2(_to.X, _to.Y);
        float u = 1f - t;
        return u * u * a + 2f * u * t * _control + t * t * b;
    }
}

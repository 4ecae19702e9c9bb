using System.Numerics;
using Miravendol.Runtime.Animation;
using Miravendol.Runtime.Core;

namespace Miravendol.Game.Shell;

/// <summary>
/// The pointing hand a tutorial leaves on the control it explained. Its animator takes the triggers "go_1" …
/// "go_9"; each one the screen wires plays a motion: tapping a control, or tracing a swipe over the wheel.
/// </summary>
public sealed class HandGuide : Component
{
    public const float TapPeriod = 1.1f;
    public const float SwipeSeconds = 1.6f;
    public const float SwipePause = 0.6f;

    /// <summary>Where the fingertip sits in the hand's picture, from its centre.</summary>
    public Vector2 fingertip = new(-39, 91);

    public Animator anim = null!;

    /// <summary>The ring under the fingertip while tapping.</summary>
    public Node? ring;

    private HandMotion? _motion;
    private IReadOnlyList<Vector2> _path = Array.Empty<Vector2>();
    private float _t;

    /// <summary>The trigger that started the motion on show, or null.</summary>
    public string? Playing { get; private set; }

    /// <summary>Adds a trigger to the hand's animator: firing it plays <paramref name="motion"/>.</summary>
    public void Define(string trigger, Func<HandMotion?> motion)
    {
        anim.AddState(trigger, _ => Begin(trigger, motion()));
        anim.AddTransition(Animator.AnyState, trigger, trigger);
    }

    /// <summary>Shows the hand and fires <paramref name="trigger"/>.</summary>
    public void Show(string trigger)
    {
        Node.SetActive(true);
        if (anim.IsInState(trigger)) anim.Play(Animator.DefaultState);
        anim.SetTrigger(trigger);
    }

    public void Hide()
    {
        Playing = null;
        _motion = null;
        Node.SetActive(false);
    }

    private void Begin(string trigger, HandMotion? motion)
    {
        Playing = trigger;
        _motion = motion;
        _path = motion?.Path?.Invoke() ?? Array.Empty<Vector2>();
        _t = 0f;
        if (motion is null) Node.SetActive(false);
        else Place(0f);
    }

    protected override void OnUpdate(float dt)
    {
        if (_motion is null) return;
        _t += dt;
        Place(_t);
    }

    private void Place(float t)
    {
        if (_motion is null) return;
        if (_motion.IsSwipe)
        {
            ring?.SetActive(false);
            float cycle = SwipeSeconds + SwipePause;
            float u = Math.Clamp((t % cycle) / SwipeSeconds, 0f, 1f);
            Node.WorldPosition = PointOnPath(u) - fingertip;
            Node.Alpha = u >= 1f ? 0f : u < 0.08f ? u / 0.08f : 1f;
            Node.LocalScale = Vector2.One;
            return;
        }
        if (_motion.Target is not { } target || target.IsDestroyed)
        {
            Node.Alpha = 0f;
            return;
        }
        // Down-press and lift: the hand dips towards the control and the ring pulses under the finger.
        float phase = (t % TapPeriod) / TapPeriod;
        float press = MathF.Max(0f, MathF.Sin(phase * MathF.Tau));
        Node.Alpha = 1f;
        Node.LocalScale = new Vector2(1f - 0.12f * press);
        Node.WorldPosition = target.WorldPosition - fingertip + new Vector2(18f, -18f) * (1f - press);
        if (ring is not null)
        {
            ring.SetActive(true);
            ring.WorldPosition = target.WorldPosition;
            ring.LocalScale = new Vector2(0.6f + 0.8f * phase);
            ring.Alpha = 1f - phase;
        }
    }

    private Vector2 PointOnPath(float u)
    {
        if (_path.Count == 0) return Node.WorldPosition + fingertip;
        if (_path.Count == 1) return _path[0];
        float total = 0f;
        for (int i = 1; i < _path.Count; i++) total += Vector2.Distance(_path[i - 1], _path[i]);
        float at = u * total;
        for (int i = 1; i < _path.Count; i++)
        {
            float d = Vector2.Distance(_path[i - 1], _path[i]);
            if (at <= d || i == _path.Count - 1) return Vector2.Lerp(_path[i - 1], _path[i], d <= 0f ? 1f : Math.Clamp(at / d, 0f, 1f));
            at -= d;
        }
        return _path[^1];
    }
}

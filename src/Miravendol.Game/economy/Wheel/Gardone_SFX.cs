using System.Numerics;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Animation;
using Miravendol.Runtime.Core;

namespace Miravendol.Game.Economy;

/// <summary>
/// The wheel's pointer: it ticks whenever one of the wheel's pegs (nodes tagged "gardone_circle") passes it,
/// and flicks slowly at the start of a spin, fast in the middle and slowly again as the wheel runs out.
/// </summary>
public sealed class Gardone_SFX : Component
{
    public const string PegTag = "gardone_circle";
    public const string SlowClip = "Gardone_Arrow_Animation_slow";
    public const string FastClip = "Gardone_Arrow_Animation_fast";

    public Animator? animArrow;

    /// <summary>Time of the first tick of the running spin.</summary>
    public float readyTime_Num;

    /// <summary>The running spin's tick timing has started.</summary>
    public bool readyTime_bol;

    /// <summary>The wheel whose pegs pass the pointer.</summary>
    public Node? wheel;

    /// <summary>The spin button: shown while the wheel is idle.</summary>
    public Node? spinButton;

    /// <summary>Ticks so far (for the curious).</summary>
    public int Ticks { get; private set; }

    private readonly Dictionary<Node, float> _lastOffsets = new();
    private readonly List<Node> _pegs = new();

    protected override void OnStarted() => TrackPegs(first: true);

    protected override void OnLateUpdate(float dt) => TrackPegs(first: false);

    /// <summary>One peg went past the pointer.</summary>
    public void GardoneArrowAnimations()
    {
        Ticks++;
        Sound_Seda.instance?.PlayButton(Sound_Seda.Button.Gardone);
        if (spinButton is { ActiveInHierarchy: true })
        {
            readyTime_bol = false;
            readyTime_Num = 0f;
            return;
        }
        float now = (float)(Runtime?.Clock.Time ?? 0);
        if (!readyTime_bol)
        {
            Timer.Schedule(this, 10f, ResetTime);
            readyTime_Num = now;
            readyTime_bol = true;
        }
        float since = now - readyTime_Num;
        animArrow?.Play(since < 2f ? SlowClip : since < 6.5f ? FastClip : SlowClip);
    }

    public void ResetTime()
    {
        readyTime_bol = false;
        readyTime_Num = 0f;
    }

    // A peg passes when its bearing from the wheel's centre crosses the pointer's bearing.
    private void TrackPegs(bool first)
    {
        if (wheel is null) return;
        var centre = wheel.WorldPosition;
        float pointer = Bearing(Node.WorldPosition - centre);
        _pegs.Clear();
        CollectPegs(wheel, _pegs);
        bool passed = false;
        foreach (var peg in _pegs)
        {
            float offset = Wrap(Bearing(peg.WorldPosition - centre) - pointer);
            if (!first && _lastOffsets.TryGetValue(peg, out var last)
                && MathF.Abs(last) < 90f && MathF.Abs(offset) < 90f && (last < 0f) != (offset < 0f))
                passed = true;
            _lastOffsets[peg] = offset;
        }
        if (passed) GardoneArrowAnimations();
    }

    private static void CollectPegs(Node node, List<Node> into)
    {
        foreach (var child in node.Children)
        {
            if (child.Tag == PegTag) into.Add(child);
            CollectPegs(child, into);
        }
    }

    private static float Bearing(Vector2 v) => MathF.Atan2(v.Y, v.X) * (180f / MathF.PI);

    private static float Wrap(float degrees)
    {
        degrees %= 360f;
        if (degrees > 180f) degrees -= 360f;
        if (degrees <= -180f) degrees += 360f;
        return degrees;
    }
}

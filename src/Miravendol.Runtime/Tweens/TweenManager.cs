using System.Numerics;
using Miravendol.Runtime.Core;

namespace Miravendol.Runtime.Tweens;

/// <summary>
/// Creates and runs the tweens of one runtime. A new tween on the same node and property replaces the one
/// running there (a replaced tween with an id only stops, so it can be restarted later). Tweens made during
/// a frame take their first step on the next frame.
/// </summary>
public sealed class TweenManager
{
    private readonly List<Tween> _tweens = new();
    private bool _needsCompact;

    internal long Frame { get; private set; }

    /// <summary>Tweens that are alive (playing, paused or kept for a restart by id).</summary>
    public int Count
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _tweens.Count; i++)
                if (!_tweens[i].IsKilled && !_tweens[i].IsOrphaned) n++;
            return n;
        }
    }

    /// <summary>Moves the node's canvas position to <paramref name="to"/>.</summary>
    public Tween Move(Node target, Vector2 to, float duration) =>
        Add(target, TweenProperty.Position, duration, new Vector4(to, 0f, 0f));

    /// <summary>Moves the node's position in its parent's space.</summary>
    public Tween MoveLocal(Node target, Vector2 to, float duration) =>
        Add(target, TweenProperty.LocalPosition, duration, new Vector4(to, 0f, 0f));

    /// <summary>
    /// Moves the node along a curve from <paramref name="start"/> through <paramref name="middle"/> (reached
    /// halfway) to <paramref name="end"/>. Canvas positions unless <paramref name="local"/>.
    /// </summary>
    public Tween MovePath(Node target, Vector2 start, Vector2 middle, Vector2 end, float duration, bool local = false)
    {
        var tween = Create(target, TweenProperty.Path, duration);
        tween.SetPath(start, middle, end, local);
        return Register(tween);
    }

    /// <inheritdoc cref="MovePath(Node, Vector2, Vector2, Vector2, float, bool)"/>
    public Tween MovePath(Node target, ReadOnlySpan<Vector2> path, float duration, bool local = false)
    {
        if (path.Length != 3) throw new ArgumentException("A path has exactly three points.", nameof(path));
        return MovePath(target, path[0], path[1], path[2], duration, local);
    }

    public Tween Scale(Node target, Vector2 to, float duration) =>
        Add(target, TweenProperty.Scale, duration, new Vector4(to, 0f, 0f));

    public Tween Scale(Node target, float to, float duration) => Scale(target, new Vector2(to), duration);

    /// <summary>Turns the node to <paramref name="degrees"/> (counter-clockwise; values past 360 spin further).</summary>
    public Tween Rotate(Node target, float degrees, float duration) =>
        Add(target, TweenProperty.Rotation, duration, new Vector4(degrees, 0f, 0f, 0f));

    /// <summary>Fades the node's alpha (and so its whole subtree).</summary>
    public Tween Fade(Node target, float alpha, float duration) =>
        Add(target, TweenProperty.Alpha, duration, new Vector4(alpha, 0f, 0f, 0f));

    public Tween Tint(Node target, Color4 to, float duration) =>
        Add(target, TweenProperty.Color, duration, new Vector4(to.R, to.G, to.B, to.A));

    /// <summary>Runs a number from <paramref name="from"/> to <paramref name="to"/>, handing each step to <paramref name="step"/>.</summary>
    public Tween Value(Node owner, float from, float to, float duration, Action<float> step)
    {
        ArgumentNullException.ThrowIfNull(step);
        var tween = Create(owner, TweenProperty.Value, duration);
        tween.SetTo(new Vector4(to, 0f, 0f, 0f));
        tween.From(from).OnUpdate(step);
        return Register(tween);
    }

    /// <inheritdoc cref="Value(Node, float, float, float, Action{float})"/>
    public Tween Value(Component owner, float from, float to, float duration, Action<float> step) =>
        Value(owner.Node, from, to, duration, step).SetOwner(owner);

    /// <summary>Restarts every live tween with this id. Returns how many.</summary>
    public int Restart(string id)
    {
        ArgumentNullException.ThrowIfNull(id);
        int n = 0;
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (t.Id == id && !t.IsKilled && !t.IsOrphaned) { t.Restart(); n++; }
        }
        return n;
    }

    /// <summary>Restarts the tweens with this id whose target is <paramref name="root"/> or lies below it.</summary>
    public int Restart(Node root, string id)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(id);
        int n = 0;
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (t.Id == id && !t.IsKilled && !t.IsOrphaned && IsWithin(t.Target, root)) { t.Restart(); n++; }
        }
        return n;
    }

    /// <summary>Kills every tween with this id. Returns how many.</summary>
    public int Kill(string id, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(id);
        int n = 0;
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (t.Id == id && !t.IsKilled) { t.Kill(complete); n++; _needsCompact = true; }
        }
        return n;
    }

    /// <summary>Kills every tween on <paramref name="target"/>. Returns how many.</summary>
    public int Kill(Node target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        int n = 0;
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (t.Target == target && !t.IsKilled) { t.Kill(complete); n++; _needsCompact = true; }
        }
        return n;
    }

    /// <summary>True when a tween is playing on <paramref name="target"/>.</summary>
    public bool IsTweening(Node target)
    {
        for (int i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (t.Target == target && t.IsPlaying && !t.IsKilled && !t.IsOrphaned) return true;
        }
        return false;
    }

    /// <summary>The first live tween with this id, or null.</summary>
    public Tween? Find(string id)
    {
        for (int i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (t.Id == id && !t.IsKilled && !t.IsOrphaned) return t;
        }
        return null;
    }

    internal void Update(long frame, float dt)
    {
        Frame = frame;
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (t.IsKilled) { _needsCompact = true; continue; }
            if (t.IsOrphaned) { t.Abandon(); _needsCompact = true; continue; }
            if (t.CreatedFrame == frame) continue;
            t.Advance(dt);
            if (t.IsComplete && t.Id is null) { t.Abandon(); _needsCompact = true; }
        }
        if (_needsCompact)
        {
            _tweens.RemoveAll(static t => t.IsKilled);
            _needsCompact = false;
        }
    }

    internal void BeginFrame(long frame) => Frame = frame;

    /// <summary>Stops the other tweens on the same node and property as <paramref name="tween"/>.</summary>
    internal void StopOthers(Tween tween)
    {
        if (tween.Property == TweenProperty.Value) return;
        for (int i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (t == tween || t.IsKilled || t.Target != tween.Target || !SameChannel(t.Property, tween.Property)) continue;
            if (t.Id is null) { t.Abandon(); _needsCompact = true; }
            else t.Pause();
        }
    }

    // Position, local position and path all drive where the node is.
    private static bool SameChannel(TweenProperty a, TweenProperty b) =>
        a == b || (IsPosition(a) && IsPosition(b));

    private static bool IsPosition(TweenProperty p) =>
        p is TweenProperty.Position or TweenProperty.LocalPosition or TweenProperty.Path;

    private static bool IsWithin(Node node, Node root)
    {
        for (var n = node; n is not null; n = n.Parent)
            if (n == root) return true;
        return false;
    }

    private Tween Add(Node target, TweenProperty property, float duration, Vector4 to)
    {
        var tween = Create(target, property, duration);
        tween.SetTo(to);
        return Register(tween);
    }

    private Tween Create(Node target, TweenProperty property, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        return new Tween(this, target, property, duration) { CreatedFrame = Frame };
    }

    private Tween Register(Tween tween)
    {
        StopOthers(tween);
        _tweens.Add(tween);
        return tween;
    }
}

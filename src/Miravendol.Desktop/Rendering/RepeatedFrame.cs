using Miravendol.Runtime.Rendering;

namespace Miravendol.Desktop.Rendering;

/// <summary>
/// Tells whether this frame would look exactly like the one before it, so the window can keep showing what it
/// has and draw nothing. Items are matched by their place in the draw list; a line or an emitter counts as still
/// only while it draws nothing (they move on their own).
/// </summary>
public sealed class RepeatedFrame
{
    private readonly List<(DrawnState State, bool Empty)> _last = new(512);
    private bool _cameraEffect;
    private CanvasViewport _viewport;
    private bool _known;

    /// <summary>
    /// Remembers this frame and says whether it looks like the last one remembered: the same items, the same
    /// camera effect and the same window size.
    /// </summary>
    public bool Repeats(List<DrawItem> items, bool cameraEffect, CanvasViewport viewport)
    {
        var same = _known && items.Count == _last.Count && cameraEffect == _cameraEffect && viewport == _viewport;
        for (var i = 0; i < items.Count; i++)
        {
            var now = (DrawnState.Of(items[i]), DrawsNothing(items[i].Visual));
            if (i < _last.Count)
            {
                if (same && !Alike(now, _last[i])) same = false;
                _last[i] = now;
            }
            else _last.Add(now);
        }
        if (_last.Count > items.Count) _last.RemoveRange(items.Count, _last.Count - items.Count);
        (_cameraEffect, _viewport, _known) = (cameraEffect, viewport, true);
        return same;
    }

    /// <summary>Forgets the last frame, so the next one counts as new (the window lost what it showed, say).</summary>
    public void Forget() => _known = false;

    private static bool Alike(in (DrawnState State, bool Empty) now, in (DrawnState State, bool Empty) before) =>
        now.State.SameLook(before.State)
        || (now.Empty && before.Empty && ReferenceEquals(now.State.Visual, before.State.Visual));

    private static bool DrawsNothing(Visual visual) => visual switch
    {
        LineRenderer line => line.Points.Count < 2,
        ParticleEmitter emitter => emitter.Particles.Length == 0,
        _ => false,
    };
}

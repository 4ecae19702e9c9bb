using Miravendol.Runtime.Rendering;

namespace Miravendol.Desktop.Rendering;

/// <summary>
/// Finds what changed on the canvas since the last frame: each item that looks different or draws somewhere else
/// (matched by its place in the draw list) damages the box it covered and the box it covers now. The damage comes as a few boxes, merged
/// where that costs little; none at all when the frame looks as the last one. A line or an emitter counts as
/// unchanged only while it draws nothing (they move on their own). Given the items' shapes, a change damages only
/// where the item shows anything, less what an unchanged solid item drawn over it hides (a glow pulsing behind a card).
/// </summary>
public sealed class DamageTracker
{
    /// <summary>Boxes at most; more are merged into the pair that grows least.</summary>
    public const int MaxBoxes = 4;

    // A change cut into more pieces than this by what hides it is taken as it is.
    private const int MostPieces = 512;

    private readonly List<(DrawnState State, bool Empty, CanvasBox Box)> _last = new(512);
    private readonly List<CanvasBox> _damage = new(MaxBoxes + 1);
    private readonly List<(int Index, DrawnState State, CanvasBox Box)> _changes = new(64);
    private readonly List<bool> _unchanged = new(512);
    private readonly List<(int Index, CanvasBox Box)> _hiding = new(64);
    private readonly List<CanvasBox> _shape = new(64);
    private readonly List<CanvasBox> _pieces = new(MostPieces);
    private readonly List<CanvasBox> _cut = new(MostPieces);
    private bool _known;

    /// <summary>This frame's damage, filled by <see cref="Compare"/>.</summary>
    public IReadOnlyList<CanvasBox> Damage => _damage;

    /// <summary>
    /// Remembers this frame and fills <see cref="Damage"/> with what changed since the last one remembered. Returns
    /// false when there is nothing to compare with (the first frame, or after <see cref="Forget"/>): all of it is new.
    /// </summary>
    /// <param name="bounds">Where each item draws, in canvas units.</param>
    /// <param name="shapes">Where inside its box an item shows anything and where it is solid, when known.</param>
    public bool Compare(List<DrawItem> items, Func<DrawItem, CanvasBox> bounds, IItemShapes? shapes = null)
    {
        _damage.Clear();
        _changes.Clear();
        _unchanged.Clear();
        var known = _known;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var now = (DrawnState.Of(item), DrawsNothing(item.Visual), bounds(item));
            var same = false;
            if (i < _last.Count)
            {
                var before = _last[i];
                // A box can change with the same look: text rasterised since, say, where it was left for later.
                same = Alike(now, before) && now.Item3 == before.Box;
                if (known && !same)
                {
                    _changes.Add((i, before.State, before.Box));
                    _changes.Add((i, now.Item1, now.Item3));
                }
                _last[i] = now;
            }
            else
            {
                if (known) _changes.Add((i, now.Item1, now.Item3));
                _last.Add(now);
            }
            _unchanged.Add(same);
        }
        for (var i = items.Count; i < _last.Count; i++)
            if (known) _changes.Add((i, _last[i].State, _last[i].Box));
        if (_last.Count > items.Count) _last.RemoveRange(items.Count, _last.Count - items.Count);
        _known = true;
        if (_changes.Count > 0)
        {
            if (shapes != null) FindHiding(shapes);
            foreach (var (index, state, box) in _changes) AddChange(index, state, box, shapes);
        }
        return known;
    }

    /// <summary>Where item <paramref name="index"/> of the frame last compared draws (<see cref="CanvasBox.None"/> past its end).</summary>
    public CanvasBox BoxAt(int index) => index < _last.Count ? _last[index].Box : CanvasBox.None;

    /// <summary>Forgets the last frame, so the next one counts as all new.</summary>
    public void Forget() => _known = false;

    // The solid parts of the unchanged items drawn over the lowest change: what they hide cannot have changed.
    private void FindHiding(IItemShapes shapes)
    {
        _hiding.Clear();
        var lowest = int.MaxValue;
        foreach (var change in _changes) lowest = Math.Min(lowest, change.Index);
        for (var j = lowest + 1; j < _last.Count; j++)
        {
            if (!_unchanged[j] || _last[j].Box.IsEmpty) continue;
            _shape.Clear();
            shapes.Opaque(_last[j].State, _shape);
            foreach (var box in _shape) _hiding.Add((j, box));
        }
    }

    // Damages where the item at index, in this state, shows anything that nothing unchanged above it hides.
    private void AddChange(int index, in DrawnState state, CanvasBox box, IItemShapes? shapes)
    {
        if (box.IsEmpty) return;
        _pieces.Clear();
        _shape.Clear();
        if (shapes != null && shapes.Visible(state, _shape))
        {
            foreach (var piece in _shape)
                if (piece.Intersection(box) is { IsEmpty: false } inside) _pieces.Add(inside);
        }
        else _pieces.Add(box);
        if (shapes != null)
            foreach (var (j, solid) in _hiding)
            {
                if (j <= index || !solid.Intersects(box)) continue;
                _cut.Clear();
                foreach (var piece in _pieces) piece.Subtract(solid, _cut);
                if (_cut.Count > MostPieces) break;
                _pieces.Clear();
                _pieces.AddRange(_cut);
                if (_pieces.Count == 0) break;
            }
        foreach (var piece in _pieces) Add(piece);
    }

    private void Add(CanvasBox box)
    {
        if (box.IsEmpty) return;
        // Folds into a box that grows little by it. Boxes that only touch at a corner stay apart (the ring around a
        // card is four boxes, not one over the card): a part is drawn whole, so overlapping parts are still right.
        for (var k = 0; k < _damage.Count; k++)
        {
            var merged = _damage[k].Union(box);
            if (merged.Area <= (_damage[k].Area + box.Area) * 1.25f)
            {
                _damage.RemoveAt(k);
                Add(merged);
                return;
            }
        }
        _damage.Add(box);
        if (_damage.Count <= MaxBoxes) return;
        int bestA = 0, bestB = 1;
        var bestGrowth = float.PositiveInfinity;
        for (var a = 0; a < _damage.Count; a++)
        for (var b = a + 1; b < _damage.Count; b++)
        {
            var growth = _damage[a].Union(_damage[b]).Area - _damage[a].Area - _damage[b].Area;
            if (growth < bestGrowth) (bestA, bestB, bestGrowth) = (a, b, growth);
        }
        var pair = _damage[bestA].Union(_damage[bestB]);
        _damage.RemoveAt(bestB);
        _damage.RemoveAt(bestA);
        Add(pair);
    }

    private static bool Alike(in (DrawnState State, bool Empty, CanvasBox Box) now, in (DrawnState State, bool Empty, CanvasBox Box) before) =>
        now.State.SameLook(before.State)
        || (now.Empty && before.Empty && ReferenceEquals(now.State.Visual, before.State.Visual));

    private static bool DrawsNothing(Visual visual) => visual switch
    {
        LineRenderer line => line.Points.Count < 2,
        ParticleEmitter emitter => emitter.Particles.Length == 0,
        _ => false,
    };
}

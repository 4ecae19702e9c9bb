using Miravendol.Runtime.Rendering;

namespace Miravendol.Desktop.Rendering;

/// <summary>
/// Decides which runs of the draw list (the backdrop, the board's frame, the wheel's plate, a row of cards …)
/// can come from pictures drawn in an earlier frame. A run of items that looked the same for three frames in
/// a row is drawn once into a picture; later frames copy the picture and draw only what moves between the
/// runs, until one of the pictured items changes. Items are matched by their place in the list.
/// </summary>
public sealed class StillLayers
{
    /// <summary>Runs above the bottom one shorter than this are simply drawn: copying a picture would cost more.</summary>
    public const int MinItems = 4;

    /// <summary>Pictures kept at once; each costs a full-canvas copy per frame.</summary>
    public const int MaxPictures = 3;

    // Frames an item has to have stayed the same (after the one it changed in) before it is pictured.
    private const int StillFrames = 2;

    /// <summary>
    /// An item that changed again within this many frames of its last change (a letter lit and unlit while a word is
    /// swiped, a clock) waits as long before it is pictured again: redrawing a whole-canvas picture every few frames
    /// costs more than drawing the item in the parts that change.
    /// </summary>
    public const int RestlessFrames = 45;

    private readonly List<DrawnState> _previous = new(512);
    private readonly List<int> _stillFor = new(512);
    // How long each item had stayed the same before its last change (int.MaxValue: it never changed).
    private readonly List<int> _stretch = new(512);
    private readonly (int Start, int End)[] _slots = new (int, int)[MaxPictures];
    private readonly bool[] _slotUsed = new bool[MaxPictures];
    private readonly bool[] _kept = new bool[MaxPictures];

    /// <summary>This frame's plan, in drawing order; built by <see cref="Plan"/>.</summary>
    public List<LayerRun> Runs { get; } = new();

    /// <summary>Items of this frame that come from pictures.</summary>
    public int PicturedItems { get; private set; }

    /// <summary>Plans this frame: fills <see cref="Runs"/> with the whole list, in order.</summary>
    public List<LayerRun> Plan(List<DrawItem> items)
    {
        var count = items.Count;
        for (var i = 0; i < count; i++)
        {
            var state = DrawnState.Of(items[i]);
            var same = i < _previous.Count && state.SameLook(_previous[i]);
            if (i < _stillFor.Count)
            {
                if (!same) _stretch[i] = _stillFor[i];
                _stillFor[i] = same ? _stillFor[i] + 1 : 0;
            }
            else
            {
                _stillFor.Add(0);
                _stretch.Add(int.MaxValue);
            }
            if (i < _previous.Count) _previous[i] = state;
            else _previous.Add(state);
        }
        if (_previous.Count > count) _previous.RemoveRange(count, _previous.Count - count);
        if (_stillFor.Count > count) _stillFor.RemoveRange(count, _stillFor.Count - count);
        if (_stretch.Count > count) _stretch.RemoveRange(count, _stretch.Count - count);

        // A picture holds while every item in it is as it was last frame.
        for (var k = 0; k < MaxPictures; k++)
            if (_slotUsed[k] && !Unchanged(_slots[k].Start, _slots[k].End)) _slotUsed[k] = false;

        Runs.Clear();
        PicturedItems = 0;
        var kept = _kept;
        Array.Clear(kept);
        var drawnFrom = 0;
        var i0 = 0;
        while (i0 < count)
        {
            if (!Settled(i0)) { i0++; continue; }
            var end = i0;
            while (end < count && Settled(end)) end++;
            // A run at the bottom always pays: its copy stands in for clearing the canvas, and the frame can go
            // straight into the window (a lone backdrop under a moving emblem, say).
            if ((end - i0 >= MinItems || i0 == 0) && Place(i0, end, kept, out var slot, out var redraw))
            {
                if (i0 > drawnFrom) Runs.Add(new LayerRun(drawnFrom, i0, -1, false));
                Runs.Add(new LayerRun(i0, end, slot, redraw));
                PicturedItems += end - i0;
                drawnFrom = end;
            }
            i0 = end;
        }
        if (drawnFrom < count) Runs.Add(new LayerRun(drawnFrom, count, -1, false));
        for (var k = 0; k < MaxPictures; k++)
            if (!kept[k]) _slotUsed[k] = false;
        return Runs;
    }

    /// <summary>Drops a picture that could not be drawn whole (a piece of it was left for a later frame).</summary>
    public void Drop(int slot) => _slotUsed[slot] = false;

    /// <summary>Drops every picture (the canvas changed size or scale).</summary>
    public void Forget()
    {
        Array.Clear(_slotUsed);
        _stillFor.Clear();
        _stretch.Clear();
        _previous.Clear();
    }

    private bool Settled(int i) => _stillFor[i] >= (_stretch[i] < RestlessFrames ? RestlessFrames : StillFrames);

    private bool Place(int start, int end, bool[] kept, out int slot, out bool redraw)
    {
        for (var k = 0; k < MaxPictures; k++)
            if (_slotUsed[k] && !kept[k] && _slots[k] == (start, end))
            {
                kept[k] = true;
                slot = k;
                redraw = false;
                return true;
            }
        for (var k = 0; k < MaxPictures; k++)
        {
            // A free slot, or one whose picture this run has outgrown.
            var free = !_slotUsed[k] || (!kept[k] && _slots[k].Start < end && start < _slots[k].End);
            if (!free) continue;
            _slots[k] = (start, end);
            _slotUsed[k] = true;
            kept[k] = true;
            slot = k;
            redraw = true;
            return true;
        }
        slot = -1;
        redraw = false;
        return false;
    }

    private bool Unchanged(int start, int end)
    {
        if (end > _stillFor.Count) return false;
        for (var i = start; i < end; i++)
            if (_stillFor[i] == 0) return false;
        return true;
    }
}

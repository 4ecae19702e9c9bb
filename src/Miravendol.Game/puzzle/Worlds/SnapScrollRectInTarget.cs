using System.Numerics;
using Miravendol.Game.Core;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Input;
using Miravendol.Runtime.Tweens;

namespace Miravendol.Game.Puzzle;

/// <summary>
/// Pages a scroll view: the list stops on whole pages, each with its normalised scroll position, and a swipe
/// moves one page on or back. On the level list it opens on the page of the frontier level. The arrow keys
/// turn the pages too.
/// </summary>
public sealed class SnapScrollRectInTarget : Component, ISingleInstance
{
    /// <summary>Level buttons on one page of the level list.</summary>
    public const int ButtonsPerPage = 4;

    /// <summary>A fling faster than this (canvas pixels per second) turns the page whatever the distance.</summary>
    public const float FlingSpeed = 600f;

    public static SnapScrollRectInTarget? instance => RuntimeInstance<SnapScrollRectInTarget>.Get();

    /// <summary>Page count.</summary>
    public int screens = 1;

    /// <summary>Normalised scroll position of each page.</summary>
    public float[] points = [0f];

    public float stepSize;

    public ScrollRect scroll = null!;

    /// <summary>The normalised position being moved to.</summary>
    public float target;

    /// <summary>The page on show.</summary>
    public int index;

    public ScaleItem? scaleItem2;

    /// <summary>Seconds a page change takes.</summary>
    public float snapSeconds = 0.35f;

    /// <summary>The items that are paged (level buttons), in order; the content's children unless set.</summary>
    public Func<IReadOnlyList<Node>>? items;

    /// <summary>Items per page (the scale effect's grouping).</summary>
    public int itemsPerPage = ButtonsPerPage;

    /// <summary>Keys that show the next and the previous page.</summary>
    public Key nextKey = Key.Down;
    public Key previousKey = Key.Up;

    /// <summary>Raised with the page index whenever the shown page changes.</summary>
    public event Action<int>? PageChanged;

    private Tween? _move;
    private int _pageAtDragStart;

    protected override void OnCreated()
    {
        scroll.inertia = false;
        scroll.DragStarted += OnDragStarted;
        scroll.DragEnded += OnDragEnded;
    }

    protected override void OnDestroyed()
    {
        scroll.DragStarted -= OnDragStarted;
        scroll.DragEnded -= OnDragEnded;
    }

    /// <summary>Page k of n sits at (n − 1 − k) / (n − 1); a single page at 0.</summary>
    public void InitPoints(int screens)
    {
        this.screens = Math.Max(1, screens);
        points = new float[this.screens];
        stepSize = this.screens > 1 ? 1f / (this.screens - 1) : 0f;
        for (int k = 0; k < this.screens; k++)
            points[k] = this.screens > 1 ? (this.screens - 1 - k) / (float)(this.screens - 1) : 0f;
    }

    /// <summary>Shows page <paramref name="pageIndex"/> (clamped to the pages) at once.</summary>
    public void SetPage(int pageIndex)
    {
        _move?.Kill();
        index = Math.Clamp(pageIndex, 0, points.Length - 1);
        target = points[index];
        scroll.StopMovement();
        scroll.NormalizedPosition = target;
        ApplyScale(animate: false);
        PageChanged?.Invoke(index);
    }

    /// <summary>Moves to page <paramref name="pageIndex"/> (clamped) with a short glide.</summary>
    public void GoToPage(int pageIndex)
    {
        index = Math.Clamp(pageIndex, 0, points.Length - 1);
        target = points[index];
        _move?.Kill();
        _move = Runtime!.Tweens.Value(this, scroll.NormalizedPosition, target, snapSeconds, v => scroll.NormalizedPosition = v)
            .SetEase(Ease.OutCubic);
        ApplyScale(animate: true);
        PageChanged?.Invoke(index);
    }

    /// <summary>
    /// The level list's paging: four buttons a page, opened on the page of the frontier level when the list is
    /// the frontier world's, on the first page otherwise.
    /// </summary>
    public void Scroll_Zoom()
    {
        int buttons = Items.Count;
        InitPoints((buttons + ButtonsPerPage - 1) / ButtonsPerPage);
        if (GameState.currentWorld != Prefs.unlockedWorld)
        {
            SetPage(0);
            return;
        }
        SetPage(Prefs.unlockedLevel / ButtonsPerPage);
    }

    /// <summary>The page whose position lies nearest to the normalised position <paramref name="position"/>.</summary>
    public int NearestPage(float position)
    {
        int best = 0;
        for (int k = 1; k < points.Length; k++)
            if (MathF.Abs(points[k] - position) < MathF.Abs(points[best] - position)) best = k;
        return best;
    }

    protected override void OnUpdate(float dt)
    {
        var input = Runtime!.Input;
        if (input.KeysPressed.Count == 0 || scroll.IsDragging) return;
        if (DialogController.instance is { } dialogs && dialogs.IsDialogShowing()) return;
        if (input.WasPressed(nextKey) && index < points.Length - 1) GoToPage(index + 1);
        else if (input.WasPressed(previousKey) && index > 0) GoToPage(index - 1);
    }

    private IReadOnlyList<Node> Items => items?.Invoke() ?? scroll.content.Children;

    private void OnDragStarted()
    {
        _move?.Kill();
        _pageAtDragStart = index;
    }

    // One page per swipe: a quick flick turns it, a slow drag stops on the nearest page.
    private void OnDragEnded(float offsetSpeed)
    {
        int page = NearestPage(scroll.NormalizedPosition);
        if (MathF.Abs(offsetSpeed) > FlingSpeed && page == _pageAtDragStart)
        {
            float ahead = scroll.Range <= 0f ? 0f : offsetSpeed / scroll.Range;
            // A growing offset lowers the vertical position and raises the horizontal one.
            float direction = scroll.vertical ? -ahead : ahead;
            page = NearestPage(scroll.NormalizedPosition + MathF.Sign(direction) * stepSize * 0.51f);
        }
        page = Math.Clamp(page, _pageAtDragStart - 1, _pageAtDragStart + 1);
        GoToPage(page);
    }

    private void ApplyScale(bool animate)
    {
        if (scaleItem2 is not { enabled: true } effect) return;
        var all = Items;
        for (int i = 0; i < all.Count; i++)
        {
            float s = i / Math.Max(1, itemsPerPage) == index ? effect.scaleTo : effect.scaleNormal;
            if (animate && Runtime is { } rt) rt.Tweens.Scale(all[i], s, effect.time).SetEase(Ease.OutQuad).SetOwner(this);
            else all[i].LocalScale = new Vector2(s);
        }
    }
}

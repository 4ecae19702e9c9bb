using System.Numerics;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;

namespace Miravendol.Game.Puzzle;

/// <summary>A row of dots under a paged list; the dot of the page on show is bright and larger.</summary>
public sealed class PageDots : Component
{
    public SnapScrollRectInTarget snap = null!;
    public float gap = 44f;
    public float size = 22f;
    public Color4 on = Color4.FromBytes(0xFF, 0xE0, 0x8A);
    public Color4 off = new(1f, 1f, 1f, 0.4f);

    /// <summary>Dots read right to left, like the pages.</summary>
    public bool rightToLeft;

    private int _built = -1;

    protected override void OnCreated() => snap.PageChanged += Show;

    protected override void OnDestroyed() => snap.PageChanged -= Show;

    private void Show(int page)
    {
        int n = snap.points.Length;
        if (_built != n) Build(n);
        var dots = Node.Children;
        for (int k = 0; k < dots.Count; k++)
        {
            bool current = k == page;
            dots[k].GetComponent<Sprite>()!.Tint = current ? on : off;
            dots[k].LocalScale = new Vector2(current ? 1.35f : 1f);
        }
    }

    private void Build(int n)
    {
        foreach (var old in Node.Children.ToList()) old.Destroy();
        for (int k = 0; k < n; k++)
        {
            var dot = Node.CreateChild("Dot" + k);
            float x = (k - (n - 1) / 2f) * gap;
            dot.LocalPosition = new Vector2(rightToLeft ? -x : x, 0);
            dot.Size = new Vector2(size);
            dot.AddComponent(new Sprite { Image = PlayArt.PageDot, Tint = off });
        }
        _built = n;
        if (n <= 1) Node.SetActive(false);
    }
}

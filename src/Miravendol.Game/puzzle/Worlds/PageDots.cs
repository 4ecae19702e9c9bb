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
    public Color4 on = Color4.FromBytes(0xFF, 0xD2, 0x5A);
    public Color4 off = new(1f, 0.96f, 0.88f, 0.55f);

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
        for (int k = 1; k < dots.Count; k++)
        {
            bool current = k - 1 == page;
            dots[k].GetComponent<Sprite>()!.Tint = current ? on : off;
            dots[k].LocalScale = new Vector2(current ? 1.35f : 1f);
        }
    }

    private void Build(int n)
    {
        foreach (var old in Node.Children.ToList()) old.Destroy();
        // A dark plate under the dots keeps them readable on any backdrop.
        var plate = Node.CreateChild("Plate");
        plate.Size = new Vector2(n * gap + 24, size + 26);
        plate.AddComponent(new Sprite { Image = PlayArt.TitlePlate, Mode = SpriteMode.Sliced, Slice = SliceBorder.All(18), Tint = new Color4(1f, 1f, 1f, 0.85f) });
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

using System.Numerics;
using Miravendol.Desktop.Rendering;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;

namespace Miravendol.Desktop.Tests.Rendering;

/// <summary>What a frame has to draw again: the boxes of the items that changed since the frame on screen.</summary>
public class DamageTrackerTests
{
    [Fact]
    public void A_frame_that_looks_as_the_last_one_damages_nothing_and_the_first_frame_is_all_new()
    {
        var scene = new Scene(5);
        var tracker = new DamageTracker();

        Assert.False(tracker.Compare(scene.Items(), Scene.Box));
        Assert.Empty(tracker.Damage);
        Assert.True(tracker.Compare(scene.Items(), Scene.Box));
        Assert.Empty(tracker.Damage);

        tracker.Forget();
        Assert.False(tracker.Compare(scene.Items(), Scene.Box));
    }

    [Fact]
    public void A_moved_item_damages_where_it_was_and_where_it_is()
    {
        var scene = new Scene(5);
        var tracker = new DamageTracker();
        tracker.Compare(scene.Items(), Scene.Box);

        scene.Nodes[2].LocalPosition = new Vector2(4, 0); // overlaps where it was: one box around both
        tracker.Compare(scene.Items(), Scene.Box);
        Assert.Equal([new CanvasBox(-5, -5, 9, 5)], tracker.Damage);

        scene.Nodes[2].LocalPosition = new Vector2(400, 0); // far away: two boxes, not one across the gap
        tracker.Compare(scene.Items(), Scene.Box);
        Assert.Equal([new CanvasBox(-1, -5, 9, 5), new CanvasBox(395, -5, 405, 5)], tracker.Damage.OrderBy(b => b.MinX));
    }

    [Fact]
    public void Many_scattered_changes_come_as_a_few_boxes_that_still_cover_every_change()
    {
        var scene = new Scene(9);
        for (var i = 0; i < 9; i++) scene.Nodes[i].LocalPosition = new Vector2(i * 100, i % 2 * 300);
        var tracker = new DamageTracker();
        tracker.Compare(scene.Items(), Scene.Box);

        foreach (var sprite in scene.Sprites) sprite.Tint = new Color4(1, 0, 0);
        tracker.Compare(scene.Items(), Scene.Box);

        Assert.InRange(tracker.Damage.Count, 1, DamageTracker.MaxBoxes);
        foreach (var item in scene.Items())
            Assert.Contains(tracker.Damage, b => Covers(b, Scene.Box(item)));
    }

    [Fact]
    public void Items_that_come_or_go_damage_their_boxes()
    {
        var scene = new Scene(4);
        var tracker = new DamageTracker();
        tracker.Compare(scene.Items(), Scene.Box);

        tracker.Compare(scene.Items().Take(3).ToList(), Scene.Box);
        Assert.Equal([Scene.Box(scene.Items()[3])], tracker.Damage);

        tracker.Compare(scene.Items(), Scene.Box);
        Assert.Equal([Scene.Box(scene.Items()[3])], tracker.Damage);
    }

    [Fact]
    public void Lines_and_emitters_are_still_only_while_they_draw_nothing()
    {
        var scene = new Scene(3, lineAt: 1);
        var line = (LineRenderer)scene.Visuals[1];
        var tracker = new DamageTracker();
        tracker.Compare(scene.Items(), Scene.Box);

        tracker.Compare(scene.Items(), Scene.Box);
        Assert.Empty(tracker.Damage);

        line.Points.Add(Vector2.Zero);
        line.Points.Add(new Vector2(5, 5));
        tracker.Compare(scene.Items(), Scene.Box);
        Assert.NotEmpty(tracker.Damage);
        // Nothing in its fields tells a line that moved its points from one that did not: it is drawn every frame.
        tracker.Compare(scene.Items(), Scene.Box);
        Assert.NotEmpty(tracker.Damage);
    }

    [Theory]
    [InlineData(false, false)] // a glow pulsing behind a still, solid card: only the ring of it around the card is damaged
    [InlineData(true, false)] // the card changed as well: all of the glow is
    [InlineData(false, true)] // the card lies under the glow: it hides nothing of it
    public void What_an_unchanged_solid_item_above_hides_is_left_out_of_the_damage(bool cardChanges, bool cardBelow)
    {
        var cut = !cardChanges && !cardBelow;
        // The glow 0..100 square grows by 2 on every side; the card 10..90 is solid all over.
        var scene = new Scene(2);
        var (glow, card) = cardBelow ? (1, 0) : (0, 1);
        scene.Nodes[glow].Size = new Vector2(100, 100);
        scene.Nodes[glow].LocalPosition = new Vector2(50, 50);
        scene.Nodes[card].Size = new Vector2(80, 80);
        scene.Nodes[card].LocalPosition = new Vector2(50, 50);
        var shapes = new SolidSprites();
        var tracker = new DamageTracker();
        tracker.Compare(scene.Items(), Scene.Box, shapes);

        scene.Nodes[glow].Size = new Vector2(104, 104);
        if (cardChanges) scene.Sprites[card].Tint = new Color4(1, 0.5f, 0.5f);
        tracker.Compare(scene.Items(), Scene.Box, shapes);

        var glowBox = new CanvasBox(-2, -2, 102, 102);
        // Every changed pixel of the glow that the card does not hide is in the damage.
        foreach (var (x, y) in new[] { (-1f, -1f), (5f, 50f), (95f, 50f), (50f, 5f), (50f, 95f), (101f, 101f) })
            Assert.Contains(tracker.Damage, b => b.MinX <= x && x <= b.MaxX && b.MinY <= y && y <= b.MaxY);
        var damaged = tracker.Damage.Sum(b => b.Area);
        var cardInside = new CanvasBox(10, 10, 90, 90);
        if (cut)
        {
            Assert.DoesNotContain(tracker.Damage, b => b.Intersects(cardInside));
            Assert.InRange(damaged, glowBox.Area - cardInside.Area - 1, glowBox.Area - cardInside.Area + 1);
        }
        else Assert.Contains(tracker.Damage, b => b.MinX <= glowBox.MinX && b.MaxX >= glowBox.MaxX && b.MinY <= glowBox.MinY && b.MaxY >= glowBox.MaxY);
    }

    [Fact]
    public void A_change_damages_only_where_its_image_shows_anything()
    {
        // An image that shows only in its left half, moved sideways by 10.
        var scene = new Scene(1);
        scene.Nodes[0].Size = new Vector2(100, 100);
        var shapes = new SolidSprites { LeftHalfOnly = true };
        var tracker = new DamageTracker();
        tracker.Compare(scene.Items(), Scene.Box, shapes);
        scene.Nodes[0].LocalPosition = new Vector2(10, 0);
        tracker.Compare(scene.Items(), Scene.Box, shapes);

        Assert.Equal([new CanvasBox(-50, -50, 10, 50)], tracker.Damage);
    }

    /// <summary>Every sprite solid over its box (or, asked so, showing only in its left half and solid nowhere).</summary>
    private sealed class SolidSprites : IItemShapes
    {
        public bool LeftHalfOnly { get; init; }

        public bool Visible(in DrawnState state, List<CanvasBox> into)
        {
            var box = BoxOf(state);
            into.Add(LeftHalfOnly ? box with { MaxX = (box.MinX + box.MaxX) / 2 } : box);
            return true;
        }

        public void Opaque(in DrawnState state, List<CanvasBox> into)
        {
            if (!LeftHalfOnly) into.Add(BoxOf(state));
        }

        private static CanvasBox BoxOf(in DrawnState state) =>
            CanvasBox.Around([Vector2.Transform(state.Min, state.World), Vector2.Transform(state.Max, state.World)]);
    }

    private static bool Covers(CanvasBox outer, CanvasBox inner) =>
        outer.MinX <= inner.MinX && outer.MinY <= inner.MinY && outer.MaxX >= inner.MaxX && outer.MaxY >= inner.MaxY;

    /// <summary>A row of 10 × 10 sprites (and a line where asked), each on its own node at the origin.</summary>
    private sealed class Scene
    {
        private readonly List<(Node Node, Visual Visual)> _parts = new();

        public Scene(int count, int lineAt = -1)
        {
            for (var i = 0; i < count; i++)
            {
                var node = new Node($"n{i}") { Size = new Vector2(10, 10) };
                Visual visual = i == lineAt ? node.AddComponent(new LineRenderer()) : node.AddComponent(new Sprite { Image = $"img{i}" });
                _parts.Add((node, visual));
            }
        }

        public List<Node> Nodes => _parts.Select(p => p.Node).ToList();

        public List<Visual> Visuals => _parts.Select(p => p.Visual).ToList();

        public List<Sprite> Sprites => _parts.Select(p => p.Visual).OfType<Sprite>().ToList();

        public List<DrawItem> Items() =>
            _parts.Select(p => new DrawItem(p.Node, p.Visual, Matrix3x2.CreateTranslation(p.Node.LocalPosition), 1f)).ToList();

        /// <summary>The node's rectangle where it stands; what the renderer's bounds give for a plain sprite.</summary>
        public static CanvasBox Box(DrawItem item)
        {
            var (min, max) = item.Node.LocalRect;
            return CanvasBox.Around([Vector2.Transform(min, item.World), Vector2.Transform(max, item.World)]);
        }
    }
}

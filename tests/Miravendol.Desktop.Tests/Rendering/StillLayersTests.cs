using System.Numerics;
using Miravendol.Desktop.Rendering;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;

namespace Miravendol.Desktop.Tests.Rendering;

/// <summary>Which runs of the draw list come from pictures drawn in an earlier frame.</summary>
public class StillLayersTests
{
    [Fact]
    public void A_still_list_is_pictured_on_its_third_frame_and_copied_after_that()
    {
        var scene = new Scene(6);
        var layers = new StillLayers();

        Assert.Equal([new LayerRun(0, 6, -1, false)], layers.Plan(scene.Items()).ToList());
        Assert.Equal([new LayerRun(0, 6, -1, false)], layers.Plan(scene.Items()).ToList());
        // Two frames pass with direct drawing before a picture is made, so a list that keeps
        // changing never pays for one.
        Assert.Equal([new LayerRun(0, 6, 0, true)], layers.Plan(scene.Items()).ToList());
        Assert.Equal([new LayerRun(0, 6, 0, false)], layers.Plan(scene.Items()).ToList());
        Assert.Equal(6, layers.PicturedItems);
    }

    [Theory]
    [InlineData(11, 5)] // a breathing emblem in the middle of the list
    [InlineData(7, 1)] // a lone backdrop under it: the bottom run is pictured however short
    public void A_moving_item_is_drawn_between_the_pictures_of_the_still_runs_around_it(int count, int moving)
    {
        var scene = new Scene(count);
        var layers = new StillLayers();
        List<LayerRun> runs = [];
        for (var frame = 0; frame < 5; frame++)
        {
            // Frame 0 sets 0 degrees and later frames add 3 each, so this item differs from the
            // previous frame in each plan. Five frames are enough for the neighbours to be
            // pictured and then copied.
            scene.Nodes[moving].LocalRotation = frame * 3f;
            runs = layers.Plan(scene.Items()).ToList();
        }

        Assert.Equal([new LayerRun(0, moving, 0, false), new LayerRun(moving, moving + 1, -1, false), new LayerRun(moving + 1, count, 1, false)], runs);
    }

    [Fact]
    public void A_change_inside_a_picture_splits_it_until_the_changed_item_is_still_again()
    {
        var scene = new Scene(8);
        var layers = new StillLayers();

        // One frame of change, seen in every field that shapes the look.
        var changes = new Action[]
        {
            () => scene.Sprites[2].Image = "other",
            () => scene.Sprites[2].Tint = new Color4(1, 0, 0),
            () => scene.Sprites[2].FillAmount = 0.5f,
            () => scene.Nodes[2].Color = new Color4(1, 1, 1, 0.5f),
            () => scene.Nodes[2].Size = new Vector2(11, 10),
            () => scene.Nodes[2].LocalPosition = new Vector2(0, 1),
        };
        foreach (var change in changes)
        {
            // Long enough still before each change that none of them counts as restless.
            for (var frame = 0; frame <= StillLayers.RestlessFrames; frame++) layers.Plan(scene.Items());
            change();
            // The items around the changed one were still already: they get pictures of their own at once.
            Assert.Equal([new LayerRun(0, 2, 0, true), new LayerRun(2, 3, -1, false), new LayerRun(3, 8, 1, true)],
                layers.Plan(scene.Items()).ToList());
            Assert.Equal([new LayerRun(0, 2, 0, false), new LayerRun(2, 3, -1, false), new LayerRun(3, 8, 1, false)],
                layers.Plan(scene.Items()).ToList());
            Assert.Equal([new LayerRun(0, 8, 0, true)], layers.Plan(scene.Items()).ToList());
        }
    }

    [Theory]
    [InlineData(3)] // a letter lit and unlit while a word is swiped
    [InlineData(StillLayers.RestlessFrames - 1)] // a clock ticking just faster than the wait
    public void An_item_that_keeps_changing_waits_longer_before_it_is_pictured_again(int changeEvery)
    {
        var scene = new Scene(10);
        var layers = new StillLayers();
        for (var frame = 0; frame <= StillLayers.RestlessFrames; frame++) layers.Plan(scene.Items());
        var ticks = 0;
        void Tick() => scene.Sprites[4].Image = $"tick{ticks++}";
        Tick();
        for (var frame = 0; frame < changeEvery; frame++) layers.Plan(scene.Items());
        Tick();

        // Changed again before the wait was over: drawn as it is until it has been still for that long.
        var redrawn = 0;
        for (var frame = 0; frame < StillLayers.RestlessFrames; frame++)
        {
            var runs = layers.Plan(scene.Items()).ToList();
            Assert.Contains(new LayerRun(4, 5, -1, false), runs);
            redrawn += runs.Count(r => r.Redraw);
        }
        // The pictures around it were drawn once each, not after every change.
        Assert.Equal(2, redrawn);
        Assert.Equal([new LayerRun(0, 10, 0, true)], layers.Plan(scene.Items()).ToList());
    }

    [Fact]
    public void Short_runs_lines_and_runs_beyond_the_last_picture_are_drawn_as_they_are()
    {
        // Above a line, still runs of 3 (too short), 4, 4, 4 and 4 items, split by lines; only three pictures are kept.
        var scene = new Scene(1 + 3 + 1 + 4 + 1 + 4 + 1 + 4 + 1 + 4, lineAt: [0, 4, 9, 14, 19]);
        var layers = new StillLayers();
        List<LayerRun> runs = [];
        for (var frame = 0; frame < 3; frame++) runs = layers.Plan(scene.Items()).ToList();

        // The line at index 0 keeps the run of 3 from being the bottom run, which would be
        // pictured at any length. Neighbouring stretches without a picture merge: line, 3 sprites
        // and line become 0 to 5, and the last line and the fourth run of 4 become 19 to 24.
        Assert.Equal(
            [new LayerRun(0, 5, -1, false), new LayerRun(5, 9, 0, true), new LayerRun(9, 10, -1, false), new LayerRun(10, 14, 1, true),
             new LayerRun(14, 15, -1, false), new LayerRun(15, 19, 2, true), new LayerRun(19, 24, -1, false)],
            runs);
        // Whatever is pictured, the runs must visit each item once and in list order, or something
        // would vanish, be drawn twice or change depth.
        Assert.Equal(Enumerable.Range(0, 24), runs.SelectMany(r => Enumerable.Range(r.Start, r.End - r.Start)));
    }

    [Fact]
    public void A_picture_left_incomplete_is_drawn_again_on_the_next_frame()
    {
        var scene = new Scene(5);
        var layers = new StillLayers();
        for (var frame = 0; frame < 3; frame++) layers.Plan(scene.Items());
        // Without the drop, this fourth frame would only copy slot 0. Dropping forces a redraw but
        // does not restart the wait for stillness.
        layers.Drop(0);

        Assert.Equal([new LayerRun(0, 5, 0, true)], layers.Plan(scene.Items()).ToList());
    }

    /// <summary>A row of sprites (and lines where asked), each on its own node.</summary>
    private sealed class Scene
    {
        private readonly List<(Node Node, Visual Visual)> _parts = new();

        public Scene(int count, int[]? lineAt = null)
        {
            for (var i = 0; i < count; i++)
            {
                var node = new Node($"n{i}") { Size = new Vector2(10, 10) };
                Visual visual = lineAt?.Contains(i) == true ? node.AddComponent(new LineRenderer()) : node.AddComponent(new Sprite { Image = $"img{i}" });
                _parts.Add((node, visual));
            }
        }

        /// <summary>
        /// The list is new on each access but holds the live nodes, so setting a property through
        /// it changes the scene.
        /// </summary>
        public List<Node> Nodes => _parts.Select(p => p.Node).ToList();

        /// <summary>
        /// Lines become null entries rather than being removed, which keeps indices equal to those
        /// of Nodes.
        /// </summary>
        public List<Sprite> Sprites => _parts.Select(p => p.Visual as Sprite).ToList()!;

        /// <summary>
        /// Builds a new list per frame, so stillness has to be judged from the items' contents, not
        /// from list identity. LocalRotation is in degrees and is converted to the radians the
        /// matrix needs.
        /// </summary>
        public List<DrawItem> Items() =>
            _parts.Select(p => new DrawItem(p.Node, p.Visual,
                Matrix3x2.CreateRotation(p.Node.LocalRotation * MathF.PI / 180) * Matrix3x2.CreateTranslation(p.Node.LocalPosition), 1f)).ToList();
    }
}

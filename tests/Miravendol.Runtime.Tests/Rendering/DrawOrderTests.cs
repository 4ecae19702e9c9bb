/*
 * Checks the list that CollectDrawables fills for the renderer: which visuals are in it, in what
 * order, and with which matrix and alpha. Drawn collects the items and maps them to node names, so
 * order can be compared as plain text. Items run from back to front.
 */
using System.Numerics;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;
using Miravendol.Runtime.Tests.Support;

namespace Miravendol.Runtime.Tests.Rendering;

public class DrawOrderTests
{
    private static List<string> Drawn(TestGame game, out List<DrawItem> items)
    {
        items = new List<DrawItem>();
        game.Runtime.CollectDrawables(items);
        return items.Select(i => i.Node.Name).ToList();
    }

    [Fact]
    public void Visuals_come_back_to_front_by_tree_order_then_layer_with_persistent_roots_over_the_screen()
    {
        var game = new TestGame().WithScreen(0, "s", (root, rt) =>
        {
            Node Add(Node parent, string name, int sort = 0)
            {
                var n = parent.AddChild(new Node(name) { SortOrder = sort });
                n.AddComponent<Sprite>();
                return n;
            }
            var background = Add(root, "background");
            var board = Add(root, "board");
            // Cell and popup-text keep sort order 0 of their own; popup-text still lands in layer
            // 10 because the parent's order carries down.
            Add(board, "cell");
            var popup = Add(root, "popup", sort: 10);
            Add(popup, "popup-text");
            var hidden = Add(root, "hidden");
            hidden.SetActive(false);
            Add(hidden, "hidden-child");
            // Added after board but drawn before it, since a child follows its parent ahead of the
            // parent's next sibling.
            Add(background, "background-deco");
            var sunk = Add(root, "sunk", sort: -5);
            Add(root, "transparent").Alpha = 0f;
            root.AddChild(new Node("no visual"));
            var overlay = new Node("overlay");
            overlay.AddComponent<Sprite>();
            rt.AddPersistentRoot(overlay);
        });
        game.Load(0);

        var order = Drawn(game, out _);
        // The persistent overlay comes after the screen's layer 0 but before popup, so layers are
        // compared across roots and root order only settles ties. The hidden pair, the node with
        // alpha 0 and the node without a visual are absent.
        Assert.Equal(new[] { "sunk", "background", "background-deco", "board", "cell", "overlay", "popup", "popup-text" }, order);
    }

    [Fact]
    public void Items_carry_the_world_matrix_and_the_alpha_of_the_whole_chain()
    {
        var game = new TestGame().WithScreen(0, "s");
        game.Load(0);
        var parent = game.Add("parent");
        parent.LocalPosition = new Vector2(100, 0);
        parent.LocalScale = new Vector2(2f);
        parent.Alpha = 0.5f;
        var child = game.Add("child", parent);
        child.LocalPosition = new Vector2(10, 5);
        child.Alpha = 0.5f;
        child.AddComponent<Label>();
        // The disabled sprite must yield no item, which leaves the label as the single one.
        child.AddComponent<Sprite>().Enabled = false;

        Drawn(game, out var items);
        var item = Assert.Single(items);
        Assert.IsType<Label>(item.Visual);
        // 0.5 × 0.5 along the chain; the position below is 100 + 2 × 10 = 120 and 0 + 2 × 5 = 10.
        Assert.Equal(0.25f, item.Alpha);
        Assert.Equal(new Vector2(120, 10), Vector2.Transform(Vector2.Zero, item.World));
        Assert.Equal(child.WorldPosition, Vector2.Transform(Vector2.Zero, item.World));
    }
}

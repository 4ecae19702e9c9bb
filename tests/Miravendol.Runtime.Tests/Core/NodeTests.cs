/*
 * Covers the node tree: transforms, lookup, reparenting and joining a running screen. Nodes work
 * without a runtime, so the transform and name tests build bare trees, while the component tests
 * use a TestGame with a loaded screen. No test here takes a step, so the effects they check happen
 * within the call itself.
 */
using System.Numerics;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;
using Miravendol.Runtime.Tests.Support;

namespace Miravendol.Runtime.Tests.Core;

public class NodeTests
{
    [Fact]
    public void World_position_follows_parent_rotation_and_scale_and_can_be_set_back()
    {
        // The child's offset (10, 0) is scaled to (20, 0), turned to (0, 20), then added to (100,
        // 100), giving (100, 120).
        var parent = new Node("p") { LocalPosition = new Vector2(100, 100), LocalRotation = 90f, LocalScale = new Vector2(2f) };
        var child = parent.AddChild(new Node("c") { LocalPosition = new Vector2(10, 0) });
        // 90° counter-clockwise turns +x into +y.
        AssertNear(new Vector2(100, 120), child.WorldPosition);

        // Setting runs the same steps backwards: the offset (-20, 0) turns back to (0, 20) and is
        // divided by 2, giving (0, 10).
        child.WorldPosition = new Vector2(80, 100);
        AssertNear(new Vector2(0, 10), child.LocalPosition);

        var other = new Node("o") { LocalPosition = new Vector2(-50, 0) };
        child.SetParent(other, keepWorldPosition: true);
        AssertNear(new Vector2(80, 100), child.WorldPosition);
    }

    [Fact]
    public void Find_walks_child_names_and_tags_search_the_subtree()
    {
        var root = new Node("root");
        var panel = root.CreateChild("panel");
        var ok = panel.CreateChild("ok");
        ok.Tag = "extraword_dialog";
        // The path starts at the children, so the name of the node searched from is not part of
        // it.
        Assert.Same(ok, root.Find("panel/ok"));
        Assert.Null(root.Find("panel/cancel"));
        Assert.Same(ok, root.FindWithTag("extraword_dialog"));
    }

    [Fact]
    public void A_node_cannot_become_its_own_descendant()
    {
        var a = new Node("a");
        var b = a.CreateChild("b");
        // The parent links would form a loop, so the call is refused.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }

    [Fact]
    public void Components_are_found_on_the_node_and_below_skipping_inactive_unless_asked()
    {
        var game = new TestGame().WithScreen(0, "s");
        game.Load(0);
        var top = game.Add("top");
        var hidden = game.Add("hidden", top);
        hidden.SetActive(false);
        var label = hidden.AddComponent<Label>();
        Assert.Null(top.GetComponentInChildren<Label>());
        Assert.Same(label, top.GetComponentInChildren<Label>(includeInactive: true));
        // A destroyed component drops out of searches at once, and asking for inactive ones does
        // not bring it back.
        label.Destroy();
        Assert.Null(top.GetComponentInChildren<Label>(includeInactive: true));
    }

    [Fact]
    public void A_tree_built_off_line_is_created_when_it_joins_the_running_screen()
    {
        var game = new TestGame().WithScreen(0, "s");
        game.Load(0);
        var journal = new List<string>();
        var branch = new Node("branch");
        // The component sits one level below the node that is later attached, so the hooks must
        // reach the whole branch.
        branch.CreateChild("leaf").AddComponent(new Probe { Journal = journal });
        Assert.Empty(journal);
        Assert.Null(branch.Runtime);

        game.Root.AddChild(branch);
        Assert.Equal(new[] { "p.created", "p.enabled" }, journal);
        Assert.Same(game.Runtime, branch.Find("leaf")!.Runtime);
    }

    /// <summary>
    /// Rotation and scaling leave small float errors, so positions count as equal within 0.001.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}

/*
 * Tests the leaves that cover the screen during a change of screen. Covering starts with
 * FadeOutLeaves; after the load delay the overlay checks whether a new screen has arrived, then
 * either opens or looks again a second later. The tests step simulated time to just before and
 * just after those checks. The overlay is reached through the static Loading_leaves.instance,
 * which must stay the same object across loads.
 */
using Miravendol.Game.Shell;
using Miravendol.Game.Tests.Shell.Support;
using Miravendol.Runtime.Input;

namespace Miravendol.Game.Tests.Shell.Overlay;

public class LeavesOverlayTests
{
    /// <summary>
    /// Fixes the delay at 1.5 seconds, which the step lengths in the timing tests rely on.
    /// </summary>
    private static ShellScene StartScreen() => new(0, "Start", (root, _) => LeavesOverlayBuilder.Create(root, loadleavedelay: 1.5f));

    [Fact]
    public void Covering_without_a_new_screen_keeps_the_leaves_closed_and_looks_again_every_second()
    {
        using var scene = StartScreen();
        var leaves = Loading_leaves.instance!;

        leaves.FadeOutLeaves();
        scene.StepSeconds(1.4);
        Assert.Equal(0, leaves.ChecksSinceCover);
        Assert.Equal(0, leaves.scene_number);

        scene.StepSeconds(0.2);
        Assert.Equal(1, leaves.ChecksSinceCover);
        scene.StepSeconds(3.0);
        // Checks fall at 1.5, 2.5, 3.5 and 4.5 seconds, and 1.4 + 0.2 + 3.0 = 4.6 seconds have
        // passed, giving four.
        Assert.Equal(4, leaves.ChecksSinceCover);

        Assert.True(leaves.IsCovering);
        Assert.True(leaves.blockerimage.GetComponent<TouchBlocker>()!.Enabled);
        foreach (var layer in new[] { leaves.fade_Chap, leaves.fade_Rast, leaves.fade_Rastrast })
            Assert.Equal(layer.GetComponent<LeafLayer>()!.CoveredPosition, layer.LocalPosition);
    }

    [Fact]
    public void The_leaves_open_on_the_new_screen_and_then_let_touches_through()
    {
        using var scene = StartScreen();
        var leaves = Loading_leaves.instance!;

        leaves.FadeOutLeaves();
        scene.StepSeconds(1.2);
        scene.Load(1, "Home");
        scene.StepSeconds(0.2);
        // At 1.4 seconds the new screen is in but the first check is not due; the next 0.15 passes
        // 1.5 and opens the leaves.
        Assert.True(leaves.IsCovering);

        scene.StepSeconds(0.15);
        Assert.False(leaves.IsCovering);
        Assert.Equal(1, leaves.ChecksSinceCover);
        scene.StepSeconds(1.0);
        Assert.False(leaves.Node.IsDestroyed);
        Assert.False(leaves.blockerimage.GetComponent<TouchBlocker>()!.Enabled);
        foreach (var layer in new[] { leaves.fade_Chap, leaves.fade_Rast, leaves.fade_Rastrast })
            Assert.Equal(layer.GetComponent<LeafLayer>()!.OpenPosition, layer.LocalPosition);
    }

    [Fact]
    public void A_second_overlay_made_by_a_later_screen_removes_itself()
    {
        using var scene = StartScreen();
        var first = Loading_leaves.instance!;

        scene.Load(1, "Home", (root, _) => LeavesOverlayBuilder.Create(root));
        scene.Step();

        Assert.Same(first, Loading_leaves.instance);
        Assert.False(first.Node.IsDestroyed);
        // Searches the persistent roots as well as the current screen, because the first overlay
        // outlives its screen.
        var all = scene.Runtime.PersistentRoots.Concat([scene.Runtime.Screens.Root])
            .SelectMany(r => Descendants(r)).Where(n => n.GetComponent<Loading_leaves>() is not null).ToList();
        Assert.Single(all);
    }

    /// <summary>
    /// Yields the node itself before its children, so a component sitting directly on a root is
    /// found too.
    /// </summary>
    private static IEnumerable<Miravendol.Runtime.Core.Node> Descendants(Miravendol.Runtime.Core.Node node)
    {
        yield return node;
        foreach (var c in node.Children)
            foreach (var d in Descendants(c)) yield return d;
    }
}

/*
 * Checks how the pointer finds its target and which events that target then receives. Rect lays
 * out plain rectangles, Catcher writes down the events its node gets, and each Step takes one
 * InputSnapshot as the input of that frame. Hit testing is asked directly through Pointer.HitTest
 * and also judged by who receives "down". The remaining tests follow one press through drag,
 * release and loss of focus, and count presses of the back key.
 */
using System.Numerics;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Input;
using Miravendol.Runtime.Tests.Support;

namespace Miravendol.Runtime.Tests.Input;

public class PointerTests
{
    /// <summary>Records the pointer events its node receives.</summary>
    private sealed class Catcher : Component, IPointerHandler
    {
        public List<string> Events { get; } = new();
        public void OnPointerDown(PointerEvent e) => Events.Add("down");
        /// <summary>
        /// The "-out" suffix records IsInside as false, so the journals show both that the pressed
        /// node still gets the event and that the pointer has left it.
        /// </summary>
        public void OnPointerDrag(PointerEvent e) => Events.Add(e.IsInside ? "drag" : "drag-out");
        public void OnPointerUp(PointerEvent e) => Events.Add(e.IsInside ? "up" : "up-out");
        public void OnPointerEnter(PointerEvent e) => Events.Add("enter");
        public void OnPointerExit(PointerEvent e) => Events.Add("exit");
    }

    private static TestGame Loaded()
    {
        var game = new TestGame().WithScreen(0, "s");
        game.Load(0);
        return game;
    }

    /// <summary>
    /// Adds the node as the last sibling under its parent, so a rectangle made later lies in front
    /// of earlier ones unless a test reorders them.
    /// </summary>
    private static Node Rect(TestGame game, string name, Vector2 at, Vector2 size, Node? parent = null)
    {
        var node = game.Add(name, parent);
        node.LocalPosition = at;
        node.Size = size;
        return node;
    }

    public static TheoryData<string, string?> HitCases => new()
    {
        // scene variant → the front-most target at the point (null: none); only a catcher there gets the press
        { "later sibling is in front", "front" },
        { "blocker in front swallows", "dimmer" },
        { "blocker behind does not", "front" },
        { "inactive front node is skipped", "back" },
        { "inactive parent hides its subtree", "back" },
        { "disabled blocker lets through", "back" },
        { "sort order lifts the earlier sibling", "back" },
        { "negative sort order sinks the later sibling", "back" },
        { "sort order lifts a whole subtree", "back-child" },
        { "point outside every rectangle", null },
        { "destroyed front node is skipped", "back" },
    };

    /// <summary>
    /// Checks each variant twice: HitTest must name the expected node, and a real press must reach
    /// the catcher on that node and no other. When the expected target is a blocker or null, none
    /// of the three catchers may see "down".
    /// </summary>
    [Theory]
    [MemberData(nameof(HitCases))]
    public void Hit_testing_goes_front_to_back_over_active_targets(string variant, string? expected)
    {
        var game = Loaded();
        var back = Rect(game, "back", Vector2.Zero, new Vector2(200, 200));
        var backChild = Rect(game, "back-child", Vector2.Zero, new Vector2(50, 50), back);
        var front = Rect(game, "front", new Vector2(20, 0), new Vector2(200, 200));
        var catchers = new[] { back, backChild, front }.ToDictionary(n => n.Name, n => n.AddComponent<Catcher>());
        // The child lies over the middle of back and would win there instead of back, so it takes
        // part only in the subtree case.
        backChild.SetActive(variant == "sort order lifts a whole subtree");
        // The origin lies inside back, back-child and front at once: front is centred on x = 20
        // and 200 wide, so it spans -80 to 120. Order alone therefore decides the winner.
        var point = Vector2.Zero;

        switch (variant)
        {
            case "blocker in front swallows": Rect(game, "dimmer", Vector2.Zero, new Vector2(1080, 1920)).AddComponent<TouchBlocker>(); break;
            case "blocker behind does not":
                var under = Rect(game, "dimmer", Vector2.Zero, new Vector2(1080, 1920));
                under.AddComponent<TouchBlocker>();
                under.SetAsFirstSibling();
                break;
            case "inactive front node is skipped": front.SetActive(false); break;
            case "inactive parent hides its subtree":
                var hidden = Rect(game, "hidden-parent", Vector2.Zero, new Vector2(10, 10));
                front.SetParent(hidden);
                hidden.SetActive(false);
                break;
            case "disabled blocker lets through":
                // The catcher must go as well, or front would remain a target whatever the state
                // of its blocker.
                front.GetComponent<Catcher>()!.Destroy();
                front.AddComponent<TouchBlocker>().Enabled = false;
                break;
            case "sort order lifts the earlier sibling": back.SortOrder = 5; break;
            case "negative sort order sinks the later sibling": front.SortOrder = -1; break;
            // Only back gets the sort order, yet its child must win over front: the child inherits
            // the lift and still lies before its parent. The point -10 is inside all three
            // rectangles.
            case "sort order lifts a whole subtree": back.SortOrder = 3; point = new Vector2(-10, 0); break;
            case "point outside every rectangle": point = new Vector2(400, 400); break;
            case "destroyed front node is skipped": front.Destroy(); break;
        }
        game.Step();   // settles destroys; nothing is pressed yet

        // HitTest returns null when nothing is hit, which compares equal to an expected null.
        Assert.Equal(expected, game.Runtime.Pointer.HitTest(point)?.Name);
        game.Step(InputSnapshot.Press(point));
        game.Step(InputSnapshot.Release(point));
        foreach (var (name, catcher) in catchers)
        {
            bool pressed = catcher.Events.Contains("down");
            Assert.True(pressed == (name == expected), $"{name}: {string.Join(",", catcher.Events)}");
        }
    }

    [Fact]
    public void Rotated_scaled_and_pivoted_rectangles_hit_where_they_are_drawn()
    {
        var game = Loaded();
        var parent = Rect(game, "parent", new Vector2(100, 0), Vector2.Zero);
        // A local point (x, y) lands at (100 - 2y, 2x). The bar's local span of x 0 to 100 and y
        // -5 to 5 thus covers world x 90 to 110 and y 0 to 200.
        parent.LocalRotation = 90f;
        parent.LocalScale = new Vector2(2f);
        var node = Rect(game, "bar", Vector2.Zero, new Vector2(100, 10), parent);
        node.Pivot = new Vector2(0f, 0.5f);   // the bar grows from its left end
        node.AddComponent<Catcher>();
        // After the 90° turn and ×2 the bar runs from (100, 0) up to (100, 200), 20 wide.
        Assert.Same(node, game.Runtime.Pointer.HitTest(new Vector2(100, 190)));
        // Maps back to local (2.5, -4.5), just inside the long edge; the next point maps to x =
        // -2.5, just before the pivot end.
        Assert.Same(node, game.Runtime.Pointer.HitTest(new Vector2(109, 5)));
        Assert.Null(game.Runtime.Pointer.HitTest(new Vector2(100, -5)));
        Assert.Null(game.Runtime.Pointer.HitTest(new Vector2(150, 50)));
    }

    [Fact]
    public void The_pressed_node_keeps_the_drag_and_release_wherever_the_pointer_goes()
    {
        var game = Loaded();
        var a = Rect(game, "a", new Vector2(-200, 0), new Vector2(100, 100)).AddComponent<Catcher>();
        var b = Rect(game, "b", new Vector2(200, 0), new Vector2(100, 100)).AddComponent<Catcher>();
        game.Step(InputSnapshot.Press(new Vector2(-200, 0)));
        game.Step(InputSnapshot.Hold(new Vector2(-190, 0)));
        game.Step(InputSnapshot.Hold(new Vector2(200, 0)));
        game.Step(InputSnapshot.Release(new Vector2(200, 0)));

        // Enter precedes down within the press frame, and exit precedes the first outside drag.
        // The release lies over b, yet it goes to a, which held the press.
        Assert.Equal(new[] { "enter", "down", "drag", "exit", "drag-out", "up-out" }, a.Events);
        Assert.Equal(new[] { "enter" }, b.Events);   // hovered, never pressed
    }

    [Fact]
    public void Losing_focus_releases_the_press_outside()
    {
        var game = Loaded();
        var a = Rect(game, "a", Vector2.Zero, new Vector2(100, 100)).AddComponent<Catcher>();
        game.Step(InputSnapshot.Press(Vector2.Zero));
        // The pointer is still held and still over the node, but lost focus must end the press as
        // an outside release, so that it cannot count as a completed tap.
        game.Step(new InputSnapshot(Vector2.Zero, pointerHeld: true, focusLost: true));
        Assert.Equal(new[] { "enter", "down", "up-out" }, a.Events);
        Assert.Null(game.Runtime.Pointer.PressedTarget);
    }

    [Fact]
    public void The_back_key_is_raised_once_per_press()
    {
        var game = Loaded();
        int backs = 0;
        game.Runtime.BackKeyPressed += () => backs++;
        game.Step(InputSnapshot.Back);
        // A frame without the key separates the two presses; three frames with two presses must
        // give two events.
        game.Step();
        game.Step(InputSnapshot.Back);
        Assert.Equal(2, backs);
        Assert.True(new InputSnapshot(Vector2.Zero, keysPressed: new[] { Key.Enter }).WasPressed(Key.Enter));
    }
}

/*
 * Checks the tween system of a GameRuntime: end values, completion callbacks, restart and kill by
 * id, replacement, lifetime, loops and pausing. Setup builds a fresh game with one node under an
 * offset parent, the tests create tweens through game.Runtime.Tweens, and time advances when they
 * step frames of 0.02 s. Durations are therefore best read as frame counts, so 0.2 s is 10 frames.
 * Start and Make build tweens by kind for the table-driven tests, and AssertNear compares halfway
 * values, where rounding adds up.
 */
using System.Numerics;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Tests.Support;
using Miravendol.Runtime.Tweens;

namespace Miravendol.Runtime.Tests.Tweens;

public class TweenTests
{
    /// <summary>
    /// The parent sits at (100, 50) so that local and world positions differ; a tween that mixed up
    /// the two spaces would miss its end value.
    /// </summary>
    private static (TestGame game, Node node) Setup()
    {
        var game = new TestGame().WithScreen(0, "s");
        game.Load(0);
        var parent = game.Add("parent");
        parent.LocalPosition = new Vector2(100, 50);
        var node = game.Add("n", parent);
        return (game, node);
    }

    /// <summary>Starts a tween of one kind towards a fixed end and reads back the driven value.</summary>
    private static (Tween tween, Func<Vector4> read, Vector4 end) Start(string kind, TestGame game, Node node, List<float> values)
    {
        var t = game.Runtime.Tweens;
        // Each value is widened to a Vector4 padded with zeros, so one equality check serves all
        // kinds. The read delegates fetch the value when called, not when the tween starts. The
        // 725 degree turn must arrive as 725, not wrapped to 5. The last arm has no node property
        // to read, so it returns the latest reported number, or NaN before the first, which equals
        // no end value.
        return kind switch
        {
            "move" => (t.Move(node, new Vector2(300, -200), 0.5f), () => new Vector4(node.WorldPosition, 0, 0), new Vector4(300, -200, 0, 0)),
            "move local" => (t.MoveLocal(node, new Vector2(-40, 70), 0.5f), () => new Vector4(node.LocalPosition, 0, 0), new Vector4(-40, 70, 0, 0)),
            "path" => (t.MovePath(node, new Vector2(0, 0), new Vector2(50, 80), new Vector2(100, 0), 0.5f),
                () => new Vector4(node.WorldPosition, 0, 0), new Vector4(100, 0, 0, 0)),
            "scale" => (t.Scale(node, new Vector2(1.3f, 0.7f), 0.5f), () => new Vector4(node.LocalScale, 0, 0), new Vector4(1.3f, 0.7f, 0, 0)),
            "rotate" => (t.Rotate(node, 725f, 0.5f), () => new Vector4(node.LocalRotation, 0, 0, 0), new Vector4(725f, 0, 0, 0)),
            "fade" => (t.Fade(node, 0.25f, 0.5f), () => new Vector4(node.Alpha, 0, 0, 0), new Vector4(0.25f, 0, 0, 0)),
            "tint" => (t.Tint(node, new Color4(0.2f, 0.4f, 0.6f, 0.8f), 0.5f),
                () => new Vector4(node.Color.R, node.Color.G, node.Color.B, node.Color.A), new Vector4(0.2f, 0.4f, 0.6f, 0.8f)),
            _ => (t.Value(node, 10f, -3f, 0.5f, values.Add), () => new Vector4(values.Count == 0 ? float.NaN : values[^1], 0, 0, 0), new Vector4(-3f, 0, 0, 0)),
        };
    }

    /// <summary>
    /// Overshooting curves such as OutBack, OutElastic and InBack are included because they leave
    /// the range between start and end, yet must still finish on the exact value.
    /// </summary>
    public static TheoryData<string, Ease> Kinds => new()
    {
        { "move", Ease.OutQuad }, { "move local", Ease.InOutCubic }, { "path", Ease.Linear }, { "scale", Ease.OutBack },
        { "rotate", Ease.InOutSine }, { "fade", Ease.Linear }, { "tint", Ease.OutElastic }, { "value", Ease.InBack },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_reaches_its_exact_end_value_and_completes_once(string kind, Ease ease)
    {
        var (game, node) = Setup();
        var values = new List<float>();
        int completions = 0;
        var (tween, read, end) = Start(kind, game, node, values);
        tween.SetEase(ease).OnComplete(() => completions++);

        game.Steps(12);   // 0.24 s of 0.5 s
        Assert.False(tween.IsComplete);
        Assert.NotEqual(end, read());
        Assert.Equal(0, completions);

        // That makes 42 frames, or 0.84 s, well past the end, so a second completion would be
        // counted.
        game.Steps(30);
        Assert.True(tween.IsComplete);
        Assert.Equal(end, read());
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_tween_made_during_a_frame_takes_its_first_step_on_the_next_frame()
    {
        var (game, node) = Setup();
        var values = new List<float>();
        game.Runtime.Tweens.Value(node, 0f, 1f, 0.1f, values.Add).SetEase(Ease.Linear);
        game.Steps(5);
        // Five frames of 0.02 s fill the 0.1 s. The first value is 0.2 rather than 0, so making
        // the tween reports nothing by itself. Rounding removes the error of adding up floats.
        Assert.Equal(new[] { 0.2f, 0.4f, 0.6f, 0.8f, 1f }, values.Select(v => MathF.Round(v, 4)));
    }

    [Fact]
    public void A_path_passes_through_its_middle_point_halfway()
    {
        var (game, node) = Setup();
        var start = new Vector2(-200, 100);
        var middle = new Vector2(0, 300);
        var end = new Vector2(200, 100);
        // The linear ease makes half the time half the path: 10 of 20 frames. The middle point
        // lies on the curve itself. Were it a quadratic Bézier control point, the node would be at
        // (0, 200) here, not (0, 300).
        game.Runtime.Tweens.MovePath(node, start, middle, end, 0.4f).SetEase(Ease.Linear);
        game.Steps(10);
        AssertNear(middle, node.WorldPosition);
        game.Steps(10);
        Assert.Equal(end, node.WorldPosition);
    }

    [Fact]
    public void A_local_path_works_in_the_parent_space()
    {
        var (game, node) = Setup();
        game.Runtime.Tweens.MovePath(node, Vector2.Zero, new Vector2(10, 10), new Vector2(20, 0), 0.1f, local: true);
        game.Steps(6);
        Assert.Equal(new Vector2(20, 0), node.LocalPosition);
        // The local end (20, 0) plus the parent's (100, 50) gives the world position.
        Assert.Equal(new Vector2(120, 50), node.WorldPosition);
    }

    [Fact]
    public void Restart_by_id_rewinds_to_the_start_and_completes_again()
    {
        var (game, node) = Setup();
        node.LocalScale = new Vector2(0.5f);
        int completions = 0;
        // No start is given, so the tween starts from the scale the node has, 0.5, and must
        // remember it for the restart.
        var tween = game.Runtime.Tweens.Scale(node, 1f, 0.2f).SetId("1").SetEase(Ease.Linear).OnComplete(() => completions++);
        game.Steps(15);
        Assert.Equal(Vector2.One, node.LocalScale);
        Assert.Equal(1, completions);
        Assert.Same(tween, game.Runtime.Tweens.Find("1"));   // kept for a restart

        // Restart returns how many tweens it restarted and writes the start value at once, before
        // another frame runs.
        Assert.Equal(1, game.Runtime.Tweens.Restart("1"));
        Assert.Equal(new Vector2(0.5f), node.LocalScale);
        Assert.False(tween.IsComplete);
        game.Steps(5);
        // Five of the 10 frames lead halfway from 0.5 to 1, which is 0.75.
        AssertNear(new Vector2(0.75f), node.LocalScale);
        game.Steps(10);
        Assert.Equal(Vector2.One, node.LocalScale);
        Assert.Equal(2, completions);
    }

    [Fact]
    public void Restart_mid_way_starts_over_and_waits_its_delay_again()
    {
        var (game, node) = Setup();
        // The delay takes 5 frames and the fade 10. From fixes the start at 1, so a restart
        // returns there whatever alpha has been reached.
        var tween = game.Runtime.Tweens.Fade(node, 0f, 0.2f).From(1f).SetId("2").SetDelay(0.1f).SetEase(Ease.Linear);
        game.Steps(10);   // 0.1 s into the fade
        AssertNear(0.5f, node.Alpha);
        game.Runtime.Tweens.Restart("2");
        Assert.Equal(1f, node.Alpha);
        game.Steps(5);    // still inside the delay
        Assert.Equal(1f, node.Alpha);
        // The remaining 20 frames cover the 10 of the fade with some to spare.
        game.Steps(20);
        Assert.Equal(0f, node.Alpha);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void Restart_under_a_node_only_touches_that_subtree()
    {
        var (game, node) = Setup();
        var other = game.Add("other");
        var leaf = game.Add("leaf", node);
        // Both fades share the id "1", but only leaf lies below node; other hangs from the screen
        // root. A restart that ignored the node would return 2.
        var mine = game.Runtime.Tweens.Fade(leaf, 0f, 0.1f).SetId("1");
        var theirs = game.Runtime.Tweens.Fade(other, 0f, 0.1f).SetId("1");
        game.Steps(10);
        Assert.Equal(1, game.Runtime.Tweens.Restart(node, "1"));
        Assert.False(mine.IsComplete);
        Assert.True(theirs.IsComplete);
    }

    [Fact]
    public void Kill_by_id_stops_without_completion_unless_asked()
    {
        var (game, node) = Setup();
        var other = game.Add("other");
        // The callbacks add 1 and 10, so the final sum tells which ran: 10 means "grow" completed
        // once and "fly" never did.
        int completions = 0;
        game.Runtime.Tweens.Move(node, new Vector2(500, 0), 1f).SetId("fly").OnComplete(() => completions++);
        game.Runtime.Tweens.Scale(other, 3f, 1f).SetId("grow").OnComplete(() => completions += 10);
        game.Steps(5);
        var stoppedAt = node.WorldPosition;

        Assert.Equal(1, game.Runtime.Tweens.Kill("fly"));
        // Killing with complete: true jumps to the end value and runs the callback; a plain kill
        // leaves the node where it was.
        Assert.Equal(1, game.Runtime.Tweens.Kill("grow", complete: true));
        game.Steps(60);

        Assert.Equal(stoppedAt, node.WorldPosition);
        Assert.Equal(new Vector2(3f), other.LocalScale);
        Assert.Equal(10, completions);
        // A killed tween can't be found by its id any more, unlike a completed one, so nothing
        // restarts.
        Assert.Equal(0, game.Runtime.Tweens.Restart("fly"));
    }

    /// <summary>
    /// Position, LocalPosition and Path all move the node, so they replace one another. Scale and
    /// Alpha are independent. Value tweens drive no node property, so two can run side by side on
    /// one node.
    /// </summary>
    public static TheoryData<TweenProperty, TweenProperty, bool> Replacements => new()
    {
        { TweenProperty.Scale, TweenProperty.Scale, true },
        { TweenProperty.Position, TweenProperty.Path, true },
        { TweenProperty.LocalPosition, TweenProperty.Position, true },
        { TweenProperty.Scale, TweenProperty.Alpha, false },
        { TweenProperty.Value, TweenProperty.Value, false },
    };

    [Theory]
    [MemberData(nameof(Replacements))]
    public void A_new_tween_on_the_same_node_and_property_replaces_the_old(TweenProperty first, TweenProperty second, bool replaced)
    {
        var (game, node) = Setup();
        int firstDone = 0;
        var a = Make(game, node, first).OnComplete(() => firstDone++);
        // Three of the 10 frames leave the first tween unfinished when the second one is made.
        game.Steps(3);
        var b = Make(game, node, second);
        game.Steps(60);

        Assert.True(b.IsComplete);
        Assert.Equal(replaced ? 0 : 1, firstDone);
        // A replaced tween must neither call back nor count as complete; one that is left alone
        // finishes normally.
        Assert.Equal(!replaced, a.IsComplete);
    }

    [Fact]
    public void A_replaced_tween_with_an_id_only_pauses_and_can_be_restarted()
    {
        var (game, node) = Setup();
        var open = game.Runtime.Tweens.Scale(node, 1f, 0.2f).From(0f).SetId("1");
        game.Steps(3);
        // This takes over the scale while "1" is still running. Having an id, "1" is paused
        // instead of killed, so it is neither complete nor dead, and the close tween runs
        // undisturbed to zero.
        var close = game.Runtime.Tweens.Scale(node, 0f, 0.2f).SetId("2");
        game.Steps(20);
        Assert.False(open.IsKilled);
        Assert.False(open.IsComplete);
        Assert.Equal(Vector2.Zero, node.LocalScale);

        // The restart makes "1" drive the scale again, from 0 to 1. The finished close tween stays
        // complete and does not pull the scale back.
        game.Runtime.Tweens.Restart("1");
        game.Steps(20);
        Assert.Equal(Vector2.One, node.LocalScale);
        Assert.True(close.IsComplete);
    }

    public static TheoryData<string, bool> Deaths => new()
    {
        // how it goes, whether the next frame still moves it
        { "target destroyed", false },
        { "owner destroyed", false },
        { "screen loaded", true },   // a load waits for the end of the frame
    };

    [Theory]
    [MemberData(nameof(Deaths))]
    public void Tweens_die_silently_with_their_target_or_owner(string death, bool movesOnce)
    {
        var (game, node) = Setup();
        game.Runtime.Screens.Register(1, "next", (_, _) => { });
        var ownerNode = game.Add("owner");
        var owner = ownerNode.AddComponent<Owner>();
        int completions = 0, steps = 0;
        // This tween's target and owner are on different nodes, so the loss of either can be
        // tested. The value tween below has the owner component as its target.
        var tween = game.Runtime.Tweens.MoveLocal(node, new Vector2(100, 100), 0.3f).SetOwner(owner).OnComplete(() => completions++);
        var value = game.Runtime.Tweens.Value(owner, 0f, 1f, 0.3f, _ => steps++);
        game.Steps(3);
        var before = (node.LocalPosition, steps);
        switch (death)
        {
            // Both nodes go here, because the value tween depends on the owner and must die too.
            // The next case removes just the component, leaving the target node alive.
            case "target destroyed": node.Destroy(); ownerNode.Destroy(); break;
            case "owner destroyed": owner.Destroy(); break;
            default: game.Runtime.Screens.Load(1); break;
        }
        game.Step();
        // The tuples compare position and step count together, so movement by either tween shows.
        Assert.Equal(movesOnce, before != (node.LocalPosition, steps));
        var after = (node.LocalPosition, steps);
        // Thirty frames are 0.6 s, twice the duration, so a surviving tween would have moved or
        // completed by now.
        game.Steps(30);

        Assert.Equal(after, (node.LocalPosition, steps));
        Assert.True(tween.IsKilled);
        Assert.True(value.IsKilled);
        Assert.Equal(0, completions);
        Assert.Equal(0, game.Runtime.Tweens.Count);
    }

    [Fact]
    public void Yoyo_loops_end_back_at_the_start_and_endless_loops_never_complete()
    {
        var (game, node) = Setup();
        var other = game.Add("other");
        int yoyoDone = 0, endlessDone = 0;
        // Two yoyo loops are one trip from 1 to 0 and one back, 5 frames each. The callback
        // belongs to the whole set of loops, not to each one.
        game.Runtime.Tweens.Fade(node, 0f, 0.1f).From(1f).SetLoops(2, LoopType.Yoyo).SetEase(Ease.Linear).OnComplete(() => yoyoDone++);
        // A loop count of -1 repeats without end. The 25 frames below cover five full turns with
        // no completion.
        var endless = game.Runtime.Tweens.Rotate(other, 360f, 0.1f).SetLoops(-1).OnComplete(() => endlessDone++);
        game.Steps(5);
        AssertNear(0f, node.Alpha);
        game.Steps(20);
        Assert.Equal(1f, node.Alpha);
        Assert.Equal(1, yoyoDone);
        Assert.Equal(0, endlessDone);
        Assert.True(endless.IsPlaying);
    }

    [Fact]
    public void Pause_holds_and_play_goes_on()
    {
        var (game, node) = Setup();
        var tween = game.Runtime.Tweens.Fade(node, 0f, 0.2f).From(1f).SetEase(Ease.Linear);
        game.Steps(5);
        tween.Pause();
        float held = node.Alpha;
        game.Steps(20);
        Assert.Equal(held, node.Alpha);
        tween.Play();
        // Five frames ran before the pause and five run now, exactly the 10 the fade needs, so the
        // 20 paused frames must not count.
        game.Steps(5);
        Assert.Equal(0f, node.Alpha);
    }

    /// <summary>
    /// Every arm lasts 0.2 s, so the 60 frames stepped by the replacement test are enough for any
    /// pair. Value falls to the last arm.
    /// </summary>
    private static Tween Make(TestGame game, Node node, TweenProperty property) => property switch
    {
        TweenProperty.Scale => game.Runtime.Tweens.Scale(node, 2f, 0.2f),
        TweenProperty.Position => game.Runtime.Tweens.Move(node, new Vector2(5, 5), 0.2f),
        TweenProperty.LocalPosition => game.Runtime.Tweens.MoveLocal(node, new Vector2(5, 5), 0.2f),
        TweenProperty.Path => game.Runtime.Tweens.MovePath(node, Vector2.Zero, Vector2.One, new Vector2(2, 0), 0.2f),
        TweenProperty.Alpha => game.Runtime.Tweens.Fade(node, 0f, 0.2f),
        _ => game.Runtime.Tweens.Value(node, 0f, 1f, 0.2f, _ => { }),
    };

    /// <summary>
    /// The tolerance suits halfway values; end values are compared exactly elsewhere, since a tween
    /// must land on them.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector2.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// A NaN result fails too, because its comparison is false.
    /// </summary>
    private static void AssertNear(float expected, float actual, float tolerance = 1e-3f) =>
        Assert.True(MathF.Abs(expected - actual) < tolerance, $"expected {expected}, got {actual}");
}

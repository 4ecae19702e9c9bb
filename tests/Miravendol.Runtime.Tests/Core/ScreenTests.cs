/*
 * Checks how a screen load swaps one node tree for another: what survives, what is torn down, and
 * in which frame each step happens. The tests register builder callbacks by number and name on a
 * TestGame, request a load through Runtime.Screens and advance frames with Step. A request only
 * leaves a load pending until the end of the frame, so assertions about the new screen need a Step
 * after Screens.Load. Probe components write their lifecycle calls to a shared journal, which some
 * tests clear to drop entries from before the moment they study.
 */
using System.Numerics;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Tests.Support;

namespace Miravendol.Runtime.Tests.Core;

public class ScreenTests
{
    [Fact]
    public void A_load_keeps_persistent_nodes_and_destroys_the_rest_with_their_routines_and_tweens()
    {
        var journal = new List<string>();
        Node? keeper = null, keeperChild = null, doomed = null, nestedKeeper = null;
        var game = new TestGame()
            .WithScreen(0, "first", (root, rt) =>
            {
                keeper = root.AddChild(new Node("keeper") { Persistent = true, LocalPosition = new Vector2(10, 20) });
                keeperChild = keeper.AddChild(new Node("keeper-child"));
                keeperChild.AddComponent(new Probe { Journal = journal, Label = "kept" });
                var panel = root.AddChild(new Node("panel") { LocalPosition = new Vector2(100, 0) });
                // Persistent although its parent panel is not, so the load has to detach it from a
                // dying subtree. Its world position is (100, 0) + (5, 5) = (105, 5), and that must
                // become its own position once the panel is gone.
                nestedKeeper = panel.AddChild(new Node("nested") { Persistent = true, LocalPosition = new Vector2(5, 5) });
                doomed = panel.AddChild(new Node("doomed"));
                doomed.AddComponent(new Probe { Journal = journal, Label = "gone" });
            })
            .WithScreen(1, "second", (root, _) => root.AddChild(new Node("fresh")));
        game.Load(0);

        var doomedOwner = doomed!.GetComponent<Probe>()!;
        int routineTicks = 0;
        IEnumerator<Miravendol.Runtime.Routines.RoutineStep> Tick()
        {
            while (true) { routineTicks++; yield return default; }
        }
        doomedOwner.StartRoutine(Tick());
        bool tweenDone = false;
        var tween = game.Runtime.Tweens.Move(doomed, new Vector2(500, 500), 1f).OnComplete(() => tweenDone = true);
        // This tween is short enough to finish in the frames stepped below, which shows that
        // tweens on surviving nodes carry on across a load.
        var keptTween = game.Runtime.Tweens.Scale(keeperChild!, 2f, 0.1f);

        game.Runtime.Screens.Load("second");
        Assert.Equal("first", game.Runtime.Screens.Current.Name);   // not before the frame ends
        game.Step();
        // The baseline is taken after the load frame because the old screen still runs during that
        // frame and its routine may tick; only later ticks would break the rule.
        int ticksAfterLoad = routineTicks;
        journal.Clear();
        game.Steps(10);

        var screens = game.Runtime.Screens;
        Assert.Equal(new ScreenInfo(1, "second"), screens.Current);
        Assert.NotNull(screens.Root.Find("fresh"));
        Assert.Null(screens.Root.Find("panel"));
        Assert.True(doomed.IsDestroyed);
        // Climbs to the topmost ancestor, which shows that the old tree stays linked internally
        // but hangs from its own dead root.
        var top = doomed;
        while (top.Parent is not null) top = top.Parent;
        Assert.Equal("first", top.Name);   // cut off with the old screen's root
        Assert.DoesNotContain(top, game.Runtime.PersistentRoots);

        Assert.Contains(keeper!, game.Runtime.PersistentRoots);
        Assert.Contains(nestedKeeper!, game.Runtime.PersistentRoots);
        Assert.False(keeper!.IsDestroyed);
        Assert.Equal(new Vector2(105, 5), nestedKeeper!.WorldPosition);   // keeps its canvas position
        Assert.Same(keeper, keeperChild!.Parent);
        Assert.Contains("kept.update", journal);
        Assert.DoesNotContain(journal, j => j.StartsWith("gone."));

        Assert.Equal(ticksAfterLoad, routineTicks);
        Assert.True(tween.IsKilled);
        Assert.False(tweenDone);
        Assert.Equal(new Vector2(2f), keeperChild.LocalScale);
        Assert.True(keptTween.IsComplete);
    }

    [Fact]
    public void Loads_by_number_and_name_raise_ScreenLoaded_and_the_last_request_wins()
    {
        var built = new List<string>();
        var game = new TestGame()
            .WithScreen(0, "start", (_, _) => built.Add("start"))
            .WithScreen(1, "home", (_, _) => built.Add("home"))
            .WithScreen(14, "TDM_MP_14_hashare_14", (_, _) => built.Add("duel"));
        var loaded = new List<ScreenInfo>();
        game.Runtime.Screens.ScreenLoaded += loaded.Add;

        // Two requests before one Step: the second replaces the first, so "home" appears neither
        // among the built screens nor among the ScreenLoaded events.
        game.Runtime.Screens.Load(1);
        game.Runtime.Screens.Load("TDM_MP_14_hashare_14");
        Assert.True(game.Runtime.Screens.IsLoadPending);
        game.Step();
        game.Runtime.Screens.Load(0);
        game.Step();

        Assert.Equal(new[] { "duel", "start" }, built);
        Assert.Equal(new[] { new ScreenInfo(14, "TDM_MP_14_hashare_14"), new ScreenInfo(0, "start") }, loaded);
        // An unknown number, an unknown name and a number already taken are refused by the call
        // itself, with no Step needed.
        Assert.Throws<ArgumentException>(() => game.Runtime.Screens.Load(99));
        Assert.Throws<ArgumentException>(() => game.Runtime.Screens.Load("nowhere"));
        Assert.Throws<ArgumentException>(() => game.Runtime.Screens.Register(0, "again", (_, _) => { }));
    }

    [Fact]
    public void Components_of_a_new_screen_are_created_while_it_is_built_and_start_on_the_next_frame()
    {
        var journal = new List<string>();
        var game = new TestGame().WithScreen(0, "s", (root, _) =>
            root.AddChild(new Node("n")).AddComponent(new Probe { Journal = journal, RecordFrames = true }));
        game.Runtime.Screens.Load(0);
        game.Step();
        // The load happens at the end of frame 1, too late for the start hook, which therefore
        // waits for frame 2.
        Assert.Equal(new[] { "p.created@1", "p.enabled@1" }, journal);
        game.Step();
        Assert.Equal("p.started@2", journal[2]);
    }

    [Fact]
    public void A_screen_load_from_a_destroy_hook_is_carried_out_in_the_same_frame()
    {
        var game = new TestGame()
            .WithScreen(0, "a", (root, rt) => root.AddChild(new Node("x")).AddComponent(new LoadOnDestroy { Target = 2 }))
            .WithScreen(1, "b")
            .WithScreen(2, "c");
        game.Load(0);
        // Tearing down "a" for this request fires the hook that asks for screen 2, and the single
        // Step must go on until that request is served too.
        game.Runtime.Screens.Load(1);
        game.Step();
        Assert.Equal("c", game.Runtime.Screens.Current.Name);
    }

    [Fact]
    public void The_old_screen_is_torn_down_before_the_new_one_is_created()
    {
        var journal = new List<string>();
        var game = new TestGame()
            .WithScreen(0, "a", (root, _) => root.AddChild(new Node("c")).AddComponent(new Probe { Journal = journal, Label = "a" }))
            .WithScreen(1, "b", (root, _) => root.AddChild(new Node("c")).AddComponent(new Probe { Journal = journal, Label = "b" }));
        game.Load(0);
        // Lets the start hook of "a" run before the journal is cleared, leaving only the final
        // frame's calls to compare.
        game.Step();
        journal.Clear();
        game.Runtime.Screens.Load(1);
        game.Step();
        Assert.Equal(new[] { "a.fixed", "a.update", "a.late", "a.disabled", "a.destroyed", "b.created", "b.enabled" }, journal);
    }

    private sealed class LoadOnDestroy : Component
    {
        public int Target { get; init; }
        /// <summary>
        /// Relies on Runtime still being set while the destroy hook runs.
        /// </summary>
        protected override void OnDestroyed() => Runtime!.Screens.Load(Target);
    }
}

/*
 * Pins down when the runtime calls component hooks and how it counts fixed steps. A Probe
 * component writes each hook call into a journal list, and the tests step a TestGame frame by
 * frame and compare the journal. Creating and enabling happen as soon as a component joins an
 * active tree, while starting waits for a frame. Tests often clear the journal after a first step,
 * so that only later calls are compared.
 */
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Diagnostics;
using Miravendol.Runtime.Tests.Support;

namespace Miravendol.Runtime.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// Loads an empty screen first, so that nodes added by a test join a running tree and get their
    /// hooks.
    /// </summary>
    private static TestGame Loaded()
    {
        var game = new TestGame().WithScreen(0, "main");
        game.Load(0);
        return game;
    }

    [Fact]
    public void Hooks_come_in_order_and_destroy_waits_for_the_end_of_the_frame()
    {
        var game = Loaded();
        var journal = new List<string>();
        var node = game.Add("n");
        node.AddComponent(new Probe { Journal = journal });
        Assert.Equal(new[] { "p.created", "p.enabled" }, journal);

        // A default step runs exactly one fixed step, which is why p.fixed appears once, between
        // start and update.
        game.Step();
        Assert.Equal(new[] { "p.created", "p.enabled", "p.started", "p.fixed", "p.update", "p.late" }, journal);

        journal.Clear();
        node.Destroy();
        Assert.Same(game.Root, node.Parent);   // still in the tree until the frame ends
        // No update or fixed call appears in these frames: once Destroy is called, only the two
        // closing hooks follow.
        game.Steps(2);
        Assert.Equal(new[] { "p.disabled", "p.destroyed" }, journal);
        Assert.Null(node.Parent);
        Assert.DoesNotContain(node, game.Root.Children);
    }

    [Fact]
    public void A_component_added_during_an_update_starts_on_the_next_frame()
    {
        var game = Loaded();
        var journal = new List<string>();
        // The spawner gets a list of its own, so that the shared journal holds only the calls of
        // the component it adds.
        var spawner = game.Add("spawner").AddComponent(new Probe { Journal = new List<string>() });
        game.Step();
        spawner.OnUpdateDo = p =>
        {
            // Clears itself so that it spawns once; otherwise the next step would add another
            // probe to the same journal.
            p.OnUpdateDo = null;
            game.Add("late").AddComponent(new Probe { Journal = journal, Label = "new", RecordFrames = true });
        };
        game.Step();
        long frame = game.Runtime.Frame;
        Assert.Equal(new[] { $"new.created@{frame}", $"new.enabled@{frame}" }, journal);

        game.Step();
        // Entries 0 and 1 are created and enabled, 2 is started, 3 is fixed and 4 is update, all
        // of the last three in the frame after the adding.
        Assert.Equal($"new.started@{frame + 1}", journal[2]);
        Assert.Equal($"new.update@{frame + 1}", journal[4]);
    }

    [Fact]
    public void Components_destroyed_mid_frame_get_no_further_calls_and_nothing_is_skipped()
    {
        var game = Loaded();
        var journal = new List<string>();
        var probes = new List<Probe>();
        for (int i = 0; i < 4; i++)
            probes.Add(game.Add($"n{i}").AddComponent(new Probe { Journal = journal, Label = $"p{i}" }));
        // Gets the start hooks out of the way, so that the journal then covers only the frame in
        // which the probes are destroyed.
        game.Step();
        journal.Clear();
        // p1 destroys itself and p2 while updating; p0 and p3 must still update, p2 must not.
        probes[1].OnUpdateDo = _ => { probes[1].Node.Destroy(); probes[2].Destroy(); };
        game.Step();

        Assert.Contains("p0.update", journal);
        Assert.Contains("p3.update", journal);
        Assert.DoesNotContain("p2.update", journal);
        Assert.DoesNotContain("p1.late", journal);
        // Single also guards against a second destroy call, for instance one for the component and
        // one for its node.
        Assert.Single(journal, "p1.destroyed");
        Assert.Single(journal, "p2.destroyed");
        // Only the component was destroyed here, so its node remains and can be asked.
        Assert.Null(probes[2].Node.GetComponent<Probe>());
    }

    [Fact]
    public void Inactive_nodes_get_no_calls_and_start_when_first_activated()
    {
        var game = Loaded();
        var journal = new List<string>();
        var parent = game.Add("parent");
        // The child is active itself but sits under an inactive parent. It is created, yet gets no
        // enabled or started call until the parent is activated.
        parent.SetActive(false);
        game.Add("child", parent).AddComponent(new Probe { Journal = journal });
        game.Steps(2);
        Assert.Equal(new[] { "p.created" }, journal);

        parent.SetActive(true);
        game.Step();
        Assert.Equal(new[] { "p.created", "p.enabled", "p.started", "p.fixed", "p.update", "p.late" }, journal);

        journal.Clear();
        parent.SetActive(false);
        game.Step();
        Assert.Equal(new[] { "p.disabled" }, journal);
    }

    [Fact]
    public void Disabling_a_component_stops_its_updates_only()
    {
        var game = Loaded();
        var journal = new List<string>();
        var probe = game.Add("n").AddComponent(new Probe { Journal = journal });
        game.Step();
        journal.Clear();
        probe.Enabled = false;
        game.Step();
        probe.Enabled = true;
        game.Step();
        // The step taken while disabled leaves no entry, and enabling again does not repeat
        // p.started.
        Assert.Equal(new[] { "p.disabled", "p.enabled", "p.fixed", "p.update", "p.late" }, journal);
    }

    [Fact]
    public void A_failing_update_is_logged_and_the_frame_goes_on()
    {
        var game = Loaded();
        var errors = new List<string>();
        // Keeps error lines only, so the last assertion also proves the level at which the failure
        // is logged.
        using var _ = Log.Redirect((level, line) => { if (level == LogLevel.Error) errors.Add(line); });
        var journal = new List<string>();
        game.Add("bad").AddComponent(new Probe { Journal = new List<string>(), OnUpdateDo = _ => throw new InvalidOperationException("bad update") });
        game.Add("good").AddComponent(new Probe { Journal = journal, Label = "good" });
        game.Step();
        // Late calls come after the updates, so this entry shows that the frame ran on past the
        // exception.
        Assert.Contains("good.late", journal);
        Assert.Contains(errors, e => e.Contains("bad update"));
    }

    /// <summary>
    /// In the first row the time held goes 0.016, 0.032, 0.028, 0.024, 0.020, losing 0.02 at each
    /// step run, hence 0, 1, 1, 1, 1. Rows that land on exactly 0.02 check that rounding does not
    /// lose a step. The stall gives 0.333 / 0.02 = 16.7, so 16 steps.
    /// </summary>
    public static TheoryData<float[], int[]> FixedStepCases => new()
    {
        // frame lengths → fixed steps run in each frame (0.02 s each, leftover carried over)
        { new[] { 0.016f, 0.016f, 0.016f, 0.016f, 0.016f }, new[] { 0, 1, 1, 1, 1 } },
        { new[] { 0.02f, 0.02f, 0.02f }, new[] { 1, 1, 1 } },
        { new[] { 0.05f, 0.01f, 0.03f, 0.001f }, new[] { 2, 1, 1, 0 } },
        { new[] { 0.1f, 0f, 0.005f, 0.015f }, new[] { 5, 0, 0, 1 } },
        { new[] { 0.01f, 0.009f, 0.001f }, new[] { 0, 0, 1 } },
        { new[] { 2f }, new[] { 16 } },   // a long stall is cut to a third of a second
    };

    [Theory]
    [MemberData(nameof(FixedStepCases))]
    public void Fixed_steps_follow_the_accumulator_over_uneven_frames(float[] frames, int[] expected)
    {
        var game = Loaded();
        var journal = new List<string>();
        game.Add("n").AddComponent(new Probe { Journal = journal });
        game.Step(0f);   // starts the probe without running a fixed step
        var counts = new List<int>();
        double fixedTimeBefore = game.Runtime.Clock.FixedTime;
        foreach (var dt in frames)
        {
            journal.Clear();
            game.Step(dt);
            counts.Add(journal.Count(j => j == "p.fixed"));
            // The runtime's own counter must agree with the calls the probe received.
            Assert.Equal(game.Runtime.FixedStepsThisFrame, counts[^1]);
        }
        Assert.Equal(expected, counts);
        // Fixed time moves by 0.02 for each step run, not by the frame length: the 2 s stall adds
        // 16 × 0.02 = 0.32. The final 5 is the number of decimals compared.
        Assert.Equal(expected.Sum() * 0.02, game.Runtime.Clock.FixedTime - fixedTimeBefore, 5);
    }
}

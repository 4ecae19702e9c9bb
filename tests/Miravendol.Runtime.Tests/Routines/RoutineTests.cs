/*
 * Checks when routines resume, how they end and what they leave running. Bodies are iterators that
 * yield RoutineStep values; an owner component starts them, and Step or Steps advances frames of
 * 0.02 s. A body runs to its first yield inside StartRoutine, so counters stand at 1 before any
 * frame is stepped. Counters, journals and IsDone then show whether a routine went on, paused or
 * ended with its owner.
 */
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Diagnostics;
using Miravendol.Runtime.Routines;
using Miravendol.Runtime.Tests.Support;

namespace Miravendol.Runtime.Tests.Routines;

public class RoutineTests
{
    private static (TestGame game, Owner owner) Setup()
    {
        var game = new TestGame().WithScreen(0, "main");
        game.Load(0);
        var owner = game.Add("holder").AddComponent<Owner>();
        return (game, owner);
    }

    public static TheoryData<string, int> StepCases => new()
    {
        // Started during frame 1's update phase, frames of 0.02 s (clock at 0.02 × frame).
        { "next frame", 2 },
        { "end of frame", 1 },
        { "seconds 0", 2 },
        { "seconds 0.05", 4 },   // due at 0.07, reached at 0.08
        { "seconds 0.06", 4 },   // due at 0.08 exactly
        { "until frame 5", 5 },
    };

    /// <summary>
    /// The routine is started from inside an update, since the frame on which a step resumes
    /// depends on the phase it was started in. Frames are counted from that one, which is number 1.
    /// </summary>
    [Theory]
    [MemberData(nameof(StepCases))]
    public void Each_step_resumes_on_the_expected_frame(string step, int expectedFrame)
    {
        var (game, owner) = Setup();
        long startFrame = game.Runtime.Frame + 1;
        long resumedAt = -1;
        IEnumerator<RoutineStep> Body()
        {
            yield return step switch
            {
                "next frame" => RoutineStep.NextFrame,
                "end of frame" => RoutineStep.EndOfFrame,
                "seconds 0" => RoutineStep.WaitSeconds(0f),
                "seconds 0.05" => RoutineStep.WaitSeconds(0.05f),
                "seconds 0.06" => RoutineStep.WaitSeconds(0.06f),
                _ => RoutineStep.Until(() => game.Runtime.Frame - startFrame + 1 >= 5),
            };
            // Stays -1 if the step never resumes within the 8 frames, which no row expects.
            resumedAt = game.Runtime.Frame - startFrame + 1;
        }
        var starter = owner.Node.AddComponent<Probe>();
        game.Step(); // starter is started
        // Body captures the variable, not its value, so it sees this later start frame.
        startFrame = game.Runtime.Frame + 1;
        // The hook clears itself first; otherwise each update would start another routine and
        // overwrite the result.
        starter.OnUpdateDo = p => { p.OnUpdateDo = null; p.StartRoutine(Body()); };

        game.Steps(8);

        Assert.Equal(expectedFrame, resumedAt);
    }

    [Fact]
    public void A_routine_runs_at_once_up_to_its_first_yield()
    {
        var (_, owner) = Setup();
        var seen = new List<string>();
        IEnumerator<RoutineStep> Body()
        {
            seen.Add("before");
            yield return RoutineStep.NextFrame;
            seen.Add("after");
        }
        var routine = owner.StartRoutine(Body());
        Assert.Equal(new[] { "before" }, seen);
        // Still waiting at its yield, as no frame has been stepped.
        Assert.False(routine.IsDone);
    }

    [Fact]
    public void End_of_frame_comes_after_late_updates_of_the_same_frame()
    {
        var (game, owner) = Setup();
        var journal = new List<string>();
        owner.Node.AddComponent(new Probe { Journal = journal });
        // Gets the probe's start hook over with, so the journal then holds one ordinary frame.
        game.Step();
        journal.Clear();
        IEnumerator<RoutineStep> Body()
        {
            yield return RoutineStep.EndOfFrame;
            journal.Add("end-of-frame");
        }
        owner.StartRoutine(Body());
        game.Step();
        Assert.Equal(new[] { "p.fixed", "p.update", "p.late", "end-of-frame" }, journal);
    }

    public static TheoryData<string, int> Endings => new()
    {
        // how the owner goes, routine ticks still seen in the frame it goes
        { "component destroyed", 0 },
        { "node destroyed", 0 },
        { "parent destroyed", 0 },
        { "screen loaded", 1 },   // the old screen lives to the end of the frame that asks for the load
    };

    /// <summary>
    /// Both a ticking routine and a pending timer hang on the owner, and each way of losing it must
    /// end both. Ending also has to dispose the iterator, since that is what runs the finally block
    /// of a body suspended at a yield.
    /// </summary>
    [Theory]
    [MemberData(nameof(Endings))]
    public void Routines_end_silently_with_their_owner(string ending, int ticksInLastFrame)
    {
        var game = new TestGame().WithScreen(0, "a").WithScreen(1, "b");
        game.Load(0);
        var parent = game.Add("parent");
        var node = game.Add("child", parent);
        var owner = node.AddComponent<Owner>();
        int ticks = 0;
        bool finallyRan = false;
        IEnumerator<RoutineStep> Body()
        {
            try
            {
                while (true)
                {
                    ticks++;
                    yield return RoutineStep.NextFrame;
                }
            }
            finally { finallyRan = true; }
        }
        // Due after about five frames, later than the owner's end in the fourth. If it outlived
        // the owner, ticks would jump by 1000 during the last ten frames.
        var waiting = Timer.Schedule(owner, 0.1f, () => ticks += 1000);
        var routine = owner.StartRoutine(Body());
        game.Steps(2);
        int before = ticks;

        // The owner goes in the middle of a frame, before the routine phase of that frame.
        var killer = game.Add("killer").AddComponent<Probe>();
        // Lets the killer start, so its update hook is sure to run in the next frame.
        game.Step();
        before = ticks;
        // The hook stays set, so in the destroy cases it runs again in later frames and relies on
        // a repeated Destroy being harmless.
        killer.OnUpdateDo = _ =>
        {
            switch (ending)
            {
                case "component destroyed": owner.Destroy(); break;
                case "node destroyed": node.Destroy(); break;
                case "parent destroyed": parent.Destroy(); break;
                default: game.Runtime.Screens.Load(1); break;
            }
        };
        game.Steps(10);

        Assert.Equal(before + ticksInLastFrame, ticks);
        Assert.True(routine.IsDone);
        Assert.True(waiting.IsDone);
        Assert.True(finallyRan);
        // The scheduler must have dropped its entries too, beyond marking the routines as done.
        Assert.Equal(0, game.Runtime.Routines.ActiveCount);
    }

    [Fact]
    public void Starting_a_routine_on_a_destroyed_owner_runs_nothing()
    {
        var (game, owner) = Setup();
        owner.Node.Destroy();
        bool ran = false;
        // Calling an iterator method runs none of its body, so ran turns true only if the
        // scheduler advances it.
        IEnumerator<RoutineStep> Body() { ran = true; yield break; }
        var routine = owner.StartRoutine(Body());
        Assert.False(ran);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void A_routine_pauses_while_its_node_is_inactive()
    {
        var (game, owner) = Setup();
        int ticks = 0;
        IEnumerator<RoutineStep> Body()
        {
            while (true) { ticks++; yield return RoutineStep.NextFrame; }
        }
        owner.StartRoutine(Body());
        game.Steps(3);
        // One tick at the start plus one for each of three frames. Frames spent inactive add
        // nothing and are not made up for: two more frames give 6, not 9.
        Assert.Equal(4, ticks);

        owner.Node.SetActive(false);
        game.Steps(3);
        Assert.Equal(4, ticks);

        owner.Node.SetActive(true);
        game.Steps(2);
        Assert.Equal(6, ticks);
    }

    /// <summary>
    /// Stopping takes effect before any frame, so Forever leaves only the tick from its start.
    /// Outer must resume after Inner has finished, which the order of the list shows.
    /// </summary>
    [Fact]
    public void Stop_and_wait_for_another_routine()
    {
        var (game, owner) = Setup();
        var order = new List<string>();
        IEnumerator<RoutineStep> Inner()
        {
            yield return RoutineStep.WaitSeconds(0.1f);
            order.Add("inner done");
        }
        IEnumerator<RoutineStep> Outer(Routine inner)
        {
            yield return RoutineStep.WaitFor(inner);
            order.Add("outer resumed");
        }
        IEnumerator<RoutineStep> Forever()
        {
            while (true) { order.Add("tick"); yield return RoutineStep.NextFrame; }
        }
        var inner = owner.StartRoutine(Inner());
        owner.StartRoutine(Outer(inner));
        var forever = owner.StartRoutine(Forever());
        owner.StopRoutine(forever);
        game.Steps(10);

        Assert.Equal(new[] { "tick", "inner done", "outer resumed" }, order);
        Assert.True(forever.IsDone);
    }

    [Fact]
    public void StopAllRoutines_stops_only_that_components_routines()
    {
        var (game, owner) = Setup();
        // A second owner on the same node, which shows that stopping goes by component and not by
        // node.
        var other = owner.Node.AddComponent<Owner>();
        int mine = 0, theirs = 0;
        IEnumerator<RoutineStep> Count(Action tick)
        {
            while (true) { tick(); yield return RoutineStep.NextFrame; }
        }
        owner.StartRoutine(Count(() => mine++));
        other.StartRoutine(Count(() => theirs++));
        owner.StopAllRoutines();
        game.Steps(3);
        // The single tick comes from the start, before the stop; the other counter has 1 + 3 = 4.
        Assert.Equal(1, mine);
        Assert.Equal(4, theirs);
    }

    [Fact]
    public void A_failing_routine_logs_and_ends_without_stopping_the_others()
    {
        var (game, owner) = Setup();
        var errors = new List<string>();
        // Captures error lines for this test only; disposal at the end of the method ends the
        // redirection.
        using var _ = Log.Redirect((level, line) => { if (level == LogLevel.Error) errors.Add(line); });
        int ticks = 0;
        IEnumerator<RoutineStep> Bad()
        {
            yield return RoutineStep.NextFrame;
            throw new InvalidOperationException("boom");
        }
        IEnumerator<RoutineStep> Good()
        {
            while (true) { ticks++; yield return RoutineStep.NextFrame; }
        }
        var bad = owner.StartRoutine(Bad());
        owner.StartRoutine(Good());
        game.Steps(3);

        Assert.True(bad.IsDone);
        // One tick at the start and three in frames, including the frame in which the other
        // routine threw.
        Assert.Equal(4, ticks);
        Assert.Contains(errors, e => e.Contains("boom"));
    }
}

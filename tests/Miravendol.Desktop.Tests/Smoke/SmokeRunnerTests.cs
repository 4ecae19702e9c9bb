/*
 * Drives SmokeRunner frame by frame without a window, on a made-up clock of 60 frames a second,
 * and checks the input snapshots it returns and the calls it makes on its target. Scripts go
 * through SmokeScript.Parse first, so a parsing fault shows up here too. Play runs a script until
 * the runner is finished; the test whose screen changes midway has its own loop, because it must
 * alter the target between frames. A null Failure means that no step failed.
 */
using System.Numerics;
using Miravendol.Desktop.Smoke;
using Miravendol.Runtime.Input;

namespace Miravendol.Desktop.Tests.Smoke;

public class SmokeRunnerTests
{
    private const double Frame = 1 / 60.0;

    /// <summary>
    /// Records what the runner asks for. A load changes CurrentScreen at once, so an expectScreen
    /// straight after it already sees the new screen. Tone lengths are not kept, only their pitch.
    /// </summary>
    private sealed class FakeTarget : ISmokeTarget
    {
        public string CurrentScreen { get; set; } = "Home";
        public List<string> Loaded { get; } = new();
        public List<string> Shots { get; } = new();
        public List<double> Tones { get; } = new();
        public bool HasScreen(string name) => name is "Home" or "Showcase";
        public void LoadScreen(string name) { Loaded.Add(name); CurrentScreen = name; }
        public void RequestScreenshot(string name) => Shots.Add(name);
        public void PlayTone(double hertz, double seconds) => Tones.Add(hertz);
    }

    /// <summary>
    /// Returns one snapshot for each frame played, the first at time 0. The cap of 1000 frames,
    /// about 16.7 s of script time, keeps a script that never finishes from hanging the test.
    /// </summary>
    private static (List<InputSnapshot> Frames, SmokeRunner Runner) Play(string json, FakeTarget target, int maxFrames = 1000)
    {
        var runner = new SmokeRunner(SmokeScript.Parse(json), target);
        var frames = new List<InputSnapshot>();
        for (var i = 0; i < maxFrames && !runner.Finished; i++)
            frames.Add(runner.NextFrame(i * Frame));
        return (frames, runner);
    }

    [Fact]
    public void A_drag_presses_holds_and_releases_on_separate_frames()
    {
        var (frames, runner) = Play("""
            { "steps": [ { "do": "pointerDown", "x": 10, "y": 20 }, { "do": "pointerMove", "x": 30, "y": 40 }, { "do": "pointerUp" } ] }
            """, new FakeTarget());

        Assert.Null(runner.Failure);
        // Each pointer step takes a frame of its own, so the press, the hold and the release can
        // be told apart by whoever reads the snapshots.
        Assert.Equal(3, frames.Count);
        Assert.True(frames[0].PointerDown && frames[0].PointerHeld);
        Assert.Equal(new Vector2(10, 20), frames[0].PointerPosition);
        Assert.True(!frames[1].PointerDown && frames[1].PointerHeld && !frames[1].PointerUp);
        Assert.Equal(new Vector2(30, 40), frames[1].PointerPosition);
        Assert.True(frames[2].PointerUp && !frames[2].PointerHeld);
        // The pointerUp step has no coordinates; the release keeps the position of the last move.
        Assert.Equal(new Vector2(30, 40), frames[2].PointerPosition);
    }

    [Fact]
    public void Waits_and_start_times_hold_later_steps_back_including_a_wait_at_the_end()
    {
        var target = new FakeTarget();
        // The "at" time counts from the start of the script, not from the step before. At 60
        // frames a second the waits make 30 + 30 + 15 = 75 frames, and the check allows three
        // more.
        var (frames, runner) = Play("""
            { "steps": [ { "do": "wait", "seconds": 0.5 }, { "do": "screenshot", "name": "a" },
                         { "do": "screenshot", "name": "b", "at": 1.0 }, { "do": "wait", "seconds": 0.25 } ] }
            """, target);

        Assert.Null(runner.Failure);
        Assert.Equal(["a", "b"], target.Shots);
        // 0.5 s of waiting, then "b" held until 1.0 s, then 0.25 s more before the run is over.
        Assert.InRange(frames.Count * Frame, 1.25, 1.25 + 3 * Frame);
    }

    [Theory]
    [InlineData(0.5, 1.0, true)]   // the screen shows up in time: the step passes and the run goes on
    [InlineData(1.0, 0.5, false)]  // it is still not there when "within" runs out
    [InlineData(0.5, 0, false)]    // without "within" the screen must be there at once
    public void Expecting_a_screen_within_a_time_holds_the_script_until_it_shows(double arrives, double within, bool passes)
    {
        var target = new FakeTarget();
        var runner = new SmokeRunner(SmokeScript.Parse($$"""
            { "steps": [ { "do": "expectScreen", "screen": "Showcase", "within": {{within}} }, { "do": "screenshot", "name": "after" } ] }
            """), target);
        // 200 frames are about 3.3 s, well past the latest arrival and the longest "within" of 1.0
        // s, so each case is settled before the loop gives up.
        for (var i = 0; i < 200 && !runner.Finished; i++)
        {
            // The screen changes before NextFrame is called, so the runner can see it in that same
            // frame.
            if (i * Frame >= arrives) target.CurrentScreen = "Showcase";
            runner.NextFrame(i * Frame);
        }

        Assert.Equal(passes, runner.Failure == null);
        Assert.Equal(passes ? ["after"] : [], target.Shots);
    }

    [Fact]
    public void Keys_text_back_tones_and_screen_loads_reach_the_frame_and_the_target()
    {
        var target = new FakeTarget();
        var (frames, runner) = Play("""
            { "steps": [ { "do": "key", "key": "Escape" }, { "do": "text", "text": "سلام" }, { "do": "key", "key": "Enter" },
                         { "do": "load", "screen": "Showcase" }, { "do": "expectScreen", "screen": "Showcase" },
                         { "do": "tone", "hz": 300, "seconds": 0.1 } ] }
            """, target);

        Assert.Null(runner.Failure);
        // Escape arrives both as a key and as the back press; Enter, two frames later, is a key
        // only.
        Assert.True(frames[0].BackPressed && frames[0].WasPressed(Key.Escape));
        Assert.Equal("سلام", frames[1].TypedText);
        Assert.True(frames[2].WasPressed(Key.Enter) && !frames[2].BackPressed);
        Assert.Equal(["Showcase"], target.Loaded);
        Assert.Equal([300.0], target.Tones);
    }

    [Theory]
    [InlineData("""{ "steps": [ { "do": "load", "screen": "Nowhere" } ] }""", "Step 1", "no such screen")]
    [InlineData("""{ "steps": [ { "do": "wait", "seconds": 0 }, { "do": "expectScreen", "screen": "Showcase" } ] }""", "Step 2", "\"Home\"")]
    [InlineData("""{ "steps": [ { "do": "pointerUp" } ] }""", "Step 1", "not down")]
    public void A_step_that_cannot_be_done_fails_the_run_and_stops_it(string json, string step, string why)
    {
        var target = new FakeTarget();
        // Adds a screenshot step to the end of the script, so an empty Shots list proves that
        // nothing ran after the failure. Replace changes each "]" in the text, so a script in the
        // table may contain only the one that closes "steps".
        var (_, runner) = Play(json.Replace("]", ", { \"do\": \"screenshot\", \"name\": \"after\" } ]"), target);

        Assert.True(runner.Finished);
        Assert.Contains(step, runner.Failure);
        Assert.Contains(why, runner.Failure);
        Assert.Empty(target.Shots);
    }
}

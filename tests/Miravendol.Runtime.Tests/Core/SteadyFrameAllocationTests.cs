/*
 * Guards the rule that a settled screen allocates no managed memory per frame, in stepping or in
 * collecting drawables. It builds one screen that mixes sprites, labels, input targets, an endless
 * tween, particles, a line and a routine, runs it until its buffers have grown, then compares the
 * thread's allocation counter before and after 600 frames. Two further checks show that the scene
 * was really at work, so that zero bytes cannot come from an idle screen.
 */
using System.Numerics;
using Miravendol.Runtime.Animation;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Input;
using Miravendol.Runtime.Rendering;
using Miravendol.Runtime.Routines;
using Miravendol.Runtime.Tests.Support;
using Miravendol.Runtime.Tweens;
using Xunit.Abstractions;

namespace Miravendol.Runtime.Tests.Core;

public class SteadyFrameAllocationTests(ITestOutputHelper output)
{
    /// <summary>A component that keeps a routine waiting and ticking, as screen controllers do.</summary>
    private sealed class Ticker : Component
    {
        public int Ticks;
        protected override void OnStarted() => StartRoutine(Loop());
        private IEnumerator<RoutineStep> Loop()
        {
            while (true)
            {
                // One round passes through a timed wait, a next-frame wait and an end-of-frame
                // wait, so the resume path of all three is measured.
                yield return RoutineStep.WaitSeconds(0.1f);
                Ticks++;
                yield return RoutineStep.NextFrame;
                yield return RoutineStep.EndOfFrame;
            }
        }
    }

    [Fact]
    public void A_steady_screen_allocates_nothing_per_frame()
    {
        var game = new TestGame().WithScreen(0, "steady", (root, rt) =>
        {
            for (int i = 0; i < 40; i++)
            {
                var cell = root.AddChild(new Node($"cell{i}") { LocalPosition = new Vector2(i * 20 - 400, 0), Size = new Vector2(18, 18) });
                cell.AddComponent(new Sprite { Image = "board/cell" });
                cell.AddChild(new Node("letter")).AddComponent(new Label { Text = "ب" });
            }
            var button = root.AddChild(new Node("button") { Size = new Vector2(300, 120), LocalPosition = new Vector2(0, -600) });
            button.AddComponent<Sprite>();
            button.AddComponent<Button>();
            var blocker = root.AddChild(new Node("blocker") { Size = new Vector2(100, 100), LocalPosition = new Vector2(400, 800) });
            blocker.AddComponent<TouchBlocker>();
            var spinner = root.AddChild(new Node("spinner"));
            spinner.AddComponent<Sprite>();
            spinner.AddComponent<Animator>();
            rt.Tweens.Rotate(spinner, 360f, 1f).SetLoops(-1).SetEase(Ease.Linear);
            // At 30 particles a second living at most 1 s, about 30 are alive at once, below the
            // cap of 64, so births and deaths continue during the measurement.
            var fx = new ParticleEmitter { Rate = 30f, LifeMin = 0.5f, LifeMax = 1f, MaxParticles = 64 };
            root.AddChild(new Node("fx")).AddComponent(fx);
            fx.Play();
            var line = root.AddChild(new Node("line")).AddComponent<LineRenderer>();
            line.Points.AddRange(new[] { Vector2.Zero, new Vector2(100, 0), new Vector2(100, 100) });
            root.AddChild(new Node("ticker")).AddComponent<Ticker>();
        });
        game.Load(0);
        // Created once and passed to each collection; a new list per frame would itself count as
        // an allocation.
        var drawables = new List<DrawItem>();
        // Lies over the button, so hit testing finds a target in each frame.
        var hover = new InputSnapshot(new Vector2(10, -600));

        void Frame()
        {
            game.Runtime.Step(1f / 60f, hover);
            game.Runtime.CollectDrawables(drawables);
        }
        for (int i = 0; i < 300; i++) Frame();   // warm up: lists grow, code is compiled

        const int frames = 600;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++) Frame();
        // Read before the report line below, whose string formatting allocates.
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        output.WriteLine($"{drawables.Count} drawables, {bytes} bytes over {frames} frames ({bytes / (double)frames:F1} per frame)");
        Assert.True(game.Root.Find("ticker")!.GetComponent<Ticker>()!.Ticks > 10);
        // The 40 cells alone give 80 items, a sprite and a label each; the button, spinner, line
        // and particles must add more.
        Assert.True(drawables.Count > 80);
        Assert.Equal(0, bytes);
    }
}

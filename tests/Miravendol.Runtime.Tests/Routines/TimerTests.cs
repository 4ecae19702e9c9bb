/*
 * Pins down the frame in which a scheduled task runs, counted from the frame that scheduled it.
 * Both tests load a screen in a TestGame, schedule from inside a running frame, once from a
 * component's update and once from a posted main-thread task, and store Runtime.Frame at both
 * moments. The clock moves only when a test steps it, so the frame counts are exact.
 */
using Miravendol.Runtime.Routines;
using Miravendol.Runtime.Tests.Support;

namespace Miravendol.Runtime.Tests.Routines;

public class TimerTests
{
    public static TheoryData<float, float, int> Delays => new()
    {
        // delay, frame length, frames after the scheduling frame until the task runs
        { 0f, 0.02f, 1 },
        { -1f, 0.02f, 1 },
        { 0.02f, 0.02f, 1 },
        { 0.1f, 0.02f, 5 },
        { 0.1f, 0.03f, 4 },   // 0.09 is not enough, 0.12 is
        { 1.2f, 0.1f, 12 },
    };

    [Theory]
    [MemberData(nameof(Delays))]
    public void Schedule_runs_once_after_the_delay_never_in_the_same_frame(float delay, float dt, int framesLater)
    {
        var game = new TestGame().WithScreen(0, "main");
        game.Load(0);
        var scheduler = game.Add("s").AddComponent<Probe>();
        game.Step(dt);
        long scheduledIn = -1;
        var runs = new List<long>();
        scheduler.OnUpdateDo = p =>
        {
            // Clearing the hook first makes this a single scheduling; otherwise later updates
            // would schedule again and add more runs.
            p.OnUpdateDo = null;
            scheduledIn = game.Runtime.Frame;
            Timer.Schedule(p, delay, () => runs.Add(game.Runtime.Frame));
        };

        // The five spare frames would expose a task that runs twice.
        for (int i = 0; i < framesLater + 5; i++) game.Step(dt);

        Assert.Equal(new[] { scheduledIn + framesLater }, runs);
    }

    [Fact]
    public void Schedule_zero_from_a_main_thread_task_still_waits_a_frame()
    {
        var game = new TestGame().WithScreen(0, "main");
        game.Load(0);
        var owner = game.Add("s").AddComponent<Owner>();
        long postedFrame = -1, ranFrame = -1;
        game.Runtime.MainThread.Post(() =>
        {
            postedFrame = game.Runtime.Frame;
            Timer.Schedule(owner, 0f, () => ranFrame = game.Runtime.Frame);
        });
        game.Steps(3);
        Assert.Equal(postedFrame + 1, ranFrame);
    }
}

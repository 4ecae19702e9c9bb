/*
 * Arms an ExitGuard with a short delay, a function giving the exit code and a reason, then waits
 * up to 30 s for the guard's callback to report the code. The two tests pin down when that
 * function is read and what a second Arm does to the first.
 */
using Miravendol.Desktop.Hosting;

namespace Miravendol.Desktop.Tests.Hosting;

public class ExitGuardTests
{
    [Fact]
    public async Task A_shutdown_still_running_when_the_time_is_up_is_ended_with_the_code_of_that_moment()
    {
        var ended = new TaskCompletionSource<int>();
        var guard = new ExitGuard(code => ended.TrySetResult(code));
        var code = 0;

        guard.Arm(TimeSpan.FromMilliseconds(50), () => code, "the window closed");
        // Changed after arming, so hearing 1 and not 0 shows the function is called at the
        // deadline.
        code = 1;

        Assert.Equal(1, await ended.Task.WaitAsync(TimeSpan.FromSeconds(30)));
    }

    [Fact]
    public async Task Arming_again_replaces_the_earlier_deadline()
    {
        var ends = new List<string>();
        var last = new TaskCompletionSource();
        var guard = new ExitGuard(code =>
        {
            lock (ends) ends.Add(code == 7 ? "early" : "late");
            if (code == 9) last.TrySetResult();
        });

        guard.Arm(TimeSpan.FromMilliseconds(300), () => 7, "the window closed");
        guard.Arm(TimeSpan.FromMilliseconds(600), () => 9, "the game was disposed");
        await last.Task.WaitAsync(TimeSpan.FromSeconds(30));

        // The 300 ms deadline lies before the 600 ms one, so had it survived, "early" would be
        // listed by now.
        lock (ends) Assert.Equal(["late"], ends);
    }
}

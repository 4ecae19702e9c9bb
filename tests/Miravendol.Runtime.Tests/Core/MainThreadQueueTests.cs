/*
 * Checks the queue that carries work from other threads to the thread stepping the game. Posted
 * actions are held until a frame starts, then run in that frame, with the order of each sender
 * kept. Work posted during the drain moves to the next frame, and neither a dead owner nor a
 * throwing action holds up the rest.
 */
using Miravendol.Runtime.Tests.Support;

namespace Miravendol.Runtime.Tests.Core;

public class MainThreadQueueTests
{
    [Fact]
    public void Work_posted_from_other_threads_runs_on_the_stepping_thread_in_order_per_sender()
    {
        var game = new TestGame();
        const int senders = 6, perSender = 500;
        // A plain list is enough, because the posting threads never touch it: the actions that add
        // to it run on the stepping thread.
        var received = new List<(int sender, int index, int thread)>();
        // Holds the threads back until all have been started, so that their posts really compete.
        using var go = new ManualResetEventSlim();
        var threads = Enumerable.Range(0, senders).Select(s => new Thread(() =>
        {
            go.Wait();
            for (int i = 0; i < perSender; i++)
            {
                // A for loop has one shared variable, so without this copy the actions would read
                // whatever value i has when they run.
                int index = i;
                game.Runtime.MainThread.Post(() => received.Add((s, index, Environment.CurrentManagedThreadId)));
            }
        })).ToList();
        threads.ForEach(t => t.Start());
        go.Set();
        // After the joins all 3000 actions are queued, so one step must run them all.
        threads.ForEach(t => t.Join());

        Assert.Empty(received);   // nothing runs until a frame starts
        game.Step();

        Assert.Equal(senders * perSender, received.Count);
        Assert.All(received, r => Assert.Equal(Environment.CurrentManagedThreadId, r.thread));
        // Order is promised within a sender only; how the senders interleave is not checked.
        for (int s = 0; s < senders; s++)
            Assert.Equal(Enumerable.Range(0, perSender), received.Where(r => r.sender == s).Select(r => r.index));
    }

    [Fact]
    public void Work_posted_while_draining_waits_for_the_next_frame()
    {
        var game = new TestGame();
        var frames = new List<long>();
        game.Runtime.MainThread.Post(() =>
        {
            frames.Add(game.Runtime.Frame);
            game.Runtime.MainThread.Post(() => frames.Add(game.Runtime.Frame));
        });
        game.Steps(3);
        Assert.Equal(new long[] { 1, 2 }, frames);
    }

    [Fact]
    public void A_reply_for_an_owner_that_is_gone_is_dropped_and_a_failing_one_does_not_stop_the_rest()
    {
        var game = new TestGame().WithScreen(0, "s");
        game.Load(0);
        var owner = game.Add("n").AddComponent<Owner>();
        var ran = new List<string>();
        using var _ = Miravendol.Runtime.Diagnostics.Log.Redirect((_, _) => { });
        game.Runtime.MainThread.Post(owner, () => ran.Add("for dead owner"));
        game.Runtime.MainThread.Post(() => throw new InvalidOperationException("bad reply"));
        game.Runtime.MainThread.Post(() => ran.Add("after failure"));
        // The node would stay in the tree until the frame ends, but its owner already counts as
        // gone when the queue runs.
        owner.Node.Destroy();
        game.Step();
        Assert.Equal(new[] { "after failure" }, ran);
    }
}

/*
 * Pins how GameRuntime.Current is chosen and how a runtime's Owned store keeps instances and state
 * objects apart. Pairs of TestGame objects act as separate runtimes in one process. The Seen
 * component records what was current during its update, and Board records whether it was already
 * registered when its created hook ran, so the tests can compare references afterwards.
 */
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Tests.Support;

namespace Miravendol.Runtime.Tests.Core;

public class CurrentRuntimeTests
{
    private sealed class Board : Component, ISingleInstance
    {
        public GameRuntime? SeenOnCreated;

        /// <summary>
        /// Stays null unless the registry already returns this very board while the hook runs, so a
        /// non-null value proves registration came first.
        /// </summary>
        protected override void OnCreated() => SeenOnCreated = Runtime?.Owned.Instance<Board>() == this ? Runtime : null;
    }

    private sealed class Seen : Component
    {
        public GameRuntime? InFrame;

        protected override void OnUpdate(float dt) => InFrame = GameRuntime.Current;
    }

    [Fact]
    public void The_stepping_runtime_wins_then_the_one_entered_for_the_flow_and_leaving_puts_the_outer_one_back()
    {
        var a = new TestGame(1);
        var b = new TestGame(2);
        var seen = a.Root.CreateChild("seen").AddComponent<Seen>();

        using (b.Runtime.Enter())
        {
            Assert.Same(b.Runtime, GameRuntime.Current);
            // b is still entered here, yet a becomes current inside its own step, and b must be
            // current again once Step returns.
            a.Step();
            Assert.Same(a.Runtime, seen.InFrame);
            Assert.Same(b.Runtime, GameRuntime.Current);

            using (a.Runtime.Enter()) Assert.Same(a.Runtime, GameRuntime.Current);
            Assert.Same(b.Runtime, GameRuntime.Current);
        }
        Assert.Null(GameRuntime.Current);
    }

    [Fact]
    public async Task A_runtime_made_current_follows_the_work_it_starts_but_not_another_tests_flow()
    {
        var game = new TestGame();
        game.Runtime.MakeCurrent();

        var inTask = await Task.Run(() => GameRuntime.Current);
        GameRuntime? elsewhere = null;
        var thread = new Thread(() => elsewhere = GameRuntime.Current);
        // Suppressing the flow at Start keeps this test's execution context from the new thread,
        // while Task.Run above captures it.
        using (ExecutionContext.SuppressFlow()) thread.Start();
        thread.Join();

        Assert.Same(game.Runtime, inTask);
        Assert.Null(elsewhere);
    }

    [Fact]
    public void A_single_instance_is_live_from_before_its_created_hook_until_it_goes_and_a_later_one_replaces_it()
    {
        var a = new TestGame(1);
        var b = new TestGame(2);
        var first = a.Root.CreateChild("first").AddComponent<Board>();
        var other = b.Root.CreateChild("other").AddComponent<Board>();

        Assert.Same(a.Runtime, first.SeenOnCreated);
        Assert.Same(first, a.Runtime.Owned.Instance<Board>());
        Assert.Same(other, b.Runtime.Owned.Instance<Board>());

        // Created while the first board is still live, so the slot changes hands before the old
        // holder is destroyed.
        var second = a.Root.CreateChild("second").AddComponent<Board>();
        first.Node.Destroy();
        a.Step();
        Assert.Same(second, a.Runtime.Owned.Instance<Board>()); // the old one going does not clear the new one

        second.Node.Destroy();
        a.Step();
        Assert.Null(a.Runtime.Owned.Instance<Board>());
        Assert.Same(other, b.Runtime.Owned.Instance<Board>());
    }

    [Fact]
    public void Each_runtime_makes_its_own_state_object_once()
    {
        var a = new TestGame(1).Runtime;
        var b = new TestGame(2).Runtime;

        Assert.Same(a.Owned.State<List<string>>(), a.Owned.State<List<string>>());
        Assert.NotSame(a.Owned.State<List<string>>(), b.Owned.State<List<string>>());
    }
}

using Miravendol.Runtime.Core;
using Miravendol.Runtime.Input;
using Miravendol.Runtime.Timing;

namespace Miravendol.Runtime.Tests.Support;

/// <summary>A runtime on a manual clock with a seeded random source, plus helpers to step it.</summary>
internal sealed class TestGame
{
    public const float Dt = 0.02f;

    public TestGame(int seed = 1)
    {
        Clock = new ManualClock(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc));
        Runtime = new GameRuntime(Clock, new SystemRandom(seed));
    }

    public ManualClock Clock { get; }
    public GameRuntime Runtime { get; }
    public Node Root => Runtime.Screens.Root;

    /// <summary>Registers a screen and loads it at once (one empty frame).</summary>
    public TestGame WithScreen(int number, string name, Action<Node, GameRuntime>? build = null)
    {
        Runtime.Screens.Register(number, name, build ?? ((_, _) => { }));
        return this;
    }

    public void Load(int number)
    {
        Runtime.Screens.Load(number);
        Step();
    }

    public void Step(float dt = Dt) => Runtime.Step(dt);

    public void Step(InputSnapshot input, float dt = Dt) => Runtime.Step(dt, input);

    public void Steps(int frames, float dt = Dt)
    {
        for (int i = 0; i < frames; i++) Runtime.Step(dt);
    }

    /// <summary>Steps until <paramref name="done"/> holds, at most <paramref name="maxFrames"/> frames.</summary>
    public int StepUntil(Func<bool> done, int maxFrames = 1000, float dt = Dt)
    {
        for (int i = 1; i <= maxFrames; i++)
        {
            Runtime.Step(dt);
            if (done()) return i;
        }
        throw new Xunit.Sdk.XunitException($"Condition not met after {maxFrames} frames.");
    }

    /// <summary>A node under the current screen root.</summary>
    public Node Add(string name, Node? parent = null) => (parent ?? Root).AddChild(new Node(name));
}

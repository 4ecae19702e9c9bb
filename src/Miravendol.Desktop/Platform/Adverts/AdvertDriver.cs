using Miravendol.Runtime.Core;

namespace Miravendol.Desktop.Platform.Adverts;

/// <summary>The simulated network's clock: a persistent node whose component runs the network's delayed replies.</summary>
public sealed class AdvertDriver : Component
{
    public static AdvertDriver Create(GameRuntime runtime)
    {
        var node = new Node("SimulatedAdverts");
        var driver = node.AddComponent<AdvertDriver>();
        runtime.AddPersistentRoot(node);
        return driver;
    }

    /// <summary>Runs <paramref name="action"/> between frames, <paramref name="seconds"/> from now.</summary>
    public void After(float seconds, Action action)
    {
        var runtime = Runtime!;
        Timer.Schedule(this, seconds, () => runtime.MainThread.Post(action));
    }
}

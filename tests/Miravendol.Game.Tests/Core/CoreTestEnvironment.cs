using Miravendol.Game.Core;
using Miravendol.Game.Platform;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Timing;

namespace Miravendol.Game.Tests.Core;

/// <summary>
/// A fresh game for one test: a runtime of its own on a manual clock, made current for the test, with empty
/// in-memory stores and start values in GameState. Other tests running at the same time have their own.
/// </summary>
internal sealed class CoreTestEnvironment : IDisposable
{
    private readonly List<string> _folders = [];

    /// <param name="random">The game's random source (an unseeded one when null).</param>
    /// <param name="runtimeClock">The runtime's frame clock, when it should differ from the local-time <see cref="Clock"/>.</param>
    public CoreTestEnvironment(IRandom? random = null, ManualClock? runtimeClock = null)
    {
        Runtime = new GameRuntime(runtimeClock ?? Clock, random);
        new GameServices(AssetsRoot).AttachTo(Runtime);
        Runtime.MakeCurrent();
        PlayerPrefs.Install(Plain);
        CPlayerPrefs.Install(Protected);
        CUtils.Clock = Clock;
    }

    /// <summary>The repository's assets folder (levels and stories).</summary>
    public string AssetsRoot { get; } = LevelFiles.FindAssets(AppContext.BaseDirectory);

    /// <summary>This test's game on this clock; what only happens inside a frame runs in <see cref="InFrame"/>.</summary>
    public GameRuntime Runtime { get; }

    /// <summary>The services of <see cref="Runtime"/>.</summary>
    public GameServices Services => Runtime.Services();

    /// <summary>Runs <paramref name="action"/> inside one frame of <see cref="Runtime"/>, as the game runs everything.</summary>
    public void InFrame(Action action)
    {
        Runtime.MainThread.Post(action);
        Runtime.Step(0f);
    }

    public MemoryKeyValueStore Plain { get; } = new();
    public MemoryKeyValueStore Protected { get; } = new();
    public ManualClock Clock { get; } = new(new DateTime(2026, 3, 1, 8, 30, 0, DateTimeKind.Utc));

    /// <summary>A new empty folder, deleted with the environment.</summary>
    public string NewFolder()
    {
        var folder = Path.Combine(Path.GetTempPath(), "miravendol-core-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        _folders.Add(folder);
        return folder;
    }

    public void Dispose()
    {
        foreach (var folder in _folders)
        {
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
        }
    }
}

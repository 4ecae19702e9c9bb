using Miravendol.Game.Core;
using Miravendol.Game.Platform;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Timing;

namespace Miravendol.Game.Tests.Core;

/// <summary>
/// A fresh process for one test: empty in-memory stores, start values in GameState and a manual clock.
/// Put back on dispose.
/// </summary>
internal sealed class CoreTestEnvironment : IDisposable
{
    private readonly IKeyValueStore _oldPlain = PlayerPrefs.Store;
    private readonly IKeyValueStore _oldProtected = CPlayerPrefs.Store;
    private readonly IClock _oldClock = CUtils.Clock;
    private readonly List<string> _folders = [];

    public CoreTestEnvironment()
    {
        PlayerPrefs.Install(Plain);
        CPlayerPrefs.Install(Protected);
        GameState.Reset();
        CUtils.Clock = Clock;
    }

    /// <summary>The repository's assets folder (levels and stories).</summary>
    public string AssetsRoot { get; } = LevelFiles.FindAssets(AppContext.BaseDirectory);

    private GameRuntime? _runtime;

    /// <summary>A bare game on this clock, for what only happens inside a frame (the store-account mirror).</summary>
    public GameRuntime Runtime => _runtime ??= NewRuntime();

    /// <summary>The services of <see cref="Runtime"/>.</summary>
    public GameServices Services => Runtime.Services();

    /// <summary>Runs <paramref name="action"/> inside one frame of <see cref="Runtime"/>, as the game runs everything.</summary>
    public void InFrame(Action action)
    {
        Runtime.MainThread.Post(action);
        Runtime.Step(0f);
    }

    private GameRuntime NewRuntime()
    {
        var runtime = new GameRuntime(Clock);
        new GameServices(AssetsRoot).AttachTo(runtime);
        return runtime;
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
        PlayerPrefs.Install(_oldPlain);
        CPlayerPrefs.Install(_oldProtected);
        CUtils.Clock = _oldClock;
        GameState.Reset();
        foreach (var folder in _folders)
        {
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
        }
    }
}

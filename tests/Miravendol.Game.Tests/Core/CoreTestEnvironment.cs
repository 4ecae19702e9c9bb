using Miravendol.Game.Core;
using Miravendol.Game.Platform;
using Miravendol.Runtime.Timing;

namespace Miravendol.Game.Tests.Core;

/// <summary>
/// A fresh process for one test: empty in-memory stores, start values in GameState, stand-in
/// platform services and a manual clock. Put back on dispose.
/// </summary>
internal sealed class CoreTestEnvironment : IDisposable
{
    private readonly IKeyValueStore _oldPlain = PlayerPrefs.Store;
    private readonly IKeyValueStore _oldProtected = CPlayerPrefs.Store;
    private readonly IClock _oldClock = CUtils.Clock;
    private readonly string _oldAssets = LevelLoader.AssetsRoot;
    private readonly List<string> _folders = [];

    public CoreTestEnvironment()
    {
        PlayerPrefs.Install(Plain);
        CPlayerPrefs.Install(Protected);
        GameState.Reset();
        PlatformServices.StoreAccount = NeverSignedInStoreAccount.Instance;
        PlatformServices.Reachability = NoNetwork.Instance;
        CUtils.Clock = Clock;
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
        LevelLoader.AssetsRoot = _oldAssets;
        PlatformServices.StoreAccount = NeverSignedInStoreAccount.Instance;
        PlatformServices.Reachability = NoNetwork.Instance;
        GameState.Reset();
        foreach (var folder in _folders)
        {
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
        }
    }
}

using System.Numerics;
using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Runtime.Core;

/// <summary>
/// Knows the game's screens by build number and name and swaps them. A load asked for during a frame happens
/// at the end of that frame: the old tree is destroyed except nodes marked <see cref="Node.Persistent"/>,
/// which move to the runtime's persistent roots, and the new screen's builder fills a fresh root.
/// </summary>
public sealed class ScreenManager
{
    private readonly GameRuntime _runtime;
    private readonly Dictionary<int, Entry> _byNumber = new();
    private readonly Dictionary<string, Entry> _byName = new(StringComparer.Ordinal);
    private Entry? _pending;

    internal ScreenManager(GameRuntime runtime)
    {
        _runtime = runtime;
        Root = new Node("(no screen)");
        Root.AttachAsRoot(runtime);
    }

    /// <summary>The screen showing now; <see cref="ScreenInfo.None"/> before the first load.</summary>
    public ScreenInfo Current { get; private set; } = ScreenInfo.None;

    /// <summary>Root of the current screen's tree, at the canvas centre.</summary>
    public Node Root { get; private set; }

    /// <summary>A load has been asked for and waits for the end of the frame.</summary>
    public bool IsLoadPending => _pending is not null;

    /// <summary>Raised after a new screen has been built.</summary>
    public event Action<ScreenInfo>? ScreenLoaded;

    public void Register(int buildNumber, string name, Action<Node, GameRuntime> build)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(build);
        if (_byNumber.ContainsKey(buildNumber)) throw new ArgumentException($"Screen {buildNumber} is already registered.");
        if (_byName.ContainsKey(name)) throw new ArgumentException($"Screen '{name}' is already registered.");
        var entry = new Entry(new ScreenInfo(buildNumber, name), build);
        _byNumber.Add(buildNumber, entry);
        _byName.Add(name, entry);
    }

    public bool IsRegistered(int buildNumber) => _byNumber.ContainsKey(buildNumber);

    public bool IsRegistered(string name) => _byName.ContainsKey(name);

    /// <summary>Every registered screen, by build number and name.</summary>
    public IEnumerable<ScreenInfo> Registered => _byNumber.Values.Select(e => e.Info).OrderBy(i => i.BuildNumber);

    /// <summary>Loads screen <paramref name="buildNumber"/> at the end of the frame; the last request wins.</summary>
    public void Load(int buildNumber)
    {
        if (!_byNumber.TryGetValue(buildNumber, out var entry))
            throw new ArgumentException($"No screen with build number {buildNumber}.", nameof(buildNumber));
        _pending = entry;
    }

    /// <inheritdoc cref="Load(int)"/>
    public void Load(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!_byName.TryGetValue(name, out var entry))
            throw new ArgumentException($"No screen named '{name}'.", nameof(name));
        _pending = entry;
    }

    /// <summary>Carries out a waiting load. Called by the runtime at its safe point only.</summary>
    internal bool ApplyPendingLoad()
    {
        if (_pending is not { } entry) return false;
        _pending = null;

        var old = Root;
        KeepPersistent(old);
        if (!old.IsDestroyed) old.Destroy();
        // The old screen's destroy hooks run before anything of the new screen is created.
        _runtime.TearDownQueued();

        Root = new Node(entry.Info.Name);
        Root.AttachAsRoot(_runtime);
        Current = entry.Info;
        try
        {
            entry.Build(Root, _runtime);
        }
        catch (Exception ex)
        {
            Log.Error($"Building screen {entry.Info.BuildNumber} '{entry.Info.Name}' failed: {ex}");
        }
        try
        {
            ScreenLoaded?.Invoke(Current);
        }
        catch (Exception ex)
        {
            Log.Error($"ScreenLoaded handler failed: {ex}");
        }
        return true;
    }

    // The topmost persistent nodes of the old tree become persistent roots, keeping their canvas position.
    private void KeepPersistent(Node node)
    {
        var children = node.Children;
        for (int i = 0; i < children.Count;)
        {
            var child = children[i];
            if (!child.IsDestroyed && child.Persistent)
            {
                Vector2 world = child.WorldPosition;
                _runtime.AddPersistentRoot(child); // leaves this list, so i stays
                child.LocalPosition = world;
                continue;
            }
            if (!child.IsDestroyed) KeepPersistent(child);
            i++;
        }
    }

    private sealed record Entry(ScreenInfo Info, Action<Node, GameRuntime> Build);
}

using Miravendol.Runtime.Input;
using Miravendol.Runtime.Rendering;
using Miravendol.Runtime.Tweens;

namespace Miravendol.Runtime.Core;

/// <summary>
/// A full-canvas black cover that lives for the whole run: it fades in, loads the next screen under it, and
/// fades out once the new screen is built. While it covers, it swallows touches.
/// </summary>
public sealed class ScreenFader : Component
{
    /// <summary>Draw order above everything else on screen.</summary>
    public const int Layer = 32000;

    private int? _pendingScreen;
    private TouchBlocker _blocker = null!;
    private Action<ScreenInfo>? _onLoaded;

    public float FadeOutSeconds { get; set; } = 0.35f;
    public float FadeInSeconds { get; set; } = 0.35f;

    /// <summary>True from the start of a fade-out until the new screen is uncovered.</summary>
    public bool IsBusy { get; private set; }

    /// <summary>The fader of <paramref name="runtime"/>, made on first use as a persistent root.</summary>
    public static ScreenFader For(GameRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var roots = runtime.PersistentRoots;
        for (int i = 0; i < roots.Count; i++)
            if (!roots[i].IsDestroyed && roots[i].GetComponent<ScreenFader>() is { } existing) return existing;

        var node = new Node("ScreenFader") { Size = Canvas.ReferenceSize, SortOrder = Layer, Alpha = 0f };
        node.AddComponent(new Sprite { Tint = Color4.Black });
        node.AddComponent<TouchBlocker>().Enabled = false;
        var fader = node.AddComponent<ScreenFader>();
        runtime.AddPersistentRoot(node);
        return fader;
    }

    /// <summary>Fades to black, then loads <paramref name="buildNumber"/>; a later call picks the screen to load instead.</summary>
    public void FadeOutThenLoad(int buildNumber)
    {
        var runtime = Runtime ?? throw new InvalidOperationException("The fader is not running.");
        if (!runtime.Screens.IsRegistered(buildNumber))
            throw new ArgumentException($"No screen with build number {buildNumber}.", nameof(buildNumber));
        bool alreadyCovering = _pendingScreen is not null;
        _pendingScreen = buildNumber;
        if (alreadyCovering) return;

        IsBusy = true;
        _blocker.Enabled = true;
        runtime.Tweens.Fade(Node, 1f, FadeOutSeconds).SetEase(Ease.Linear).SetOwner(this).OnComplete(LoadPending);
    }

    protected override void OnCreated()
    {
        _blocker = Node.GetComponent<TouchBlocker>() ?? Node.AddComponent<TouchBlocker>();
        _onLoaded = OnScreenLoaded;
        Runtime!.Screens.ScreenLoaded += _onLoaded;
    }

    protected override void OnDestroyed()
    {
        if (_onLoaded is not null && Runtime is { } runtime) runtime.Screens.ScreenLoaded -= _onLoaded;
    }

    private void LoadPending()
    {
        if (_pendingScreen is { } screen) Runtime?.Screens.Load(screen);
    }

    private void OnScreenLoaded(ScreenInfo screen)
    {
        if (_pendingScreen is null) return;
        _pendingScreen = null;
        Runtime!.Tweens.Fade(Node, 0f, FadeInSeconds).SetEase(Ease.Linear).SetOwner(this).OnComplete(Uncovered);
    }

    private void Uncovered()
    {
        _blocker.Enabled = false;
        IsBusy = false;
    }
}

/*
 * Checks how a GameServices object is bound to a GameRuntime and found again from components and
 * nodes. Each test builds its own runtime or services object, and the lookups go through a Probe
 * component on a persistent root. AttachTo has to come before any lookup, and Seal closes the
 * object to later changes.
 */
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Timing;

namespace Miravendol.Game.Tests;

/// <summary>A runtime holds the one services object its host composed, and says so when it has none.</summary>
public class GameServicesAccessTests
{
    private static GameRuntime Runtime() => new(new ManualClock(), new SystemRandom(1));

    [Fact]
    public void A_runtime_without_services_is_an_error_not_a_set_of_stand_ins()
    {
        var runtime = Runtime();
        var component = runtime.AddPersistentRoot(new Node("Screen")).AddComponent<Probe>();

        var error = Assert.Throws<InvalidOperationException>(() => component.Services());
        Assert.Contains("GameModule.Register", error.Message);
        // The failed lookup must not leave a services object behind, either here or in the
        // runtime.
        Assert.Null(GameServicesAccess.Running);
        Assert.False(runtime.TryGetServices<GameServices>(out _));
    }

    [Fact]
    public void The_services_object_is_kept_once_and_reached_from_every_component()
    {
        var runtime = Runtime();
        var services = new GameServices().AttachTo(runtime);
        var component = runtime.AddPersistentRoot(new Node("Screen")).AddComponent<Probe>();

        Assert.Same(services, component.Services());
        Assert.Same(services, component.Node.Services());
        // Attaching the same object again is accepted; only a different one is refused.
        services.AttachTo(runtime);
        Assert.Throws<InvalidOperationException>(() => new GameServices().AttachTo(runtime));
        Assert.Same(services, runtime.Services());
    }

    [Fact]
    public void A_sealed_services_object_keeps_its_facilities()
    {
        var clipboard = new Miravendol.Game.Online.NoClipboard();
        var services = new GameServices { Clipboard = clipboard, AppVersion = "2.0" }.Seal();

        // After sealing, setters throw even for null, and the values given before it remain.
        Assert.Throws<InvalidOperationException>(() => services.Clipboard = new Miravendol.Game.Online.NoClipboard());
        Assert.Throws<InvalidOperationException>(() => services.Billing = null);
        Assert.Throws<InvalidOperationException>(() => services.QuitAction = () => { });
        Assert.Same(clipboard, services.Clipboard);
        Assert.Equal("2.0", services.AppVersion);
    }

    private sealed class Probe : Component;
}

using Miravendol.Desktop.Hosting;
using Miravendol.Desktop.Platform.Notifications;
using Miravendol.Desktop.Platform.Share;
using Miravendol.Desktop.Settings;
using Miravendol.Game;
using Miravendol.Game.Core;
using Miravendol.Game.Online;
using Miravendol.Runtime.Core;

namespace Miravendol.Desktop.Platform;

/// <summary>
/// Installs the online side of the game on the desktop before its first screen: the backend ("Backend:BaseAddress"
/// for a remote one, else the local server on "Backend:LocalPort"), reachability, the store account (on that server),
/// the duel's room service, the share sheet, clipboard and screen capture, the persisted reminders, and the leaving of the game (the
/// window losing focus or the game quitting schedules the come-back reminders).
/// </summary>
public static class OnlineSetup
{
    public static EmbeddedBackend Install(GameServices services, GameRuntime runtime, HostLifetime lifetime, GameSettings settings)
    {
        ArgumentNullException.ThrowIfNull(services);
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(lifetime);
        ArgumentNullException.ThrowIfNull(settings);
        var dataFolder = DataFolder.Resolve(settings.Configuration["Store:DataFolder"]);

        var backend = EmbeddedBackend.Start(settings.BackendBaseAddress, Path.Combine(dataFolder, "server"), LocalPort(settings));
        services.Web = backend;
        var probe = new BackendProbe(() => backend.BaseAddress);
        services.Reachability = new DesktopReachability(settings.Offline, backend.IsLoopback, backend: () => probe.IsUp);
        var account = Accounts.AccountsSetup.Install(services, runtime, backend);
        // The duel's rooms live on the same server as the backend unless "Rooms:BaseAddress" names another.
        var rooms = Rooms.RoomServiceAddress.CreateService(settings, backend, runtime.MainThread.Post);
        services.Rooms = rooms;

        ShareSetup.Install(services, lifetime, settings.Configuration, dataFolder);
        // The store plugin asks whether the store app is installed, so the app checks come first.
        Apps.AppsSetup.Install(services, settings.Configuration);
        Billing.BillingSetup.Install(services, runtime, settings.Configuration);
        var reminders = NotificationsSetup.Install(services, runtime, dataFolder);

        lifetime.Deactivated += () => NotificationController.instance?.OutGame();
        lifetime.Exiting += () =>
        {
            NotificationController.instance?.OutGame();
            CPlayerPrefs.Save();
            reminders.Save();
            // Saved-games writes still on their way get a moment to arrive.
            account.WhenWritten.Wait(TimeSpan.FromSeconds(3));
            account.Dispose();
            rooms.DisposeAsync().AsTask().Wait(TimeSpan.FromSeconds(2));
            backend.DisposeAsync().AsTask().Wait(TimeSpan.FromSeconds(5));
        };
        return backend;
    }

    /// <summary>"Backend:LocalPort": the loopback port of the local server (default 5280; 0 = a free port of this run's own).</summary>
    public static int LocalPort(GameSettings settings) =>
        int.TryParse(settings.Configuration["Backend:LocalPort"], out var port) && port is >= 0 and < 65536 ? port : Server.ServerOptions.DefaultPort;
}

using Miravendol.Desktop.Hosting;
using Miravendol.Desktop.Settings;
using Miravendol.Game.Core;
using Miravendol.Runtime.Timing;

namespace Miravendol.Desktop.Platform;

/// <summary>
/// Opens the player's preference files (plain and protected) in the data folder ("Store:DataFolder", or the
/// user's XDG data folder) and gives the game the host's clock for its stored moments. The files are flushed
/// when the game quits; every value written before is then on disk.
/// </summary>
public static class PrefsSetup
{
    public static PrefsFiles Install(HostLifetime lifetime, GameSettings settings, IClock clock)
    {
        ArgumentNullException.ThrowIfNull(lifetime);
        ArgumentNullException.ThrowIfNull(settings);
        CUtils.Clock = clock;
        var files = PrefsFiles.Open(new StoreSettings
        {
            ProtectionKey = settings.StoreProtectionKey,
            DataFolder = settings.Configuration["Store:DataFolder"],
        });
        lifetime.Exiting += files.Dispose;
        return files;
    }
}

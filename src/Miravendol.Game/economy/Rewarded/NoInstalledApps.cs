using Miravendol.Game.Platform;

namespace Miravendol.Game.Economy;

/// <summary>A device with no apps besides the game: every installed-app check says no.</summary>
public sealed class NoInstalledApps : IInstalledApps
{
    public static readonly NoInstalledApps Instance = new();

    public IReadOnlyList<string> GetInstalledPackages() => [];
}

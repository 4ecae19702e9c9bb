using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Game.Online;

/// <summary>The update flow of a manager whose screen supplies none: each step is only logged.</summary>
public sealed class LoggedUpdateCheckFlow : IUpdateCheckFlow
{
    public static readonly LoggedUpdateCheckFlow Instance = new();

    public void OnHomeEntry(RemotePHPManager manager) { }

    public void OnOffline(RemotePHPManager manager) => Log.Info("Version check: offline");

    public void OnHomeCheck(RemotePHPManager manager, VersionCheck check) => Log.Info($"Version check: {check.Outcome} ({check.Newest})");

    public void OnDuelCheck(RemotePHPManager manager, VersionCheck check) => Log.Info($"Duel version check: {check.Outcome} ({check.Newest})");
}

/*
 * Notes each update-flow call in Steps, in the order made, and keeps the version checks of home
 * and duel entry in separate lists, so a test can tell them apart; the manager passed in is left
 * untouched.
 */
using Miravendol.Game.Online;

namespace Miravendol.Game.Tests.Online;

internal sealed class RecordingUpdateFlow : IUpdateCheckFlow
{
    public List<string> Steps { get; } = [];
    public List<VersionCheck> HomeChecks { get; } = [];
    public List<VersionCheck> DuelChecks { get; } = [];

    public void OnHomeEntry(RemotePHPManager manager) => Steps.Add("home entry");

    public void OnOffline(RemotePHPManager manager) => Steps.Add("offline");

    public void OnHomeCheck(RemotePHPManager manager, VersionCheck check)
    {
        Steps.Add("home check");
        HomeChecks.Add(check);
    }

    public void OnDuelCheck(RemotePHPManager manager, VersionCheck check)
    {
        Steps.Add("duel check");
        DuelChecks.Add(check);
    }
}

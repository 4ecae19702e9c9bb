using Miravendol.Game.Platform;

namespace Miravendol.Game.Online;

/// <summary>
/// The answer to a version check. Both versions are read as decimal numbers and compared as numbers,
/// so "1.61" is newer than "1.6" and "1.10" is older than "1.9".
/// </summary>
public sealed record VersionCheck(VersionCheckOutcome Outcome, float Newest, float Installed)
{
    public static VersionCheck From(WebReply reply, string installedVersion)
    {
        if (!reply.Succeeded)
            return new(VersionCheckOutcome.Failed, 0, 0);
        if (!BackendReplies.TryParseVersion(reply.Text, out var newest) || !BackendReplies.TryParseVersion(installedVersion, out var installed))
            return new(VersionCheckOutcome.Unreadable, 0, 0);
        return new(newest > installed ? VersionCheckOutcome.Newer : VersionCheckOutcome.NotNewer, newest, installed);
    }
}

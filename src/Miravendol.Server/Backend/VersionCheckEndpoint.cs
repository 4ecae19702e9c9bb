using Miravendol.Contracts.Backend;
using Microsoft.Extensions.Logging;
using Miravendol.Server.Storage;

namespace Miravendol.Server.Backend;

/// <summary>
/// Version check: answers the newest published version. An operator's "version set" wins over the
/// configured default. The asking app's own version is not needed for the answer.
/// </summary>
internal sealed class VersionCheckEndpoint(IPlayerStore store, ILogger logger, string defaultVersion) : BackendEndpoint(store, logger)
{
    /// <summary>The settings key under which the operator's newest version is kept.</summary>
    public const string SettingKey = "newest_version";

    public override string Path => BackendPaths.VersionCheck;

    protected override async Task<string> ReplyAsync(FormFields form, HttpContext context) =>
        await Store.GetSettingAsync(SettingKey, context.RequestAborted) ?? defaultVersion;
}

using Miravendol.Server.Backend;
using Miravendol.Server.Storage;

namespace Miravendol.Server.Admin;

/// <summary>The operator's commands on the backend's data: gifts, the published version, the player list.</summary>
public sealed class BackendAdmin
{
    private readonly IPlayerStore _store;

    internal BackendAdmin(IPlayerStore store) => _store = store;

    /// <summary>Grants one player a gift by flipping the gift value; false when there is no such player.</summary>
    public Task<bool> GrantGiftAsync(long playerId, CancellationToken cancellationToken = default) =>
        _store.FlipGiftAsync(playerId, cancellationToken);

    /// <summary>Grants every player a gift; returns how many players got one.</summary>
    public Task<int> GrantGiftToAllAsync(CancellationToken cancellationToken = default) =>
        _store.FlipGiftForAllAsync(cancellationToken);

    /// <summary>Sets the version the version check answers, for example "1.7".</summary>
    public Task SetNewestVersionAsync(string version, CancellationToken cancellationToken = default)
    {
        if (!FieldRules.IsVersion(version))
            throw new ArgumentException($"'{version}' is not a version such as 1.7", nameof(version));
        return _store.SetSettingAsync(VersionCheckEndpoint.SettingKey, version, cancellationToken);
    }

    /// <summary>The version set by an operator, or null while the configured default applies.</summary>
    public Task<string?> GetNewestVersionAsync(CancellationToken cancellationToken = default) =>
        _store.GetSettingAsync(VersionCheckEndpoint.SettingKey, cancellationToken);

    public Task<IReadOnlyList<PlayerSummary>> ListPlayersAsync(int limit, CancellationToken cancellationToken = default) =>
        _store.ListPlayersAsync(limit, cancellationToken);
}

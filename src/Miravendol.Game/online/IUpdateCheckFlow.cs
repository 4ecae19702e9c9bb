namespace Miravendol.Game.Online;

/// <summary>
/// What the home screen does with the version check: the update-prize bookkeeping at each home entry,
/// the decision without network, and the reaction to the two kinds of check. <see cref="RemotePHPManager"/>
/// sends the checks and calls these at the right moments; the home screen supplies the behaviour.
/// </summary>
public interface IUpdateCheckFlow
{
    /// <summary>First step of the home-screen synchronisation, before anything is sent.</summary>
    void OnHomeEntry(RemotePHPManager manager);

    /// <summary>The home entry found no network (and "RemotePhp" already existed).</summary>
    void OnOffline(RemotePHPManager manager);

    /// <summary>The reply to the home-entry check (`Resultw`).</summary>
    void OnHomeCheck(RemotePHPManager manager, VersionCheck check);

    /// <summary>The reply to the duel-entry check (`Resultw2`); the wait panel is already hidden on a failure.</summary>
    void OnDuelCheck(RemotePHPManager manager, VersionCheck check);
}

namespace Miravendol.Game.Core;

/// <summary>
/// Settings of the preference files, bound by the host from the "Store" section of its configuration.
/// </summary>
public sealed class StoreSettings
{
    public const string SectionName = "Store";

    /// <summary>
    /// Setting "Store:ProtectionKey": the secret the protected preferences are sealed with. Changing it
    /// makes the existing protected file unreadable (it is kept aside as a damaged copy). There is no default
    /// in code: the value shipped with the game is in its settings file.
    /// </summary>
    public required string ProtectionKey { get; set; }

    /// <summary>
    /// Setting "Store:DataFolder": the folder of the preference files. Empty means the user's data folder,
    /// $XDG_DATA_HOME/miravendol or ~/.local/share/miravendol.
    /// </summary>
    public string? DataFolder { get; set; }
}

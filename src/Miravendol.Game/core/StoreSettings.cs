namespace Miravendol.Game.Core;

/// <summary>
/// Settings of the preference files, bound by the host from the "Store" section of its configuration.
/// </summary>
public sealed class StoreSettings
{
    public const string SectionName = "Store";

    /// <summary>Default value of the setting "Store:ProtectionKey".</summary>
    public const string DefaultProtectionKey = "miravendol-prefs-7c41e9b2d05a4f3e8b16a9c2f0d7e583";

    /// <summary>
    /// Setting "Store:ProtectionKey": the secret the protected preferences are sealed with. Changing it
    /// makes the existing protected file unreadable (it is kept aside as a damaged copy).
    /// Defaults to <see cref="DefaultProtectionKey"/>.
    /// </summary>
    public string ProtectionKey { get; set; } = DefaultProtectionKey;

    /// <summary>
    /// Setting "Store:DataFolder": the folder of the preference files. Empty means the user's data folder,
    /// $XDG_DATA_HOME/miravendol or ~/.local/share/miravendol.
    /// </summary>
    public string? DataFolder { get; set; }
}

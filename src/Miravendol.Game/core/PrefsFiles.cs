using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Game.Core;

/// <summary>
/// The two preference files of a player (plain and protected) opened in the data folder and installed
/// as <see cref="PlayerPrefs"/> and <see cref="CPlayerPrefs"/>. The host opens them at start-up and
/// disposes them when the game quits, which writes whatever is still pending.
/// </summary>
public sealed class PrefsFiles : IDisposable
{
    public const string PlainFileName = "prefs.plain";
    public const string ProtectedFileName = "prefs.protected";

    private bool _disposed;

    private PrefsFiles(string folder, string protectionKey)
    {
        Folder = folder;
        Plain = new FileKeyValueStore(Path.Combine(folder, PlainFileName));
        ProtectedFile = new FileKeyValueStore(Path.Combine(folder, ProtectedFileName),
            ProtectedKeyValueStore.KeyCheck(protectionKey));
        Protected = new ProtectedKeyValueStore(ProtectedFile, protectionKey);
    }

    public string Folder { get; }
    public FileKeyValueStore Plain { get; }
    public FileKeyValueStore ProtectedFile { get; }
    public ProtectedKeyValueStore Protected { get; }

    /// <summary>Opens the files named by <paramref name="settings"/> and installs them as the game's stores.</summary>
    public static PrefsFiles Open(StoreSettings settings)
    {
        var files = new PrefsFiles(DataFolder.Resolve(settings.DataFolder), settings.ProtectionKey);
        PlayerPrefs.Install(files.Plain);
        CPlayerPrefs.Install(files.Protected);
        // A backstop for exits that skip the host's shutdown path.
        AppDomain.CurrentDomain.ProcessExit += files.OnProcessExit;
        Log.Info($"Preferences in {files.Folder}");
        return files;
    }

    /// <summary>Writes both files if anything is pending.</summary>
    public void Flush()
    {
        Plain.Save();
        ProtectedFile.Save();
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        AppDomain.CurrentDomain.ProcessExit -= OnProcessExit;
        Flush();
    }

    private void OnProcessExit(object? sender, EventArgs e) => Flush();
}

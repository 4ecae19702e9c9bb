using System.Globalization;
using System.Text;
using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Game.Core;

/// <summary>
/// The two preference files of a player (plain and protected) opened in the data folder and installed
/// as <see cref="PlayerPrefs"/> and <see cref="CPlayerPrefs"/>. The host opens them at start-up and
/// disposes them when the game quits, which writes whatever is still pending.
/// </summary>
/// <remarks>
/// The two files are one save. Every save has a generation, written into both, and the plain file
/// carries a sealed copy of the protected one. The protected file is written first, so a kill between
/// the two leaves it one generation ahead, which is fine. A protected file that is behind the plain
/// one's copy (an older file put back, or one deleted so that the backup takes over), or that fails
/// its manifest (an entry removed or altered), is refused: it is kept aside as a damaged copy and
/// the newer copy is used, so nothing is lost and an older save cannot be brought back on its own.
/// </remarks>
public sealed class PrefsFiles : IDisposable
{
    public const string PlainFileName = "prefs.plain";
    public const string ProtectedFileName = "prefs.protected";

    /// <summary>Plain entry with the save's generation, for whoever reads the file.</summary>
    internal const string GenerationEntry = "#generation";

    /// <summary>Plain entry with the sealed copy of the protected file.</summary>
    internal const string ProtectedCopyEntry = "#protected";

    /// <summary>Keys that earlier versions kept in the plain file and that now belong in the protected one (timers that pay coins).</summary>
    internal static readonly string[] MovedToProtected = ["NextGardoneTime", "NextWatchTablighTime"];

    private readonly object _gate = new();
    private readonly string _protectionKey;
    private long _generation;
    private bool _disposed;

    private PrefsFiles(string folder, string protectionKey)
    {
        Folder = folder;
        _protectionKey = protectionKey;
        Plain = new FileKeyValueStore(Path.Combine(folder, PlainFileName));
        ProtectedFile = new FileKeyValueStore(Path.Combine(folder, ProtectedFileName),
            ProtectedKeyValueStore.KeyCheck(protectionKey));
        Protected = new ProtectedKeyValueStore(ProtectedFile, protectionKey);
        if (Reconcile())
            Flush();
    }

    public string Folder { get; }
    public FileKeyValueStore Plain { get; }
    public FileKeyValueStore ProtectedFile { get; }
    public ProtectedKeyValueStore Protected { get; }

    /// <summary>Opens the files named by <paramref name="settings"/> and installs them as the game's stores.</summary>
    public static PrefsFiles Open(StoreSettings settings)
    {
        var files = new PrefsFiles(DataFolder.Resolve(settings.DataFolder), settings.ProtectionKey);
        PlayerPrefs.Install(new PairedStore(files.Plain, files));
        CPlayerPrefs.Install(new PairedStore(files.Protected, files));
        // A backstop for exits that skip the host's shutdown path.
        AppDomain.CurrentDomain.ProcessExit += files.OnProcessExit;
        Log.Info($"Preferences in {files.Folder}");
        return files;
    }

    /// <summary>Writes both files as the next generation if anything is pending: the protected file first.</summary>
    public void Flush()
    {
        lock (_gate)
        {
            if (!Plain.HasUnsavedChanges && !ProtectedFile.HasUnsavedChanges) return;
            _generation++;
            var generation = _generation.ToString(CultureInfo.InvariantCulture);
            Protected.SetString(ProtectedKeyValueStore.GenerationKey, generation);
            ProtectedFile.SetString(ProtectedKeyValueStore.ManifestEntry, Protected.Manifest(ProtectedFile.Snapshot()));
            ProtectedFile.Save();
            // Even when the protected file could not be written, its copy in the plain file holds this save.
            Plain.SetString(GenerationEntry, generation);
            Plain.SetString(ProtectedCopyEntry, Protected.SealCopy(Encoding.UTF8.GetString(StoreFileFormat.Write(ProtectedFile.Snapshot()))));
            Plain.Save();
        }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        AppDomain.CurrentDomain.ProcessExit -= OnProcessExit;
        Flush();
    }

    private void OnProcessExit(object? sender, EventArgs e) => Flush();

    // Brings the pair into line after opening; true when something changed that should be written at once.
    private bool Reconcile()
    {
        var own = ReadGeneration(Protected.GetString(ProtectedKeyValueStore.GenerationKey));
        var copy = ReadCopy();
        if (copy is { } newer && newer.Generation > own)
        {
            var reason = own == 0 && !File.Exists(ProtectedFile.Path)
                ? "it is missing"
                : $"it holds save {own}, older than save {newer.Generation} in {PlainFileName}";
            Log.Warning($"{ProtectedFile.Path}: {reason}; continuing with the sealed copy of save {newer.Generation} from {Plain.Path}.");
            ProtectedFile.Restore(newer.Entries, reason);
            _generation = newer.Generation;
            return true;
        }
        _generation = own;
        if (copy is null && ReadGeneration(Plain.GetString(GenerationEntry)) > own)
            Log.Error($"{ProtectedFile.Path} holds save {own}, older than {Plain.Path} says, and no intact copy of a newer one was found.");
        return own == 0 && MoveTimersFromPlain();
    }

    // Files from before the pair kept these timers in the plain file; they move once, on the first open.
    private bool MoveTimersFromPlain()
    {
        var moved = false;
        foreach (var key in MovedToProtected)
        {
            var value = Plain.GetString(key);
            if (value == null) continue;
            if (!Protected.HasKey(key)) Protected.SetString(key, value);
            Plain.DeleteKey(key);
            moved = true;
        }
        return moved;
    }

    // The sealed copy of the protected file inside the plain one, when it opens and passes its own checks.
    private (Dictionary<string, string> Entries, long Generation)? ReadCopy()
    {
        var sealedCopy = Plain.GetString(ProtectedCopyEntry);
        if (sealedCopy == null) return null;
        var text = Protected.OpenCopy(sealedCopy);
        var contents = text == null ? default : StoreFileFormat.Read(Encoding.UTF8.GetBytes(text));
        var problem = text == null ? "it fails its seal" : contents.Problem ?? ProtectedKeyValueStore.KeyCheck(_protectionKey)(contents.Entries);
        if (problem != null)
        {
            Log.Warning($"The copy of {ProtectedFileName} in {Plain.Path} is unusable ({problem}).");
            return null;
        }
        var reader = new ProtectedKeyValueStore(new MemoryKeyValueStore(), _protectionKey);
        var inner = (MemoryKeyValueStore)reader.Inner;
        foreach (var (key, value) in contents.Entries) inner.SetString(key, value);
        return (contents.Entries, ReadGeneration(reader.GetString(ProtectedKeyValueStore.GenerationKey)));
    }

    private static long ReadGeneration(string? text) =>
        long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var generation) ? generation : 0;
}

using Miravendol.Game.Platform;
using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Game.Core;

/// <summary>
/// A key-value store kept in one file. Changes stay in memory until <see cref="Save"/>, which writes
/// a temporary file beside the target, flushes it to disk and renames it over the target, keeping the
/// previous file as "&lt;name&gt;.bak". A damaged file is copied aside as "&lt;name&gt;.damaged-N" before
/// anything else happens to it; the store then continues from the last good copy or from whatever
/// could still be read.
/// </summary>
public sealed class FileKeyValueStore : IKeyValueStore, IDisposable
{
    private readonly object _gate = new();
    private readonly Func<IReadOnlyDictionary<string, string>, string?>? _checkContents;
    private readonly Dictionary<string, string> _entries;
    private bool _dirty;
    private bool _rotateBackup = true;
    private bool _damagedCopyKept;
    private string? _saveBlocked;

    /// <param name="path">The file; its folder is created on the first save.</param>
    /// <param name="checkContents">
    /// Optional check of a file's entries once they parse; returns why they are unusable (for example
    /// written with another key), or null when they are fine. Unusable contents count as damage.
    /// </param>
    public FileKeyValueStore(string path, Func<IReadOnlyDictionary<string, string>, string?>? checkContents = null)
    {
        Path = System.IO.Path.GetFullPath(path);
        _checkContents = checkContents;
        _entries = Load();
    }

    public string Path { get; }

    /// <summary>The previous good file, kept by every save.</summary>
    public string BackupPath => Path + ".bak";

    private string TempPath => Path + ".tmp";

    /// <summary>True while there are changes that <see cref="Save"/> has not written yet.</summary>
    public bool HasUnsavedChanges
    {
        get { lock (_gate) return _dirty; }
    }

    public bool HasKey(string key)
    {
        lock (_gate) return _entries.ContainsKey(key);
    }

    public string? GetString(string key)
    {
        lock (_gate) return _entries.TryGetValue(key, out var value) ? value : null;
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        lock (_gate)
        {
            if (_entries.TryGetValue(key, out var old) && old == value) return;
            _entries[key] = value;
            _dirty = true;
        }
    }

    public void DeleteKey(string key)
    {
        lock (_gate)
        {
            if (_entries.Remove(key)) _dirty = true;
        }
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            if (_entries.Count == 0) return;
            _entries.Clear();
            _dirty = true;
        }
    }

    /// <summary>
    /// Writes pending changes durably. A failure (disk full, no permission) is logged and the changes
    /// stay pending for the next save; it never throws.
    /// </summary>
    public void Save()
    {
        lock (_gate)
        {
            if (!_dirty) return;
            if (_saveBlocked != null)
            {
                Log.Error($"Not saving {Path}: {_saveBlocked}");
                return;
            }
            try
            {
                WriteDurably(StoreFileFormat.Write(_entries));
                _dirty = false;
                _rotateBackup = true;
                _damagedCopyKept = false;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Could not save {Path}: {e.Message}");
                TryDelete(TempPath);
            }
        }
    }

    /// <summary>A copy of every entry as it stands, saved or not.</summary>
    internal Dictionary<string, string> Snapshot()
    {
        lock (_gate) return new Dictionary<string, string>(_entries, StringComparer.Ordinal);
    }

    /// <summary>
    /// Replaces every entry with <paramref name="entries"/>, a newer state found elsewhere: the file as
    /// it was is copied aside like a damaged one (unless that happened when it was opened) and is
    /// not rotated into the backup by the next save.
    /// </summary>
    internal void Restore(Dictionary<string, string> entries, string reason)
    {
        lock (_gate)
        {
            if (!_damagedCopyKept && File.Exists(Path))
            {
                var copy = KeepDamagedCopy();
                if (copy == null)
                    _saveBlocked = "the refused file could not be copied aside, so it is left as it is";
                else
                    Log.Error($"{Path} was refused ({reason}); a copy was kept as {copy}.");
                _damagedCopyKept = true;
            }
            _entries.Clear();
            foreach (var (key, value) in entries) _entries[key] = value;
            _rotateBackup = false;
            _dirty = true;
        }
    }

    /// <summary>Saves what is pending; the host calls this when the game quits.</summary>
    public void Dispose() => Save();

    private void WriteDurably(byte[] bytes)
    {
        var folder = System.IO.Path.GetDirectoryName(Path)!;
        Directory.CreateDirectory(folder);
        using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None, 1))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        // The previous file becomes the backup (a hard link where the file system allows it); a damaged
        // file is never rotated in, its copy was kept when it was found.
        if (_rotateBackup && File.Exists(Path))
            File.Replace(TempPath, Path, BackupPath, ignoreMetadataErrors: true);
        else
            File.Move(TempPath, Path, overwrite: true);
        DirectorySync.Flush(folder);
    }

    private Dictionary<string, string> Load()
    {
        if (!TryReadFile(Path, out var bytes, out var readError))
        {
            if (readError == null) return LoadBackupOrEmpty();
            return Recover(new(new(StringComparer.Ordinal), $"it could not be read: {readError}"));
        }

        var contents = StoreFileFormat.Read(bytes);
        var problem = contents.Problem ?? _checkContents?.Invoke(contents.Entries);
        return problem == null ? contents.Entries : Recover(contents with { Problem = problem });
    }

    private Dictionary<string, string> LoadBackupOrEmpty()
    {
        if (TryReadGood(BackupPath, out var backup))
        {
            Log.Warning($"{Path} is missing; continuing with the last good copy {BackupPath}.");
            _dirty = true;
            return backup;
        }
        return new(StringComparer.Ordinal);
    }

    private Dictionary<string, string> Recover(StoreFileFormat.Contents damaged)
    {
        var copy = KeepDamagedCopy();
        if (copy == null)
        {
            _saveBlocked = "the damaged file could not be copied aside, so it is left as it is";
            Log.Error($"{Path} is damaged ({damaged.Problem}) and could not be copied aside; it will not be overwritten.");
        }
        else
        {
            Log.Error($"{Path} is damaged ({damaged.Problem}); a copy was kept as {copy}.");
        }
        _damagedCopyKept = true;
        _rotateBackup = false;
        _dirty = true;

        if (TryReadGood(BackupPath, out var backup))
        {
            Log.Warning($"Continuing with the last good copy {BackupPath} ({backup.Count} entries).");
            return backup;
        }

        // Entries that parsed are usable unless the contents as a whole were refused.
        var salvage = damaged.Entries.Count > 0 && _checkContents?.Invoke(damaged.Entries) == null
            ? damaged.Entries
            : new Dictionary<string, string>(StringComparer.Ordinal);
        Log.Warning($"Continuing with the {salvage.Count} entries of {Path} that could still be read.");
        return salvage;
    }

    private bool TryReadGood(string path, out Dictionary<string, string> entries)
    {
        entries = new(StringComparer.Ordinal);
        if (!TryReadFile(path, out var bytes, out _)) return false;
        var contents = StoreFileFormat.Read(bytes);
        if (contents.Problem != null || _checkContents?.Invoke(contents.Entries) != null) return false;
        entries = contents.Entries;
        return true;
    }

    private string? KeepDamagedCopy()
    {
        try
        {
            for (var n = 1; ; n++)
            {
                var copy = $"{Path}.damaged-{n}";
                if (File.Exists(copy)) continue;
                File.Copy(Path, copy);
                return copy;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not copy {Path} aside: {e.Message}");
            return null;
        }
    }

    /// <summary>False with no error when the file does not exist; false with the reason when it cannot be read.</summary>
    private static bool TryReadFile(string path, out byte[] bytes, out string? error)
    {
        bytes = [];
        error = null;
        try
        {
            bytes = File.ReadAllBytes(path);
            return true;
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return false;
        }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}

using System.Text.Json;
using Miravendol.Game.Platform;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Desktop.Platform.Notifications;

/// <summary>
/// The desktop's local reminders: kept in a file in the user's data folder (replaced atomically on every
/// change), so a reminder scheduled before the game closed is still there when it starts again. Reminders
/// that have fallen due are handed out once by <see cref="TakeDue"/> for the game to show.
/// </summary>
public sealed class PersistedNotificationScheduler : INotificationScheduler
{
    public const string FileName = "reminders.json";

    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true };

    private readonly string _path;
    private readonly Func<DateTime> _utcNow;
    private readonly object _gate = new();
    private ReminderFile _file;

    public PersistedNotificationScheduler(string folder, Func<DateTime> utcNow)
    {
        ArgumentNullException.ThrowIfNull(folder);
        _utcNow = utcNow ?? throw new ArgumentNullException(nameof(utcNow));
        _path = Path.Combine(folder, FileName);
        _file = Load(_path);
    }

    public string FilePath => _path;

    public IReadOnlyList<StoredReminder> Pending
    {
        get
        {
            lock (_gate) return _file.Pending.ToList();
        }
    }

    public int Schedule(TimeSpan delay, string title, string text, string largeIcon, string smallIcon, Color4 smallIconColor)
    {
        lock (_gate)
        {
            int id = Math.Max(1, _file.NextId);
            var reminder = new StoredReminder(id, _utcNow() + delay, title ?? "", text ?? "", largeIcon ?? "", smallIcon ?? "",
                [smallIconColor.R, smallIconColor.G, smallIconColor.B, smallIconColor.A]);
            _file = new ReminderFile(id == int.MaxValue ? 1 : id + 1, [.. _file.Pending, reminder]);
            SaveLocked();
            return id;
        }
    }

    public void Cancel(int id)
    {
        lock (_gate)
        {
            if (_file.Pending.RemoveAll(r => r.Id == id) > 0) SaveLocked();
        }
    }

    public void CancelAll()
    {
        lock (_gate)
        {
            if (_file.Pending.Count == 0) return;
            _file.Pending.Clear();
            SaveLocked();
        }
    }

    /// <summary>The reminders due by now, oldest first; they are removed, so each is shown once.</summary>
    public IReadOnlyList<StoredReminder> TakeDue()
    {
        lock (_gate)
        {
            var now = _utcNow();
            var due = _file.Pending.Where(r => r.DueUtc <= now).OrderBy(r => r.DueUtc).ToList();
            if (due.Count == 0) return due;
            _file.Pending.RemoveAll(r => r.DueUtc <= now);
            SaveLocked();
            return due;
        }
    }

    /// <summary>Writes the file (it is also written after every change).</summary>
    public void Save()
    {
        lock (_gate) SaveLocked();
    }

    private void SaveLocked()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            var temp = _path + ".tmp";
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                JsonSerializer.Serialize(stream, _file, Json);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, _path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Reminders: cannot write " + _path + ": " + e.Message);
        }
    }

    private static ReminderFile Load(string path)
    {
        try
        {
            if (!File.Exists(path)) return new ReminderFile(1, []);
            using var stream = File.OpenRead(path);
            var file = JsonSerializer.Deserialize<ReminderFile>(stream, Json);
            if (file?.Pending is null) return new ReminderFile(1, []);
            return new ReminderFile(Math.Max(file.NextId, file.Pending.Select(r => r.Id + 1).DefaultIfEmpty(1).Max()), file.Pending);
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException or NotSupportedException)
        {
            // A damaged file loses its reminders but never stops the game.
            Log.Warning("Reminders: cannot read " + path + ": " + e.Message);
            return new ReminderFile(1, []);
        }
    }
}

using System.Diagnostics;
using System.Globalization;
using Miravendol.Game.Platform;
using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Desktop.Platform.Share;

/// <summary>
/// The desktop's share sheet: each share becomes a folder of its own under the shares folder, holding the
/// picture and a text file with the subject and the text, and the folder is opened in the file manager
/// (with xdg-open, the path as one argument, never through a shell) so the player can pass them on.
/// </summary>
public sealed class FolderShareSheet(string sharesFolder, bool openFolder, Func<DateTime>? utcNow = null, Func<string, bool>? open = null) : IShareSheet
{
    private readonly Func<DateTime> _utcNow = utcNow ?? (() => DateTime.UtcNow);
    private readonly Func<string, bool> _open = open ?? XdgOpen;

    public const string TextFileName = "share.txt";

    /// <summary>The folders written, in order.</summary>
    public List<string> Written { get; } = [];

    public void Share(string imagePath, string subject, string text, Action<string, string>? completed = null)
    {
        string result;
        try
        {
            var folder = NewFolder();
            File.Copy(imagePath, Path.Combine(folder, Path.GetFileName(imagePath)), overwrite: true);
            File.WriteAllText(Path.Combine(folder, TextFileName), subject + "\n\n" + text);
            Written.Add(folder);
            result = openFolder && !_open(folder) ? "Written" : "Shared";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warning("Share: " + e.Message);
            result = "Failed";
        }
        completed?.Invoke(result, openFolder ? "file manager" : "");
    }

    private string NewFolder()
    {
        var name = _utcNow().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var folder = Path.Combine(sharesFolder, name);
        for (int n = 2; Directory.Exists(folder); n++) folder = Path.Combine(sharesFolder, name + "-" + n.ToString(CultureInfo.InvariantCulture));
        Directory.CreateDirectory(folder);
        return folder;
    }

    private static bool XdgOpen(string folder)
    {
        try
        {
            var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            start.ArgumentList.Add(folder);
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Info("Share: could not open the folder: " + e.Message);
            return false;
        }
    }
}

/*
 * Gives a test a uniquely named folder under the system's temporary path and deletes it with its
 * contents on Dispose.
 */
namespace Miravendol.Desktop.Tests;

/// <summary>A folder of its own for one test, removed afterwards.</summary>
internal sealed class TempFolder : IDisposable
{
    public TempFolder() => Directory.CreateDirectory(Path);

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "miravendol-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Without contents nothing is created on disk; only the path is returned.
    /// </summary>
    public string File(string name, string? contents = null)
    {
        var path = System.IO.Path.Combine(Path, name);
        if (contents != null) System.IO.File.WriteAllText(path, contents);
        return path;
    }

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); } catch (IOException) { }
    }
}

using System.Runtime.InteropServices;

namespace Miravendol.Desktop.Audio;

/// <summary>
/// Keeps ALSA's own error lines off the console. OpenAL tries ALSA when it looks for a sound device, and on a
/// machine with none ALSA's library prints some eight lines of its configuration's complaints to stderr; the
/// handler set here catches them instead, and the audio probe says in one line of ours what happened, quoting
/// the first complaint.
/// </summary>
internal static unsafe class AlsaMessages
{
    private static int _count;
    private static string? _first;
    private static bool _installed;

    /// <summary>The first message, as "function: format" (ALSA passes its arguments apart, so placeholders stay).</summary>
    public static string? First => Volatile.Read(ref _first);

    /// <summary>
    /// Sets the handler in the process's libasound, the one OpenAL loads too. False where there is no ALSA
    /// (not Linux, or the library is not installed), and then there is nothing to keep quiet.
    /// </summary>
    public static bool Catch()
    {
        if (_installed) return true;
        if (!OperatingSystem.IsLinux()) return false;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var library)) return false;
        if (!NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var export)) return false;
        // The library stays loaded for the life of the process, so the handler it holds stays valid.
        var setHandler = (delegate* unmanaged<delegate* unmanaged<byte*, int, byte*, int, byte*, void>, int>)export;
        _installed = setHandler(&OnMessage) == 0;
        return _installed;
    }

    // ALSA's handler is variadic (file, line, function, error, format, ...); the fixed arguments arrive in the
    // same registers either way, and the rest are not read.
    [UnmanagedCallersOnly]
    private static void OnMessage(byte* file, int line, byte* function, int error, byte* format)
    {
        if (Interlocked.Increment(ref _count) != 1) return;
        var where = Marshal.PtrToStringUTF8((nint)function) ?? "";
        var what = Marshal.PtrToStringUTF8((nint)format) ?? "";
        Volatile.Write(ref _first, where.Length > 0 ? $"{where}: {what}" : what);
    }
}

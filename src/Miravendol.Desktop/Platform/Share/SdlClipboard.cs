/*
 * Copies and pastes text through three SDL functions looked up at run time. The constructor binds
 * them once; after that GetText and SetText each choose between SDL and a string held in the
 * object. Text crosses as zero-terminated UTF-8 in unmanaged memory, and each buffer goes back to
 * the allocator it came from.
 */
using System.Runtime.InteropServices;
using Miravendol.Game.Platform;
using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Desktop.Platform.Share;

/// <summary>
/// The system clipboard through SDL, which the desktop window already runs on. Where SDL cannot be reached
/// the text is kept for this run only.
/// </summary>
public sealed class SdlClipboard : IClipboard
{
    /// <summary>
    /// Tried in order; a library that loads but lacks one of the three exports is passed over for
    /// the next name.
    /// </summary>
    private static readonly string[] LibraryNames = ["libSDL2-2.0.so.0", "libSDL2.so", "SDL2", "libSDL2-2.0.0.dylib", "SDL2.dll"];

    /// <summary>
    /// The three delegates are set together or all stay null, so testing one tells whether SDL is
    /// bound.
    /// </summary>
    private readonly SdlSetText? _set;
    private readonly SdlGetText? _get;
    private readonly SdlFree? _free;
    private string _fallback = "";

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int SdlSetText(IntPtr utf8);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr SdlGetText();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void SdlFree(IntPtr memory);

    public SdlClipboard()
    {
        foreach (var name in LibraryNames)
        {
            if (!NativeLibrary.TryLoad(name, typeof(SdlClipboard).Assembly, null, out var library)) continue;
            if (NativeLibrary.TryGetExport(library, "SDL_SetClipboardText", out var set)
                && NativeLibrary.TryGetExport(library, "SDL_GetClipboardText", out var get)
                && NativeLibrary.TryGetExport(library, "SDL_free", out var free))
            {
                _set = Marshal.GetDelegateForFunctionPointer<SdlSetText>(set);
                _get = Marshal.GetDelegateForFunctionPointer<SdlGetText>(get);
                _free = Marshal.GetDelegateForFunctionPointer<SdlFree>(free);
                return;
            }
        }
        Log.Info("Clipboard: SDL not found; copied text stays inside the game");
    }

    public bool UsesSystemClipboard => _set is not null;

    public string GetText()
    {
        if (_get is null || _free is null) return _fallback;
        var text = _get();
        if (text == IntPtr.Zero) return "";
        try
        {
            return Marshal.PtrToStringUTF8(text) ?? "";
        }
        finally
        {
            // SDL allocated this string for the caller, so it must go back through SDL_free, even
            // if decoding throws.
            _free(text);
        }
    }

    public void SetText(string text)
    {
        text ??= "";
        _fallback = text;
        if (_set is null) return;
        // SDL takes its own copy during the call, so this buffer can be freed straight afterwards.
        var utf8 = Marshal.StringToCoTaskMemUTF8(text);
        try
        {
            if (_set(utf8) != 0) Log.Info("Clipboard: SDL refused the text");
        }
        finally
        {
            Marshal.FreeCoTaskMem(utf8);
        }
    }
}

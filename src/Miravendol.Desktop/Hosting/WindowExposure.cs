using System.Runtime.InteropServices;
using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Desktop.Hosting;

/// <summary>
/// Hears from SDL when the window may have lost what it showed (uncovered, shown again, resized, restored), so a
/// still screen that is not drawn again every frame is drawn again then. Where SDL's event watch cannot be reached,
/// <see cref="Watching"/> is false and the window should redraw now and then on its own.
/// </summary>
public static unsafe class WindowExposure
{
    private const uint WindowEventType = 0x200;
    private static readonly string[] LibraryNames = ["libSDL2-2.0.so.0", "libSDL2.so", "SDL2", "libSDL2-2.0.0.dylib", "SDL2.dll"];

    // SDL_WINDOWEVENT_SHOWN, EXPOSED, RESIZED, SIZE_CHANGED, MAXIMIZED, RESTORED, FOCUS_GAINED.
    private static readonly byte[] Redrawing = [1, 3, 5, 6, 8, 9, 12];

    private static int _exposed;

    public static bool Watching { get; private set; }

    /// <summary>Starts listening (once SDL runs, before the first frame); later calls do nothing.</summary>
    public static void Watch()
    {
        if (Watching) return;
        foreach (var name in LibraryNames)
        {
            if (!NativeLibrary.TryLoad(name, typeof(WindowExposure).Assembly, null, out var library)) continue;
            if (!NativeLibrary.TryGetExport(library, "SDL_AddEventWatch", out var add)) continue;
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, nint, int>, nint, void>)add)(&OnEvent, 0);
            Watching = true;
            return;
        }
        Log.Info("SDL's event watch not found: a still screen is drawn again every second");
    }

    /// <summary>True once after the window may have lost what it showed.</summary>
    public static bool TakeExposed() => Interlocked.Exchange(ref _exposed, 0) != 0;

    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static int OnEvent(nint userData, nint sdlEvent)
    {
        // SDL_WindowEvent: type, timestamp and window id (32 bits each), then the event's kind.
        if (*(uint*)sdlEvent == WindowEventType && Array.IndexOf(Redrawing, *((byte*)sdlEvent + 12)) >= 0)
            Volatile.Write(ref _exposed, 1);
        return 1;
    }
}

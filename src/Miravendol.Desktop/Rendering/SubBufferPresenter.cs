using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;

namespace Miravendol.Desktop.Rendering;

/// <summary>
/// Shows parts of the window's back buffer without swapping (GLX_MESA_copy_sub_buffer): a frame that redrew only
/// what changed puts only that on screen, and what the window already shows stays. Nothing relies on what the back
/// buffer held before: each part copied was drawn whole in that frame. (Whole frames are swapped as usual; a
/// full-window copy of the first frame is refused by Mesa's software driver over MIT-SHM.)
/// <see cref="TryCreate"/> gives null where the extension (or GLX itself) is not there; the window then swaps whole frames.
/// </summary>
public sealed unsafe class SubBufferPresenter
{
    private const string Gl = "libGL.so.1";

    private readonly nint _display;
    private readonly delegate* unmanaged[Cdecl]<nint, nint, int, int, int, int, void> _copy;

    private SubBufferPresenter(nint display, nint copy)
    {
        _display = display;
        _copy = (delegate* unmanaged[Cdecl]<nint, nint, int, int, int, int, void>)copy;
    }

    /// <summary>For the window whose GL context is current on this thread, or null.</summary>
    public static SubBufferPresenter? TryCreate()
    {
        try
        {
            var display = glXGetCurrentDisplay();
            var drawable = glXGetCurrentDrawable();
            if (display == 0 || drawable == 0) return null;
            var extensions = Marshal.PtrToStringAnsi(glXQueryExtensionsString(display, XDefaultScreen(display))) ?? "";
            if (!extensions.Split(' ').Contains("GLX_MESA_copy_sub_buffer")) return null;
            var copy = glXGetProcAddressARB("glXCopySubBufferMESA"u8.ToArray().Append((byte)0).ToArray());
            return copy == 0 ? null : new SubBufferPresenter(display, copy);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Puts these rectangles of the back buffer (window pixels, y down) on screen.</summary>
    public void Present(IReadOnlyList<Rectangle> parts, int windowHeight)
    {
        var drawable = glXGetCurrentDrawable();
        foreach (var r in parts)
            if (r.Width > 0 && r.Height > 0)
                _copy(_display, drawable, r.X, windowHeight - r.Bottom, r.Width, r.Height);
    }

    [DllImport(Gl)] private static extern nint glXGetCurrentDisplay();
    [DllImport(Gl)] private static extern nint glXGetCurrentDrawable();
    [DllImport(Gl)] private static extern nint glXQueryExtensionsString(nint display, int screen);
    [DllImport(Gl)] private static extern nint glXGetProcAddressARB(byte[] name);
    [DllImport("libX11.so.6")] private static extern int XDefaultScreen(nint display);
}

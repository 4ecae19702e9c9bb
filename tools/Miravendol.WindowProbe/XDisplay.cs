/*
 * Finds a window on the X display and samples its pixels through Xlib. A caller first gets an id
 * from FindWindow, then passes it to Look as often as it likes; an unreadable result means the id
 * should be looked up again. Windows may vanish between any two calls, so X errors are swallowed
 * by a handler and show up as zero return values, which both methods test. The structs at the end
 * mirror Xlib's own memory layout.
 */
using System.Runtime.InteropServices;

namespace Miravendol.WindowProbe;

/// <summary>
/// Just enough of Xlib to find a program's top-level window and read its pixels back (XGetImage), so the probe
/// sees what the X server shows, not what the program says it drew.
/// </summary>
public sealed unsafe class XDisplay : IDisposable
{
    private const string Lib = "libX11.so.6";
    private const int IsViewable = 2;
    private const int ZPixmap = 2;
    private const ulong AllPlanes = ~0UL;

    private readonly nint _display;

    public XDisplay()
    {
        // A null name makes Xlib use the DISPLAY variable.
        _display = XOpenDisplay(0);
        if (_display == 0) throw new InvalidOperationException("Cannot open the X display (is DISPLAY set?)");
        // The handler holds for the whole process, not just this connection. Xlib's default one
        // would exit the process on an error.
        XSetErrorHandler(&IgnoreError);
    }

    /// <summary>The largest viewable child of the root window at least <paramref name="minSide"/> pixels each way, or 0.</summary>
    public ulong FindWindow(int minSide)
    {
        var root = XDefaultRootWindow(_display);
        if (XQueryTree(_display, root, out _, out _, out var children, out var count) == 0) return 0;
        ulong best = 0;
        long bestArea = 0;
        try
        {
            for (var i = 0; i < count; i++)
            {
                // Window ids are C unsigned longs, 8 bytes each on 64-bit Linux, hence ulong.
                var window = ((ulong*)children)[i];
                if (XGetWindowAttributes(_display, window, out var a) == 0 || a.MapState != IsViewable) continue;
                // The product is taken as long so that large sides cannot overflow int. On equal
                // areas the window found first stays.
                if (a.Width < minSide || a.Height < minSide || (long)a.Width * a.Height <= bestArea) continue;
                best = window;
                bestArea = (long)a.Width * a.Height;
            }
        }
        finally
        {
            if (children != 0) XFree(children);
        }
        return best;
    }

    /// <summary>What the window shows now, or <see cref="WindowLook.Unreadable"/> when it is gone or not mapped.</summary>
    public WindowLook Look(ulong window)
    {
        if (XGetWindowAttributes(_display, window, out var a) == 0 || a.MapState != IsViewable) return WindowLook.Unreadable;
        // The size comes from the attributes just read. If the window shrinks or goes before this
        // call, the request fails, the image is 0 and the caller gets Unreadable.
        var image = XGetImage(_display, window, 0, 0, (uint)a.Width, (uint)a.Height, AllPlanes, ZPixmap);
        if (image == 0) return WindowLook.Unreadable;
        try
        {
            var header = (XImageHeader*)image;
            if (header->BitsPerPixel != 32) throw new NotSupportedException($"{header->BitsPerPixel} bits per pixel");
            Span<uint> seen = stackalloc uint[WindowLook.ContentColours];
            var colours = 0;
            var drawn = false;
            // Ends as soon as the third colour is found, so Colours never passes ContentColours; a
            // frame of one or two colours is scanned whole. Stopping early cannot miss Drawn, as
            // at most one of three different colours is black.
            for (var y = 0; y < header->Height && colours < seen.Length; y++)
            {
                // Rows lie BytesPerLine apart, which may be more than Width * 4 because of
                // padding.
                var row = (uint*)(header->Data + (long)y * header->BytesPerLine);
                for (var x = 0; x < header->Width; x++)
                {
                    // Drops the top byte, which is not part of the colour: 0xFF000000 and 0 both
                    // count as black.
                    var c = row[x] & 0xFFFFFF;
                    if (c != 0) drawn = true;
                    // Compares only with the slots filled so far. The empty slots hold 0, so
                    // searching them all would take black as already seen and never count it.
                    if (seen[..colours].Contains(c)) continue;
                    seen[colours++] = c;
                    if (colours == seen.Length) break;
                }
            }
            return new WindowLook(true, drawn, colours);
        }
        finally
        {
            // The pixels are a separate allocation whose address is in the header, so they are
            // freed before it. This also runs when the pixel format is refused.
            var header = (XImageHeader*)image;
            if (header->Data != 0) XFree(header->Data);
            XFree(image);
        }
    }

    public void Dispose() => XCloseDisplay(_display);

    // A window that goes away between the query and the read is an error X would otherwise end the probe for.
    [UnmanagedCallersOnly]
    private static int IgnoreError(nint display, nint error) => 0;

    /// <summary>
    /// Only the leading fields of Xlib's XImage, in its order. That is enough because the struct is
    /// just read through a pointer to memory Xlib allocated.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct XImageHeader
    {
        public int Width, Height, XOffset, Format;
        public nint Data;
        public int ByteOrder, BitmapUnit, BitmapBitOrder, BitmapPad, Depth, BytesPerLine, BitsPerPixel;
    }

    /// <summary>
    /// Unlike the image header this must be complete: Xlib writes the whole structure into the
    /// caller's variable, so a missing field would let it write past the end, and a misplaced one
    /// would garble MapState.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct XWindowAttributes
    {
        public int X, Y, Width, Height, BorderWidth, Depth;
        public nint Visual;
        public ulong Root;
        public int Class, BitGravity, WinGravity, BackingStore;
        public ulong BackingPlanes, BackingPixel;
        public int SaveUnder;
        public ulong Colormap;
        public int MapInstalled, MapState;
        public long AllEventMasks, YourEventMask, DoNotPropagateMask;
        public int OverrideRedirect;
        public nint Screen;
    }

    [DllImport(Lib)] private static extern nint XOpenDisplay(nint name);
    [DllImport(Lib)] private static extern int XCloseDisplay(nint display);
    [DllImport(Lib)] private static extern ulong XDefaultRootWindow(nint display);
    [DllImport(Lib)] private static extern int XQueryTree(nint display, ulong window, out ulong root, out ulong parent, out nint children, out uint count);
    [DllImport(Lib)] private static extern int XGetWindowAttributes(nint display, ulong window, out XWindowAttributes attributes);
    [DllImport(Lib)] private static extern nint XGetImage(nint display, ulong window, int x, int y, uint width, uint height, ulong planes, int format);
    [DllImport(Lib)] private static extern int XFree(nint data);
    [DllImport(Lib)] private static extern nint XSetErrorHandler(delegate* unmanaged<nint, nint, int> handler);
}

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

    /// <summary>
    /// Reads back what the X server shows in the window (RGBA, top row first), to check that the parts put on screen
    /// add up to the frame drawn; null when it cannot be read.
    /// </summary>
    public byte[]? ReadShown(int width, int height)
    {
        var image = XGetImage(_display, glXGetCurrentDrawable(), 0, 0, (uint)width, (uint)height, ~0UL, 2);
        if (image == 0) return null;
        try
        {
            var header = (XImageHeader*)image;
            if (header->BitsPerPixel != 32) return null;
            var rgba = new byte[width * height * 4];
            for (var y = 0; y < height; y++)
            {
                var row = (uint*)(header->Data + (long)y * header->BytesPerLine);
                for (var x = 0; x < width; x++)
                {
                    var c = row[x];
                    var i = (y * width + x) * 4;
                    (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = ((byte)(c >> 16), (byte)(c >> 8), (byte)c, 255);
                }
            }
            return rgba;
        }
        finally
        {
            var header = (XImageHeader*)image;
            if (header->Data != 0) XFree(header->Data);
            XFree(image);
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XImageHeader
    {
        public int Width, Height, XOffset, Format;
        public nint Data;
        public int ByteOrder, BitmapUnit, BitmapBitOrder, BitmapPad, Depth, BytesPerLine, BitsPerPixel;
    }

    [DllImport("libX11.so.6")] private static extern nint XGetImage(nint display, nint drawable, int x, int y, uint width, uint height, ulong planes, int format);
    [DllImport("libX11.so.6")] private static extern int XFree(nint data);
    /// <summary>Waits until everything drawn so far is done (glFinish).</summary>
    public void Finish() => glFinish();

    [DllImport(Gl)] private static extern void glFinish();
    [DllImport(Gl)] private static extern nint glXGetCurrentDisplay();
    [DllImport(Gl)] private static extern nint glXGetCurrentDrawable();
    [DllImport(Gl)] private static extern nint glXQueryExtensionsString(nint display, int screen);
    [DllImport(Gl)] private static extern nint glXGetProcAddressARB(byte[] name);
    [DllImport("libX11.so.6")] private static extern int XDefaultScreen(nint display);
}

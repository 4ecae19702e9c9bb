using Miravendol.Desktop.Art;
using Miravendol.Game.Platform;
using Miravendol.Runtime.Diagnostics;
using SkiaSharp;

namespace Miravendol.Desktop.Platform.Share;

/// <summary>
/// Pictures for sharing on the desktop: the canvas as last drawn (opaque RGB PNG at the window's canvas size)
/// and the game's own pictures, painted at full size.
/// </summary>
public sealed class CanvasCapture(Func<(int Width, int Height, byte[] Rgba)> capture) : IScreenCapture
{
    public byte[]? CaptureScreenPng()
    {
        try
        {
            var (width, height, rgba) = capture();
            return EncodeOpaque(width, height, rgba);
        }
        catch (InvalidOperationException e)
        {
            Log.Info("Capture: " + e.Message);
            return null;
        }
    }

    public byte[]? LoadResourcePng(string resource)
    {
        using var image = OnlineArtPainters.PaintShared(resource);
        if (image is null) return null;
        using var data = image.Bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>PNG of RGBA pixels with the alpha dropped (the picture is opaque).</summary>
    public static byte[] EncodeOpaque(int width, int height, byte[] rgba)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        using var bitmap = new SKBitmap(info);
        System.Runtime.InteropServices.Marshal.Copy(rgba, 0, bitmap.GetPixels(), Math.Min(rgba.Length, info.BytesSize));
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}

using System.Buffers.Binary;
using SkiaSharp;

namespace Miravendol.Desktop.Art.Icons;

/// <summary>
/// A 32-bit bitmap with its alpha channel (a BITMAPV4 header with colour masks): the form SDL reads for the
/// window's own icon, which MonoGame takes from the game's embedded "Icon.bmp".
/// </summary>
internal static class BmpFile
{
    private const int FileHeader = 14, InfoHeader = 108;

    public static byte[] Write(SKBitmap bitmap)
    {
        ArgumentNullException.ThrowIfNull(bitmap);
        int width = bitmap.Width, height = bitmap.Height, pixels = width * height * 4;
        var file = new byte[FileHeader + InfoHeader + pixels];
        var s = file.AsSpan();
        s[0] = (byte)'B';
        s[1] = (byte)'M';
        BinaryPrimitives.WriteInt32LittleEndian(s[2..], file.Length);
        BinaryPrimitives.WriteInt32LittleEndian(s[10..], FileHeader + InfoHeader);

        var h = s[FileHeader..];
        BinaryPrimitives.WriteInt32LittleEndian(h, InfoHeader);
        BinaryPrimitives.WriteInt32LittleEndian(h[4..], width);
        BinaryPrimitives.WriteInt32LittleEndian(h[8..], height); // positive: rows bottom to top
        BinaryPrimitives.WriteInt16LittleEndian(h[12..], 1); // planes
        BinaryPrimitives.WriteInt16LittleEndian(h[14..], 32); // bits per pixel
        BinaryPrimitives.WriteInt32LittleEndian(h[16..], 3); // BI_BITFIELDS: the masks below say where each channel is
        BinaryPrimitives.WriteInt32LittleEndian(h[20..], pixels);
        BinaryPrimitives.WriteInt32LittleEndian(h[24..], 2835); // 72 dpi
        BinaryPrimitives.WriteInt32LittleEndian(h[28..], 2835);
        BinaryPrimitives.WriteUInt32LittleEndian(h[40..], 0x00FF0000); // red
        BinaryPrimitives.WriteUInt32LittleEndian(h[44..], 0x0000FF00); // green
        BinaryPrimitives.WriteUInt32LittleEndian(h[48..], 0x000000FF); // blue
        BinaryPrimitives.WriteUInt32LittleEndian(h[52..], 0xFF000000); // alpha
        BinaryPrimitives.WriteUInt32LittleEndian(h[56..], 0x73524742); // 'sRGB'

        var at = FileHeader + InfoHeader;
        for (var y = height - 1; y >= 0; y--)
        for (var x = 0; x < width; x++)
        {
            var c = bitmap.GetPixel(x, y); // unpremultiplied, as BMP keeps it
            file[at++] = c.Blue;
            file[at++] = c.Green;
            file[at++] = c.Red;
            file[at++] = c.Alpha;
        }
        return file;
    }
}

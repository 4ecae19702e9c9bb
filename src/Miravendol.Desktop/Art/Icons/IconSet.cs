using SkiaSharp;

namespace Miravendol.Desktop.Art.Icons;

/// <summary>
/// Every icon file the releases carry, painted by <see cref="IconPainter"/>: a PNG per size of the freedesktop
/// icon theme (miravendol-16.png … miravendol-512.png), miravendol.ico for Windows, miravendol.icns for macOS and
/// the window's own icon, miravendol-window.bmp, which the game carries inside itself.
/// The files are kept in the repository (assets/icons), so a release does not paint them.
/// </summary>
internal static class IconSet
{
    /// <summary>The hicolor theme's sizes, up to 512 px.</summary>
    public static readonly IReadOnlyList<int> PngSizes = [16, 24, 32, 48, 64, 128, 256, 512];

    public const string IcoName = "miravendol.ico";
    public const string IcnsName = "miravendol.icns";
    public const string WindowIconName = "miravendol-window.bmp";

    /// <summary>The window's own icon (the title bar, the task switcher) is drawn at this size.</summary>
    public const int WindowIconSize = 128;

    public static string PngName(int size) => $"miravendol-{size}.png";

    /// <summary>The letter's typeface, from the game's fonts folder.</summary>
    public static SKTypeface LoadTypeface(string fontsFolder) =>
        SKTypeface.FromFile(Path.Combine(fontsFolder, "Vazirmatn-Black.ttf"))
        ?? throw new FileNotFoundException("The icon's font is missing", Path.Combine(fontsFolder, "Vazirmatn-Black.ttf"));

    /// <summary>Each file's name and bytes.</summary>
    public static IReadOnlyList<(string Name, byte[] Bytes)> Paint(SKTypeface typeface)
    {
        var pngs = new Dictionary<int, byte[]>();
        byte[] Png(int size)
        {
            if (pngs.TryGetValue(size, out var png)) return png;
            using var bitmap = IconPainter.Paint(size, typeface);
            using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
            return pngs[size] = data.ToArray();
        }

        var files = PngSizes.Select(size => (PngName(size), Png(size))).ToList();
        files.Add((IcoName, IcoFile.Write(IcoFile.Sizes.Select(size => (size, Png(size))).ToList())));
        files.Add((IcnsName, IcnsFile.Write(Png)));
        using (var window = IconPainter.Paint(WindowIconSize, typeface))
            files.Add((WindowIconName, BmpFile.Write(window)));
        return files;
    }
}

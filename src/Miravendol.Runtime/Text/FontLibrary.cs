using Miravendol.Runtime.Diagnostics;
using SkiaSharp;

namespace Miravendol.Runtime.Text;

/// <summary>
/// The game's fonts: maps the font names used by labels to the TTF files shipped under assets/fonts and keeps
/// one loaded typeface per file. Unknown names fall back to the regular weight and are logged once.
/// </summary>
public sealed class FontLibrary
{
    /// <summary>The font a label gets when it names none.</summary>
    public const string DefaultFont = "Vazirmatn-Regular";

    private static readonly Dictionary<string, string> FilesByName = new(StringComparer.OrdinalIgnoreCase)
    {
        ["Vazirmatn"] = "Vazirmatn-Regular.ttf",
        ["Vazirmatn-Regular"] = "Vazirmatn-Regular.ttf",
        ["Vazirmatn-Medium"] = "Vazirmatn-Medium.ttf",
        ["Vazirmatn-Bold"] = "Vazirmatn-Bold.ttf",
        ["Vazirmatn-Black"] = "Vazirmatn-Black.ttf",
        // The board's letters use this asset name; a heavy Vazirmatn weight stands in for it.
        ["Fonts/morvarid2"] = "Vazirmatn-Bold.ttf",
    };

    private readonly string _folder;
    private readonly Dictionary<string, SKTypeface> _byFile = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reportedUnknown = new(StringComparer.Ordinal);

    public FontLibrary(string folder)
    {
        if (!File.Exists(Path.Combine(folder, FilesByName[DefaultFont])))
            throw new FileNotFoundException($"The game's fonts are missing from {folder}");
        _folder = folder;
    }

    /// <summary>The folder the TTF files are read from.</summary>
    public string Folder => _folder;

    /// <summary>The names labels may use.</summary>
    public static IReadOnlyCollection<string> KnownNames => FilesByName.Keys;

    /// <summary>The typeface for a font name; null or unknown names give the default font.</summary>
    public SKTypeface Resolve(string? name)
    {
        var key = string.IsNullOrEmpty(name) ? DefaultFont : name;
        if (!FilesByName.TryGetValue(key, out var file))
        {
            if (_reportedUnknown.Add(key))
                Log.Warning($"Unknown font \"{key}\", using {DefaultFont}");
            file = FilesByName[DefaultFont];
        }

        if (!_byFile.TryGetValue(file, out var typeface))
        {
            var path = Path.Combine(_folder, file);
            typeface = SKTypeface.FromFile(path)
                ?? throw new InvalidDataException($"Cannot read font file {path}");
            _byFile[file] = typeface;
        }
        return typeface;
    }

    /// <summary>
    /// Finds assets/fonts by walking up from <paramref name="start"/> (the app folder by default): the build
    /// copies the fonts next to the game, and tests find them in the repository.
    /// </summary>
    public static string? FindFolder(string? start = null)
    {
        var dir = new DirectoryInfo(start ?? AppContext.BaseDirectory);
        while (dir != null)
        {
            var candidate = Path.Combine(dir.FullName, "assets", "fonts");
            if (File.Exists(Path.Combine(candidate, FilesByName[DefaultFont])))
                return candidate;
            dir = dir.Parent;
        }
        return null;
    }
}

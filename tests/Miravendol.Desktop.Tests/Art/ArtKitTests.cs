using System.Reflection;
using System.Text.RegularExpressions;
using Miravendol.Desktop.Art.Kit;
using SkiaSharp;

namespace Miravendol.Desktop.Tests.Art;

/// <summary>
/// The art kit keeps one palette: each shared colour under one name, and no painter with a gold (or any
/// palette colour) of its own that drifts from the others.
/// </summary>
public class ArtKitTests
{
    private static readonly IReadOnlyList<(string Name, SKColor Colour)> Palette =
        typeof(ArtPalette).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.FieldType == typeof(SKColor))
            .Select(f => (f.Name, (SKColor)f.GetValue(null)!))
            .ToList();

    [Fact]
    public void Each_palette_colour_has_one_name()
    {
        var twice = Palette.GroupBy(p => p.Colour).Where(g => g.Count() > 1).Select(g => string.Join(" = ", g.Select(p => p.Name)));

        Assert.NotEmpty(Palette);
        Assert.Empty(twice);
    }

    [Fact]
    public void No_painter_keeps_its_own_gold_or_palette_colour()
    {
        var shared = Palette.Select(p => p.Name).ToHashSet();
        var art = Path.Combine(RepoPaths.Root, "src", "Miravendol.Desktop", "Art");
        var own = Directory.EnumerateFiles(art, "*.cs", SearchOption.AllDirectories)
            .Where(file => Path.GetFileName(Path.GetDirectoryName(file)) != "Kit")
            .SelectMany(file => Regex.Matches(File.ReadAllText(file), @"static readonly SKColor (\w+) =")
                .Select(m => (File: Path.GetFileName(file), Name: m.Groups[1].Value)))
            .ToList();
        var clashing = own.Where(c => c.Name.StartsWith("Gold", StringComparison.Ordinal) || shared.Contains(c.Name));

        Assert.NotEmpty(own);
        Assert.Empty(clashing);
    }
}

using System.IO.Compression;
using System.Reflection;
using System.Text;
using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Desktop.Rendering;

/// <summary>
/// Painted images kept on disk between runs, one compressed file per image, so a returning player paints
/// nothing. The folder is named after the build of the painters, so new art never meets old files; older
/// folders are removed once no build has used them for a day. Files are written beside and moved into place, so a half-written file is never read.
/// </summary>
public sealed class ArtDiskCache
{
    private const uint Magic = 0x4D564131; // "MVA1"

    public ArtDiskCache(string root, string version)
    {
        Root = root;
        Folder = Path.Combine(root, version);
    }

    /// <summary>Where the art of this build lives.</summary>
    public string Folder { get; }

    public string Root { get; }

    /// <summary>The cache of this build's painted art under <paramref name="root"/>.</summary>
    public static ArtDiskCache ForThisBuild(string root) => new(root, BuildVersion(typeof(Art.ArtCatalog).Assembly));

    /// <summary>A version that changes whenever the painters' code does (the art assembly's build id).</summary>
    public static string BuildVersion(Assembly painters) => "v1-" + painters.ManifestModule.ModuleVersionId.ToString("N")[..16];

    /// <summary>True when the image is on disk (without reading it).</summary>
    public bool Has(string id) => File.Exists(PathOf(id));

    /// <summary>
    /// The image as painted, or <paramref name="shrink"/> times smaller each way when it divides so (see
    /// <see cref="PaintedArt.Shrunk"/>). A shrunk copy is kept on disk beside the painted one once made, so later
    /// reads are a fraction of the work; the painted image is never held in memory whole to make it.
    /// </summary>
    public PaintedArt? Read(string id, int shrink = 1)
    {
        if (shrink > 1)
        {
            if (ReadFile(PathOf(id, shrink), id, 1) is { } kept) return kept with { Shrink = shrink };
            if (ReadFile(PathOf(id), id, shrink) is not { } shrunk) return null;
            if (shrunk.Shrink == shrink) Task.Run(() => Write(shrunk));
            return shrunk;
        }
        return ReadFile(PathOf(id), id, 1);
    }

    // Rows are read shrink at a time and averaged on the way, so only the smaller image is ever made.
    private static PaintedArt? ReadFile(string path, string id, int shrink)
    {
        if (!File.Exists(path)) return null;
        try
        {
            using var file = File.OpenRead(path);
            using var reader = new BinaryReader(file, Encoding.UTF8, leaveOpen: true);
            if (reader.ReadUInt32() != Magic) return null;
            int width = reader.ReadInt32(), height = reader.ReadInt32();
            var border = reader.ReadSingle();
            if (width <= 0 || height <= 0 || width > 8192 || height > 8192) return null;
            using var z = new ZLibStream(file, CompressionMode.Decompress);
            if (!PaintedArt.CanShrink(width, height, shrink))
            {
                var rgba = new byte[width * height * 4];
                z.ReadExactly(rgba);
                return new PaintedArt(id, width, height, border, rgba);
            }
            int w = width / shrink, h = height / shrink;
            var small = new byte[w * h * 4];
            var rows = new byte[width * 4 * shrink];
            for (var y = 0; y < h; y++)
            {
                z.ReadExactly(rows);
                PaintedArt.AverageRows(rows, width, shrink, small.AsSpan(y * w * 4, w * 4));
            }
            return new PaintedArt(id, w, h, border, small, shrink);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or EndOfStreamException)
        {
            Log.Warning($"Cached image \"{id}\" could not be read ({e.Message}); painting it again");
            return null;
        }
    }

    /// <summary>Keeps the image on disk; a shrunk one beside the painted one, which it does not replace.</summary>
    public void Write(PaintedArt art)
    {
        var path = PathOf(art.Id, art.Shrink);
        var temp = $"{path}.{Environment.ProcessId}-{Environment.CurrentManagedThreadId}.tmp";
        try
        {
            Directory.CreateDirectory(Folder);
            using (var file = File.Create(temp))
            {
                using (var writer = new BinaryWriter(file, Encoding.UTF8, leaveOpen: true))
                {
                    writer.Write(Magic);
                    writer.Write(art.Width);
                    writer.Write(art.Height);
                    writer.Write(art.Border);
                }
                using var z = new ZLibStream(file, CompressionLevel.Fastest);
                z.Write(art.Rgba);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Image \"{art.Id}\" could not be cached: {e.Message}");
            try { File.Delete(temp); } catch (IOException) { }
        }
    }

    /// <summary>Removes the folders of other builds that have not been written to for a day (another build may still be running).</summary>
    public void RemoveOldVersions()
    {
        try
        {
            if (!Directory.Exists(Root)) return;
            foreach (var dir in Directory.GetDirectories(Root))
                if (!string.Equals(Path.GetFullPath(dir), Path.GetFullPath(Folder), StringComparison.Ordinal)
                    && Directory.GetLastWriteTimeUtc(dir) < DateTime.UtcNow.AddDays(-1))
                    Directory.Delete(dir, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Old cached art could not be removed: {e.Message}");
        }
    }

    // Ids are short paths of letters, digits, '/', '-' and '_'; anything else becomes '_'.
    private string PathOf(string id, int shrink = 1) =>
        Path.Combine(Folder, new string(id.Select(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' ? c : c == '/' ? '+' : '_').ToArray())
            + (shrink > 1 ? $"@{shrink}" : "") + ".art");
}

using System.Buffers.Binary;

namespace Miravendol.Desktop.Art.Icons;

/// <summary>
/// A macOS icon file: "icns", its length, then one typed PNG entry per size (big-endian throughout). The Finder
/// and the Dock pick the entry for the size and screen they draw at; the "@2x" types are the retina ones.
/// </summary>
internal static class IcnsFile
{
    /// <summary>Each entry's type and the pixel size of its PNG.</summary>
    public static readonly IReadOnlyList<(string Type, int Size)> Entries =
    [
        ("icp4", 16), ("ic11", 32), // 16 and 16@2x
        ("icp5", 32), ("ic12", 64), // 32 and 32@2x
        ("ic07", 128), ("ic13", 256), // 128 and 128@2x
        ("ic08", 256), ("ic14", 512), // 256 and 256@2x
        ("ic09", 512), ("ic10", 1024), // 512 and 512@2x
    ];

    /// <param name="pngOfSize">The PNG of each size that <see cref="Entries"/> names.</param>
    public static byte[] Write(Func<int, byte[]> pngOfSize)
    {
        ArgumentNullException.ThrowIfNull(pngOfSize);
        var parts = Entries.Select(e => (e.Type, Png: pngOfSize(e.Size))).ToList();
        var length = 8 + parts.Sum(p => 8 + p.Png.Length);
        var file = new byte[length];
        WriteHeader(file, 0, "icns", length);
        var at = 8;
        foreach (var (type, png) in parts)
        {
            WriteHeader(file, at, type, 8 + png.Length);
            png.CopyTo(file, at + 8);
            at += 8 + png.Length;
        }
        return file;
    }

    private static void WriteHeader(byte[] file, int at, string type, int length)
    {
        for (var i = 0; i < 4; i++) file[at + i] = (byte)type[i];
        BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(at + 4), length);
    }
}

using System.Diagnostics;
using System.Runtime.InteropServices;
using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Desktop.Rendering;

/// <summary>
/// Hands memory back to the system when a screen's pictures have gone. The GL driver keeps textures in the
/// process's own memory (a software driver does), so a freed picture is only returned once the C allocator lets go
/// of it, and the managed heap keeps the space its large read buffers took until a full collection.
/// </summary>
public static class ProcessMemory
{
    // glibc's mallopt parameter: blocks from this size up get pages of their own.
    private const int MmapThreshold = -3;

    /// <summary>
    /// From here on, blocks of a texture's size come straight from the system and go back to it when freed. glibc
    /// otherwise raises its threshold to the size of the last such block freed, and later pictures land in the heap,
    /// whose free space stays with the process.
    /// </summary>
    public static void LargeBlocksApart(int fromBytes = 256 * 1024)
    {
        if (!OperatingSystem.IsLinux()) return;
        try { mallopt(MmapThreshold, fromBytes); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    /// <summary>A full, compacting collection that gives back what it can, then the C heap's free pages.</summary>
    /// <returns>How long it took.</returns>
    public static TimeSpan GiveBack()
    {
        var watch = Stopwatch.StartNew();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (OperatingSystem.IsLinux())
        {
            try { malloc_trim(0); }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
        }
        return watch.Elapsed;
    }

    [DllImport("libc.so.6")] private static extern int mallopt(int param, int value);
    [DllImport("libc.so.6")] private static extern int malloc_trim(nuint pad);
}

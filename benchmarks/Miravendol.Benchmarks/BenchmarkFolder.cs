namespace Miravendol.Benchmarks;

/// <summary>
/// A scratch folder on a real disk for benchmarks that write files: $MIRAVENDOL_BENCH_DIR, or
/// ~/.cache/miravendol-bench (not /tmp, which may be memory-backed and would hide the cost of flushing).
/// </summary>
public static class BenchmarkFolder
{
    public static string Create(string name)
    {
        var root = Environment.GetEnvironmentVariable("MIRAVENDOL_BENCH_DIR")
            ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache", "miravendol-bench");
        var folder = Path.Combine(root, name + "-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return folder;
    }
}

/*
 * Runs the helper as a separate dotnet process from a private temporary folder. The first Start
 * triggers Prepare through the Lazy; it builds the helper if its dll is absent and gathers the
 * needed files, and later calls reuse that folder. The folder lives until the test process exits.
 */
using System.Diagnostics;

namespace Miravendol.Game.Tests.Core;

/// <summary>
/// Starts the crash-test helper program against the game code of this test run: the helper's own
/// assembly is taken from its build output (built on demand), the game assemblies from here.
/// </summary>
internal static class CrashChild
{
    private const string Name = "Miravendol.StoreCrashChild";
    /// <summary>
    /// Lazy runs Prepare once even when tests start children in parallel; if Prepare throws, later
    /// calls get the same exception again.
    /// </summary>
    private static readonly Lazy<string> RunFolder = new(Prepare);

    /// <summary>
    /// The child is returned running: the caller reads its redirected output, waits for it and
    /// disposes it.
    /// </summary>
    public static Process Start(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(RunFolder.Value, Name + ".dll"));
        // ArgumentList quotes each argument by itself, so a path with spaces stays one argument.
        foreach (var arg in args) start.ArgumentList.Add(arg);
        return Process.Start(start) ?? throw new InvalidOperationException("could not start " + Name);
    }

    private static string Prepare()
    {
        // The test's own output path decides: a folder named exactly Release in it selects
        // Release, anything else Debug.
        var configuration = AppContext.BaseDirectory.Contains($"{Path.DirectorySeparatorChar}Release{Path.DirectorySeparatorChar}")
            ? "Release" : "Debug";
        var project = Path.Combine(RepoRoot.Path, "tests", Name);
        var output = Path.Combine(project, "bin", configuration, "net10.0");
        if (!File.Exists(Path.Combine(output, Name + ".dll"))) Build(project, configuration);

        var folder = Path.Combine(Path.GetTempPath(), "miravendol-crash-child-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        foreach (var file in new[] { Name + ".dll", Name + ".runtimeconfig.json" })
            File.Copy(Path.Combine(output, file), Path.Combine(folder, file));
        // Overwriting lets the assemblies of this test run win where the helper's dll was already
        // copied.
        foreach (var dll in Directory.GetFiles(AppContext.BaseDirectory, "Miravendol.*.dll"))
            File.Copy(dll, Path.Combine(folder, Path.GetFileName(dll)), overwrite: true);
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            // Clean-up is best effort, as a file may still be held open at exit.
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
        };
        return folder;
    }

    private static void Build(string project, string configuration)
    {
        var build = Process.Start(new ProcessStartInfo("dotnet", ["build", project, "-c", configuration, "-v", "q", "-nologo"])
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        })!;
        // Read to the end before waiting; a full pipe would otherwise block the build and the wait
        // would not return.
        var log = build.StandardOutput.ReadToEnd();
        build.WaitForExit();
        if (build.ExitCode != 0) throw new InvalidOperationException($"building {Name} failed:\n{log}");
    }
}

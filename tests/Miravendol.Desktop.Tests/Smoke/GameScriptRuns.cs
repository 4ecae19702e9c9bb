namespace Miravendol.Desktop.Tests.Smoke;

/// <summary>
/// Starts every game script at once (each from a fresh profile with a local server of its own, so they do
/// not meet), a few windows at a time; each test then waits for its own run.
/// </summary>
public sealed class GameScriptRuns : IDisposable
{
    /// <summary>A finished run: what the game printed and the folder of its screenshots.</summary>
    internal sealed record Run(GameProcess.Result Result, string Shots);

    // The runs check the flow, not the pictures' detail; a quarter of the default window draws four times faster.
    private static readonly string[] SmallWindow = ["--Window:Width", "270", "--Window:Height", "480"];

    private readonly List<TempFolder> _folders = new();
    private readonly Dictionary<string, Task<Run>> _runs;

    public GameScriptRuns() => _runs = GameScript.All.ToDictionary(s => s.Path, Start);

    internal Task<Run> Of(string path) => _runs[path];

    private Task<Run> Start(GameScript script)
    {
        var temp = new TempFolder();
        _folders.Add(temp);
        return Task.Run(async () =>
        {
            var shots = Path.Combine(temp.Path, "shots");
            var data = Path.Combine(temp.Path, "data");
            if (script.Prepare != null) await script.Prepare(data);
            var result = await GameProcess.SmokeAsync(Path.Combine(RepoPaths.Root, script.Path), shots, SmallWindow,
                new Dictionary<string, string> { ["ALSOFT_DRIVERS"] = "null", ["XDG_DATA_HOME"] = data }, paced: script.Paced, timeoutSeconds: 240);
            return new Run(result, shots);
        });
    }

    public void Dispose()
    {
        try
        {
            Task.WaitAll(_runs.Values.ToArray<Task>());
        }
        catch (AggregateException)
        {
            // Each test reports its own run's failure.
        }
        foreach (var folder in _folders) folder.Dispose();
    }
}

namespace Miravendol.Runtime.Diagnostics;

/// <summary>
/// The game's debug log. Lines go to the console unless a sink is installed; a sink installed with
/// <see cref="Redirect"/> applies to the current async flow only, so parallel tests each see their own lines.
/// </summary>
public static class Log
{
    private static readonly AsyncLocal<Action<LogLevel, string>?> LocalSink = new();
    private static Action<LogLevel, string> _globalSink = DefaultSink;

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Sends this flow's log lines to <paramref name="sink"/> until the handle is disposed.</summary>
    public static IDisposable Redirect(Action<LogLevel, string> sink)
    {
        var previous = LocalSink.Value;
        LocalSink.Value = sink;
        return new Restore(() => LocalSink.Value = previous);
    }

    /// <summary>Sets where log lines go for the whole process (the host calls this once).</summary>
    public static void SetGlobalSink(Action<LogLevel, string> sink) => _globalSink = sink;

    private static void Write(LogLevel level, string message) => (LocalSink.Value ?? _globalSink)(level, message);

    private static void DefaultSink(LogLevel level, string message) =>
        Console.Error.WriteLine($"[{level}] {message}");

    private sealed class Restore(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}

using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Game.Tests.Core;

/// <summary>Collects the log lines written by the code under test in this flow.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly IDisposable _redirect;

    public LogCapture() => _redirect = Log.Redirect((level, message) => Lines.Add((level, message)));

    public List<(LogLevel Level, string Message)> Lines { get; } = [];

    public IEnumerable<string> Errors => Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    public void Dispose() => _redirect.Dispose();
}

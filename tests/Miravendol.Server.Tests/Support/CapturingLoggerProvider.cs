/*
 * Collects log output in memory for tests to inspect. Each logger handed out writes to the one
 * queue of its provider, so events from all categories end up together in arrival order. Reading
 * them takes a copy, which later logging does not change.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Miravendol.Server.Tests.Support;

/// <summary>Keeps every log event (message and structured values) so a test can search them.</summary>
public sealed class CapturingLoggerProvider : ILoggerProvider
{
    /// <summary>
    /// Server threads may log at the same time, hence a concurrent queue.
    /// </summary>
    private readonly ConcurrentQueue<(LogLevel Level, string Category, string Text)> _events = new();

    public IReadOnlyList<(LogLevel Level, string Category, string Text)> Events => _events.ToList();

    public ILogger CreateLogger(string categoryName) => new Logger(this, categoryName);

    public void Dispose()
    {
    }

    private sealed class Logger(CapturingLoggerProvider owner, string category) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            // Structured values are listed apart from the message, so a search also finds those
            // the formatter leaves out.
            var values = state is IEnumerable<KeyValuePair<string, object?>> pairs
                ? string.Join(" ", pairs.Select(p => $"{p.Key}={p.Value}"))
                : "";
            owner._events.Enqueue((logLevel, category, $"{formatter(state, exception)} | {values} | {exception}"));
        }
    }
}
